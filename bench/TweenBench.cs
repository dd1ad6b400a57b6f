using System.Numerics;
using Platform;
using Platform.Scene;
using Platform.Tweening;

namespace Bench;

/// <summary>
/// The tween phase against the same maths in a tight loop. The loop eases 1,000 floats with OutQuad, keeping
/// each one's clock, as a tween does; then 1,000 plain float tweens, 1,000 plain Vector3 tweens (setters, no
/// callbacks), and the mixed set: moves, Euler turns and scales on 600 transforms plus 400 float tweens with
/// an update callback, all looping for ever. Each tween figure is per tween, the engine's frame without
/// tweens taken off, so it reads straight against the loop's time per float.
/// </summary>
internal static class TweenBench
{
    private const int Count = 1000;
    private const int Transforms = 600;
    private const int Floats = 400;
    private const int Frames = 600;

    private enum Set { None, PlainFloats, PlainVectors, Mixed }

    public static void Run()
    {
        double loop = TightLoop(throughSetters: false);
        double floor = TightLoop(throughSetters: true);
        double idle = Frame(Set.None).MedianMicroseconds;
        var plain = Frame(Set.PlainFloats);
        var vectors = Frame(Set.PlainVectors);
        var mixed = Frame(Set.Mixed);
        double PerTween(Measurement.Result r) => (r.MedianMicroseconds - idle) * 1000.0 / Count;
        Console.WriteLine($"tweens: OutQuad in a tight loop over {Count} floats {loop:0.00} ns per float (median of 9 runs of {Frames} frames, after the JIT settled); " +
                          $"the same loop writing each float through a setter delegate, as a tween must, {floor:0.00} ns = {floor / loop:0.00}x");
        Print("plain floats", PerTween(plain), loop, plain);
        Print("plain Vector3s", PerTween(vectors), loop, vectors);
        Print("mixed set", PerTween(mixed), loop, mixed);
        Console.WriteLine($"tweens: the frame without tweens {idle:0.0} µs");
    }

    private static void Print(string name, double perTween, double loop, Measurement.Result r) =>
        Console.WriteLine($"tweens: {Count} {name,-14} {perTween,6:0.00} ns per tween = {perTween / loop:0.00}x the loop " +
                          $"({r.MedianMicroseconds:0.0} µs per frame, min {r.MinMicroseconds:0.0}, max {r.MaxMicroseconds:0.0}), {r.BytesPerOp:0.##} bytes allocated per frame");

    /// <summary>
    /// What a float tween's update comes down to: advance its clock, ease the fraction, write start + change × eased;
    /// through setters, each write goes through a delegate like a tween's (the floor for any tween with a setter).
    /// </summary>
    private static double TightLoop(bool throughSetters)
    {
        var values = new float[Count];
        var elapsed = new float[Count];
        var duration = new float[Count];
        var start = new float[Count];
        var change = new float[Count];
        var setters = new Action<float>[Count];
        for (int i = 0; i < Count; i++)
        {
            duration[i] = 1f + i % 5 * 0.25f;
            change[i] = 100f;
            int k = i;
            setters[i] = v => values[k] = v;
        }
        // Two loops rather than one with a test inside, so the plain one is as tight as it can be.
        void Plain(int frames)
        {
            for (int f = 0; f < frames; f++)
            {
                for (int i = 0; i < Count; i++)
                {
                    float e = elapsed[i] + 1f / 60f;
                    if (e >= duration[i]) e -= duration[i];
                    elapsed[i] = e;
                    float t = e / duration[i];
                    values[i] = start[i] + change[i] * (1f - (1f - t) * (1f - t));
                }
            }
        }
        void ThroughSetters(int frames)
        {
            for (int f = 0; f < frames; f++)
            {
                for (int i = 0; i < Count; i++)
                {
                    float e = elapsed[i] + 1f / 60f;
                    if (e >= duration[i]) e -= duration[i];
                    elapsed[i] = e;
                    float t = e / duration[i];
                    setters[i](start[i] + change[i] * (1f - (1f - t) * (1f - t)));
                }
            }
        }
        Action<int> step = throughSetters ? ThroughSetters : Plain;
        JitWarmup.Settle(() => step(Frames));
        return Measurement.Run(step, opsPerRun: Frames, runs: 9, warmupOps: Frames).MedianMicroseconds * 1000.0 / Count;
    }

    private static Measurement.Result Frame(Set set)
    {
        using var engine = new Engine(new EngineOptions { Headless = true, Seed = 1 });
        engine.Log.ToConsole = false;
        var floats = new float[Count];
        var vectors = new Vector3[Count];
        float updates = 0f;
        switch (set)
        {
            case Set.PlainFloats:
                for (int i = 0; i < Count; i++)
                {
                    int k = i;
                    Tween.To(() => floats[k], v => floats[k] = v, 100f, 1f + k % 5 * 0.25f).SetLoops(-1);
                }
                break;
            case Set.PlainVectors:
                for (int i = 0; i < Count; i++)
                {
                    int k = i;
                    Tween.To(() => vectors[k], v => vectors[k] = v, new Vector3(100f, 50f, 25f), 1f + k % 5 * 0.25f).SetLoops(-1);
                }
                break;
            case Set.Mixed:
                for (int i = 0; i < Transforms; i++)
                {
                    var t = new GameObject($"Part {i}").Transform;
                    var loop = i % 3;
                    if (loop == 0) t.MoveTo(new Vector3(i, 2f, 0f), 0.8f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
                    else if (loop == 1) t.RotateTo(new Vector3(0f, 170f, 30f), 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                    else t.ScaleTo(1.5f, 0.6f).SetEase(Ease.OutElastic).SetLoops(-1);
                }
                for (int i = 0; i < Floats; i++)
                {
                    int k = i;
                    Tween.To(() => floats[k], v => floats[k] = v, 100f, 1f + k % 5 * 0.25f)
                        .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => updates++);
                }
                break;
        }
        void Step(int frames)
        {
            for (int i = 0; i < frames; i++) engine.Step(1f / 60f);
        }
        JitWarmup.Settle(() => Step(Frames));
        return Measurement.Run(Step, opsPerRun: Frames, runs: 9, warmupOps: Frames);
    }
}
