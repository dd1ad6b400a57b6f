using Platform;
using Platform.Scene;

namespace Game.Content;

/// <summary>The game's build list: 0 start-up, 1 the main workbench scene, then the nail salon and its contest, reached by name. The app may append scenes reached by name.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> BuildList() =>
    [
        new SceneDefinition("Startup", StartupScene.Build),
        new SceneDefinition("Main", MainScene.Build),
        new SceneDefinition(Salon.SalonScene.Name, Salon.SalonScene.Build),
        new SceneDefinition(Salon.ContestScene.Name, Salon.ContestScene.Build),
    ];

    /// <summary>Registers the build list on an engine.</summary>
    public static void Install(Engine engine) => engine.Scenes.SetBuildList(BuildList());
}
