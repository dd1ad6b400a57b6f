using System.Numerics;
using Platform;
using Platform.Scene;
using Platform.Tweening;

namespace Bench;

/// <summary>
/// The cost of the tween phase with 1,000 tweens running at once: moves, Euler turns and scales on 600
/// transforms plus 400 float tweens through a getter and setter with an update callback, all looping for ever.
/// The same scene without tweens is timed too, so the tween share of the frame can be read off.
/// </summary>
internal static class TweenBench
{
    private const int Transforms = 600;
    private const int Floats = 400;

    public static void Run()
    {
        var idle = Frame(withTweens: false);
        var busy = Frame(withTweens: true);
        Console.WriteLine($"tweens: {Transforms + Floats} running: {busy.MedianMicroseconds:0.0} µs per frame " +
                          $"(median of 9 runs of 600 frames; min {busy.MinMicroseconds:0.0}, max {busy.MaxMicroseconds:0.0}; " +
                          $"the same frame without tweens {idle.MedianMicroseconds:0.0} µs, so {busy.MedianMicroseconds - idle.MedianMicroseconds:0.0} µs for the tweens), " +
                          $"{busy.BytesPerOp:0.##} bytes allocated per frame");
    }

    private static Measurement.Result Frame(bool withTweens)
    {
        using var engine = new Engine(new EngineOptions { Headless = true, Seed = 1 });
        engine.Log.ToConsole = false;
        var values = new float[Floats];
        float updates = 0f;
        for (int i = 0; i < Transforms; i++)
        {
            var t = new GameObject($"Part {i}").Transform;
            if (!withTweens) continue;
            var loop = i % 3;
            if (loop == 0) t.MoveTo(new Vector3(i, 2f, 0f), 0.8f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
            else if (loop == 1) t.RotateTo(new Vector3(0f, 170f, 30f), 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            else t.ScaleTo(1.5f, 0.6f).SetEase(Ease.OutElastic).SetLoops(-1);
        }
        for (int i = 0; withTweens && i < Floats; i++)
        {
            int k = i;
            Tween.To(() => values[k], v => values[k] = v, 100f, 1f + k % 5 * 0.25f)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => updates++);
        }

        return Measurement.Run(n => { for (int i = 0; i < n; i++) engine.Step(1f / 60f); },
            opsPerRun: 600, runs: 9, warmupOps: 600);
    }
}
