using System.Collections.Concurrent;

namespace Platform.Timing;

/// <summary>
/// Work posted from other threads (SDK callbacks, awaited continuations), run on the main thread at the
/// start of the next frame in the order it arrived.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly Engine _engine;

    internal MainThreadQueue(Engine engine) => _engine = engine;

    public void Post(Action action) => _queue.Enqueue((static s => ((Action)s!)(), action));

    internal void Post(SendOrPostCallback callback, object? state) => _queue.Enqueue((callback, state));

    public int Pending => _queue.Count;

    /// <summary>Runs what is queued now; work queued while draining waits for the next frame.</summary>
    internal void Drain()
    {
        int n = _queue.Count;
        while (n-- > 0 && _queue.TryDequeue(out var item))
        {
            try { item.Callback(item.State); }
            catch (Exception e) { _engine.Log.Exception(e, "main-thread callback"); }
        }
    }
}
