using System.Numerics;
using System.Runtime.CompilerServices;
using Game.Content;
using Platform;

namespace Game.Tests.core;

[Collection(MeasuredAlone.Name)]
public sealed class MainSceneReloadMemoryTests
{
    [Fact]
    public void Reloading_the_main_scene_lets_the_old_copy_go_and_keeps_managed_memory_flat()
    {
        using var engine = new Engine(new EngineOptions { Headless = true, Seed = 1 });
        engine.Log.ToConsole = false;
        GameScenes.Install(engine);
        int main = engine.Scenes.IndexOf("Main");
        engine.Scenes.LoadSceneNow(main);
        engine.Frames(10);
        // A pointer over the menu fills the event system's hit-test list with this copy's graphics.
        engine.Input.Feed.PointerMove(new Vector2(engine.Screen.Width / 2f, engine.Screen.Height / 2f));
        engine.Frames(2);

        var gone = ReloadWatchingOldRoots(engine, main);
        engine.Frames(1);
        Measure();
        Assert.NotEmpty(gone);
        Assert.Equal("", string.Join(",", gone.Where(g => g.Ref.IsAlive).Select(g => g.Name)));

        engine.Frames(10);
        long settled = Measure();
        for (int i = 0; i < 20; i++)
        {
            engine.Scenes.LoadSceneNow(main);
            engine.Frames(10);
        }
        // A leaked copy of the scene is megabytes; the margin only absorbs the runtime's own noise.
        Assert.InRange(Measure() - settled, long.MinValue, 1 << 20);
    }

    /// <summary>Weak handles on the roots the reload replaces (not the ones kept for the run), taken in a frame of its own so no stack slot of the test holds them.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string Name, WeakReference Ref)> ReloadWatchingOldRoots(Engine engine, int scene)
    {
        var old = engine.Scenes.AllRoots().ToList();
        engine.Scenes.LoadSceneNow(scene);
        var kept = engine.Scenes.AllRoots().ToHashSet();
        return old.Where(r => !kept.Contains(r)).Select(r => (r.Name, new WeakReference(r))).ToList();
    }

    private static long Measure()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }
}
