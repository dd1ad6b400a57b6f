using Platform.Scene;

namespace Game.core;

/// <summary>One activity: its step templates in the order they are played.</summary>
[Serializable]
public sealed class Level
{
    public List<GameObject> ActivitySteps = new();

    /// <summary>Only a label for whoever edits the scene.</summary>
    public string levelName = "";
}
