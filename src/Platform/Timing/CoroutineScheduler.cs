/*
 * Drives enumerator-based sequences. Start runs a sequence up to its first wait within the call;
 * after that Tick, in a normal or an end-of-frame pass, asks Ready whether a listed sequence's
 * wait is over and has Step run it on to the next wait. The wait is kept in the Coroutine's own
 * fields, written by Step and read by Ready. Stopping only sets IsFinished, and the end of Tick is
 * the one place where entries leave the list.
 */
using System.Collections;
using Platform.Scene;

namespace Platform.Timing;

/// <summary>
/// Steps the timed sequences once per frame after Update (and those waiting for the end of the frame
/// after drawing). A sequence stops when it ends, when stopped, or when its object is deactivated or
/// destroyed. Nested enumerators run inline; a yielded <see cref="Coroutine"/> is waited for.
/// </summary>
public sealed class CoroutineScheduler
{
    private readonly Engine _engine;
    private readonly List<Coroutine> _running = new();

    internal CoroutineScheduler(Engine engine) => _engine = engine;

    /// <summary>
    /// Still counts sequences that were stopped since the last Tick, as only Tick removes them.
    /// </summary>
    public int Count => _running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            // The returned sequence is marked finished, so another one that yields it goes
            // straight on.
            _engine.Log.Warning($"Timed sequence not started: '{owner.Name}' is inactive");
            co.IsFinished = true;
            return co;
        }
        Step(co);
        if (!co.IsFinished) _running.Add(co);
        return co;
    }

    public void Stop(Coroutine? co)
    {
        if (co is null) return;
        co.IsFinished = true;
    }

    /// <summary>
    /// Matches the enumerator given to Start; one nested inside it does not match.
    /// </summary>
    public void Stop(Behaviour owner, IEnumerator routine)
    {
        // Marking leaves the list unchanged, so a sequence may call this while Tick is stepping
        // it.
        foreach (var co in _running)
            if (co.Owner == owner && ReferenceEquals(co.Root, routine)) co.IsFinished = true;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var co in _running)
            if (ReferenceEquals(co.Owner, owner)) co.IsFinished = true;
    }

    internal void Tick(bool endOfFrame)
    {
        // Index loop: sequences started during this pass have already taken their first step.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = _running[i];
            if (co.IsFinished || co.AtEndOfFrame != endOfFrame) continue;
            // Deactivation ends a sequence rather than pausing it; activating the object later
            // does not revive it.
            if (co.Owner.IsDestroyed || !co.Owner.GameObject.ActiveInHierarchy) { co.IsFinished = true; continue; }
            if (!Ready(co)) continue;
            Step(co);
        }
        _running.RemoveAll(static c => c.IsFinished);
    }

    private bool Ready(Coroutine co)
    {
        // IsFinished is also set by a stop or an exception, so those release the waiting sequence
        // too.
        if (co.WaitingFor is { } other) { if (!other.IsFinished) return false; co.WaitingFor = null; }
        if (co.WaitingOn is { } custom)
        {
            bool wait;
            try { wait = custom.KeepWaiting; }
            catch (Exception e) { _engine.Log.Exception(e, $"wait condition on '{co.Owner.Name}'"); co.IsFinished = true; return false; }
            if (wait) return false;
            co.WaitingOn = null;
        }
        // A deadline not in use is negative infinity and so passes.
        return _engine.Time.Time >= co.ResumeScaled && _engine.Time.UnscaledTime >= co.ResumeReal;
    }

    private void Step(Coroutine co)
    {
        co.AtEndOfFrame = false;
        co.ResumeScaled = co.ResumeReal = double.NegativeInfinity;
        while (co.Stack.Count > 0)
        {
            var top = co.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                _engine.Log.Exception(e, $"timed sequence on '{co.Owner.Name}'");
                co.IsFinished = true;
                return;
            }
            // The sequence may have stopped itself during MoveNext; what it yielded is then
            // ignored.
            if (co.IsFinished) return;
            // The parent enumerator carries on in the same frame.
            if (!moved) { co.Stack.Pop(); continue; }
            switch (top.Current)
            {
                case null: return;
                // Counted from this frame's time: 0.5 s yielded at 2.0 ends in the first pass at
                // 2.5 or later.
                case WaitForSeconds w: co.ResumeScaled = _engine.Time.Time + w.Seconds; return;
                case WaitForSecondsRealtime r: co.ResumeReal = _engine.Time.UnscaledTime + r.Seconds; return;
                case WaitForEndOfFrame: co.AtEndOfFrame = true; return;
                case CustomYieldInstruction c:
                    // A condition already met costs no frame; the loop calls MoveNext again at
                    // once.
                    if (!c.KeepWaiting) continue;
                    co.WaitingOn = c;
                    return;
                case Coroutine other:
                    if (other.IsFinished) continue;
                    co.WaitingFor = other;
                    return;
                case IEnumerator nested: co.Stack.Push(nested); continue;
                default: return; // any other value waits one frame
            }
        }
        co.IsFinished = true;
    }
}
