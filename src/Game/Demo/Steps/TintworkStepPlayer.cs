using System.Collections;
using Game.activities.phone;
using Platform.Scene;
using Platform.UI;

namespace Game.Demo.Steps;

/// <summary>
/// The held tools over the phone (spray, dryer, duster): pick a colour when there are swatches, sweep the
/// phone — at least once, even where done is offered from the start (the dryer) — until the step offers its
/// done button (or the HUD's level-up), then press it.
/// </summary>
public sealed class TintworkStepPlayer : StepPlayer
{
    private readonly List<Button> _swatches = new();
    private bool _colourChosen;
    private int _strokes;
    private float _lastFill;
    private int _lastCount;

    public override IEnumerator Play(Autoplay demo, GameObject step)
    {
        if (step.GetComponent<TintworkManager>() is not { } tool)
        {
            yield return null;
            yield break;
        }
        if (!_colourChosen)
        {
            _colourChosen = true;
            DemoView.ButtonsCalling(step, nameof(TintworkManager.BottelSelection), _swatches);
            if (_swatches.Count == 0) DemoView.ButtonsCalling(step, nameof(TintworkManager.BottelWithTextureSelection), _swatches);
            if (_swatches.Count > 0) yield return DemoMoves.TapOneOf(demo, _swatches, "colour");
        }
        while (true)
        {
            if (_strokes > 0 && DemoView.Shown(tool.doneBtn))
            {
                yield return DemoMoves.TapWhenReady(demo, tool.doneBtn);
                yield break;
            }
            if (_strokes > 0 && DemoMoves.LevelUpShown(out var levelUp))
            {
                yield return DemoMoves.TapWhenReady(demo, levelUp);
                yield break;
            }
            if (!tool.Enabled || !step.ActiveInHierarchy)
            {
                // Done and playing its ending; the level-up or the next step comes by itself.
                yield return null;
                continue;
            }
            yield return DemoMoves.Sweep(demo, () => _strokes > 0 && (DemoView.Shown(tool.doneBtn) || DemoMoves.LevelUpShown(out _)));
            _strokes++;
            NoteProgress(demo, tool);
        }
    }

    /// <summary>
    /// A slow step (the duster wiping a dusty phone) keeps the stall clock at bay while its coverage or its
    /// count grows towards the mark that offers done; a count past that mark is no longer progress.
    /// </summary>
    private void NoteProgress(Autoplay demo, TintworkManager tool)
    {
        float fill = tool.paintCounters is { } c && c ? c.FillAmount : 0f;
        int count = Math.Min(tool.Counter, tool.CompareValue);
        if (fill > _lastFill + 0.01f || count > _lastCount) demo.MadeProgress();
        _lastFill = MathF.Max(_lastFill, fill);
        _lastCount = Math.Max(_lastCount, count);
    }
}
