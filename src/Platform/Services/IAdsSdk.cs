namespace Platform.Services;

/// <summary>
/// The ad mediation SDK as the game calls it. Every call returns at once; outcomes arrive later as events,
/// on the main thread. "Is ready" is true only when a show would really put the ad on screen.
/// </summary>
public interface IAdsSdk
{
    /// <summary>Raised once, some time after <see cref="InitializeSdk"/>.</summary>
    event Action<SdkConfiguration>? OnSdkInitializedEvent;

    AdEvents Banner { get; }
    AdEvents Interstitial { get; }
    AdEvents Rewarded { get; }
    AdEvents AppOpen { get; }

    void SetSdkKey(string sdkKey);
    void InitializeSdk();
    bool IsInitialized { get; }
    SdkConfiguration GetSdkConfiguration();
    bool HasUserConsent();

    void CreateBanner(string adUnitId, BannerPosition position);
    void SetBannerBackgroundColor(string adUnitId, Core.Color color);
    void ShowBanner(string adUnitId);
    void HideBanner(string adUnitId);
    void DestroyBanner(string adUnitId);

    void LoadInterstitial(string adUnitId);
    bool IsInterstitialReady(string adUnitId);
    void ShowInterstitial(string adUnitId, string? placement = null, string? customData = null);

    void LoadRewardedAd(string adUnitId);
    bool IsRewardedAdReady(string adUnitId);
    void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null);

    void LoadAppOpenAd(string adUnitId);
    bool IsAppOpenAdReady(string adUnitId);
    void ShowAppOpenAd(string adUnitId, string? placement = null, string? customData = null);
}
