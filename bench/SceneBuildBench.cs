/*
 * Times scene loads and single builders in one headless engine, in an order that matters. Run
 * makes the first load, then two series of loads through Load, and Print reduces each series to
 * medians. The last load leaves the scene and its menu standing, and the builders are then timed
 * against that scene by Time. The forget flag passed to Load and Time drops the engine's
 * SharedContent before the clock starts, so the emptying itself is not measured. Allocation
 * figures count the current thread only.
 */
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
using Platform.Scene;

namespace Bench;

/// <summary>
/// The main scene's build, which the game redoes on every return to the menu: whole loads in one headless
/// engine (the old scene destroyed, the new one built and stepped until the menu is up), the first apart
/// since it also compiles the code; then loads with the engine's shared content emptied before each, which
/// is what every load cost before that content was kept, against loads that reuse it; then the builders
/// the scene calls, each timed alone on the loaded scene both ways, to show where a load's time goes.
/// </summary>
internal static class SceneBuildBench
{
    /// <summary>
    /// Odd, so the sorted array has a true middle: index 11 / 2 = 5 has five loads on either side.
    /// </summary>
    private const int Loads = 11;
    /// <summary>
    /// Odd for the same reason: the median is index 7 / 2 = 3. Time makes one further run that is
    /// not counted here.
    /// </summary>
    private const int BuilderRuns = 7;

    public static void Run()
    {
        using var engine = new Engine(new EngineOptions { Headless = true, Seed = 1 });
        engine.Log.ToConsole = false;
        GameScenes.Install(engine);
        int main = engine.Scenes.IndexOf("Main");

        // Must stay ahead of the other loads, because only the first one in the process pays for
        // compiling the code.
        var first = Load(engine, main, forget: false);
        Console.WriteLine($"scene: the main scene loaded in one headless engine and stepped until the menu is up ({first.Frames} frame(s))");
        Console.WriteLine($"  first load                   {first.Ms,8:0.0} ms  {first.Bytes / 1e6,6:0.0} MB allocated");
        // ToList makes the loads happen here, one after another, as the query alone would run
        // nothing.
        Print("  loads, nothing shared kept", Enumerable.Range(0, Loads).Select(_ => Load(engine, main, forget: true)).ToList());
        Print("  loads sharing the content", Enumerable.Range(0, Loads).Select(_ => Load(engine, main, forget: false)).ToList());
        Console.WriteLine($"  shared pieces kept: {SharedContent.Of(engine).Count}");

        Console.WriteLine($"  builders, each alone on the loaded scene, median of {BuilderRuns}:   made (ms, MB)        shared (ms, MB)");
        foreach (var (name, build) in Builders(engine))
        {
            // The emptied runs come first; the shared ones then start with an untimed run that can
            // refill what the builder needs.
            var made = Time(engine, build, forget: true);
            var shared = Time(engine, build, forget: false);
            Console.WriteLine($"    {name,-36} {made.Ms,8:0.00} {made.Bytes / 1e6,6:0.00}      {shared.Ms,8:0.00} {shared.Bytes / 1e6,6:0.00}");
        }
    }

    /// <summary>
    /// Frames is meaningful for loads only; Time leaves it at 0.
    /// </summary>
    private readonly record struct Figures(double Ms, double Bytes, int Frames);

    /// <summary>
    /// Times and sizes are sorted separately, so the two medians on a line may come from different
    /// loads. The list must not be empty, since the minimum and maximum are read by index.
    /// </summary>
    private static void Print(string label, List<Figures> runs)
    {
        var ms = runs.Select(r => r.Ms).Order().ToArray();
        var mb = runs.Select(r => r.Bytes / 1e6).Order().ToArray();
        Console.WriteLine($"{label,-30} {ms[ms.Length / 2],8:0.0} ms median (min {ms[0]:0.0}, max {ms[^1]:0.0}, {ms.Length} loads)  {mb[mb.Length / 2],6:0.0} MB allocated");
    }

    /// <summary>One load until the menu is up; <paramref name="forget"/> empties the shared content first, as if nothing were kept.</summary>
    private static Figures Load(Engine engine, int scene, bool forget)
    {
        if (forget) engine.Instances.Set<SharedContent>(null);
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        int frames = LoadUntilMenu(engine, scene);
        // Arguments are evaluated left to right, so the clock is read before the allocation
        // counter.
        return new Figures(Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - before, frames);
    }

    /// <summary>Loads the scene and steps it until the menu shows; returns the frames it took.</summary>
    private static int LoadUntilMenu(Engine engine, int scene)
    {
        engine.Scenes.LoadSceneNow(scene);
        // 120 steps of 1/60 s allow two simulated seconds. Counting starts at 1, so a menu that is
        // up after the first step gives 1.
        for (int frame = 1; frame <= 120; frame++)
        {
            engine.Step(1f / 60f);
            // The pattern rules out a null reference only; the second test asks the menu object
            // itself through its own conversion to a truth value, before its active state is read.
            if (UiManager.Instance?.MainMenu is { } menu && menu && menu.ActiveInHierarchy) return frame;
        }
        // Failing here keeps an unfinished load from being reported as a fast one.
        throw new InvalidOperationException("the menu did not come up within 120 frames");
    }

    /// <summary>
    /// Yields names with delegates; nothing is built until Time calls one. Indented names are
    /// listed as parts of an "(all)" row above them, so the rows overlap and should not be added
    /// up.
    /// </summary>
    private static IEnumerable<(string Name, Action Build)> Builders(Engine engine)
    {
        yield return ("scenery (all)", () => WorkbenchScenery.Build());
        yield return ("  table + cutting mat", () => TableBuilder.Build(null!));
        yield return ("  desk props", () => DeskPropsBuilder.Build(null!));
        yield return ("phone template (all)", () => PhoneTemplate.Build());
        yield return ("  phone models", () =>
        {
            // Created inside the delegate, so each run gets its own clips and group, and their
            // cost is part of the figure.
            var clips = new PhoneClips();
            var group = GameObject.CreateTemplate("Models").Transform;
            for (int i = 0; i < PhoneCatalogue.Styles.Length; i++)
                Game.Content.Phones.PhoneModelBuilder.Build(PhoneCatalogue.Styles[i], i, group, clips, PhoneTextures.CleanSurface(), PhoneTextures.ClearGlass());
        });
        yield return ("  popit models", () =>
        {
            var clips = new PhoneClips();
            var group = GameObject.CreateTemplate("Popits").Transform;
            foreach (var style in PopitCatalogue.Styles) PopitModelBuilder.Build(style, group, clips, PhoneTextures.CleanSurface());
        });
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
            // The screen builders need a manager to work with, so each run makes its own, and the
            // canvas from MainScreens is handed to the other three.
            var ui = new GameObject("UiManager").AddComponent<UiManager>();
            var canvas = MainScreens.Build(ui).Transform;
            GalleryPanel.Build(canvas, ui);
            FinishPanel.Build(canvas, ui);
            LoadingScreen.Build(canvas, ui);
        });
        yield return ("  screen icons", () =>
        {
            ScreenIcons.Phone(Palette.Sky); ScreenIcons.Spray(); ScreenIcons.Dip(); ScreenIcons.Stencil(); ScreenIcons.Popit(); ScreenIcons.Press();
            ScreenIcons.Lamination(); ScreenIcons.Home(); ScreenIcons.Gallery(); ScreenIcons.Coin(); ScreenIcons.Calendar(); ScreenIcons.Check();
            ScreenIcons.Play(); ScreenIcons.Video(); ScreenIcons.Close(); ScreenIcons.Lock(); ScreenIcons.Slot(); ScreenIcons.Sparkle();
        });
        // The menu is looked up when the delegate runs, so a UiManager with a main menu must exist
        // by then; otherwise this throws.
        yield return ("menu characters", () => MenuCharacters.Build(UiManager.Instance!.MainMenu!.Transform));
    }

    private static Figures Time(Engine engine, Action build, bool forget)
    {
        var runs = new double[BuilderRuns];
        long bytes = 0;
        // Run -1 is a warm-up: it does all the work, but its time is not stored, which keeps
        // first-call compilation out of the median.
        for (int r = -1; r < BuilderRuns; r++)
        {
            if (forget) engine.Instances.Set<SharedContent>(null);
            // Remembers the roots present before the build, so that those it adds can be told
            // apart. Taken before the counters are read, so the set's own cost is not charged to
            // the builder.
            var before = engine.Scenes.AllRoots().ToHashSet();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            build();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (r >= 0) runs[r] = ms;
            // Overwritten on each run, so the size reported is the last run's and not a median.
            bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            // Goes through a copy of the roots, because destroying one while enumerating them
            // could disturb the loop. New roots go at once, outside the timed span, so they do not
            // pile up from run to run.
            foreach (var root in engine.Scenes.AllRoots().ToList())
                if (!before.Contains(root)) EngineObject.DestroyImmediate(root);
        }
        Array.Sort(runs);
        return new Figures(runs[BuilderRuns / 2], bytes, 0);
    }
}
