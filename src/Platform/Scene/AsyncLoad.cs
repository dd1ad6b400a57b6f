namespace Platform.Scene;

/// <summary>An asynchronous scene load in flight. Done at the end of the frame after it was asked for.</summary>
public sealed class AsyncLoad
{
    internal AsyncLoad(int buildIndex) => BuildIndex = buildIndex;

    internal int BuildIndex { get; }

    internal int FramesLeft { get; set; } = 1;

    public bool IsDone { get; internal set; }

    public float Progress { get; internal set; }

    /// <summary>While false the load waits at 0.9 progress, as engines do, until it is set.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public event Action<AsyncLoad>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Progress = 1f;
        Completed?.Invoke(this);
    }
}
