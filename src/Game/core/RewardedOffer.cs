using Game.services;

namespace Game.core;

/// <summary>
/// How every rewarded offer of the phone game pays out: through a rewarded video when one is loaded,
/// else at once when the workbench grants rewards without ads, else not at all.
/// </summary>
public static class RewardedOffer
{
    public static void Offer(Action<string> reward)
    {
        if (AdsManager.Instance is { } ads && ads && ads.CheckRewardIsAvailable()) ads.ShowRewardAd(reward);
        else if (GameManger.Instance is { GiveRewardWithoutAds: true }) reward("");
    }
}
