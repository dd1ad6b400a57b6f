using Game.Content;
using Platform;
using Platform.Scene;

namespace App;

/// <summary>The build list the app runs: the game's own scenes, then the engine showcase from the samples.</summary>
internal static class AppScenes
{
    public static IReadOnlyList<SceneDefinition> BuildList() => [.. GameScenes.BuildList(), Showcase.ShowcaseScene.Definition];

    public static void Install(Engine engine) => engine.Scenes.SetBuildList(BuildList());
}
