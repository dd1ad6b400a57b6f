using Platform.Scene;
using Platform.UI;

namespace Platform.Painting;

/// <summary>
/// Sums a list of coverage counters (the list may be replaced or edited at any time; empty, destroyed or
/// switched-off entries are skipped) and shows the total as a fill amount: the changed share of all
/// their texels, or with <see cref="inverse"/> the share that still matches. Each frame the amount is
/// written to <see cref="image"/>'s fill (by default the image on this object).
/// </summary>
public sealed class CoverageFillDisplay : Behaviour
{
    public List<CoverageCounter?> counters = new();

    /// <summary>Show the matching share instead of the changed share.</summary>
    public bool inverse;

    public Image? image;

    /// <summary>The current fill, 0..1; counters with no texels count for nothing.</summary>
    public float fillAmount
    {
        get
        {
            long total = 0, matching = 0;
            foreach (var c in counters)
            {
                if (c is null || c.IsDestroyed || !c.isActiveAndEnabled) continue;
                total += c.total;
                matching += c.matching;
            }
            if (total == 0) return 0f;
            float changed = (total - matching) / (float)total;
            return inverse ? 1f - changed : changed;
        }
    }

    protected internal override void Awake() => image ??= GetComponent<Image>();

    protected internal override void LateUpdate()
    {
        if (image is null || image.IsDestroyed) return;
        image.fillAmount = fillAmount;
    }
}
