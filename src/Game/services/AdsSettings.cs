namespace Game.services;

/// <summary>
/// The ads facade's configuration as the build sets it: SDK key, ad-unit ids, account, banner mode and
/// placement, the start-up switch and its time, the consent mode and the two links. Every value starts at
/// what an unconfigured facade holds, so a settings file names only what it changes.
/// </summary>
public sealed record AdsSettings
{
    public string maxSdkKey { get; init; } = "ENTER_MAX_SDK_KEY_HERE";
    public string bannerAdUnitId { get; init; } = "ENTER_BANNER_AD_UNIT_ID_HERE";
    public string interstitialAdUnitId { get; init; } = "ENTER_INTERSTITIAL_AD_UNIT_ID_HERE";
    public string rewardedAdUnitId { get; init; } = "ENTER_REWARD_AD_UNIT_ID_HERE";
    public string appOpenAdUnitId { get; init; } = "ENTER_AppOpen_AD_UNIT_ID_HERE";
    public AdsManager.Account accountName { get; init; } = AdsManager.Account.None;
    public AdsManager.GameBanner gameBanner { get; init; } = AdsManager.GameBanner.AutoInitialize;
    public AdsManager.BannerPlacement bannerPlacement { get; init; } = AdsManager.BannerPlacement.Bottom;
    public AdsManager.SplashSceneSwitcher splashSceneSwitch { get; init; } = AdsManager.SplashSceneSwitcher.Disable;
    public int splashSceneSwitchTime { get; init; } = 9;
    public AdsManager.UserConsent userConsent { get; init; } = AdsManager.UserConsent.None;
    public string privacyPolicyLink { get; init; } = "";
    public string termOfUseLink { get; init; } = "";

    public void ApplyTo(AdsManager ads)
    {
        ads.maxSdkKey = maxSdkKey;
        ads.bannerAdUnitId = bannerAdUnitId;
        ads.interstitialAdUnitId = interstitialAdUnitId;
        ads.rewardedAdUnitId = rewardedAdUnitId;
        ads.appOpenAdUnitId = appOpenAdUnitId;
        ads.accountName = accountName;
        ads.gameBanner = gameBanner;
        ads.bannerPlacement = bannerPlacement;
        ads.splashSceneSwitch = splashSceneSwitch;
        ads.splashSceneSwitchTime = splashSceneSwitchTime;
        ads.userConsent = userConsent;
        ads.privacyPolicyLink = privacyPolicyLink;
        ads.termOfUseLink = termOfUseLink;
    }
}
