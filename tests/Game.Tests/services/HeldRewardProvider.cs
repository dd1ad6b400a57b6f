using Game.services;

namespace Game.Tests.services;

/// <summary>
/// An ad network whose rewarded video plays until the test ends it: <see cref="Finish"/> pays the
/// reward as a watched-through video does, <see cref="CloseEarly"/> closes it without paying.
/// Showing uses up the loaded video, as a real network's does.
/// </summary>
internal sealed class HeldRewardProvider : IAdsProvider
{
    public bool Rewarded = true;
    public int Shows;
    private Action<string>? _pending;

    public void Finish()
    {
        var reward = _pending;
        _pending = null;
        reward?.Invoke("rewarded");
    }

    public void CloseEarly() => _pending = null;

    public bool ShowRewardedAd(Action<string>? c, Action<string>? s, Action<string>? f)
    {
        Shows++;
        Rewarded = false;
        _pending = c;
        return true;
    }

    public bool CheckRewardIsAvailable() => Rewarded;
    public bool CheckInterstitialIsAvailable() => false;
    public void Initialize() { }
    public bool ShowBannerAd(Action<string>? c, Action<string>? s, Action<string>? f) => false;
    public bool ShowInterstitialAd(Action<string>? c, Action<string>? s, Action<string>? f) => false;
    public void LoadBannerAD() { }
    public void LoadInterstitialAD() { }
    public void LoadRewardedAD() { }
    public void LoadAppOpenAD() { }
    public bool CheckBannerIsAvailable() => false;
    public void HideBanner() { }
    public void ShowHideBanner() { }
    public void DestroyBanner() { }
}
