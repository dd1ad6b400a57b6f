using System.Collections;
using System.Numerics;
using Game.salon;
using Platform.Scene;
using Platform.UI;

namespace Game.Demo.Salon;

/// <summary>
/// The stencil sheet: picks a sheet and a polish, brushes over the nail until the peel button shows, presses
/// it, then swipes over the nail until the sheet comes off; then the next button.
/// </summary>
public sealed class SalonSheetPlayer : StepPlayer
{
    public override IEnumerator Play(Autoplay demo, GameObject target)
    {
        if (texturrescenecontroller.instance is not { } sheet || gamecontroller.instance is not { } shared) yield break;
        var choices = new List<Button>();
        if (DemoView.Shown(sheet.stickerpanel))
        {
            DemoView.ButtonsCalling(sheet.stickerpanel, nameof(texturrescenecontroller.textureSelect), choices);
            yield return DemoMoves.TapOneOf(demo, choices, "sheet");
        }
        if (!sheet.StickerPaint && !DemoView.Shown(sheet.sticker))
        {
            yield return DemoMoves.Wait(demo, texturrescenecontroller.SlideSeconds);
            DemoView.ButtonsCalling(sheet.nailpoliselector, nameof(texturrescenecontroller.SelectNailcolor), choices);
            yield return DemoMoves.TapOneOf(demo, choices, "polish");
            yield return DemoMoves.Wait(demo, texturrescenecontroller.BottleSeconds + 0.3f);
        }
        float printed = sheet.Printed;
        while (!DemoView.Shown(sheet.nextblend) && !DemoView.Shown(sheet.sticker))
        {
            if (DemoView.ScreenBox([shared.activecover]) is { } box)
                yield return DemoMoves.Sweep(demo, () => DemoView.Shown(sheet.nextblend), rows: 7, over: box);
            else yield return null;
            // Only a pass that printed more is progress: a sheet that prints nothing must show as a stall.
            if (sheet.Printed > printed) demo.MadeProgress();
            printed = sheet.Printed;
        }
        if (!DemoView.Shown(sheet.sticker)) yield return DemoMoves.TapWhenReady(demo, sheet.nextblend);
        while (!DemoView.Shown(shared.nextbutton))
        {
            if (DemoView.ScreenBox([shared.activecover]) is { } box)
            {
                var low = new Vector2(box.Center.X, box.YMin + box.Height * 0.2f);
                var high = new Vector2(box.Center.X, box.YMax - box.Height * 0.2f);
                yield return DemoMoves.Drag(demo, low, high);
                demo.MadeProgress();
            }
            else yield return null;
        }
        yield return DemoMoves.TapWhenReady(demo, shared.nextbutton);
    }
}
