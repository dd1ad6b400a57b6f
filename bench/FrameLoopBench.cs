/*
 * Steps a headless engine holding 1,000 Spinner objects and prints the median, minimum and maximum
 * time of a frame with the bytes it allocates.
 */
using Platform;
using Platform.Scene;

namespace Bench;

/// <summary>The cost of one headless frame over a scene of 1,000 objects that each update every frame.</summary>
internal static class FrameLoopBench
{
    private const int Objects = 1000;

    public static void Run()
    {
        using var engine = new Engine(new EngineOptions { Headless = true, Seed = 1 });
        engine.Log.ToConsole = false;
        for (int i = 0; i < Objects; i++) new GameObject($"Spinner {i}").AddComponent<Spinner>();

        // One op is one frame: Measurement passes 600 as n and divides each run's time by it,
        // after 600 untimed frames of warm-up.
        var r = Measurement.Run(n => { for (int i = 0; i < n; i++) engine.Step(1f / 60f); },
            opsPerRun: 600, runs: 9, warmupOps: 600);
        Console.WriteLine($"frame: {Objects} updating objects: {r.MedianMicroseconds:0.0} µs per frame (median of 9 runs of 600 frames; " +
                          $"min {r.MinMicroseconds:0.0}, max {r.MaxMicroseconds:0.0}), {r.BytesPerOp:0.##} bytes allocated per frame");
    }
}
