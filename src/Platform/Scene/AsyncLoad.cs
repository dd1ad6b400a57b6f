namespace Platform.Scene;

/// <summary>An asynchronous scene load in flight. Done at the end of the frame after it was asked for.</summary>
public sealed class AsyncLoad
{
    internal AsyncLoad(int buildIndex) => BuildIndex = buildIndex;

    internal int BuildIndex { get; }

    internal int FramesLeft { get; set; } = 1;

    public bool isDone { get; internal set; }

    public float progress { get; internal set; }

    /// <summary>While false the load waits at 0.9 progress, as engines do, until it is set.</summary>
    public bool allowSceneActivation { get; set; } = true;

    public event Action<AsyncLoad>? completed;

    internal void Complete()
    {
        isDone = true;
        progress = 1f;
        completed?.Invoke(this);
    }
}
