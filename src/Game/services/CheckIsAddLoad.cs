using Game.core;
using Platform.Scene;
using Platform.UI;

namespace Game.services;

/// <summary>
/// Sits on a rewarded-offer button: the button works only when a reward can be granted, by a loaded
/// video or by the workbench's no-ads switch. Judged each time the button is shown, not while it stays up.
/// </summary>
public sealed class CheckIsAddLoad : Behaviour
{
    public Button? AdBtn;

    protected override void OnEnable()
    {
        if (AdBtn is null || !AdBtn) return;
        bool video = AdsManager.Instance is { } ads && ads && ads.CheckRewardIsAvailable();
        AdBtn.Interactable = video || GameManger.Instance is { GiveRewardWithoutAds: true };
    }
}
