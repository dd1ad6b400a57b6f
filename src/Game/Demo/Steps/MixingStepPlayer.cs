using System.Collections;
using Game.activities.makeup;
using Platform.Physics;
using Platform.Scene;

namespace Game.Demo.Steps;

/// <summary>
/// Mixing, pass after pass: tap the butter pot, tap the bowl once the jars have poured (or drag the bottle of
/// drops into it), and stir round the bowl until the pass is done.
/// </summary>
public sealed class MixingStepPlayer : StepPlayer
{
    public override IEnumerator Play(Autoplay demo, GameObject step)
    {
        if (step.GetComponent<MixingManager>() is not { } mixing)
        {
            yield return null;
            yield break;
        }
        int pass = mixing.step;
        yield return MakeupMoves.Tap(demo, Box(mixing.butterPot), "the butter pot");
        var afterJars = mixing.JArAnimatorCollider;
        if (afterJars && afterJars.GetComponent<DropsIntoBowl>() is { bowl: { } bowl })
            while (!DemoView.Shown(mixing.spoons))
            {
                // While it tips its drops in it takes no finger; then the spoon comes.
                if (DemoView.Shown(afterJars) && Box(afterJars) is { Enabled: true } box) yield return MakeupMoves.DragTo(demo, box, "the bottle of drops", bowl.Position);
                else yield return null;
            }
        else yield return MakeupMoves.Tap(demo, Box(afterJars), "the bowl after the jars");
        yield return MakeupMoves.Stir(demo, Box(mixing.spoons), "the spoon", () => mixing.step > pass);
    }

    private static BoxCollider? Box(GameObject? go) => go ? go.GetComponent<BoxCollider>() : null;
}
