using System.Collections;
using Platform.Scene;

namespace Game.Demo.Screens;

/// <summary>The HUD's level-up button up with no step live: press it to move the level on.</summary>
public sealed class LevelUpPlayer : StepPlayer
{
    public override IEnumerator Play(Autoplay demo, GameObject target)
    {
        yield return DemoMoves.TapWhenReady(demo, target);
    }
}
