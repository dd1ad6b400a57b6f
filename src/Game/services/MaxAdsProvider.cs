/*
 * Connects the ads facade to the ad SDK and turns SDK events into reloads, callbacks and scene
 * switches. Awake takes the SDK and listens for focus changes; Initialize subscribes the handlers
 * and starts the SDK, and the first loads wait for OnSdkInitialized. From then on interstitial and
 * rewarded ads follow a cycle: a loaded ad resets its retry count, a failed load schedules
 * another, and a dismissed ad asks for the next. App-open ads are governed by two flags, one that
 * holds them back around other full-screen ads and one that allows a single cold-start show.
 */
using System.Globalization;
using Platform.Scene;
using Platform.Services;

namespace Game.services;

/// <summary>
/// The AppLovin MAX adapter: starts the SDK with the facade's key, keeps an interstitial and a rewarded
/// video loaded (retrying failed loads with a back-off capped at 64 s), creates the banner, and shows an
/// app-open ad at a cold start and whenever the game comes back to the foreground, except right after
/// another full-screen ad. Every setting is read from <see cref="AdsManager.Instance"/> at the moment of use.
/// SDK events arrive on the main thread, so the handlers use timers and the facade directly.
/// </summary>
public sealed class MaxAdsProvider : Behaviour, IAdsProvider
{
    private const string LogPrefix = "MAX Applovin: ";
    /// <summary>
    /// Caps the back-off at 2 to the power 6, which is 64 seconds.
    /// </summary>
    private const int MaxBackOffExponent = 6;

    /// <summary>
    /// The callbacks of the latest show that went ahead. A show refused because no ad was ready
    /// leaves them untouched.
    /// </summary>
    private Action<string>? _onCompleteInterstitialAdCallBack;
    private Action<string>? _onFailedInterstitialAdCallBack;
    private Action<string>? _onSkippedInterstitialAdCallBack;
    private Action<string>? _onCompleteRewardedAdCallBack;
    private Action<string>? _onFailedRewardedAdCallBack;
    private Action<string>? _onSkippedRewardedAdCallBack;
    /// <summary>
    /// Counts failed loads in a row; a successful load sets it back to 0, so the next failure waits
    /// 2 s again.
    /// </summary>
    private int _interstitialRetryAttempt;
    private int _rewardedRetryAttempt;
    /// <summary>
    /// Gate for the app-open ad on regaining focus. It is lowered when an interstitial or app-open
    /// ad starts and raised by ChangeAppOpenStatusToShow, which the handlers schedule one second
    /// later.
    /// </summary>
    private bool _isReadyToShowAppOpen = true;
    /// <summary>
    /// True until the first app-open load event, whether or not that event led to a show.
    /// </summary>
    private bool _appOpenCheckForColdStart = true;

    // One reward per show: a network that reported a reward twice must not pay twice.
    private bool _rewardOwed;

    /// <summary>
    /// Set in Awake, which throws when no SDK is bound, so the methods below use it without a null
    /// check.
    /// </summary>
    private IAdsSdk _sdk = null!;

    /// <summary>
    /// Looked up anew at each use, so a changed setting counts from the next call; throws when no
    /// manager is registered.
    /// </summary>
    private static AdsManager Facade => AdsManager.Instance ?? throw new InvalidOperationException("MaxAdsProvider needs the ads facade");

    protected override void Awake()
    {
        _sdk = Engine.Sdks.Ads ?? throw new InvalidOperationException("No ad SDK is bound to the engine (Engine.Sdks.Ads)");
        // The focus source belongs to the engine and not to this component, so OnDestroy has to
        // detach the handler or focus changes would still call a destroyed adapter.
        Engine.Sdks.Focus.Changed += OnApplicationFocus;
    }

    /// <summary>
    /// First run after 1 s, then every 5 s; CheckConsent only writes the SDK's consent state to the
    /// debug log.
    /// </summary>
    protected override void Start() => InvokeRepeating(nameof(CheckConsent), 1f, 5f);

    protected override void OnDestroy() => Engine.Sdks.Focus.Changed -= OnApplicationFocus;

    public void Initialize()
    {
        // Subscribed before InitializeSdk below, so the ready event cannot be missed however soon
        // it is raised.
        _sdk.OnSdkInitializedEvent += OnSdkInitialized;
        // Runs before the SDK is started, so the timed scene switch counts down even if the SDK
        // never reports ready. The copy lets an action change the list while it is being walked.
        foreach (var a in Facade.SceneLoad.ToArray()) a();
        // The key has to be in place before InitializeSdk is called.
        _sdk.SetSdkKey(Facade.maxSdkKey);
        _sdk.InitializeSdk();

        _sdk.Banner.OnAdLoadedEvent += OnBannerAdLoadedEvent;
        _sdk.Banner.OnAdLoadFailedEvent += OnBannerAdLoadFailedEvent;
        _sdk.Banner.OnAdClickedEvent += OnBannerAdClickedEvent;
        _sdk.Banner.OnAdRevenuePaidEvent += OnBannerAdRevenuePaidEvent;

        _sdk.Interstitial.OnAdLoadedEvent += OnInterstitialLoadedEvent;
        _sdk.Interstitial.OnAdLoadFailedEvent += OnInterstitialFailedEvent;
        _sdk.Interstitial.OnAdDisplayFailedEvent += OnInterstitialDisplayFailedEvent;
        _sdk.Interstitial.OnAdHiddenEvent += OnInterstitialDismissedEvent;
        _sdk.Interstitial.OnAdRevenuePaidEvent += OnInterstitialRevenuePaidEvent;

        _sdk.Rewarded.OnAdLoadedEvent += OnRewardedAdLoadedEvent;
        _sdk.Rewarded.OnAdLoadFailedEvent += OnRewardedAdFailedEvent;
        _sdk.Rewarded.OnAdDisplayFailedEvent += OnRewardedAdFailedToDisplayEvent;
        _sdk.Rewarded.OnAdDisplayedEvent += OnRewardedAdDisplayedEvent;
        _sdk.Rewarded.OnAdClickedEvent += OnRewardedAdClickedEvent;
        _sdk.Rewarded.OnAdHiddenEvent += OnRewardedAdDismissedEvent;
        _sdk.Rewarded.OnAdReceivedRewardEvent += OnRewardedAdReceivedRewardEvent;
        _sdk.Rewarded.OnAdRevenuePaidEvent += OnRewardedAdRevenuePaidEvent;
    }

    public bool ShowBannerAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack)
    {
        _sdk.ShowBanner(Facade.bannerAdUnitId);
        return true;
    }

    public bool ShowInterstitialAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack)
    {
        string unit = Facade.interstitialAdUnitId;
        // Returns before storing anything, so a refused request cannot replace the callbacks of an
        // ad already on screen.
        if (!_sdk.IsInterstitialReady(unit))
        {
            Engine.Log.Info(LogPrefix + "Interstitial Not ready Yet!");
            return false;
        }
        _onCompleteInterstitialAdCallBack = onCompleteCallBack;
        _onSkippedInterstitialAdCallBack = onSkippedCallBack;
        _onFailedInterstitialAdCallBack = onFailedCallBack;
        // Lowered before the show, because closing a full-screen ad can bring focus back to the
        // game, and OnApplicationFocus would then open an app-open ad straight after it.
        _isReadyToShowAppOpen = false;
        _sdk.ShowInterstitial(unit);
        return true;
    }

    public bool ShowRewardedAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack)
    {
        string unit = Facade.rewardedAdUnitId;
        if (!_sdk.IsRewardedAdReady(unit))
        {
            Engine.Log.Info(LogPrefix + "Reward not ready yet!");
            return false;
        }
        _onCompleteRewardedAdCallBack = onCompleteCallBack;
        _onSkippedRewardedAdCallBack = onSkippedCallBack;
        _onFailedRewardedAdCallBack = onFailedCallBack;
        // Armed before the show so that the reward event finds it set; the first reward or a
        // display failure clears it.
        _rewardOwed = true;
        _sdk.ShowRewardedAd(unit);
        return true;
    }

    public void LoadBannerAD()
    {
        string unit = Facade.bannerAdUnitId;
        // The banner must exist before it can be coloured and shown. The placement is read at this
        // moment and mapped to an SDK position.
        _sdk.CreateBanner(unit, BannerPositionFor(Facade.bannerPlacement));
        // The strip round the banner in the panels' white, not black: before the first banner fills,
        // a black strip would stand under the title screen like a fault.
        _sdk.SetBannerBackgroundColor(unit, Platform.UI.UiStyle.Panel);
        // Loading also puts the banner on screen, so automatic start needs no separate show
        // request.
        ShowBannerAd(null, null, null);
    }

    /// <summary>The SDK centres a banner on an edge or the screen; the four corner placements all end up centred.</summary>
    private static BannerPosition BannerPositionFor(AdsManager.BannerPlacement placement) => placement switch
    {
        AdsManager.BannerPlacement.Top => BannerPosition.TopCenter,
        AdsManager.BannerPlacement.Bottom => BannerPosition.BottomCenter,
        _ => BannerPosition.Centered,
    };

    /// <summary>
    /// Takes no arguments because the retry timer calls it by name.
    /// </summary>
    public void LoadInterstitialAD() => _sdk.LoadInterstitial(Facade.interstitialAdUnitId);

    public void LoadRewardedAD() => _sdk.LoadRewardedAd(Facade.rewardedAdUnitId);

    public void LoadAppOpenAD()
    {
        // Re-subscribing first keeps a second call from doubling the handlers.
        _sdk.AppOpen.OnAdHiddenEvent -= OnAppOpenDismissedEvent;
        _sdk.AppOpen.OnAdHiddenEvent += OnAppOpenDismissedEvent;
        _sdk.AppOpen.OnAdLoadedEvent -= OnAppOpenLoaded;
        _sdk.AppOpen.OnAdLoadedEvent += OnAppOpenLoaded;
        // Comes after the subscriptions so that the loaded event cannot arrive before
        // OnAppOpenLoaded is listening.
        _sdk.LoadAppOpenAd(Facade.appOpenAdUnitId);
    }

    public bool CheckRewardIsAvailable() => _sdk.IsRewardedAdReady(Facade.rewardedAdUnitId);

    public bool CheckInterstitialIsAvailable() => _sdk.IsInterstitialReady(Facade.interstitialAdUnitId);

    /// <summary>
    /// Constant, so the facade's ShowBanner goes straight to ShowBannerAd for this adapter and does
    /// not take its loading branch.
    /// </summary>
    public bool CheckBannerIsAvailable() => true;

    public void HideBanner() => _sdk.HideBanner(Facade.bannerAdUnitId);

    public void ShowHideBanner() => ShowBannerAd(null, null, null);

    public void DestroyBanner() => _sdk.DestroyBanner(Facade.bannerAdUnitId);

    public void CheckConsent() => Engine.Log.Debug(_sdk.HasUserConsent() ? "True" : "False");

    /// <summary>
    /// Kept as a method because Invoke calls it by name after the one-second delay.
    /// </summary>
    public void ChangeAppOpenStatusToShow() => _isReadyToShowAppOpen = true;

    /// <summary>
    /// When no ad is ready this only asks for one. The ad is then shown on a later return to the
    /// foreground, because only the first load event may show it by itself.
    /// </summary>
    public void ShowAppOpenIfReady()
    {
        string unit = Facade.appOpenAdUnitId;
        if (_sdk.IsAppOpenAdReady(unit))
        {
            _isReadyToShowAppOpen = false;
            _sdk.ShowAppOpenAd(unit);
        }
        else
        {
            _sdk.LoadAppOpenAd(unit);
        }
    }

    public void OnApplicationFocus(bool hasFocus)
    {
        // Losing focus does nothing. Gaining it shows an ad only while the gate is up, so the
        // focus change caused by closing another ad is ignored.
        if (hasFocus && _isReadyToShowAppOpen) ShowAppOpenIfReady();
    }

    public void OnAppOpenLoaded(string adUnitId, AdInfo adInfo)
    {
        // Worked out before the flag is cleared on the next line. If the first ad loads while the
        // title is still up, it is shown at once; if the scene has already switched, it is kept
        // for the next return to the foreground. Later loads find the flag false and wait as well.
        bool coldStart = _appOpenCheckForColdStart && !Facade.isSceneSwitchedForAppOpen;
        _appOpenCheckForColdStart = false;
        if (coldStart) ShowAppOpenIfReady();
    }

    public void OnAppOpenDismissedEvent(string adUnitId, AdInfo adInfo)
    {
        // The delay lets the focus change from this ad's own closing pass first; with the gate
        // raised at once, the next ad could open on top of it.
        Invoke(nameof(ChangeAppOpenStatusToShow), 1f);
        _sdk.LoadAppOpenAd(Facade.appOpenAdUnitId);
        var onClose = Facade.OnLoadSceneOnAppOpenCloseOnStart;
        // Empty from the second close on, so only the first closed app-open ad can switch the
        // scene.
        if (onClose.Count == 0) return;
        // Walks a copy so that an action may alter the list, then clears it to make the switch
        // happen once.
        foreach (var a in onClose.ToArray()) a();
        onClose.Clear();
    }

    /// <summary>
    /// The first loads are requested here because the SDK has to be ready for them. The banner is
    /// created only in AutoInitialize mode; in the other modes it waits for a separate request.
    /// </summary>
    private void OnSdkInitialized(SdkConfiguration configuration)
    {
        Engine.Log.Info(LogPrefix + "MAX SDK Initialized");
        LoadInterstitialAD();
        LoadRewardedAD();
        if (Facade.gameBanner == AdsManager.GameBanner.AutoInitialize) LoadBannerAD();
        LoadAppOpenAD();
    }

    /// <summary>2, 4, 8, 16, 32, 64 s, then 64 s for every further failure in a row.</summary>
    private static float RetryDelay(int attempt) => MathF.Pow(2f, Math.Min(MaxBackOffExponent, attempt));

    private void OnInterstitialLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        Engine.Log.Info(LogPrefix + "Interstitial loaded");
        _interstitialRetryAttempt = 0;
    }

    private void OnInterstitialFailedEvent(string adUnitId, AdError error)
    {
        // Raised before the delay is worked out, so the first failure counts as 1 and waits 2 s,
        // the third waits 8 s, and the seventh is held at exponent 6 and waits 64 s.
        _interstitialRetryAttempt++;
        float delay = RetryDelay(_interstitialRetryAttempt);
        Engine.Log.Warning(LogPrefix + "Interstitial failed to load with error code: " + error.Code);
        _onFailedInterstitialAdCallBack?.Invoke("Interstitial Ad Failed!");
        Invoke(nameof(LoadInterstitialAD), delay);
        Invoke(nameof(ChangeAppOpenStatusToShow), 1f);
    }

    private void OnInterstitialDisplayFailedEvent(string adUnitId, AdError error, AdInfo adInfo)
    {
        Engine.Log.Warning(LogPrefix + "Interstitial failed to display with error code: " + error.Code);
        // Asks for a replacement at once, without touching the retry count: the load itself had
        // worked and only the display failed.
        LoadInterstitialAD();
    }

    private void OnInterstitialDismissedEvent(string adUnitId, AdInfo adInfo)
    {
        Engine.Log.Info(LogPrefix + "Interstitial dismissed");
        // Completion is reported when the ad is closed, not when it opens, so the caller can carry
        // on with the game from this callback.
        _onCompleteInterstitialAdCallBack?.Invoke("Interstitial Shown");
        Invoke(nameof(ChangeAppOpenStatusToShow), 1f);
        LoadInterstitialAD();
    }

    private void OnInterstitialRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        Engine.Log.Info(LogPrefix + "Interstitial revenue paid");
        LogRevenue(adInfo);
    }

    private void OnRewardedAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        Engine.Log.Info(LogPrefix + "Rewarded ad loaded");
        _rewardedRetryAttempt = 0;
    }

    private void OnRewardedAdFailedEvent(string adUnitId, AdError error)
    {
        // Follows the interstitial's back-off but with its own count, so trouble loading one
        // format does not slow the other.
        _rewardedRetryAttempt++;
        float delay = RetryDelay(_rewardedRetryAttempt);
        Engine.Log.Warning(LogPrefix + "Rewarded ad failed to load with error code: " + error.Code);
        _onFailedRewardedAdCallBack?.Invoke("Rewarded Ad Failed to load!");
        Invoke(nameof(LoadRewardedAD), delay);
        Invoke(nameof(ChangeAppOpenStatusToShow), 1f);
    }

    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdError error, AdInfo adInfo)
    {
        Engine.Log.Warning(LogPrefix + "Rewarded ad failed to display with error code: " + error.Code);
        // Nothing was watched, so a reward event that still arrives for this show must not pay.
        _rewardOwed = false;
        LoadRewardedAD();
    }

    private void OnRewardedAdDisplayedEvent(string adUnitId, AdInfo adInfo) => Engine.Log.Info(LogPrefix + "Rewarded ad displayed");

    private void OnRewardedAdClickedEvent(string adUnitId, AdInfo adInfo) => Engine.Log.Info(LogPrefix + "Rewarded ad clicked");

    private void OnRewardedAdDismissedEvent(string adUnitId, AdInfo adInfo)
    {
        Engine.Log.Info(LogPrefix + "Rewarded ad dismissed");
        // Fetches the next video and leaves _rewardOwed alone, so a reward event that arrives
        // after the ad has closed is still paid.
        LoadRewardedAD();
    }

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo)
    {
        Engine.Log.Info(LogPrefix + "Rewarded ad received reward");
        if (_rewardOwed)
        {
            // Cleared before the callback runs. A repeated event then finds it false, and a
            // callback that starts another rewarded show can arm it again without having it wiped
            // afterwards.
            _rewardOwed = false;
            _onCompleteRewardedAdCallBack?.Invoke("Reward Received.");
        }
        Invoke(nameof(ChangeAppOpenStatusToShow), 1f);
    }

    private void OnRewardedAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        Engine.Log.Info(LogPrefix + "Rewarded ad revenue paid");
        LogRevenue(adInfo);
    }

    private void OnBannerAdLoadedEvent(string adUnitId, AdInfo adInfo) => Engine.Log.Info(LogPrefix + "Banner ad loaded");

    private void OnBannerAdLoadFailedEvent(string adUnitId, AdError error) =>
        Engine.Log.Warning(LogPrefix + "Banner ad failed to load with error code: " + error.Code);

    private void OnBannerAdClickedEvent(string adUnitId, AdInfo adInfo) => Engine.Log.Info(LogPrefix + "Banner ad clicked");

    private void OnBannerAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        Engine.Log.Info(LogPrefix + "Banner ad revenue paid");
        LogRevenue(adInfo);
    }

    /// <summary>One record for every format; the ad-unit id is a setting, so only its masked form is written.</summary>
    private void LogRevenue(AdInfo adInfo)
    {
        // The country comes from the SDK's configuration, as the other values come with the ad.
        string country = _sdk.GetSdkConfiguration().CountryCode;
        // The invariant culture keeps the revenue's decimal point the same in every device
        // language: 0.05 is written as 0.05 and not 0,05.
        Engine.Log.Info(string.Format(CultureInfo.InvariantCulture,
            LogPrefix + "Interstitial Data : Revenue: {0} \nCountryCode: {1} \nNetwork Name: {2} \n adUnitIdentifier: {3} \nPlacement:{4}",
            adInfo.Revenue, country, adInfo.NetworkName, AdIdMask.Mask(adInfo.AdUnitIdentifier), adInfo.Placement));
    }
}
