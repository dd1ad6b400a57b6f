/*
 * Sweeps the hand over the nail's screen box, measured anew before each sweep, until the machine
 * reports done, then taps the next button.
 */
using System.Collections;
using Game.salon;
using Platform.Scene;

namespace Game.Demo.Salon;

/// <summary>The buffing: strokes over the nail, row by row, until the bar is full; then the next button.</summary>
public sealed class SalonMachinePlayer : StepPlayer
{
    /// <summary>
    /// Bar fill after the previous sweep, kept so the next one can be judged by its gain.
    /// </summary>
    private float _lastFill;

    public override IEnumerator Play(Autoplay demo, GameObject target)
    {
        while (machinecontroller.instance is not { done: true })
        {
            if (machinecontroller.instance is not { } machine)
            {
                yield return null;
                continue;
            }
            var nail = gamecontroller.instance?.activenail;
            if (DemoView.ScreenBox([nail]) is not { } box)
            {
                yield return null;
                continue;
            }
            yield return DemoMoves.Sweep(demo, () => machine.done, rows: 9, over: box);
            float fill = machine.fill?.FillAmount ?? 0f;
            // Going from 0.40 to 0.42 is progress, 0.40 to 0.4005 is not; a missing bar reads as
            // 0.
            if (fill > _lastFill + 0.001f) demo.MadeProgress();
            _lastFill = fill;
        }
        yield return DemoMoves.TapWhenReady(demo, gamecontroller.instance?.nextbutton);
    }
}
