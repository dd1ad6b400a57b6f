/*
 * Runs the workbench scene in a real window for a fixed number of frames, then prints the median
 * and 95th percentile frame time, the bytes allocated per frame and the host's closing log line. A
 * behaviour placed in the scene samples time and allocation while the engine steps, and its fields
 * are read only after the window host has returned 0.
 */
using Platform;
using Platform.Raylib;
using Platform.Scene;

namespace Bench;

/// <summary>
/// The workbench scene in the real window (needs a display; use xvfb-run): the time between frames as
/// shown (capped at 60 per second), the host's own work per frame, and what a steady frame allocates.
/// </summary>
internal static class WindowFrameBench
{
    private const int Frames = 600, WarmUp = 100;

    private sealed class FrameClock : Behaviour
    {
        /// <summary>
        /// Sized up front for the whole run, so adding samples does not grow the list and show up
        /// in the allocation being measured.
        /// </summary>
        public readonly List<double> Deltas = new(Frames);
        public long BytesAtWarmUp, BytesAtEnd;

        protected override void Update()
        {
            int frame = Engine.Time.FrameCount;
            if (frame == WarmUp) BytesAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
            if (frame == Frames) BytesAtEnd = GC.GetAllocatedBytesForCurrentThread();
            if (frame > WarmUp) Deltas.Add(Engine.Time.UnscaledDeltaTime * 1000.0);
        }
    }

    public static void Run()
    {
        using var engine = new Engine(new EngineOptions { Headless = false, Seed = 1 });
        engine.Log.ToConsole = false;
        string? summary = null;
        engine.Log.Written += (_, line) => { if (line.StartsWith("Window closed", StringComparison.Ordinal)) summary = line; };
        Game.Content.MainScene.Build(engine);
        var clock = new GameObject("FrameClock").AddComponent<FrameClock>();
        if (WindowHost.Run(engine, new WindowHostOptions { Frames = Frames }) != 0)
        {
            Console.WriteLine("window: no window could be opened (run under xvfb-run -a)");
            return;
        }
        var d = clock.Deltas.ToArray();
        Array.Sort(d);
        // The two readings are taken in the updates of frames 100 and 600, so their difference is
        // spread over 500 frames.
        double bytes = (clock.BytesAtEnd - clock.BytesAtWarmUp) / (double)(Frames - WarmUp);
        Console.WriteLine($"window: workbench scene, {d.Length} frames after {WarmUp} of warm-up: {d[d.Length / 2]:0.0} ms per frame median, " +
                          $"p95 {d[(int)(d.Length * 0.95)]:0.0} ms, {bytes:0.##} bytes allocated per frame; {summary}");
    }
}
