namespace Platform.Services;

/// <summary>The four kinds of advertisement the ad SDK serves.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
}
