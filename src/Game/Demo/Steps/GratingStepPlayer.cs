using System.Collections;
using Game.activities.makeup;
using Platform.Gestures;
using Platform.Physics;
using Platform.Scene;

namespace Game.Demo.Steps;

/// <summary>The grating: once the vegetable stands on the grater, press it and rub it to and fro until the bowl is full.</summary>
public sealed class GratingStepPlayer : StepPlayer
{
    public override IEnumerator Play(Autoplay demo, GameObject step)
    {
        if (step.GetComponent<rubbingManager>() is not { Vegetable: { } vegetable } grating)
        {
            yield return null;
            yield break;
        }
        demo.WaitingOn = "waiting for the vegetable on the grater";
        while (vegetable.GetComponent<ConstrainToBox>() is not { Enabled: true }) yield return null;
        while (grating.end) yield return MakeupMoves.Rub(demo, vegetable.GetComponent<BoxCollider>(), "the vegetable", () => !grating.end);
        demo.WaitingOn = "waiting for the grater to leave";
        while (true) yield return null;
    }
}
