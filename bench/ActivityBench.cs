using Game.Content;
using Platform;
using Platform.Core;
using Platform.Raylib;
using Platform.Services;

namespace Bench;

/// <summary>
/// The six levels of the menu in the real window (needs a display; use xvfb-run), each started as the menu
/// starts it and held in its busiest phase with a finger moving over the phone: frame time as shown (capped
/// at 60 per second), the frame's own work (update, then draw submission) apart from the host's flush and
/// wait, and the bytes a frame allocates, with the stretch of the frame they come from.
/// </summary>
internal static class ActivityBench
{
    private const double FrameBudgetMs = 1000.0 / WindowHost.FrameRate;

    public static void Run()
    {
        using var engine = new Engine(new EngineOptions { Headless = false, Seed = 1 });
        engine.Log.ToConsole = false;
        var problems = new List<string>();
        engine.Log.Written += (level, line) => { if (level >= LogLevel.Warning && problems.Count < 20) problems.Add(line); };
        // First of all systems, so its mark opens every phase.
        var probe = engine.GetSystem<ActivityProbe>();
        engine.Sdks.Ads = new SimulatedAdNetwork(engine);
        GameScenes.Install(engine);
        engine.Scenes.LoadSceneNow(engine.Scenes.IndexOf("Main"));
        var results = new List<LevelFigures>();
        probe.Play(new ActivityScript(engine, probe, results).All());
        if (WindowHost.Run(engine, new WindowHostOptions()) != 0)
        {
            Console.WriteLine("activities: no window could be opened (run under xvfb-run -a)");
            return;
        }
        Print(results);
        foreach (var line in problems) Console.WriteLine($"  log: {line}");
    }

    private static void Print(List<LevelFigures> results)
    {
        Console.WriteLine($"activities: each level's busiest phase held with a moving finger, 540x960 window, frame cap {WindowHost.FrameRate}/s ({FrameBudgetMs:0.0} ms)");
        Console.WriteLine("level       phase                          frames  frame ms med/p95/max    work ms med/p95/max   (update + draw med)   bytes/frame mean/med  allocating frames  gen0 GCs");
        foreach (var r in results)
        {
            Console.WriteLine($"{r.Level,-11} {r.Phase,-30} {r.Frames,6}  {Triple(r.FrameMs),-22}  {Triple(r.WorkMs),-20}  " +
                              $"({LevelFigures.Median(r.UpdateMs),5:0.00} + {LevelFigures.Median(r.DrawMs),5:0.00})  {r.BytesPerFrame,13:0} / {LevelFigures.Median(r.FrameBytes),-5:0}  {r.AllocatingFrames,17}  {r.Collections,8}" +
                              (r.Note.Length > 0 ? $"  [{r.Note}]" : ""));
        }
        Console.WriteLine();
        Console.WriteLine("bytes per frame by stretch of the frame (ms per frame on average in brackets):");
        Console.WriteLine("level       " + string.Concat(LevelFigures.Stretches.Select(s => $"{s,17}")));
        foreach (var r in results)
        {
            int n = Math.Max(1, r.Frames);
            Console.WriteLine($"{r.Level,-11} " + string.Concat(Enumerable.Range(0, LevelFigures.Stretches.Length)
                .Select(s => $"{r.StretchBytes[s] / (double)n,9:0} ({r.StretchMs[s] / n,5:0.00})")));
        }
        Console.WriteLine();
        Console.WriteLine("2D overlays: the stretch in play, and one frame of them replayed through the painter before and the painter now (median ms, the two in turn):");
        Console.WriteLine("level       phase                           in play ms   before ms   now ms   now/before   calls");
        int overlay = Array.IndexOf(LevelFigures.Stretches, "overlay");
        foreach (var r in results)
        {
            int n = Math.Max(1, r.Frames);
            Console.WriteLine($"{r.Level,-11} {r.Phase,-30} {r.StretchMs[overlay] / n,11:0.000} {r.OverlayBeforeMs,11:0.000} {r.OverlayNowMs,8:0.000} {r.OverlayNowMs / r.OverlayBeforeMs,12:0.00}   {r.OverlayCalls}");
        }
        if (results.Where(r => r.Frames > 0).MaxBy(r => LevelFigures.Median(r.WorkMs)) is { } heaviest)
        {
            double work = LevelFigures.Median(heaviest.WorkMs), p95 = LevelFigures.Percentile(heaviest.WorkMs, 0.95);
            Console.WriteLine($"heaviest: {heaviest.Level} ({heaviest.Phase}), work {work:0.00} ms median / {p95:0.00} ms p95 = " +
                              $"{100 * work / FrameBudgetMs:0}% / {100 * p95 / FrameBudgetMs:0}% of the {FrameBudgetMs:0.0} ms frame; frame time median {LevelFigures.Median(heaviest.FrameMs):0.0} ms");
        }
    }

    private static string Triple(List<double> v) =>
        $"{LevelFigures.Median(v):0.00}/{LevelFigures.Percentile(v, 0.95):0.00}/{LevelFigures.Max(v):0.00}";
}
