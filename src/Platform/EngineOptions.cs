namespace Platform;

/// <summary>How the engine was started; read by systems that behave differently without a window.</summary>
public sealed record EngineOptions
{
    /// <summary>No window and no GPU: fixed 1/60 s frames as fast as the CPU allows.</summary>
    public bool Headless { get; init; } = true;

    public int Seed { get; init; }

    /// <summary>The persistent data folder (store, screenshots, logs), or null for none (tests).</summary>
    public string? DataDirectory { get; init; }
}
