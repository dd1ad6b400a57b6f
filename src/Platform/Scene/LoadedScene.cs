namespace Platform.Scene;

/// <summary>A scene that has been built: its name, build index and root objects.</summary>
public sealed class LoadedScene
{
    internal readonly List<GameObject> roots = new();

    internal LoadedScene(string name, int buildIndex)
    {
        this.Name = name;
        this.BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Position in the build list, or −1 for a scene outside it.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    public GameObject[] GetRootGameObjects() => roots.ToArray();

    public int RootCount => roots.Count;
}
