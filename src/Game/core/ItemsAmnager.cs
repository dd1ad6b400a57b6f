using Platform.Scene;
using Platform.UI;

namespace Game.core;

/// <summary>The new-model panel: shows the model on offer and unlocks it for a rewarded video.</summary>
public sealed class ItemsAmnager : Behaviour
{
    public Image? Itemimage;

    private Button? _rewardedButton;

    protected override void Start()
    {
        if (Itemimage && UiManager.Instance is { NewItems: { } offered } && offered) Itemimage.Sprite = offered.Sprite;
    }

    public void RewardNextLevelbtn() => _rewardedButton = UiManager.Instance?.AsignRewardAd(ShowRewardAd);

    private void ShowRewardAd()
    {
        if (GameManger.Instance is { } bench) RewardedOffer.Offer(bench.UnlockMobile);
    }
}
