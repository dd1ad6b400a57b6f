using Game.Content;
using Platform;

namespace Game.Tests.Content;

/// <summary>A headless engine with the game's scenes installed and the main scene loaded, seeded so its draws repeat.</summary>
internal static class MainSceneEngine
{
    public static Engine Load(string? dataFolder = null)
    {
        var engine = new Engine(new EngineOptions { Headless = true, Seed = 1, DataDirectory = dataFolder });
        engine.Log.ToConsole = false;
        GameScenes.Install(engine);
        engine.Scenes.LoadSceneNow(engine.Scenes.IndexOf("Main"));
        return engine;
    }
}
