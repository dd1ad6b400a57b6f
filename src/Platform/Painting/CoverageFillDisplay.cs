using Platform.Scene;
using Platform.UI;

namespace Platform.Painting;

/// <summary>
/// Sums a list of coverage counters (the list may be replaced or edited at any time; empty, destroyed or
/// switched-off entries are skipped) and shows the total as a fill amount: the changed share of all
/// their texels, or with <see cref="Inverse"/> the share that still matches. Each frame the amount is
/// written to <see cref="Image"/>'s fill (by default the image on this object).
/// </summary>
public sealed class CoverageFillDisplay : Behaviour
{
    public List<CoverageCounter?> Counters = new();

    /// <summary>Show the matching share instead of the changed share.</summary>
    public bool Inverse;

    public Image? Image;

    /// <summary>The current fill, 0..1; counters with no texels count for nothing.</summary>
    public float FillAmount
    {
        get
        {
            long total = 0, matching = 0;
            foreach (var c in Counters)
            {
                if (c is null || c.IsDestroyed || !c.IsActiveAndEnabled) continue;
                total += c.Total;
                matching += c.Matching;
            }
            if (total == 0) return 0f;
            float changed = (total - matching) / (float)total;
            return Inverse ? 1f - changed : changed;
        }
    }

    protected internal override void Awake() => Image ??= GetComponent<Image>();

    protected internal override void LateUpdate()
    {
        if (Image is null || Image.IsDestroyed) return;
        Image.FillAmount = FillAmount;
    }
}
