using Platform;
using Platform.Scene;

namespace Game.Content;

/// <summary>Build index 1: the workbench.</summary>
public static class MainScene
{
    public static void Build(Engine engine)
    {
        _ = new GameObject("Workbench");
    }
}
