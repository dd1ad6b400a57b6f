using System.Collections;
using Game.Content.Screens;
using Game.core;
using Platform.Scene;
using Platform.UI;

namespace Game.Demo.Screens;

/// <summary>
/// The shared video dialog: watch. Whatever offer opened it (an unlock, double coins, the rewarded special)
/// is what the demo wants, unless it has just closed that offer's video early: then it closes the dialog too,
/// as a player who changed their mind, and the offer stays unpaid.
/// </summary>
public sealed class WatchVideoPlayer : StepPlayer
{
    private readonly List<Button> _close = new();

    public override IEnumerator Play(Autoplay demo, GameObject target)
    {
        // Back from a video watched to its end, the dialog is up until the reward, a frame later, closes it.
        yield return DemoMoves.Wait(demo, DemoMoves.SettleSeconds);
        if (demo.Offer is { ClosedEarly: true })
        {
            DemoView.ButtonsCalling(target, nameof(PanelSwitch.Close), _close);
            var close = _close.Count > 0 ? _close[0].GameObject : null;
            // Only scratch: left filled, it would keep this scene's dialog alive through the next reload.
            _close.Clear();
            // Settled before the tap: closing the dialog changes the screen, which ends this routine.
            yield return DemoMoves.WaitUntilTappable(demo, close);
            demo.GaveUp();
            if (DemoView.Centre(close) is { } shut) yield return demo.Hand.Tap(shut);
            yield break;
        }
        var button = UiManager.Instance?.WatchVideoBtn;
        var watch = button ? button.GameObject : null;
        // A dialog opened by something the demo did not take as an offer is still watched, and logged as "an offer".
        if (demo.Offer is null) demo.Offered("an offer");
        yield return DemoMoves.WaitUntilTappable(demo, watch);
        if (demo.Offer is { } offer) offer.Asked = true;
        if (DemoView.Centre(watch) is { } at) yield return demo.Hand.Tap(at);
    }
}
