using Game.core;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// One level as the game knows it: the label, icon and colour of its menu tile, the analytics event its
/// choice sends, and the factories of its step templates in the order they are played. A special level
/// is offered through the menu's SPECIAL button rather than a tile of its own, and its choice sends no
/// event, so it leaves those out.
/// </summary>
public sealed record LevelRow(string Label, Func<GameObject>[] Steps, Func<Sprite>? Icon = null, Color Color = default, string? SelectionEvent = null)
{
    /// <summary>
    /// A fresh level with fresh templates: the menu edits a level's step list, and a template shared
    /// between two levels could be spoiled by the one for the other.
    /// </summary>
    public Level Build()
    {
        var level = new Level { levelName = Label };
        foreach (var template in Steps) level.ActivitySteps.Add(template());
        return level;
    }
}
