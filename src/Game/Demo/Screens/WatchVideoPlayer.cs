using System.Collections;
using Game.core;
using Platform.Scene;

namespace Game.Demo.Screens;

/// <summary>The shared video dialog: always watch. Whatever offer opened it (an unlock, the rewarded special) is what the demo wants.</summary>
public sealed class WatchVideoPlayer : StepPlayer
{
    public override IEnumerator Play(Autoplay demo, GameObject target)
    {
        var button = UiManager.Instance?.WatchVideoBtn;
        yield return DemoMoves.TapWhenReady(demo, button is not null && button ? button.gameObject : null);
    }
}
