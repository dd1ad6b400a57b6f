namespace Platform.Services;

/// <summary>
/// The outside services a run is wired to (the analytics SDK, later the ad SDK), chosen by the host:
/// local sinks in the desktop build, fakes in tests. Also the process-wide flags the SDK layers keep.
/// </summary>
public sealed class SdkServices
{
    /// <summary>The analytics SDK; null means none is bound and the dependency check reports it missing.</summary>
    public IAnalyticsSdk? Analytics { get; set; }

    /// <summary>True once the analytics SDK is ready for this run.</summary>
    public bool AnalyticsReady { get; set; }
}
