using Game.core;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Screens;

/// <summary>
/// An activity tile that can be pressed only while its level has steps to play. Judged each time the
/// panel opens, so levels added after the screens were built still count.
/// </summary>
public sealed class ActivityTile : Behaviour
{
    public int index;

    /// <summary>A lock badge shown while the tile cannot be played.</summary>
    public GameObject? locked;

    protected override void OnEnable()
    {
        var levels = LevelManager.Instance?.levels;
        bool playable = levels is not null && index < levels.Count && levels[index].ActivitySteps.Count > 0;
        if (GetComponent<Button>() is { } button) button.Interactable = playable;
        if (locked) locked.SetActive(!playable);
    }
}
