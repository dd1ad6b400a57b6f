/*
 * Drags from the nipper's current place to the first loose bit until the cutter reports done, then
 * taps the next button. Both ends are projected afresh each pass, because a drag may change them.
 * A pass lacking the cutter, a bit or either screen point waits a frame.
 */
using System.Collections;
using Game.salon;
using Platform.Scene;

namespace Game.Demo.Salon;

/// <summary>The trim: drags the nipper from where it lies onto each loose bit still on the nail; then the next button.</summary>
public sealed class SalonCutterPlayer : StepPlayer
{
    public override IEnumerator Play(Autoplay demo, GameObject target)
    {
        while (CutterController.instance is not { done: true })
        {
            var cutter = CutterController.instance;
            if (cutter is null || NextBit(cutter) is not { } bit
                || DemoView.OnScreen(cutter.Transform.Position) is not { } from || DemoView.OnScreen(bit.Transform.Position) is not { } to)
            {
                yield return null;
                continue;
            }
            int before = cutter.fracturecounter;
            yield return DemoMoves.Drag(demo, from, to);
            // A drag that leaves the counter where it was is simply tried again, without being
            // reported as progress.
            if (cutter.fracturecounter > before) demo.MadeProgress();
            yield return DemoMoves.Wait(demo, 0.1f);
        }
        yield return DemoMoves.TapWhenReady(demo, gamecontroller.instance?.nextbutton);
    }

    private static GameObject? NextBit(CutterController cutter)
    {
        foreach (var piece in cutter.pieces)
            if (DemoView.Shown(piece) && piece!.CompareTag(CutterController.DirtTag)) return piece;
        // With no bit left, Play idles until the cutter's done flag ends its loop.
        return null;
    }
}
