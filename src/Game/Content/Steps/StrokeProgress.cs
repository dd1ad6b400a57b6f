using Game.activities.phone;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Steps;

/// <summary>
/// How far a tool step has come towards its done button, as the cleaning bar shows it: the tool's hit
/// count out of the count that offers done. The bar waits for the first stroke, so a step that has not
/// begun shows the hand, not an empty bar, and it fills up as done is offered and stays full.
/// </summary>
public sealed class StrokeProgress : Behaviour
{
    /// <summary>One of the two: the step's tool.</summary>
    public TintworkManager? tint;
    public PaintManager? paint;

    public Image? fill;

    /// <summary>The track, shown from the first stroke.</summary>
    public GameObject? bar;

    private int _shown = -1;

    protected override void LateUpdate()
    {
        int count, target;
        if (tint) (count, target) = (tint.Counter, tint.CompareValue);
        else if (paint) (count, target) = (paint.Counter, PaintManager.HitsForDone);
        else return;
        if (target <= 0) return;
        count = Math.Min(count, target);
        if (count == _shown) return;
        _shown = count;
        if (bar) bar.SetActive(count > 0);
        if (fill) fill.FillAmount = BarFill.Shown(count / (float)target, count == target);
    }
}
