/*
 * Builds a quiet, seeded engine and advances it in fixed steps of a sixtieth of a second, so runs
 * repeat exactly.
 */
using Platform;

namespace Game.Tests;

/// <summary>A headless engine on the simulated clock for game tests.</summary>
internal static class GameFixture
{
    public const float Frame = 1f / 60f;

    public static Engine Create(int seed = 1)
    {
        var engine = new Engine(new EngineOptions { Headless = true, Seed = seed });
        engine.Log.ToConsole = false;
        return engine;
    }

    public static void Frames(this Engine engine, int count)
    {
        for (int i = 0; i < count; i++) engine.Step(Frame);
    }

    /// <summary>
    /// Rounds part frames up, so 0.51 s gives 31 frames; the small subtraction stops float error
    /// from adding one to a whole count.
    /// </summary>
    public static void Seconds(this Engine engine, float seconds) => engine.Frames((int)MathF.Ceiling(seconds * 60f - 1e-3f));
}
