using System.Collections;
using Game.core;
using Platform.Scene;

namespace Game.Demo.Screens;

/// <summary>The finish panel: sit through the stars and the coin count, then Next (which goes home).</summary>
public sealed class FinishPanelPlayer : StepPlayer
{
    public override IEnumerator Play(Autoplay demo, GameObject target)
    {
        var panel = target.GetComponentInChildren<finishManager>(true) ?? finishManager.Instance;
        yield return DemoMoves.TapWhenReady(demo, panel?.NextBtn);
    }
}
