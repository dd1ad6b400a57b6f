using System.Collections;
using System.Numerics;
using Game.activities.phone;
using Platform.Scene;

namespace Game.Demo.Steps;

/// <summary>
/// The stencil: spray the base coat, then each stencil through its mask, a whole sweep each time so every
/// hole takes paint, and press next once it is offered; the sheets peel by themselves, the last one only
/// while the finger swipes down, so swipe it off; then press level-up.
/// </summary>
public sealed class StencilStepPlayer : StepPlayer
{
    /// <summary>Rows of one coat: about a spray's width apart over the phone in the step's view.</summary>
    private const int CoatRows = 8;

    public override IEnumerator Play(Autoplay demo, GameObject step)
    {
        if (step.GetComponent<StencilsExtendedController>() is not { } steps || StencilController.Instance is not { } stencil)
        {
            yield return null;
            yield break;
        }
        while (true)
        {
            if (DemoMoves.LevelUpShown(out var levelUp))
            {
                yield return DemoMoves.TapWhenReady(demo, levelUp);
                yield break;
            }
            if (steps.StickerAnimation)
            {
                demo.WaitingOn = null;
                // A beat to read the hint, as a player would before the swipe.
                yield return DemoMoves.Wait(demo, DemoMoves.SettleSeconds);
                yield return SwipeDown(demo);
                demo.MadeProgress();
                continue;
            }
            if (DemoView.Shown(steps.nextStencil))
            {
                demo.WaitingOn = null;
                yield return DemoMoves.TapWhenReady(demo, steps.nextStencil);
                // The press takes a moment to put the button away; a second look meanwhile would wait on it for good.
                while (DemoView.Shown(steps.nextStencil) && !steps.StickerAnimation) yield return null;
                demo.MadeProgress();
                continue;
            }
            if (Spraying(stencil))
            {
                demo.WaitingOn = null;
                // The whole sweep even once next is offered, its rows close enough to leave no stripe dry:
                // a player covers every hole of the mask, not just enough of it.
                yield return DemoMoves.Sweep(demo, () => !Spraying(stencil), CoatRows);
                demo.MadeProgress();
                continue;
            }
            // A mask sliding in or a sheet peeling off: nothing for the finger to do.
            demo.WaitingOn = "waiting for the mask to lay or the sheet to peel";
            yield return null;
        }
    }

    private static bool Spraying(StencilController stencil) =>
        DemoView.Shown(stencil.PaintBottel) && stencil.PaintBottel!.GetComponent<TintworkManager>() is { Enabled: true };

    /// <summary>One downward swipe over the phone, top to bottom, the way the hint asks the last sheet to be peeled.</summary>
    private static IEnumerator SwipeDown(Autoplay demo)
    {
        if (DemoView.PhoneBox() is not { } box)
        {
            yield return null;
            yield break;
        }
        float x = box.Center.X;
        yield return DemoMoves.Drag(demo, new Vector2(x, box.YMax - box.Height * 0.1f), new Vector2(x, box.YMin + box.Height * 0.1f));
    }
}
