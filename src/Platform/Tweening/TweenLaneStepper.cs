using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Tweening;

/// <summary>
/// The frame of tweens on a typed lane (<see cref="TweenLane"/>): the sums of
/// <see cref="TweenStepper.TryStepMidPass"/>, compiled once per writer and ease so that nothing between the clock
/// and the target is a call through a delegate (but a setter tween's own setter), and for cells and setters not
/// through a pointer either. The cell, transform and material lanes run no game code, so the clock reference holds
/// for the whole step; the setter lanes do, and read the arrays afresh after each tween. Anything but a plain step
/// part-way through a pass (its first or last frame, a paused, killed or just made tween, a lost target) is declined
/// untouched and goes the general way, which does the same sums: either way a tween lands on the same value.
/// </summary>
internal static unsafe class TweenLaneStepper
{
    /// <summary>
    /// Steps the run list from position <paramref name="i"/>: the tween there and every one after it on the same
    /// lane, in a loop compiled for that lane; returns the position of the first tween it left. The order is the run
    /// list's, so whatever a callback of one tween sees of another is as it was when every tween went the general way.
    /// </summary>
    /// <remarks>For a frame in which both clocks moved, so a lane's step need not test for it.</remarks>
    public static int Run(TweenSystem system, int i, int n, int frame, float scaled, float real)
    {
        var lane = system.Clocks[system.Active[i]].Lane;
        return lane switch
        {
            TweenLane.FloatCellLinear => Run<FloatCells, Linear>(system, lane, i, n, frame, scaled, real),
            TweenLane.FloatCellOutQuad => Run<FloatCells, OutQuad>(system, lane, i, n, frame, scaled, real),
            TweenLane.FloatCellCurve => Run<FloatCells, Curve>(system, lane, i, n, frame, scaled, real),
            TweenLane.Vector3CellLinear => Run<Vector3Cells, Linear>(system, lane, i, n, frame, scaled, real),
            TweenLane.Vector3CellOutQuad => Run<Vector3Cells, OutQuad>(system, lane, i, n, frame, scaled, real),
            TweenLane.Vector3CellCurve => Run<Vector3Cells, Curve>(system, lane, i, n, frame, scaled, real),
            TweenLane.Targets => Run<Targets, Curve>(system, lane, i, n, frame, scaled, real),
            TweenLane.SettersLinear => RunSetters<Linear>(system, TweenLane.SettersLinear, i, n, frame, scaled, real),
            TweenLane.SettersOutQuad => RunSetters<OutQuad>(system, TweenLane.SettersOutQuad, i, n, frame, scaled, real),
            TweenLane.SettersCurve => RunSetters<Curve>(system, TweenLane.SettersCurve, i, n, frame, scaled, real),
            _ => RunGeneral(system, i, n, frame, scaled, real),
        };
    }

    private static int RunGeneral(TweenSystem system, int i, int n, int frame, float scaled, float real)
    {
        do system.StepGuarded(system.Active[i], frame, scaled, real);
        while (++i < n && system.Clocks[system.Active[i]].Lane == TweenLane.General);
        return i;
    }

    /// <summary>
    /// Tweens through a setter: the sums of the general way's mid-pass step, the ease inlined as on the cell lanes,
    /// without the guard around each tween. A throw ends the run where it happened, that tween logged and killed as
    /// the guard would, and the frame goes on from the next tween.
    /// </summary>
    private static int RunSetters<TEase>(TweenSystem system, TweenLane lane, int i, int n, int frame, float scaled, float real)
        where TEase : struct, IEase
    {
        try
        {
            RunSettersUnguarded<TEase>(system, lane, ref i, n, frame, scaled, real);
            return i;
        }
        catch (Exception e)
        {
            system.Fail(system.Active[i], e);
            return i + 1;
        }
    }

    private static void RunSettersUnguarded<TEase>(TweenSystem system, TweenLane lane, ref int i, int n, int frame, float scaled, float real)
        where TEase : struct, IEase
    {
        do
        {
            // Read afresh for each tween: a setter or callback may have started tweens, and so grown either array.
            int slot = system.Active[i];
            ref var c = ref system.Clocks[slot];
            if (c.Lane != lane) return;
            if (!MayStep(in c, hasTarget: false) || !StepSetter<TEase>(system, ref c, slot, scaled, real))
                system.StepGuarded(slot, frame, scaled, real);
        }
        while (++i < n);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool StepSetter<TEase>(TweenSystem system, ref TweenClock c, int slot, float scaled, float real)
        where TEase : struct, IEase
    {
        float elapsed = c.Elapsed + ((c.Flags & TweenFlags.Unscaled) != 0 ? real : scaled);
        float p = elapsed - c.Delay;
        if (p >= c.PassFrom && p < c.RunsTo) c.Elapsed = elapsed;
        else
        {
            var outcome = TweenPass.Reach(ref c, elapsed);
            if (outcome != TweenPass.Outcome.InPass) return outcome == TweenPass.Outcome.Waiting;
            p = c.Elapsed - c.Delay;
        }
        float e = Eased<TEase>(in c, p);
        var onUpdate = c.OnUpdate;
        if (c.Kind == TweenKind.Float) Unsafe.As<Action<float>>(c.Setter!)(c.Start.X + c.Change.X * e);
        else Unsafe.As<Action<Vector3>>(c.Setter!)(new Vector3(c.Start.X + c.Change.X * e, c.Start.Y + c.Change.Y * e, c.Start.Z + c.Change.Z * e));
        // From here on the clock is read afresh: the setter may have moved the array.
        if (onUpdate is not null && !system.Clocks[slot].Killed) onUpdate();
        return true;
    }

    private static int Run<TWrite, TEase>(TweenSystem system, TweenLane lane, int i, int n, int frame, float scaled, float real)
        where TWrite : struct, IWrite where TEase : struct, IEase
    {
        while (true)
        {
            i = RunInSpan<TWrite, TEase>(system.Clocks, system.Active, lane, i, n, scaled, real);
            if (i >= n) return i;
            int slot = system.Active[i];
            ref var c = ref system.Clocks[slot];
            if (c.Lane != lane) return i;
            if (!StepAnyFrame<TWrite, TEase>(ref c, scaled, real)) system.StepGuarded(slot, frame, scaled, real);
            // Its callbacks may have started tweens, and so grown either array: the next run reads them afresh.
            i++;
        }
    }

    /// <summary>
    /// The lane's hot loop: tweens part-way through a pass that stay in it this frame, with no call in the loop
    /// (for cells), so the clocks and the index stay in registers. Returns the position of the first tween it
    /// left: past the run, on another lane, or one that needs more than this frame's plain sums.
    /// </summary>
    private static int RunInSpan<TWrite, TEase>(TweenClock[] clocks, int[] active, TweenLane lane, int i, int n, float scaled, float real)
        where TWrite : struct, IWrite where TEase : struct, IEase
    {
        for (; i < n; i++)
        {
            ref var c = ref clocks[active[i]];
            if (c.Lane != lane || !StepInSpan<TWrite, TEase>(ref c, scaled, real)) break;
        }
        return i;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool StepInSpan<TWrite, TEase>(ref TweenClock c, float scaled, float real)
        where TWrite : struct, IWrite where TEase : struct, IEase
    {
        if (!MayStep(in c, TWrite.HasTarget)) return false;
        float elapsed = c.Elapsed + ((c.Flags & TweenFlags.Unscaled) != 0 ? real : scaled);
        float p = elapsed - c.Delay;
        // Inside the pass, before the end and the fold: none of the frame's other tests can change anything.
        if (!(p >= c.PassFrom && p < c.RunsTo)) return false;
        c.Elapsed = elapsed;
        Write<TWrite, TEase>(ref c, p);
        return true;
    }

    /// <summary>A tween <see cref="StepInSpan"/> left: the same step with all the frame's tests, or false for the general way.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool StepAnyFrame<TWrite, TEase>(ref TweenClock c, float scaled, float real)
        where TWrite : struct, IWrite where TEase : struct, IEase
    {
        if (!MayStep(in c, TWrite.HasTarget)) return false;
        float elapsed = c.Elapsed + ((c.Flags & TweenFlags.Unscaled) != 0 ? real : scaled);
        float p = elapsed - c.Delay;
        if (p >= c.PassFrom && p < c.RunsTo) c.Elapsed = elapsed;
        else
        {
            var outcome = TweenPass.Reach(ref c, elapsed);
            if (outcome != TweenPass.Outcome.InPass) return outcome == TweenPass.Outcome.Waiting;
            p = c.Elapsed - c.Delay;
        }
        Write<TWrite, TEase>(ref c, p);
        return true;
    }

    /// <summary>
    /// Running, its target and link alive. Only a tween phase starts a tween, so a running one was not made this
    /// frame: its step is a whole frame's.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool MayStep(in TweenClock c, bool hasTarget) =>
        (c.Flags & TweenFlags.State) == TweenFlags.Running
        && !(hasTarget && c.Target is { IsDestroyed: true } || c.Link is { IsDestroyed: true });

    /// <summary>The value at <paramref name="p"/> into the passes, inside the pass the clock keeps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Write<TWrite, TEase>(ref TweenClock c, float p)
        where TWrite : struct, IWrite where TEase : struct, IEase =>
        TWrite.Write(ref c, Eased<TEase>(in c, p));

    /// <summary>The eased fraction at <paramref name="p"/> into the passes, inside the pass the clock keeps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Eased<TEase>(in TweenClock c, float p) where TEase : struct, IEase
    {
        float fraction = (p - c.PassStart) / c.Duration;
        // Inside [0, 1) in the first pass, where the curve needs no clamping.
        if (c.Pass == 0) return TEase.Inside(in c, fraction);
        fraction = MathF.Min(fraction, 1f);
        if (c.LoopType == LoopType.Yoyo && (c.Pass & 1) == 1) fraction = 1f - fraction;
        return TEase.Ease(in c, fraction);
    }

    private interface IWrite
    {
        /// <summary>Whether the tween has a transform that may be destroyed under it.</summary>
        static abstract bool HasTarget { get; }

        static abstract void Write(ref TweenClock c, float e);
    }

    private interface IEase
    {
        static abstract float Ease(in TweenClock c, float t);

        /// <summary>As <see cref="Ease"/>, for a fraction known to be in [0, 1).</summary>
        static abstract float Inside(in TweenClock c, float t);
    }

    /// <summary>A cell's index was checked against its array when the tween was made, and an array never shrinks.</summary>
    private readonly struct FloatCells : IWrite
    {
        public static bool HasTarget => false;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static void Write(ref TweenClock c, float e) =>
            Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(Unsafe.As<float[]>(c.Cells!)), c.Cell) = c.Start.X + c.Change.X * e;
    }

    private readonly struct Vector3Cells : IWrite
    {
        public static bool HasTarget => false;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static void Write(ref TweenClock c, float e) =>
            Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(Unsafe.As<Vector3[]>(c.Cells!)), c.Cell) = (c.Start + c.Change * e).AsVector3();
    }

    /// <summary>
    /// Transforms and materials, through their setters, which keep the world matrices and versions right. The kinds
    /// most tweens are have their own branch; the rest write as the general way does.
    /// </summary>
    private readonly struct Targets : IWrite
    {
        public static bool HasTarget => true;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static void Write(ref TweenClock c, float e)
        {
            switch (c.Kind)
            {
                case TweenKind.Position: c.Target!.Position = (c.Start + c.Change * e).AsVector3(); break;
                case TweenKind.LocalPosition: c.Target!.LocalPosition = (c.Start + c.Change * e).AsVector3(); break;
                case TweenKind.LocalScale: c.Target!.LocalScale = (c.Start + c.Change * e).AsVector3(); break;
                case TweenKind.Rotation: c.Target!.EulerAngles = (c.Start + c.Change * e).AsVector3(); break;
                case TweenKind.LocalRotation: c.Target!.LocalEulerAngles = (c.Start + c.Change * e).AsVector3(); break;
                default: TweenValues.Apply(in c, e); break;
            }
        }
    }

    private readonly struct Linear : IEase
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static float Ease(in TweenClock c, float t) => EaseFunctions.Linear(t);

        public static float Inside(in TweenClock c, float t) => t;
    }

    /// <summary>Inside [0, 1) the curve without its clamps: it gives 0 at 0 exactly, as the clamp does.</summary>
    private readonly struct OutQuad : IEase
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static float Ease(in TweenClock c, float t) => EaseFunctions.OutQuad(t);

        public static float Inside(in TweenClock c, float t) => 1f - (1f - t) * (1f - t);
    }

    private readonly struct Curve : IEase
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static float Ease(in TweenClock c, float t) => c.EaseCurve(t);

        public static float Inside(in TweenClock c, float t) => c.EaseCurve(t);
    }
}
