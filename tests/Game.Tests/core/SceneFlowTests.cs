/*
 * Checks the two components that leave a scene on a timer, splash and sceneloader. Make() builds a
 * headless engine with a given build list, Run() steps it at a fixed rate, and each test looks at
 * the active build index just before and just after the switch is due.
 */
using Game.core;
using Platform;
using Platform.Scene;

namespace Game.Tests.core;

public sealed class SceneFlowTests
{
    private static Engine Make(params SceneDefinition[] scenes)
    {
        var engine = new Engine(new EngineOptions { Headless = true });
        engine.Log.ToConsole = false;
        engine.Scenes.SetBuildList(scenes);
        return engine;
    }

    /// <summary>
    /// Feeds fixed steps of 1/60 s, with the count truncated to whole frames: 1.4 s gives 84 steps
    /// and a further 0.2 s gives 12, which straddles the 90 frames of a 1.5 s delay.
    /// </summary>
    private static void Run(Engine engine, float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60f); i++) engine.Step(1f / 60f);
    }

    private static SceneDefinition Empty(string name) => new(name, _ => { });

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void Splash_moves_to_the_next_build_index_after_its_delay(int from, int expected)
    {
        // Only the starting scene has a splash, so the game moves once and then stays put.
        var scenes = Enumerable.Range(0, 4).Select(i => i == from
            ? new SceneDefinition($"S{i}", _ => new GameObject("Splash").AddComponent<splash>().sceneSwitchtime = 1.5f)
            : Empty($"S{i}")).ToArray();
        using var engine = Make(scenes);
        engine.Scenes.LoadSceneNow(from);
        Run(engine, 1.4f);
        Assert.Equal(from, engine.Scenes.ActiveScene.BuildIndex);
        Run(engine, 0.2f);
        Assert.Equal(expected, engine.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Sceneloader_switches_after_two_seconds_of_real_time_even_at_time_scale_zero()
    {
        using var engine = Make(new SceneDefinition("Loader", _ => new GameObject("L").AddComponent<sceneloader>()), Empty("Main"));
        engine.Scenes.LoadSceneNow(0);
        // Set after the load and before any step, so the whole wait passes with scaled time
        // standing still.
        engine.Time.TimeScale = 0f;
        Run(engine, 1.9f);
        Assert.Equal(0, engine.Scenes.ActiveScene.BuildIndex);
        Run(engine, 0.2f);
        Assert.Equal(1, engine.Scenes.ActiveScene.BuildIndex);
    }
}
