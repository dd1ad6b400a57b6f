using Game.core;
using Platform;
using Platform.Scene;

namespace Game.Content;

/// <summary>Build index 0: a title card, then <see cref="splash"/> hands over to the main scene.</summary>
public static class StartupScene
{
    public static void Build(Engine engine)
    {
        var go = new GameObject("Splash");
        go.AddComponent<splash>().sceneSwitchtime = 2f;
    }
}
