namespace Platform.Services;

/// <summary>
/// The simulated ad network's timers, on the engine's real (unscaled) clock: ads keep loading and playing
/// while the game is paused, as they do on a phone. Checked once a frame after the game's own late work.
/// </summary>
public sealed class SimulatedAdClock : EngineSystem
{
    private readonly List<(double Due, long Order, Action Work)> _pending = new();
    private long _next;

    public override IReadOnlyList<FramePhase> Phases { get; } = [FramePhase.LateSystems];

    public void After(double seconds, Action work) => _pending.Add((Engine.Time.UnscaledTime + Math.Max(0, seconds), _next++, work));

    public override void Run(FramePhase phase)
    {
        double now = Engine.Time.UnscaledTime;
        // Earliest first, so two timers due in one frame keep their order; work may add timers.
        while (TryTakeDue(now, out var work)) work();
    }

    private bool TryTakeDue(double now, out Action work)
    {
        int best = -1;
        for (int i = 0; i < _pending.Count; i++)
        {
            var p = _pending[i];
            if (p.Due > now) continue;
            if (best < 0 || p.Due < _pending[best].Due || (p.Due == _pending[best].Due && p.Order < _pending[best].Order)) best = i;
        }
        work = best >= 0 ? _pending[best].Work : null!;
        if (best >= 0) _pending.RemoveAt(best);
        return best >= 0;
    }
}
