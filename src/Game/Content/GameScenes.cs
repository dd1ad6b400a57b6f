using Platform;
using Platform.Scene;

namespace Game.Content;

/// <summary>The build list: 0 start-up, 1 the main workbench scene, then scenes reached by name.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> BuildList() =>
    [
        new SceneDefinition("Startup", StartupScene.Build),
        new SceneDefinition("Main", MainScene.Build),
        new SceneDefinition("showcase", Showcase.ShowcaseScene.Build),
    ];

    /// <summary>Registers the build list on an engine.</summary>
    public static void Install(Engine engine) => engine.Scenes.SetBuildList(BuildList());
}
