using System.Numerics;
using System.Runtime.CompilerServices;

namespace Platform.Tweening;

/// <summary>
/// Moves tweens and sequences along their timelines. Everything is position-based: a tween is evaluated at
/// "time since it began" (delay included), so a sequence can drive its children to any time, forwards or back,
/// and a big frame step lands exactly where many small ones would, firing every callback it passed.
/// </summary>
internal sealed unsafe class TweenStepper
{
    /// <summary>Float steps of 1/60 s do not sum to exact seconds; this keeps "2 s = 120 frames" true.</summary>
    internal const float EndTolerance = 1e-5f;

    private readonly TweenSystem _system;

    public TweenStepper(TweenSystem system) => _system = system;

    public void Advance(TweenRecord r, float dt)
    {
        float elapsed = r.Elapsed + dt;
        // Endless loops would lose float precision over a long session: fold whole yoyo pairs away.
        float period = 2f * r.Duration;
        if (r.Loops < 0 && period > 0f && elapsed - r.Delay >= period)
            elapsed -= MathF.Floor((elapsed - r.Delay) / period) * period;
        Goto(r, elapsed, moved: dt > 0f);
    }

    /// <summary>
    /// The common frame of a running tween, done on its clock alone without the general timeline walk: already
    /// started, part-way through a pass, not a sequence. False leaves the tween untouched for <see cref="Advance"/>,
    /// which does the same sums, so either way it lands on the same value.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryStepMidPass(ref TweenClock c, int slot, float dt)
    {
        if (dt <= 0f || !c.Started || !c.SetUp || c.Duration <= 0f || c.Kind == TweenKind.Sequence) return false;
        float elapsed = c.Elapsed + dt;
        float p = elapsed - c.Delay;
        if (p >= c.PassFrom && p < c.RunsTo) c.Elapsed = elapsed;
        else
        {
            var outcome = TweenPass.Reach(ref c, elapsed);
            if (outcome != TweenPass.Outcome.InPass) return outcome == TweenPass.Outcome.Waiting;
            p = c.Elapsed - c.Delay;
        }
        float fraction = MathF.Min((p - c.PassStart) / c.Duration, 1f);
        if (c.LoopType == LoopType.Yoyo && (c.Pass & 1) == 1) fraction = 1f - fraction;
        var onUpdate = c.OnUpdate;
        float e = c.EaseCurve(fraction);
        // The two kinds that are most of the tweens, written here, straight from the clock; the rest by kind.
        if (c.Kind == TweenKind.Float) Unsafe.As<Action<float>>(c.Setter!)(c.Start.X + c.Change.X * e);
        else if (c.Kind == TweenKind.Vector3) Unsafe.As<Action<Vector3>>(c.Setter!)(new Vector3(c.Start.X + c.Change.X * e, c.Start.Y + c.Change.Y * e, c.Start.Z + c.Change.Z * e));
        else TweenValues.Apply(in c, e);
        // From here on the clock is read afresh: the setter may have moved the array.
        if (onUpdate is not null && !_system.Clocks[slot].Killed) onUpdate();
        return true;
    }

    /// <summary>Puts the tween at <paramref name="elapsed"/>, firing OnStart, OnUpdate (when time moved) and OnComplete.</summary>
    public void Goto(TweenRecord r, float elapsed, bool moved)
    {
        r.Elapsed = elapsed;
        float p = elapsed - r.Delay;
        if (p < 0f) return;
        if (r.Kind != TweenKind.Sequence && !r.SetUp) TweenValues.Setup(r);
        if (!r.Started)
        {
            r.Started = true;
            r.OnStart?.Invoke();
            if (r.Killed) return;
        }

        Locate(r, p, out int loop, out float fraction, out bool complete);
        if (r.Kind == TweenKind.Sequence) DriveSequence(r, loop, fraction * r.Duration);
        else if (r.Target is not { IsDestroyed: true }) TweenValues.Apply(r, r.Clock.EaseCurve(fraction));
        if (r.Killed) return;

        bool completing = complete && !r.Completed;
        r.Completed = complete;
        if (moved || completing)
        {
            r.OnUpdate?.Invoke();
            if (r.Killed) return;
        }
        if (completing) r.OnComplete?.Invoke();
    }

    /// <summary>Back to the very start without callbacks: start values restored, children in reverse order.</summary>
    public void Rewind(TweenRecord r)
    {
        if (r.Kind == TweenKind.Sequence)
        {
            for (int i = r.Entries.Count - 1; i >= 0; i--)
                if (r.Entries[i].Child >= 0) Rewind(_system.Slot(r.Entries[i].Child));
            r.PrevLocal = -1f;
            r.PrevLoop = -1;
        }
        else if (r.SetUp && r.Target is not { IsDestroyed: true }) TweenValues.Apply(r, 0f);
        r.Elapsed = 0f;
        r.Completed = false;
    }

    /// <summary>Jumps to the end, firing what it passes; an endless tween ends after its current pass.</summary>
    public void Complete(TweenRecord r)
    {
        if (r.Loops < 0) r.Loops = 1;
        Goto(r, r.Span, moved: true);
    }

    private static void Locate(TweenRecord r, float p, out int loop, out float fraction, out bool complete)
    {
        if (r.Duration <= 0f)
        {
            loop = 0;
            fraction = 1f;
            complete = true;
            return;
        }
        if (r.Loops >= 0 && p >= r.Duration * r.Loops - EndTolerance)
        {
            loop = r.Loops - 1;
            fraction = 1f;
            complete = true;
        }
        else
        {
            loop = (int)(p / r.Duration);
            fraction = MathF.Min((p - loop * r.Duration) / r.Duration, 1f);
            complete = false;
        }
        if (r.LoopType == LoopType.Yoyo && (loop & 1) == 1) fraction = 1f - fraction;
    }

    private void DriveSequence(TweenRecord r, int loop, float local)
    {
        if (loop != r.PrevLoop)
        {
            // A restarting pass first finishes the one it leaves (its last callbacks fire), then starts clean.
            if (r.PrevLoop >= 0 && r.LoopType == LoopType.Restart)
            {
                DriveChildren(r, r.Duration);
                if (r.Killed) return;
                for (int i = r.Entries.Count - 1; i >= 0; i--)
                    if (r.Entries[i].Child >= 0) Rewind(_system.Slot(r.Entries[i].Child));
                r.PrevLocal = -1f;
            }
            r.PrevLoop = loop;
        }
        DriveChildren(r, local);
    }

    private void DriveChildren(TweenRecord r, float local)
    {
        float prev = r.PrevLocal;
        r.PrevLocal = local;
        var entries = r.Entries;
        if (local >= prev)
        {
            for (int i = 0; i < entries.Count; i++)
            {
                var e = entries[i];
                if (e.Child < 0)
                {
                    // One tolerant threshold for both sides of the test, so a callback fires exactly once.
                    float due = e.At - EndTolerance;
                    if (prev < due && due <= local) e.Callback?.Invoke();
                }
                else if (local >= e.At - EndTolerance)
                {
                    var c = _system.Slot(e.Child);
                    float t = Math.Clamp(local - e.At, 0f, c.Span);
                    if (!(c.Completed && t >= c.Span)) Goto(c, t, moved: t != c.Elapsed);
                }
                if (r.Killed) return;
            }
        }
        else
        {
            // Playing back (a yoyo pass): later children are undone first, and nothing fires.
            for (int i = entries.Count - 1; i >= 0; i--)
            {
                var e = entries[i];
                if (e.Child < 0) continue;
                var c = _system.Slot(e.Child);
                float t = local - e.At;
                if (t <= c.Delay) Rewind(c);
                else GotoSilently(c, MathF.Min(t, c.Span));
            }
        }
    }

    private void GotoSilently(TweenRecord r, float elapsed)
    {
        var (start, update, complete) = (r.OnStart, r.OnUpdate, r.OnComplete);
        r.OnStart = r.OnUpdate = r.OnComplete = null;
        try { Goto(r, elapsed, moved: true); }
        finally { (r.OnStart, r.OnUpdate, r.OnComplete) = (start, update, complete); }
    }
}
