using System.Diagnostics;
using Game.Content;
using Game.Content.Main;
using Game.Content.Phones;
using Game.Content.Popits;
using Game.Content.Screens;
using Game.Content.Stencils;
using Game.Content.Steps;
using Game.Content.Workbench;
using Game.core;
using Platform;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Bench;

/// <summary>
/// The main scene's build, which the game redoes on every return to the menu: whole loads in one headless
/// engine (the scene built and stepped until the menu is up), the first apart since it also fills whatever
/// the engine keeps for later loads; then the builders it calls, each timed alone on the loaded scene, to
/// show where a load's time goes.
/// </summary>
internal static class SceneBuildBench
{
    private const int Loads = 12;
    private const int BuilderRuns = 7;

    public static void Run()
    {
        using var engine = new Engine(new EngineOptions { Headless = true, Seed = 1 });
        engine.Log.ToConsole = false;
        GameScenes.Install(engine);
        int main = engine.Scenes.IndexOf("Main");

        var loads = new double[Loads];
        var bytes = new double[Loads];
        var frames = new int[Loads];
        for (int i = 0; i < Loads; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            frames[i] = LoadUntilMenu(engine, main);
            loads[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Console.WriteLine($"scene: the main scene loaded {Loads} times in one headless engine, stepped until the menu is up ({frames[^1]} frames)");
        Console.WriteLine($"  first load   {loads[0],8:0.0} ms  {bytes[0] / 1e6,7:0.0} MB allocated");
        var later = loads[1..];
        var laterBytes = bytes[1..];
        Array.Sort(later);
        Array.Sort(laterBytes);
        Console.WriteLine($"  later loads  {later[later.Length / 2],8:0.0} ms median  (min {later[0]:0.0}, max {later[^1]:0.0})  {laterBytes[laterBytes.Length / 2] / 1e6,7:0.0} MB allocated (median)");

        Console.WriteLine($"  builders, each alone on the loaded scene, median of {BuilderRuns} (ms):");
        foreach (var (name, build) in Builders(engine))
        {
            var t = Time(engine, build);
            Console.WriteLine($"    {name,-34} {t.Median,8:0.00}  (min {t.Min:0.00}, max {t.Max:0.00})  {t.Bytes / 1e6,6:0.00} MB");
        }
    }

    /// <summary>Loads the scene and steps it until the menu shows; returns the frames it took.</summary>
    private static int LoadUntilMenu(Engine engine, int scene)
    {
        engine.Scenes.LoadSceneNow(scene);
        for (int frame = 1; frame <= 120; frame++)
        {
            engine.Step(1f / 60f);
            if (UiManager.Instance?.MainMenu is { } menu && menu && menu.activeInHierarchy) return frame;
        }
        throw new InvalidOperationException("the menu did not come up within 120 frames");
    }

    private static IEnumerable<(string Name, Action Build)> Builders(Engine engine)
    {
        yield return ("scenery (all)", () => WorkbenchScenery.Build());
        yield return ("  table + cutting mat", () => TableBuilder.Build(null!));
        yield return ("  desk props", () => DeskPropsBuilder.Build(null!));
        yield return ("  cutting mat texture", () => ProceduralTextures.CuttingMat(Palette.Mint, Color.white));
        yield return ("phone template (all)", () => PhoneTemplate.Build());
        yield return ("  phone icons", () => { foreach (var s in PhoneCatalogue.Styles) PhoneIcon.Draw(s); });
        yield return ("normal levels (all)", () => StepTemplates.NormalLevels());
        yield return ("special levels (all)", () => StepTemplates.SpecialLevels());
        yield return ("  spray", () => SprayTemplate.Build());
        yield return ("  dryer", () => DryerTemplate.Build());
        yield return ("  decal", () => DecalTemplate.Build());
        yield return ("  glue", () => GlueTemplate.Build());
        yield return ("  sprinkle", () => SprinkleTemplate.Build());
        yield return ("  key chain", () => KeyChainTemplate.Build());
        yield return ("  texture box", () => TextureBoxTemplate.Build());
        yield return ("  stencil", () => StencilTemplate.Build());
        yield return ("    stencil sets", () => StencilSets.Build());
        yield return ("  popit", () => PopitTemplate.Build());
        yield return ("  press", () => PressTemplate.Build());
        yield return ("  lamination", () => LeminationTemplate.Build());
        yield return ("  duster", () => DusterTemplate.Build());
        yield return ("  jack", () => JackTemplate.Build());
        yield return ("screens (all)", () =>
        {
            var ui = new GameObject("UiManager").AddComponent<UiManager>();
            var canvas = MainScreens.Build(engine, ui).transform;
            GalleryPanel.Build(canvas, ui);
            FinishPanel.Build(canvas, ui);
            LoadingScreen.Build(canvas, ui);
        });
        yield return ("  screen icons", () =>
        {
            ScreenIcons.Phone(UiStyle.Sky); ScreenIcons.Spray(); ScreenIcons.Dip(); ScreenIcons.Stencil(); ScreenIcons.Popit(); ScreenIcons.Press();
            ScreenIcons.Lamination(); ScreenIcons.Home(); ScreenIcons.Gallery(); ScreenIcons.Coin(); ScreenIcons.Calendar(); ScreenIcons.Check();
            ScreenIcons.Play(); ScreenIcons.Video(); ScreenIcons.Close(); ScreenIcons.Lock(); ScreenIcons.Slot(); ScreenIcons.Sparkle();
        });
        yield return ("menu characters", () => MenuCharacters.Build(UiManager.Instance!.MainMenu!.transform));
        yield return ("phone texture + dust", () => { PhoneTextures.CrackedGlass(); DustTexture.Build(); });
    }

    private static (double Median, double Min, double Max, double Bytes) Time(Engine engine, Action build)
    {
        var runs = new double[BuilderRuns];
        long bytes = 0;
        for (int r = -1; r < BuilderRuns; r++)
        {
            var before = engine.Scenes.AllRoots().ToHashSet();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            build();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (r >= 0) runs[r] = ms;
            bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            foreach (var root in engine.Scenes.AllRoots().ToList())
                if (!before.Contains(root)) EngineObject.DestroyImmediate(root);
        }
        Array.Sort(runs);
        return (runs[BuilderRuns / 2], runs[0], runs[^1], bytes);
    }
}
