using System.Collections;
using System.Globalization;
using Game.core;
using Platform.Scene;

namespace Game.Demo.Screens;

/// <summary>
/// The finish panel: sit through the stars and the coin count, note the count, now and then take the
/// double-coins video, then Next (which goes home). One player per panel: it comes back to the panel after
/// the video and carries on from where it was.
/// </summary>
public sealed class FinishPanelPlayer : StepPlayer
{
    /// <summary>One panel in this many has its coins doubled by a video.</summary>
    public const int DoubleOneIn = 2;

    private bool _counted;
    private bool _wantsDouble;
    private bool _askedDouble;
    private int _coins;

    public override IEnumerator Play(Autoplay demo, GameObject target)
    {
        var panel = target.GetComponentInChildren<finishManager>(true) ?? finishManager.Instance;
        if (panel is null || !panel)
        {
            yield return null;
            yield break;
        }
        if (!_counted)
        {
            // The count is final once the panel's buttons come up.
            while (!DemoView.Shown(panel.DoubleRewardBtn) && !DemoView.Shown(panel.NextBtn)) yield return null;
            _counted = true;
            string shown = panel.CoinsValue is { } label && label ? label.Content : "";
            _coins = int.TryParse(shown, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0;
            demo.Engine.Log.Info($"Autoplay: finish panel counted {_coins} coins");
            _wantsDouble = _coins > 0 && demo.Random.Range(0, DoubleOneIn) == 0;
        }
        if (_wantsDouble && !_askedDouble && DemoView.Tappable(panel.DoubleRewardBtn))
        {
            yield return DemoMoves.WaitUntilTappable(demo, panel.DoubleRewardBtn);
            // Noted before the tap: the dialog it opens takes the screen and ends this routine.
            _askedDouble = true;
            demo.Offered("x2 coins", _coins);
            if (DemoView.Centre(panel.DoubleRewardBtn) is { } at) yield return demo.Hand.Tap(at);
            yield break;
        }
        yield return DemoMoves.TapWhenReady(demo, panel.NextBtn);
    }
}
