using System.Collections;
using Game.activities.makeup;
using Platform.Physics;
using Platform.Scene;

namespace Game.Demo.Steps;

/// <summary>The shine: tap the jar open, hold it over the bowl until the spoon comes (in two holds), then stir until the spoon leaves.</summary>
public sealed class ShineStepPlayer : StepPlayer
{
    public override IEnumerator Play(Autoplay demo, GameObject step)
    {
        if (step.GetComponent<ShineInBowlManager>() is not { } shine)
        {
            yield return null;
            yield break;
        }
        if (shine.steps == 0) yield return MakeupMoves.Tap(demo, Box(shine.DabiCollider), "the shine jar");
        while (shine.steps == 1) yield return MakeupMoves.Hold(demo, Box(shine.ShineDabi), "the jar over the bowl", () => shine.steps != 1, 1.2f);
        yield return MakeupMoves.Stir(demo, Box(shine.spoons), "the spoon", () => shine.steps >= 3);
        demo.WaitingOn = "waiting for the spoon to leave";
        while (true) yield return null;
    }

    private static BoxCollider? Box(GameObject? go) => go ? go.GetComponent<BoxCollider>() : null;
}
