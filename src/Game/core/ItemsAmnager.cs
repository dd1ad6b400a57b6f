using Game.audio;
using Platform.Scene;
using Platform.UI;

namespace Game.core;

/// <summary>
/// The new-model panel: shows the model on offer and unlocks it for a rewarded video. Either answer
/// leads on to the finish panel, which pays the coins of the day's last activity: declining the model
/// is no reason to lose what the player just earned, nor to miss seeing it.
/// </summary>
public sealed class ItemsAmnager : Behaviour
{
    public Image? Itemimage;

    private Button? _rewardedButton;

    protected override void Start()
    {
        if (Itemimage && UiManager.Instance is { NewItems: { } offered } && offered) Itemimage.Sprite = offered.Sprite;
    }

    public void RewardNextLevelbtn() => _rewardedButton = UiManager.Instance?.AsignRewardAd(ShowRewardAd);

    /// <summary>The panel's "Later": no unlock, the offer kept for the next day, and on to the finish panel.</summary>
    public void DeclineNewModel()
    {
        if (UiManager.Instance is not { } ui) return;
        vibratoins.Instance?.Vibrate();
        if (SoundManagerTwirlo_9.instance is { } sounds) sounds.PlaySingle(sounds.click);
        ui.NewItemPanel.SetActiveIfAlive(false);
        ui.WatchVideoPanel.SetActiveIfAlive(false);
        ui.finishPanelFunction();
    }

    private void ShowRewardAd()
    {
        if (GameManger.Instance is { } bench) RewardedOffer.Offer(bench.UnlockMobile);
    }
}
