/*
 * Keeps loading, asking whether an ad is ready and showing it as separate calls, so a caller can
 * check first and get the outcome later through a callback.
 */
namespace Game.services;

/// <summary>What an ad-network adapter offers the ads facade. Callbacks get one short status text.</summary>
public interface IAdsProvider
{
    void Initialize();
    bool ShowBannerAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack);
    /// <summary>
    /// The result only says whether a show was requested; on false, the callbacks passed in are not
    /// kept.
    /// </summary>
    bool ShowInterstitialAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack);
    bool ShowRewardedAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack);
    void LoadBannerAD();
    void LoadInterstitialAD();
    void LoadRewardedAD();
    void LoadAppOpenAD();
    bool CheckRewardIsAvailable();
    bool CheckInterstitialIsAvailable();
    bool CheckBannerIsAvailable();
    void HideBanner();
    void ShowHideBanner();
    void DestroyBanner();
}
