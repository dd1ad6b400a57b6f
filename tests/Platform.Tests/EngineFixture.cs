namespace Platform.Tests;

/// <summary>A headless engine on the simulated clock, quiet on the console.</summary>
internal static class EngineFixture
{
    public const float Frame = 1f / 60f;

    public static Engine Create(int seed = 1, global::Platform.Storage.Prefs? prefs = null)
    {
        var engine = new Engine(new EngineOptions { Headless = true, Seed = seed }, prefs);
        engine.Log.ToConsole = false;
        return engine;
    }

    public static void Frames(this Engine engine, int count, float dt = Frame)
    {
        for (int i = 0; i < count; i++) engine.Step(dt);
    }

    /// <summary>Steps until the given amount of real time has passed.</summary>
    public static void Seconds(this Engine engine, float seconds, float dt = Frame) =>
        engine.Frames((int)MathF.Ceiling(seconds / dt - 1e-4f), dt);
}
