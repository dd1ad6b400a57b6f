using System.Collections;
using System.Numerics;
using Game.salon;
using Platform.Scene;
using Platform.UI;

namespace Game.Demo.Salon;

/// <summary>The stickers: picks a sticker, taps it onto the nail in a few places (now and then trying another), and presses done once it shows.</summary>
public sealed class SalonStickersPlayer(StickerSceneController stickers) : StepPlayer
{
    public override IEnumerator Play(Autoplay demo, GameObject target)
    {
        var choices = new List<Button>();
        while (!DemoView.Shown(stickers.DoneButton))
        {
            DemoView.ButtonsCalling(stickers.stickerpanel, nameof(StickerSceneController.StickerSelect), choices);
            yield return DemoMoves.TapOneOf(demo, choices, "sticker");
            if (gamecontroller.instance?.activecover is { } cover && cover
                && DemoView.OnScreen(cover.Transform.Position + new Vector3(demo.Random.Range(-0.25f, 0.25f), 0.06f, demo.Random.Range(0.2f, 0.9f))) is { } at)
            {
                yield return demo.Hand.Tap(at);
                demo.MadeProgress();
            }
            yield return DemoMoves.Wait(demo, 0.8f);
        }
        yield return DemoMoves.TapWhenReady(demo, stickers.DoneButton);
    }
}
