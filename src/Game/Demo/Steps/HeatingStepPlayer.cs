using System.Collections;
using Game.activities.makeup;
using Platform.Physics;
using Platform.Scene;
using Platform.UI;

namespace Game.Demo.Steps;

/// <summary>Heating: pick a colour, wait for the wax to melt and the mould to open, then hold the pot over it (in short pours) until it is full.</summary>
public sealed class HeatingStepPlayer : StepPlayer
{
    private readonly List<Button> _colours = new();

    public override IEnumerator Play(Autoplay demo, GameObject step)
    {
        if (step.GetComponent<HeatingManager>() is not { } heating)
        {
            yield return null;
            yield break;
        }
        if (DemoView.Shown(heating.canvas))
        {
            _colours.Clear();
            DemoView.ButtonsCalling(heating.canvas, nameof(HeatingManager.lipstickselection), _colours);
            yield return DemoMoves.TapOneOf(demo, _colours, "a lipstick colour");
        }
        var box = heating.HeatingObj ? heating.HeatingObj.GetComponent<BoxCollider>() : null;
        yield return MakeupMoves.Hold(demo, box, "the melting pot", () => !(box && box.Enabled), 0.8f);
        while (box && box.Enabled) yield return MakeupMoves.Hold(demo, box, "the melting pot", () => !(box && box.Enabled), 3f);
        demo.WaitingOn = "waiting for the mould to close";
        while (true) yield return null;
    }
}
