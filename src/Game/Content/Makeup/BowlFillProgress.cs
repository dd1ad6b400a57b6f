using Game.activities.makeup;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Makeup;

/// <summary>
/// How full the grating has made the bowl, on the step's bar: the bar waits for the first stroke, so the
/// step opens on its hint rather than an empty bar, and it stays full once the bowl is.
/// </summary>
public sealed class BowlFillProgress : Behaviour
{
    public rubbingManager? grating;
    public Image? fill;

    /// <summary>The track, shown from the first stroke.</summary>
    public GameObject? bar;

    private float _shown = -1f;

    protected override void LateUpdate()
    {
        if (grating is null || !grating) return;
        float share = Math.Clamp(grating.BowlWeight / rubbingManager.Full, 0f, 1f);
        if (share == _shown) return;
        _shown = share;
        if (bar) bar.SetActive(grating.AngleValue > 0f);
        if (fill) fill.FillAmount = share;
    }
}
