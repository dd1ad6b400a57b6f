using Platform.Core;
using Platform.Services;

namespace Game.Tests.services;

/// <summary>
/// An ad SDK for game tests that care about the game's side only: availability is switched by hand, a
/// full-screen show plays out at once (a rewarded video to its end) inside the call, and the SDK start and
/// every show are recorded. It never reports itself initialised, so the adapter loads nothing on its own.
/// With <see cref="HoldRewarded"/> a rewarded video uses up the loaded one and plays until the test ends it.
/// Bind it to <c>engine.Sdks.Ads</c> before the ads facade starts.
/// </summary>
internal sealed class FakeAdsSdk : IAdsSdk
{
    public bool Interstitial, Rewarded, HoldRewarded;
    public readonly List<string> Calls = new();
    private AdInfo? _held;

    public int Shows => Calls.Count(c => c == "ShowRewarded");

    /// <summary>The held video plays to its end: the reward, then the close.</summary>
    public void Finish()
    {
        if (_held is not { } ad) return;
        _held = null;
        _rewarded.RaiseReceivedReward(new AdReward("coins", 1), ad);
        _rewarded.RaiseHidden(ad);
    }

    /// <summary>The player closes the held video before its end.</summary>
    public void CloseEarly()
    {
        if (_held is not { } ad) return;
        _held = null;
        _rewarded.RaiseHidden(ad);
    }

    private readonly AdEvents _banner = new(), _interstitial = new(), _rewarded = new(), _appOpen = new();

    public event Action<SdkConfiguration>? OnSdkInitializedEvent { add { } remove { } }

    AdEvents IAdsSdk.Banner => _banner;
    AdEvents IAdsSdk.Interstitial => _interstitial;
    AdEvents IAdsSdk.Rewarded => _rewarded;
    AdEvents IAdsSdk.AppOpen => _appOpen;

    public bool IsInitialized => false;

    public void SetSdkKey(string sdkKey) { }
    public void InitializeSdk() => Calls.Add("Initialize");
    public SdkConfiguration GetSdkConfiguration() => new("US");
    public bool HasUserConsent() => false;

    public void CreateBanner(string adUnitId, BannerPosition position) { }
    public void SetBannerBackgroundColor(string adUnitId, Color color) { }
    public void ShowBanner(string adUnitId) { }
    public void HideBanner(string adUnitId) { }
    public void DestroyBanner(string adUnitId) { }

    public void LoadInterstitial(string adUnitId) { }
    public bool IsInterstitialReady(string adUnitId) => Interstitial;
    public void ShowInterstitial(string adUnitId, string? placement = null, string? customData = null) =>
        Play("ShowInterstitial", _interstitial, adUnitId, AdFormat.Interstitial);

    public void LoadRewardedAd(string adUnitId) { }
    public bool IsRewardedAdReady(string adUnitId) => Rewarded;
    public void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null)
    {
        if (!HoldRewarded)
        {
            Play("ShowRewarded", _rewarded, adUnitId, AdFormat.Rewarded);
            return;
        }
        Calls.Add("ShowRewarded");
        Rewarded = false;
        _held = new AdInfo(adUnitId, AdFormat.Rewarded, "Fake", null, 0);
        _rewarded.RaiseDisplayed(_held);
    }

    public void LoadAppOpenAd(string adUnitId) { }
    public bool IsAppOpenAdReady(string adUnitId) => false;
    public void ShowAppOpenAd(string adUnitId, string? placement = null, string? customData = null) =>
        Play("ShowAppOpen", _appOpen, adUnitId, AdFormat.AppOpen);

    private void Play(string call, AdEvents events, string adUnitId, AdFormat format)
    {
        Calls.Add(call);
        var ad = new AdInfo(adUnitId, format, "Fake", null, 0);
        events.RaiseDisplayed(ad);
        if (format == AdFormat.Rewarded) events.RaiseReceivedReward(new AdReward("coins", 1), ad);
        events.RaiseHidden(ad);
    }
}
