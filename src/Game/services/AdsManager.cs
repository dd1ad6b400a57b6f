/*
 * Puts every interstitial, rewarded and banner request of the game through one object, which
 * passes it to the IAdsProvider adapters it holds. Start claims the instance, fills two lists of
 * scene-switch actions, then either calls InitializeAds or puts up the consent dialogue, after
 * which OnConsentUser carries on. The adapter reads ids, banner mode and placement back from the
 * public fields here, so they must be set before InitializeAds runs. It also runs the two lists:
 * SceneLoad while it initialises, the other when an app-open ad closes.
 */
using Platform.Scene;

namespace Game.services;

/// <summary>
/// The one entry point for advertisements. Owns the ad configuration, asks for consent when set to,
/// creates the MAX adapter (over the ad SDK bound to the engine) and forwards every request to it.
/// Lives on a start-up scene object that survives every scene load. With the account left at <see cref="Account.None"/> every request
/// is refused with "No Account Selected!".
/// </summary>
public sealed class AdsManager : Behaviour
{
    public enum Account { GooglePlay = 0, AppStore = 1, Amazon = 2, None = 3 }
    public enum SplashSceneSwitcher { Enable = 0, Disable = 1 }
    public enum BannerPlacement { Top = 0, Bottom = 1, TopLeft = 2, TopRight = 3, BottomLeft = 4, BottomRight = 5 }
    public enum GameBanner { AutoInitialize = 1, ManualInitialize = 2, Disable = 3 }
    public enum UserConsent { ShowConsent = 0, None = 1 }

    public const string ConsentKey = "consent";
    private const string NoAccount = "No Account Selected!";

    /// <summary>
    /// Held in the current engine's instance registry and not in a static field, so it belongs to
    /// the running engine. Callers must expect null before Start and after OnDestroy.
    /// </summary>
    public static AdsManager? Instance
    {
        get => Platform.Engine.Current.Instances.Get<AdsManager>();
        private set => Platform.Engine.Current.Instances.Set(value);
    }

    public string maxSdkKey = "ENTER_MAX_SDK_KEY_HERE";
    public string bannerAdUnitId = "ENTER_BANNER_AD_UNIT_ID_HERE";
    public string interstitialAdUnitId = "ENTER_INTERSTITIAL_AD_UNIT_ID_HERE";
    public string rewardedAdUnitId = "ENTER_REWARD_AD_UNIT_ID_HERE";
    public string appOpenAdUnitId = "ENTER_AppOpen_AD_UNIT_ID_HERE";
    public Account accountName = Account.None;
    public GameBanner gameBanner = GameBanner.AutoInitialize;
    public BannerPlacement bannerPlacement = BannerPlacement.Bottom;
    public SplashSceneSwitcher splashSceneSwitch = SplashSceneSwitcher.Disable;
    /// <summary>
    /// Seconds from the adapter's initialisation to the timed scene switch; read only when
    /// splashSceneSwitch is Enable.
    /// </summary>
    public int splashSceneSwitchTime = 9;
    public UserConsent userConsent = UserConsent.None;
    /// <summary>
    /// Set by LoadScene. The adapter reads it so that an app-open ad that loads after the switch is
    /// not shown as a cold-start ad.
    /// </summary>
    [NonSerializedState] public bool isSceneSwitchedForAppOpen;
    public GameObject? consentDialogue;
    public string privacyPolicyLink = "";
    public string termOfUseLink = "";

    [NonSerializedState] public List<Action> SceneLoad = new();
    [NonSerializedState] public List<Action> OnLoadSceneOnAppOpenCloseOnStart = new();

    private readonly List<IAdsProvider> _adsProviders = new();
    private int _userAge;

    public IReadOnlyList<IAdsProvider> Providers => _adsProviders;

    protected override void Start()
    {
        // A second manager destroys its own object and returns before it registers anything, so
        // the first one keeps the instance and its lists.
        if (Instance is not null && Instance != this && Instance)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
        // Both lists must be filled before InitializeAds, because the adapter runs SceneLoad
        // inside that very call.
        SceneLoad.Add(LoadMainScene);
        OnLoadSceneOnAppOpenCloseOnStart.Add(LoadSceneOnAppOpenCloseOnStart);

        // A stored value above 0 means consent was given in an earlier run, so the dialogue is
        // skipped. With consent still to be asked and no dialogue assigned, no ads start here.
        if (userConsent == UserConsent.None || Engine.Prefs.GetInt(ConsentKey, 0) > 0) InitializeAds();
        else if (consentDialogue is not null) Instantiate(consentDialogue);
    }

    protected override void OnDestroy()
    {
        // A duplicate that Start destroyed also ends up here; the reference test stops it from
        // clearing the surviving manager's registration.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void InitializeAds()
    {
        // Initialize uses the SDK reference that the adapter picks up in Awake, so the component
        // has to be added, and awake, before the loop reaches it.
        _adsProviders.Add(GameObject.AddComponent<MaxAdsProvider>());
        foreach (var p in _adsProviders) p.Initialize();
    }

    /// <summary>
    /// Takes the consent answer. Only an acceptance with an account set is stored; a refusal or a
    /// missing account saves nothing, so the next launch asks again, and the title moves on without
    /// ads.
    /// </summary>
    public void OnConsentUser(bool consentStatus, int userAge)
    {
        if (!consentStatus)
        {
            MoveOnWithoutAds();
            return;
        }
        if (accountName == Account.None)
        {
            Engine.Log.Error(NoAccount);
            MoveOnWithoutAds();
            return;
        }
        Engine.Prefs.SetInt(ConsentKey, 1);
        _userAge = userAge;
        InitializeAds();
    }

    /// <summary>
    /// Stays 0 until consent is accepted in this run; the age is held in memory only.
    /// </summary>
    public int GetUserCurrentAge() => _userAge;

    /// <summary>
    /// The first adapter with an ad ready shows it and the search ends. When none is ready nothing
    /// is shown and no callback runs, so callers must not wait on one to go on.
    /// </summary>
    public void ShowInterstitial(Action<string>? onComplete = null, Action<string>? onSkipped = null, Action<string>? onFailed = null, string? ironSourcePlacementID = null)
    {
        if (accountName == Account.None) { Engine.Log.Error(NoAccount); return; }
        foreach (var p in _adsProviders)
        {
            if (!p.CheckInterstitialIsAvailable()) continue;
            p.ShowInterstitialAd(onComplete, onSkipped, onFailed);
            return;
        }
    }

    public void ShowRewardAd(Action<string>? onComplete = null, Action<string>? onSkipped = null, Action<string>? onFailed = null, string? ironSourcePlacementID = null)
    {
        if (accountName == Account.None) { Engine.Log.Error(NoAccount); return; }
        foreach (var p in _adsProviders)
        {
            if (!p.CheckRewardIsAvailable()) continue;
            p.ShowRewardedAd(onComplete, onSkipped, onFailed);
            return;
        }
    }

    public void ShowBanner(Action<string>? onComplete = null, Action<string>? onSkipped = null, Action<string>? onFailed = null)
    {
        if (accountName == Account.None) { Engine.Log.Error(NoAccount); return; }
        // An adapter without a banner is told to load one and the loop goes on to the next; the
        // first that has one ends the loop.
        foreach (var p in _adsProviders)
        {
            if (p.CheckBannerIsAvailable())
            {
                p.ShowBannerAd(onComplete, onSkipped, onFailed);
                Engine.Log.Info($"AdsManager : Showing Banner Ad... {DisplayName(p)}");
                return;
            }
            p.LoadBannerAD();
            Engine.Log.Info($"AdsManager : loading Banner Ad... {DisplayName(p)}");
        }
    }

    public bool CheckInterstitialIsAvailable() =>
        accountName != Account.None && _adsProviders.Count > 0 && _adsProviders[0].CheckInterstitialIsAvailable();

    public bool CheckRewardIsAvailable()
    {
        // Before InitializeAds has added an adapter the list is empty, and the answer is false
        // just as with no account.
        if (accountName == Account.None || _adsProviders.Count == 0) { Engine.Log.Error(NoAccount); return false; }
        return _adsProviders[0].CheckRewardIsAvailable();
    }

    /// <summary>
    /// Asks whether any adapter other than the given one has a banner; with that one alone in the
    /// list the answer is false.
    /// </summary>
    public bool CheckBannerIsAvailable(IAdsProvider adProvider)
    {
        foreach (var p in _adsProviders)
            if (!ReferenceEquals(p, adProvider) && p.CheckBannerIsAvailable()) return true;
        return false;
    }

    public void LoadBannerAd(IAdsProvider adProvider)
    {
        foreach (var p in _adsProviders)
        {
            if (ReferenceEquals(p, adProvider)) Engine.Log.Info($"discarding the banner for  : {DisplayName(p)}");
            else if (gameBanner == GameBanner.AutoInitialize) p.LoadBannerAD();
        }
    }

    public void HideBanner() => ForEachProvider(static p => p.HideBanner());

    public void ShowHideBanner() => ForEachProvider(static p => p.ShowHideBanner());

    public void DestroyBanner()
    {
        if (ForEachProvider(static p => p.DestroyBanner())) Engine.Log.Info("Destroy Banner");
    }

    public void ShowBannerAtTop()
    {
        DestroyBanner();
        bannerPlacement = BannerPlacement.Top;
        ShowBanner();
    }

    public void ShowBannerAtBottom()
    {
        DestroyBanner();
        bannerPlacement = BannerPlacement.Bottom;
        ShowBanner();
    }

    public void LoadMainScene()
    {
        // Scheduled by method name, which lets LoadSceneOnAppOpenCloseOnStart cancel it. With the
        // default of 9, LoadScene runs nine seconds later.
        if (splashSceneSwitch == SplashSceneSwitcher.Enable) Invoke(nameof(LoadScene), splashSceneSwitchTime);
    }

    public void LoadScene()
    {
        Engine.Log.Info("Next Scene Loaded...");
        // Index 1 exists only when the build has at least two scenes. The flag below is set either
        // way, so the start-up phase ends even with a single scene.
        if (Engine.Scenes.SceneCountInBuildSettings > 1) Engine.Scenes.LoadScene(1);
        isSceneSwitchedForAppOpen = true;
    }

    /// <summary>
    /// No ads start, so no cold-start ad will hold the title and the adapter will not schedule the switch:
    /// with the switch the facade's own, the title has no other way on, so it moves on now.
    /// </summary>
    private void MoveOnWithoutAds()
    {
        if (splashSceneSwitch == SplashSceneSwitcher.Enable && !isSceneSwitchedForAppOpen) LoadScene();
    }

    public void LoadSceneOnAppOpenCloseOnStart()
    {
        if (splashSceneSwitch != SplashSceneSwitcher.Enable) return;
        // Drops the pending timer before switching: if the ad closes 4 s into a 9 s wait, the
        // scene loads at 4 s and not again at 9 s.
        CancelInvoke(nameof(LoadScene));
        LoadScene();
    }

    /// <summary>
    /// False means only that no account is set; an empty adapter list still returns true.
    /// </summary>
    private bool ForEachProvider(Action<IAdsProvider> action)
    {
        if (accountName == Account.None) { Engine.Log.Error(NoAccount); return false; }
        foreach (var p in _adsProviders) action(p);
        return true;
    }

    private static string DisplayName(IAdsProvider p) => p.GetType().Name;
}
