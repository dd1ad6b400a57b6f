namespace Platform.Timing;

/// <summary>
/// Installed on the main thread while a frame runs, so that code awaiting an engine delay (or any task)
/// resumes on the main thread through the frame loop rather than on a pool thread.
/// </summary>
public sealed class EngineSynchronizationContext(MainThreadQueue queue) : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => queue.Post(d, state);

    public override void Send(SendOrPostCallback d, object? state) => d(state);

    public override SynchronizationContext CreateCopy() => this;
}
