using System.Collections;
using Game.salon;
using Platform.Scene;
using Platform.UI;

namespace Game.Demo.Salon;

/// <summary>The polish: picks a colour from the palette, waits for the brush, paints the nail until the done button shows, and presses it.</summary>
public sealed class SalonPaintPlayer : StepPlayer
{
    public override IEnumerator Play(Autoplay demo, GameObject target)
    {
        if (paintscenecontroller.instance is not { } paint) yield break;
        if (!paint.counter)
        {
            var colours = new List<Button>();
            DemoView.ButtonsCalling(paint.nailpoliselector, nameof(paintscenecontroller.SelectNailColor), colours);
            yield return DemoMoves.TapOneOf(demo, colours, "polish");
            yield return DemoMoves.Wait(demo, paintscenecontroller.BottleSeconds + 0.3f);
        }
        while (!DemoView.Shown(paint.nextblend))
        {
            if (DemoView.ScreenBox([gamecontroller.instance?.activecover]) is { } box)
                yield return DemoMoves.Sweep(demo, () => DemoView.Shown(paint.nextblend), rows: 6, over: box);
            else yield return null;
            demo.MadeProgress();
        }
        yield return DemoMoves.TapWhenReady(demo, paint.nextblend);
    }
}
