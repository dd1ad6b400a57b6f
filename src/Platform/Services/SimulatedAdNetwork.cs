using System.Globalization;

namespace Platform.Services;

/// <summary>
/// An ad network that behaves like the real one without leaving the machine. Loads resolve after the
/// configured latency with the configured fill rate (its own seeded random stream, so the game's draws do
/// not depend on ads); full-screen ads take the foreground, pay on display, and close by themselves after
/// their length unless the player closes them first; a rewarded video rewards only when it plays to its end.
/// Like a native SDK it reports from a worker thread, which hands each event to the main-thread queue: the
/// game hears it at the start of the next frame, never inside the call that caused it.
/// </summary>
public sealed class SimulatedAdNetwork : IAdsSdk
{
    private const string NetworkName = "Simulated";

    private static readonly AdReward Reward = new("coins", 1);
    private readonly Engine _engine;
    private readonly Random _random;
    private readonly SimulatedAdClock _clock;
    private readonly Dictionary<(AdFormat, string), Unit> _units = new();
    private string _sdkKey = "";
    private bool _initializing;

    private sealed class Unit
    {
        public bool Loading;
        public AdInfo? Ready;
    }

    /// <param name="engine">The engine the ads show over.</param>
    /// <param name="config">Fill, latency and the rest; the defaults without one.</param>
    /// <param name="look">The made-up products and colours of the ads on screen; plain ones without one.</param>
    public SimulatedAdNetwork(Engine engine, AdNetworkConfig? config = null, SimulatedAdLook? look = null)
    {
        _engine = engine;
        Config = config ?? new AdNetworkConfig();
        _random = new Random(engine.Options.Seed);
        _clock = engine.GetSystem<SimulatedAdClock>();
        Screen = new SimulatedAdScreen(engine, this, look ?? new SimulatedAdLook());
        engine.Rendering.AddOverlay(Screen);
        engine.Input.PointerCapture = Screen.TakesPointer;
    }

    /// <summary>The network's ads on screen, above the whole game; also where the pointer goes while one is up.</summary>
    public SimulatedAdScreen Screen { get; }

    /// <summary>Read at each load and show, so a test or a menu may change it mid-run.</summary>
    public AdNetworkConfig Config { get; set; }

    /// <summary>The answer to "has user consent"; the game only logs it.</summary>
    public bool UserConsent { get; set; }

    public ShownAd? Showing { get; private set; }

    public SimulatedBanner? BannerView { get; private set; }

    public event Action<SdkConfiguration>? OnSdkInitializedEvent;
    public AdEvents Banner { get; } = new();
    public AdEvents Interstitial { get; } = new();
    public AdEvents Rewarded { get; } = new();
    public AdEvents AppOpen { get; } = new();

    public bool IsInitialized { get; private set; }

    public void SetSdkKey(string sdkKey) => _sdkKey = sdkKey;

    public void InitializeSdk()
    {
        if (IsInitialized || _initializing) return;
        _initializing = true;
        _engine.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Simulated ad network: initialising with SDK key {AdIdMask.Mask(_sdkKey)} (fill {Config.FillRate}, latency {Config.LoadLatency} s{(Config.NoNetwork ? ", no network" : "")})"));
        _clock.After(Config.LoadLatency, () =>
        {
            IsInitialized = true;
            var configuration = GetSdkConfiguration();
            Deliver(() => OnSdkInitializedEvent?.Invoke(configuration));
        });
    }

    public SdkConfiguration GetSdkConfiguration() => new(Config.CountryCode);

    public bool HasUserConsent() => UserConsent;

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        var banner = new SimulatedBanner(adUnitId, position);
        BannerView = banner;
        Fetch(AdFormat.Banner, adUnitId, ad =>
        {
            if (BannerView != banner) return;
            banner.Ad = ad;
            Banner.RaiseLoaded(ad);
            if (banner.Visible) Banner.RaiseRevenuePaid(ad);
        });
    }

    public void SetBannerBackgroundColor(string adUnitId, Core.Color color)
    {
        if (BannerOf(adUnitId) is { } b) b.BackgroundColor = color;
    }

    public void ShowBanner(string adUnitId)
    {
        if (BannerOf(adUnitId) is not { } b || b.Visible) return;
        b.Visible = true;
        if (b.Ad is { } ad) Deliver(() => Banner.RaiseRevenuePaid(ad));
    }

    public void HideBanner(string adUnitId)
    {
        if (BannerOf(adUnitId) is { } b) b.Visible = false;
    }

    public void DestroyBanner(string adUnitId)
    {
        if (BannerOf(adUnitId) is not null) BannerView = null;
    }

    public void LoadInterstitial(string adUnitId) => Load(AdFormat.Interstitial, adUnitId);
    public bool IsInterstitialReady(string adUnitId) => IsReady(AdFormat.Interstitial, adUnitId);
    public void ShowInterstitial(string adUnitId, string? placement = null, string? customData = null) => Show(AdFormat.Interstitial, adUnitId, placement);

    public void LoadRewardedAd(string adUnitId) => Load(AdFormat.Rewarded, adUnitId);
    public bool IsRewardedAdReady(string adUnitId) => IsReady(AdFormat.Rewarded, adUnitId);
    public void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null) => Show(AdFormat.Rewarded, adUnitId, placement);

    public void LoadAppOpenAd(string adUnitId) => Load(AdFormat.AppOpen, adUnitId);
    public bool IsAppOpenAdReady(string adUnitId) => IsReady(AdFormat.AppOpen, adUnitId);
    public void ShowAppOpenAd(string adUnitId, string? placement = null, string? customData = null) => Show(AdFormat.AppOpen, adUnitId, placement);

    /// <summary>The player closes the full-screen ad now; a video closed before its end pays nothing.</summary>
    public bool CloseShowing()
    {
        if (Showing is not { } shown) return false;
        Hide(shown);
        return true;
    }

    /// <summary>The player taps the full-screen ad on screen, or the banner when none is.</summary>
    public bool Click()
    {
        if (Showing is { } shown) Deliver(() => EventsOf(shown.Format).RaiseClicked(shown.Ad));
        else if (BannerView is { Visible: true, Ad: { } ad }) Deliver(() => Banner.RaiseClicked(ad));
        else return false;
        return true;
    }

    private AdEvents EventsOf(AdFormat format) => format switch
    {
        AdFormat.Banner => Banner,
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        _ => AppOpen,
    };

    private static string Name(AdFormat format) => format switch
    {
        AdFormat.Banner => "banner",
        AdFormat.Interstitial => "interstitial",
        AdFormat.Rewarded => "rewarded video",
        _ => "app-open ad",
    };

    private SimulatedBanner? BannerOf(string adUnitId) => BannerView is { } b && b.AdUnitId == adUnitId ? b : null;

    private Unit UnitOf(AdFormat format, string adUnitId)
    {
        if (!_units.TryGetValue((format, adUnitId), out var unit)) _units[(format, adUnitId)] = unit = new Unit();
        return unit;
    }

    private bool IsReady(AdFormat format, string adUnitId) => _units.TryGetValue((format, adUnitId), out var u) && u.Ready is not null;

    private void Load(AdFormat format, string adUnitId)
    {
        var unit = UnitOf(format, adUnitId);
        if (unit.Loading) return; // one request per unit at a time, as the real SDK does
        if (unit.Ready is { } ready)
        {
            Deliver(() => EventsOf(format).RaiseLoaded(ready));
            return;
        }
        unit.Loading = true;
        Fetch(format, adUnitId, ad =>
        {
            unit.Ready = ad;
            EventsOf(format).RaiseLoaded(ad);
        }, () => unit.Loading = false);
    }

    /// <summary>
    /// Decides fill now and reports after the latency, on the main thread: a find runs <paramref name="found"/>
    /// there (so "is ready" turns true as the game hears "loaded"), a miss raises load-failed.
    /// </summary>
    private void Fetch(AdFormat format, string adUnitId, Action<AdInfo> found, Action? settled = null)
    {
        AdError? error = !IsInitialized ? new AdError(AdErrorCode.AdLoadFailed, "The SDK is not initialised yet")
            : Config.NoNetwork ? new AdError(AdErrorCode.NoNetwork, "No network connection")
            : _random.NextDouble() < Config.FillRate ? null
            : new AdError(Config.Error, "No ad to show");
        var ad = new AdInfo(adUnitId, format, NetworkName, null, Config.Revenue(format));
        _clock.After(Config.LoadLatency, () =>
        {
            Deliver(() =>
            {
                settled?.Invoke();
                if (error is null) found(ad);
                else EventsOf(format).RaiseLoadFailed(adUnitId, error);
            });
        });
    }

    private void Show(AdFormat format, string adUnitId, string? placement)
    {
        var events = EventsOf(format);
        var unit = UnitOf(format, adUnitId);
        var shown = unit.Ready is { } ready ? ready with { Placement = placement } : new AdInfo(adUnitId, format, NetworkName, placement, 0);
        if (Showing is not null)
        {
            Deliver(() => events.RaiseDisplayFailed(new AdError(AdErrorCode.FullscreenAdAlreadyShowing, "Another ad is on screen"), shown));
            return;
        }
        if (unit.Ready is null)
        {
            Deliver(() => events.RaiseDisplayFailed(new AdError(AdErrorCode.FullscreenAdNotReady, "No ad is loaded"), shown));
            return;
        }
        unit.Ready = null;
        var onScreen = new ShownAd(shown, _engine.Time.UnscaledTime, Config.ShowSeconds(format));
        Showing = onScreen;
        _engine.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Simulated ad network: {Name(format)} {AdIdMask.Mask(adUnitId)} on screen for {onScreen.Seconds} s"));
        Deliver(() =>
        {
            _engine.Sdks.Focus.Cover(true);
            events.RaiseDisplayed(shown);
            events.RaiseRevenuePaid(shown);
        });
        _clock.After(onScreen.Seconds, () =>
        {
            if (Showing != onScreen) return; // closed early
            if (format == AdFormat.Rewarded) Deliver(() => events.RaiseReceivedReward(Reward, shown));
            Hide(onScreen);
        });
    }

    private void Hide(ShownAd shown)
    {
        Showing = null;
        double seconds = _engine.Time.UnscaledTime - shown.StartedAt;
        _engine.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Simulated ad network: {Name(shown.Format)} closed after {seconds:0.##} s{(seconds < shown.Seconds ? ", before its end" : "")}"));
        var events = EventsOf(shown.Format);
        Deliver(() =>
        {
            _engine.Sdks.Focus.Cover(false);
            events.RaiseHidden(shown.Ad);
        });
    }

    /// <summary>
    /// A pool thread, standing in for the native SDK's callback thread, hands the event to the main-thread
    /// queue. Waiting for the hand-off keeps runs repeatable: the event is always heard at the start of the
    /// next frame, however the threads are timed.
    /// </summary>
    private void Deliver(Action raise)
    {
        using var handedOver = new ManualResetEventSlim();
        ThreadPool.QueueUserWorkItem(_ =>
        {
            _engine.MainThread.Post(raise);
            handedOver.Set();
        });
        handedOver.Wait();
    }
}
