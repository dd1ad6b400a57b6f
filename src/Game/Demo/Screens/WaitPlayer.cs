using System.Collections;
using Platform.Scene;

namespace Game.Demo.Screens;

/// <summary>Hands off: a loading screen, an ad, an animation between steps. They move on by themselves.</summary>
public sealed class WaitPlayer : StepPlayer
{
    public override IEnumerator Play(Autoplay demo, GameObject target)
    {
        while (true) yield return null;
    }
}
