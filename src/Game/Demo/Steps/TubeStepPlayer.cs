/*
 * Plays the tube step as one coroutine that goes through its phases in order, moving on as the
 * tube's own components report their state. Once the stirring is over it idles without end, so its
 * caller has to drop it.
 */
using System.Collections;
using Game.activities.makeup;
using Platform.Physics;
using Platform.Scene;
using Platform.UI;

namespace Game.Demo.Steps;

/// <summary>The tube: pick a cream, tap the tube over the bowl, squeeze until the spoon comes (in short squeezes), then stir until the bowl takes the colour.</summary>
public sealed class TubeStepPlayer : StepPlayer
{
    private readonly List<Button> _creams = new();

    public override IEnumerator Play(Autoplay demo, GameObject step)
    {
        if (step.GetComponent<TubeInBowlManager>() is not { } tube)
        {
            yield return null;
            yield break;
        }
        if (DemoView.Shown(tube.canvas))
        {
            _creams.Clear();
            DemoView.ButtonsCalling(tube.canvas, nameof(TubeInBowlManager.Tubeselection), _creams);
            yield return DemoMoves.TapOneOf(demo, _creams, "a cream");
        }
        // A tube whose Step is already 2 or more is not tapped again.
        if (tube.Step <= 1) yield return MakeupMoves.Tap(demo, Box(tube.Tube), "the tube");
        var squeeze = tube.TubeMid ? tube.TubeMid.GetComponent<TubMouseDown>() : null;
        // Step is read afresh after each hold, so squeezes repeat until LastStep; with no
        // TubMouseDown the loop is skipped and the wait for the spoon starts at once.
        while (squeeze is not null && squeeze.Step < TubMouseDown.LastStep)
            yield return MakeupMoves.Hold(demo, Box(tube.TubeMid), "the tube's middle", () => squeeze.Step >= TubMouseDown.LastStep, 0.4f);
        demo.WaitingOn = "waiting for the spoon";
        while (!DemoView.Shown(tube.Spoon)) yield return null;
        yield return MakeupMoves.Stir(demo, Box(tube.Spoon), "the spoon", () => !tube.agya);
        demo.WaitingOn = "waiting for the spoon to leave";
        while (true) yield return null;
    }

    /// <summary>
    /// A missing object gives a null box instead of a failed call.
    /// </summary>
    private static BoxCollider? Box(GameObject? go) => go ? go.GetComponent<BoxCollider>() : null;
}
