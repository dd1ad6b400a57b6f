using Platform.Scene;
using Platform.UI;

namespace Game.activities.makeup;

/// <summary>
/// The eye cleaning's bar: the spots foamed out of all of them, then, once the remover is in, the bubbles
/// popped out of those that end the cleaning. It waits for the first foam, and it fills afresh for the pops.
/// </summary>
public sealed class EyeCleaningProgress : Behaviour
{
    public EyeCleaningController? cleaning;
    public Image? fill;

    /// <summary>The track, shown while a phase has begun.</summary>
    public GameObject? bar;

    private float _shown = -1f;

    protected override void LateUpdate()
    {
        if (cleaning is null || !cleaning) return;
        float amount;
        bool show;
        if (cleaning.SprayActive)
        {
            amount = cleaning.SprayCount / (float)EyeCleaningController.SpotsToSpray;
            show = cleaning.SprayCount > 0;
        }
        else if (cleaning.removeractive)
        {
            amount = cleaning.popCounter / (float)Math.Max(cleaning.PopsToFinish, 1);
            show = cleaning.popCounter > 0;
        }
        else
        {
            amount = 1f;
            show = cleaning.popCounter > 0;
        }
        amount = Math.Min(amount, 1f);
        if (bar) bar.SetActive(show);
        if (amount == _shown) return;
        _shown = amount;
        if (fill) fill.FillAmount = amount;
    }
}
