using System.Collections;
using Game.activities.phone;
using Platform.Scene;
using Platform.UI;

namespace Game.Demo.Steps;

/// <summary>
/// Glue and sprinkles: pick a colour when offered, then strokes over the phone — at least one, as a player
/// would lay down glue before moving on — until the step's done button is up (the level-up button when the
/// step has none of its own), then press it.
/// </summary>
public sealed class PaintManagerStepPlayer : StepPlayer
{
    private readonly List<Button> _swatches = new();
    private bool _colourChosen;
    private int _strokes;

    public override IEnumerator Play(Autoplay demo, GameObject step)
    {
        if (step.GetComponent<PaintManager>() is not { } tool)
        {
            yield return null;
            yield break;
        }
        if (!_colourChosen)
        {
            _colourChosen = true;
            DemoView.ButtonsCalling(step, nameof(PaintManager.BottelSelection), _swatches);
            if (_swatches.Count > 0) yield return DemoMoves.TapOneOf(demo, _swatches, "colour");
        }
        while (true)
        {
            if (_strokes > 0 && DemoView.Shown(tool.DoneBtn))
            {
                yield return DemoMoves.TapWhenReady(demo, tool.DoneBtn);
                yield break;
            }
            // The level-up button may come with the colour choice; the step's own done button, which reports
            // the step completed, is what a player waits for when there is one.
            if (_strokes > 0 && !HasOwnDone(tool) && DemoMoves.LevelUpShown(out var levelUp))
            {
                yield return DemoMoves.TapWhenReady(demo, levelUp);
                yield break;
            }
            if (!step.ActiveInHierarchy)
            {
                yield return null;
                continue;
            }
            yield return DemoMoves.Sweep(demo, () => _strokes > 0 && (DemoView.Shown(tool.DoneBtn) || !HasOwnDone(tool) && DemoMoves.LevelUpShown(out _)));
            _strokes++;
        }
    }

    private static bool HasOwnDone(PaintManager tool) => tool.DoneBtn;
}
