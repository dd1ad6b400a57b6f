using System.Collections;
using Game.core;
using Game.Demo.Steps;
using Platform.Scene;
using Platform.UI;

namespace Game.Demo.Screens;

/// <summary>
/// The activity panel: one of the offered activities, drawn from the demo's random stream — among those
/// not played yet in this run while there are any, as a player tries each new thing once before favourites.
/// </summary>
public sealed class ActivityPanelPlayer : StepPlayer
{
    private readonly List<Button> _buttons = new();
    private readonly HashSet<int> _played = new();
    private readonly HashSet<int> _reported = new();

    public override IEnumerator Play(Autoplay demo, GameObject target)
    {
        // Let the panel settle first, so every offered button is there to choose from.
        yield return DemoMoves.Wait(demo, DemoMoves.SettleSeconds);
        DemoView.ButtonsCalling(target, nameof(UiManager.ActivitySelectionBtn), _buttons);
        _buttons.RemoveAll(b => !DemoView.Tappable(b.GameObject) || !Playable(demo, b));
        if (_buttons.Exists(b => !_played.Contains(LevelOf(b)))) _buttons.RemoveAll(b => _played.Contains(LevelOf(b)));
        var choice = DemoMoves.Pick(demo, _buttons);
        if (choice is not null) _played.Add(LevelOf(choice));
        // Only scratch: left filled, it would keep this scene's menu alive through the next reload.
        _buttons.Clear();
        if (choice is not null) yield return DemoMoves.TapWhenReady(demo, choice.GameObject);
        else yield return null;
    }

    /// <summary>
    /// A level the demo can play to its end: it has steps, and every one of them has a step player.
    /// (A level with no steps would start an empty activity; one without players would stall the run.)
    /// A step without a player is a fault of the demo, not of the game: it is logged as an error once per
    /// level, so the level the run leaves out is never a silent gap.
    /// </summary>
    private bool Playable(Autoplay demo, Button button)
    {
        if (LevelManager.Instance is not { } levels) return true;
        int i = LevelOf(button);
        if (i < 0 || i >= levels.levels.Count) return false;
        var steps = levels.levels[i].ActivitySteps;
        if (steps.Count == 0) return false;
        foreach (var step in steps)
        {
            if (step is not null && StepPlayers.Has(step.Name)) continue;
            if (_reported.Add(i))
                demo.Engine.Log.Error($"Autoplay: level {i} '{levels.levels[i].levelName}' is left out: no player for step '{step?.Name}'");
            return false;
        }
        return true;
    }

    /// <summary>The level an activity button starts; -1 for a button that starts none.</summary>
    private static int LevelOf(Button button)
    {
        foreach (var call in button.OnClick.Persistent)
            if (call.Method == nameof(UiManager.ActivitySelectionBtn) && call.Argument is int i) return i;
        return -1;
    }
}
