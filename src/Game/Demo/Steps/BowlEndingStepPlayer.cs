using System.Collections;
using Game.activities.makeup;
using Platform.Scene;
using Platform.UI;

namespace Game.Demo.Steps;

/// <summary>The endings: pick a foundation shade when the picker is up; the bowl or the foundation then goes to the girl by itself.</summary>
public sealed class BowlEndingStepPlayer : StepPlayer
{
    private readonly List<Button> _shades = new();

    public override IEnumerator Play(Autoplay demo, GameObject step)
    {
        if (step.GetComponent<BowlToEndManager>() is { steps: EndingSteps.BOWLTOFOUNDATION } ending && DemoView.Shown(ending.Canvas))
        {
            _shades.Clear();
            DemoView.ButtonsCalling(ending.Canvas, nameof(BowlToEndManager.foundationSelection), _shades);
            yield return DemoMoves.TapOneOf(demo, _shades, "a foundation shade");
        }
        demo.WaitingOn = "waiting for the girl to put it on";
        while (true) yield return null;
    }
}
