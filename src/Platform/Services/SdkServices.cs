namespace Platform.Services;

/// <summary>
/// The outside services a run is wired to (the analytics and ad SDKs), chosen by the host:
/// local sinks in the desktop build, fakes in tests. Also the process-wide flags the SDK layers keep.
/// </summary>
public sealed class SdkServices
{
    /// <summary>The analytics SDK; null means none is bound and the dependency check reports it missing.</summary>
    public IAnalyticsSdk? Analytics { get; set; }

    /// <summary>True once the analytics SDK is ready for this run.</summary>
    public bool AnalyticsReady { get; set; }

    /// <summary>The ad mediation SDK; the desktop build binds the simulated network, tests their own.</summary>
    public IAdsSdk? Ads { get; set; }

    /// <summary>Whether the game has the foreground; full-screen ads and the window host change it.</summary>
    public AppFocus Focus { get; } = new();
}
