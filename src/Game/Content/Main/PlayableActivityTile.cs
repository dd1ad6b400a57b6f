using Game.core;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>
/// An activity tile that can be pressed only while its level has steps to play, checked each time the
/// panel opens, so a level list filled after the scene was built still counts.
/// </summary>
public sealed class PlayableActivityTile : Behaviour
{
    public int index;
    public Color color;

    protected override void OnEnable()
    {
        var levels = LevelManager.Instance?.levels;
        bool playable = levels is not null && index < levels.Count && levels[index].ActivitySteps.Count > 0;
        if (GetComponent<Button>() is { } button) button.interactable = playable;
        if (GetComponent<Image>() is { } image) image.color = playable ? color : color.WithAlpha(0.35f);
    }
}
