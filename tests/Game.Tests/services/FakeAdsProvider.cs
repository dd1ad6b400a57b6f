/*
 * Stands in for a real ad adapter: requests are appended to Calls in order, while the availability
 * checks return the switchable flags and leave no entry.
 */
using Game.services;

namespace Game.Tests.services;

/// <summary>An ad adapter with switchable availability that records what it was asked.</summary>
internal sealed class FakeAdsProvider : IAdsProvider
{
    /// <summary>
    /// These flags affect the checks alone; the show methods return true and record the call even
    /// when the matching flag is false.
    /// </summary>
    public bool Interstitial, Rewarded, Banner;
    public readonly List<string> Calls = new();

    public void Initialize() => Calls.Add("Initialize");
    public bool ShowBannerAd(Action<string>? c, Action<string>? s, Action<string>? f) { Calls.Add("ShowBanner"); return true; }
    /// <summary>
    /// The first callback runs before the method returns, with no ad delay in between, and may be
    /// null; the other two are ignored. ShowRewardedAd works the same way, but ShowBannerAd invokes
    /// none.
    /// </summary>
    public bool ShowInterstitialAd(Action<string>? c, Action<string>? s, Action<string>? f) { Calls.Add("ShowInterstitial"); c?.Invoke("closed"); return true; }
    public bool ShowRewardedAd(Action<string>? c, Action<string>? s, Action<string>? f) { Calls.Add("ShowRewarded"); c?.Invoke("rewarded"); return true; }
    public void LoadBannerAD() => Calls.Add("LoadBanner");
    public void LoadInterstitialAD() => Calls.Add("LoadInterstitial");
    public void LoadRewardedAD() => Calls.Add("LoadRewarded");
    public void LoadAppOpenAD() => Calls.Add("LoadAppOpen");
    public bool CheckRewardIsAvailable() => Rewarded;
    public bool CheckInterstitialIsAvailable() => Interstitial;
    public bool CheckBannerIsAvailable() => Banner;
    public void HideBanner() => Calls.Add("HideBanner");
    public void ShowHideBanner() => Calls.Add("ShowHideBanner");
    public void DestroyBanner() => Calls.Add("DestroyBanner");
}
