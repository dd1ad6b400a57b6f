namespace Platform.Timing;

/// <summary>
/// Awaitable delays on the engine's real clock. <c>await engine.Delays.RealSeconds(1f)</c> from game code
/// resumes on the main thread after one second of real time, in headless runs as in the window.
/// </summary>
public sealed class RealTimeDelays
{
    private readonly Engine _engine;
    private readonly List<(double Due, TaskCompletionSource Source)> _pending = new();

    internal RealTimeDelays(Engine engine) => _engine = engine;

    public Task RealSeconds(float seconds)
    {
        var tcs = new TaskCompletionSource();
        _pending.Add((_engine.Time.UnscaledTime + Math.Max(0f, seconds), tcs));
        return tcs.Task;
    }

    internal void Tick()
    {
        double now = _engine.Time.UnscaledTime;
        for (int i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Due > now) continue;
            var src = _pending[i].Source;
            _pending.RemoveAt(i--);
            src.TrySetResult();
        }
    }
}
