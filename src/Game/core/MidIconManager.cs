using Platform.Scene;

namespace Game.core;

/// <summary>The in-game HUD's step icons: one per step of the level being played.</summary>
public sealed class MidIconManager : Behaviour
{
    public GameObject?[] Midicons = [];

    protected override void Start()
    {
        if (LevelManager.Instance is not { } sequencer) return;
        // The normal level of that number, even while a special level plays.
        if (sequencer.LevelNumber < 0 || sequencer.LevelNumber >= sequencer.levels.Count) return;
        int steps = sequencer.levels[sequencer.LevelNumber].ActivitySteps.Count;
        for (int i = 0; i < steps && i < Midicons.Length; i++)
            if (Midicons[i] is { } icon && icon) icon.SetActive(true);
    }

    /// <summary>Receives the menu's step-complete message; the icons already show the whole level.</summary>
    public void IconOnOnActivityComplete() { }
}
