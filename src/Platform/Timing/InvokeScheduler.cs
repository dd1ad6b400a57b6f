/*
 * Keeps a list of timed calls and, on each Tick, hands the due ones to MethodDispatcher. Cancel
 * and Tick share the Cancelled mark: while _ticking is set, entries are only marked, since
 * removing them would shift the indices Tick is walking. The sweep at the end of Tick then drops
 * them.
 */
using Platform.Scene;

namespace Platform.Timing;

/// <summary>
/// Delayed and repeating calls of a component's method by name, in scaled game time. Several pending
/// calls of one name may coexist; cancelling by name removes all of them. Calls of a destroyed
/// component are dropped.
/// </summary>
public sealed class InvokeScheduler
{
    private readonly Engine _engine;
    private readonly List<Entry> _entries = new();
    private bool _ticking;

    internal InvokeScheduler(Engine engine) => _engine = engine;

    private sealed class Entry
    {
        public required Behaviour Owner;
        public required string Method;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    public int Count => _entries.Count;

    public void Schedule(Behaviour owner, string method, float delay, float repeatRate)
    {
        // A negative delay counts as zero. A call scheduled during Tick lies past its count and
        // waits for the next Tick, even with no delay.
        _entries.Add(new Entry { Owner = owner, Method = method, Due = _engine.Time.Time + Math.Max(0f, delay), Repeat = repeatRate });
    }

    public void Cancel(Behaviour owner, string? method)
    {
        foreach (var e in _entries)
            if (ReferenceEquals(e.Owner, owner) && (method is null || e.Method == method)) e.Cancelled = true;
        if (!_ticking) _entries.RemoveAll(static e => e.Cancelled);
    }

    public bool IsPending(Behaviour owner, string? method)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && ReferenceEquals(e.Owner, owner) && (method is null || e.Method == method)) return true;
        return false;
    }

    internal void Tick()
    {
        _ticking = true;
        double now = _engine.Time.Time;
        int count = _entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled) continue;
            if (e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            if (e.Due > now) continue;
            // Updated before the call, so the method can cancel its own repeats. An entry runs at
            // most once per Tick: due 1.0, repeat 0.1, now 1.35 gives one call and a new Due of
            // 1.1.
            if (e.Repeat > 0f) e.Due += e.Repeat;
            else e.Cancelled = true;
            MethodDispatcher.Call(e.Owner, e.Method);
        }
        _ticking = false;
        _entries.RemoveAll(static e => e.Cancelled);
    }
}
