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
/// tweens taken off, so it reads straight against the loop's time per float. Plain floats and Vector3s are
/// tweened as cells of an array (written with no delegate between); the same through setters are timed too.
/// Two more loops say where the rest goes: the tight loop doing a tween's own sums, and the mixed set's own
/// writes, eases and callbacks with no tween engine.
/// </summary>
internal static class TweenBench
{
    private const int Count = 1000;
    private const int Transforms = 600;
    private const int Floats = 400;
    private const int Frames = 600;

    private enum Set { None, FloatCells, Vector3Cells, FloatSetters, Vector3Setters, Mixed, MixedTransforms, MixedFloats }

    public static void Run()
    {
        double loop = TightLoop(Loop.Plain);
        double floor = TightLoop(Loop.ThroughSetters);
        double sums = TightLoop(Loop.TweenSums);
        double idle = Frame(Set.None).MedianMicroseconds;
        var plain = Frame(Set.FloatCells);
        var vectors = Frame(Set.Vector3Cells);
        var floatSetters = Frame(Set.FloatSetters);
        var vectorSetters = Frame(Set.Vector3Setters);
        var mixed = Frame(Set.Mixed);
        var mixedTransforms = Frame(Set.MixedTransforms);
        var mixedFloats = Frame(Set.MixedFloats);
        double mixedWrites = MixedWrites(Set.Mixed), transformWrites = MixedWrites(Set.MixedTransforms), floatWrites = MixedWrites(Set.MixedFloats);
        double PerTween(Measurement.Result r, int count = Count) => (r.MedianMicroseconds - idle) * 1000.0 / count;
        Console.WriteLine($"tweens: OutQuad in a tight loop over {Count} floats {loop:0.00} ns per float (median of 9 runs of {Frames} frames, after the JIT settled); " +
                          $"the same loop writing each float through a setter delegate, as a tween with a setter must, {floor:0.00} ns = {floor / loop:0.00}x; " +
                          $"doing a tween's own sums as well (delay, pass and its span, end test, fold, yoyo), {sums:0.00} ns = {sums / loop:0.00}x");
        Print("plain floats", PerTween(plain), loop, plain);
        Print("plain Vector3s", PerTween(vectors), loop, vectors);
        Print("float setters", PerTween(floatSetters), loop, floatSetters);
        Print("Vector3 setters", PerTween(vectorSetters), loop, vectorSetters);
        Print("mixed set", PerTween(mixed), loop, mixed);
        Console.WriteLine($"tweens: the mixed set's own writes, eases and callbacks in a tight loop (no tween engine) {mixedWrites:0.00} ns = {mixedWrites / loop:0.00}x the loop; " +
                          $"the tweens add {PerTween(mixed) - mixedWrites:0.00} ns to that, {PerTween(mixed) / mixedWrites:0.00}x the writes alone");
        Console.WriteLine($"tweens: of which its {Transforms} transform tweens {PerTween(mixedTransforms, Transforms):0.00} ns each against {transformWrites:0.00} ns for their writes alone " +
                          $"({PerTween(mixedTransforms, Transforms) / transformWrites:0.00}x), its {Floats} float tweens with a setter and an update callback {PerTween(mixedFloats, Floats):0.00} ns each " +
                          $"against {floatWrites:0.00} ns for the setter and callback alone ({PerTween(mixedFloats, Floats) / floatWrites:0.00}x); " +
                          $"the plain float setters {PerTween(floatSetters) / floor:0.00}x the loop through setter delegates");
        Console.WriteLine($"tweens: the frame without tweens {idle:0.0} µs");
        Console.WriteLine($"tweens: a world write to a transform under a turned, scaled parent (what a move or turn tween of a part does) {ChildWrites():0.00} ns");
    }

    private static void Print(string name, double perTween, double loop, Measurement.Result r) =>
        Console.WriteLine($"tweens: {Count} {name,-15} {perTween,6:0.00} ns per tween = {perTween / loop:0.00}x the loop " +
                          $"({r.MedianMicroseconds:0.0} µs per frame, min {r.MinMicroseconds:0.0}, max {r.MaxMicroseconds:0.0}), {r.BytesPerOp:0.##} bytes allocated per frame");

    private enum Loop { Plain, ThroughSetters, TweenSums }

    /// <summary>
    /// What a float tween's update comes down to: advance its clock, ease the fraction, write start + change × eased;
    /// through setters, each write goes through a delegate like a tween's (the floor for any tween with a setter);
    /// with a tween's sums, the clock is the tween's own (time since it began less its delay, the pass it is in, kept
    /// with the span of times that give it, the test for its end, the fold of an endless one, a yoyo turn), as a
    /// plain tween's frame does them (one test when the frame stays inside the pass), over arrays with nothing to check.
    /// </summary>
    private static double TightLoop(Loop kind)
    {
        var values = new float[Count];
        var elapsed = new float[Count];
        var duration = new float[Count];
        var delay = new float[Count];
        var loops = new int[Count];
        var yoyo = new bool[Count];
        var start = new float[Count];
        var change = new float[Count];
        var setters = new Action<float>[Count];
        for (int i = 0; i < Count; i++)
        {
            duration[i] = 1f + i % 5 * 0.25f;
            change[i] = 100f;
            loops[i] = -1;
            int k = i;
            setters[i] = v => values[k] = v;
        }
        // One loop per kind rather than one with a test inside, so the plain one is as tight as it can be.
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
        var pass = new int[Count];
        var passStart = new float[Count];
        var passFrom = new float[Count];
        var passTo = new float[Count];
        var runsTo = new float[Count];
        var endsAt = new float[Count];
        var foldsAt = new float[Count];
        for (int i = 0; i < Count; i++)
        {
            endsAt[i] = loops[i] >= 0 ? duration[i] * loops[i] - 1e-5f : float.PositiveInfinity;
            foldsAt[i] = loops[i] < 0 ? 2f * duration[i] : float.PositiveInfinity;
        }
        void TweenSums(int frames)
        {
            for (int f = 0; f < frames; f++)
            {
                for (int i = 0; i < Count; i++)
                {
                    float e = elapsed[i] + 1f / 60f, d = duration[i];
                    float p = e - delay[i];
                    // Most frames: inside the pass, before the end and the fold, one test for all of those.
                    if (!(p >= passFrom[i] && p < runsTo[i]))
                    {
                        if (p >= foldsAt[i])
                        {
                            e -= MathF.Floor(p / (2f * d)) * (2f * d);
                            p = e - delay[i];
                        }
                        if (p < 0f) { elapsed[i] = e; continue; }
                        if (p >= endsAt[i]) continue;
                        if (!(p >= passFrom[i] && p < passTo[i]))
                        {
                            // A new pass: its span found as the engine finds it, rarely enough not to count.
                            int k = (int)(p / d);
                            (pass[i], passStart[i]) = (k, k * d);
                            passFrom[i] = k * d;
                            passTo[i] = (k + 1) * d;
                            runsTo[i] = MathF.Min(passTo[i], MathF.Min(endsAt[i], foldsAt[i]));
                        }
                    }
                    elapsed[i] = e;
                    float t = (p - passStart[i]) / d;
                    if (pass[i] != 0)
                    {
                        t = MathF.Min(t, 1f);
                        if (yoyo[i] && (pass[i] & 1) == 1) t = 1f - t;
                    }
                    values[i] = start[i] + change[i] * (t <= 0f ? 0f : t >= 1f ? 1f : 1f - (1f - t) * (1f - t));
                }
            }
        }
        Action<int> step = kind switch { Loop.Plain => Plain, Loop.ThroughSetters => ThroughSetters, _ => TweenSums };
        JitWarmup.Settle(() => step(Frames));
        return Measurement.Run(step, opsPerRun: Frames, runs: 9, warmupOps: Frames).MedianMicroseconds * 1000.0 / Count;
    }

    /// <summary>
    /// What the mixed set cannot do without, timed with no tween engine: each part's clock wrapped as simply as the
    /// tight loop's, its ease through the same curve table, and the same writes (world position, world Euler angles,
    /// local scale through the transform; the floats through their setters, then their update callbacks).
    /// </summary>
    private static double MixedWrites(Set set)
    {
        int from = set == Set.MixedFloats ? Transforms : 0, to = set == Set.MixedTransforms ? Transforms : Count;
        using var engine = new Engine(new EngineOptions { Headless = true, Seed = 1 });
        engine.Log.ToConsole = false;
        var parts = new Transform[Transforms];
        var durations = new float[Count];
        var elapsed = new float[Count];
        var floats = new float[Floats];
        var setters = new Action<float>[Floats];
        var callbacks = new Action[Floats];
        float updates = 0f;
        for (int i = 0; i < Transforms; i++)
        {
            parts[i] = new GameObject($"Part {i}").Transform;
            durations[i] = i % 3 == 0 ? 0.8f + i % 7 * 0.1f : i % 3 == 1 ? 1.1f : 0.6f;
        }
        for (int i = 0; i < Floats; i++)
        {
            int k = i;
            durations[Transforms + i] = 1f + k % 5 * 0.25f;
            setters[i] = v => floats[k] = v;
            callbacks[i] = () => updates++;
        }
        var turn = new Vector3(0f, 170f, 30f);
        void Step(int frames)
        {
            for (int f = 0; f < frames; f++)
            {
                for (int i = from; i < to; i++)
                {
                    float d = durations[i], e = elapsed[i] + 1f / 60f;
                    if (e >= 2f * d) e -= 2f * d;
                    elapsed[i] = e;
                    float t = e < d ? e / d : 2f - e / d;
                    if (i >= Transforms)
                    {
                        int k = i - Transforms;
                        setters[k](100f * EaseFunctions.Evaluate(Ease.Linear, t));
                        callbacks[k]();
                        continue;
                    }
                    var part = parts[i];
                    switch (i % 3)
                    {
                        case 0: part.Position = new Vector3(i, 2f, 0f) * EaseFunctions.Evaluate(Ease.OutQuad, t); break;
                        case 1: part.EulerAngles = turn * EaseFunctions.Evaluate(Ease.InOutSine, t); break;
                        default: part.LocalScale = Vector3.One + new Vector3(0.5f) * EaseFunctions.Evaluate(Ease.OutElastic, t); break;
                    }
                }
            }
        }
        JitWarmup.Settle(() => Step(Frames));
        return Measurement.Run(Step, opsPerRun: Frames, runs: 9, warmupOps: Frames).MedianMicroseconds * 1000.0 / (to - from);
    }

    /// <summary>
    /// World positions and rotations written to children of parents that hold still, as the tweens of a phone's
    /// parts write them: each write needs the parent's inverse world matrix or rotation.
    /// </summary>
    private static double ChildWrites()
    {
        using var engine = new Engine(new EngineOptions { Headless = true, Seed = 1 });
        engine.Log.ToConsole = false;
        var parts = new Transform[Transforms];
        for (int i = 0; i < Transforms; i++)
        {
            var holder = new GameObject($"Holder {i}").Transform;
            holder.Position = new Vector3(i, 1f, 2f);
            holder.EulerAngles = new Vector3(10f, i % 360, 5f);
            holder.LocalScale = new Vector3(2f, 1f, 0.5f);
            parts[i] = new GameObject($"Part {i}", holder).Transform;
        }
        var turns = new Quaternion[Transforms];
        for (int i = 0; i < Transforms; i++) turns[i] = Quaternion.CreateFromYawPitchRoll(i * 0.01f, 0.3f, 0.1f);
        void Step(int frames)
        {
            for (int f = 0; f < frames; f++)
            {
                float t = f * (1f / 60f);
                for (int i = 0; i < Transforms; i++)
                {
                    var part = parts[i];
                    if ((i & 1) == 0) part.Position = new Vector3(t, i, 0f);
                    else part.Rotation = turns[i];
                }
            }
        }
        JitWarmup.Settle(() => Step(Frames));
        return Measurement.Run(Step, opsPerRun: Frames, runs: 9, warmupOps: Frames).MedianMicroseconds * 1000.0 / Transforms;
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
            case Set.FloatCells:
                for (int i = 0; i < Count; i++) Tween.To(floats, i, 100f, 1f + i % 5 * 0.25f).SetLoops(-1);
                break;
            case Set.Vector3Cells:
                for (int i = 0; i < Count; i++) Tween.To(vectors, i, new Vector3(100f, 50f, 25f), 1f + i % 5 * 0.25f).SetLoops(-1);
                break;
            case Set.FloatSetters:
                for (int i = 0; i < Count; i++)
                {
                    int k = i;
                    Tween.To(() => floats[k], v => floats[k] = v, 100f, 1f + k % 5 * 0.25f).SetLoops(-1);
                }
                break;
            case Set.Vector3Setters:
                for (int i = 0; i < Count; i++)
                {
                    int k = i;
                    Tween.To(() => vectors[k], v => vectors[k] = v, new Vector3(100f, 50f, 25f), 1f + k % 5 * 0.25f).SetLoops(-1);
                }
                break;
            case Set.Mixed or Set.MixedTransforms or Set.MixedFloats:
                for (int i = 0; i < (set == Set.MixedFloats ? 0 : Transforms); i++)
                {
                    var t = new GameObject($"Part {i}").Transform;
                    var loop = i % 3;
                    if (loop == 0) t.MoveTo(new Vector3(i, 2f, 0f), 0.8f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
                    else if (loop == 1) t.RotateTo(new Vector3(0f, 170f, 30f), 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                    else t.ScaleTo(1.5f, 0.6f).SetEase(Ease.OutElastic).SetLoops(-1);
                }
                for (int i = 0; i < (set == Set.MixedTransforms ? 0 : Floats); i++)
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
