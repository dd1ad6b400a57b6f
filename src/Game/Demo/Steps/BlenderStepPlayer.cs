using System.Collections;
using Game.activities.makeup;
using Platform.Physics;
using Platform.Scene;

namespace Game.Demo.Steps;

/// <summary>
/// The blender: tap the fruit waiting beside the jug (in the slicing step, cut the vegetable and tip it in
/// first), then hold the button in two presses — a pause between them — until it is juice; the jug pours
/// and leaves by itself.
/// </summary>
public sealed class BlenderStepPlayer : StepPlayer
{
    public override IEnumerator Play(Autoplay demo, GameObject step)
    {
        if (step.GetComponent<BlenderManger>() is not { } blender)
        {
            yield return null;
            yield break;
        }
        if (step.GetComponent<MixingInJugManager>() is { JariBot1Pos: [{ } spot, ..] } && spot && spot.GetComponent<BoxCollider>() is { } fruit)
            yield return MakeupMoves.Tap(demo, fruit, "the fruit beside the jug");
        if (step.GetComponent<PimpleManager>() is { } board) yield return SlicingMoves.Cut(demo, board);
        yield return MakeupMoves.Hold(demo, blender.blenderBtn, "the blender's button", () => blender.donemixing, BlenderManger.BlendSeconds * 0.4f);
        yield return DemoMoves.Wait(demo, 0.5f);
        yield return MakeupMoves.Hold(demo, blender.blenderBtn, "the blender's button", () => blender.donemixing, BlenderManger.BlendSeconds * 2f);
        demo.WaitingOn = "waiting for the jug to pour";
        while (true) yield return null;
    }
}
