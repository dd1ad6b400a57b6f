using System.Globalization;
using Game.core;
using Platform.Scene;
using Platform.UI;

namespace Game.services;

/// <summary>
/// A bonus button beside the colour list: a rewarded video pays a fixed 200 into the "Coin" balance
/// the colours are bought with.
/// </summary>
public sealed class Rewarded_Canvas : Behaviour
{
    private const int Bonus = 200;
    private const string BalanceLabel = "TextMain";

    [NonSerializedState] public Button? myButton;

    /// <summary>Set once the button has been seen interactive; a paid reward clears it.</summary>
    [NonSerializedState] public bool one;

    protected override void Start()
    {
        one = false;
        myButton = GetComponent<Button>();
    }

    protected override void Update() => CallOneTime();

    public void CallOneTime()
    {
        if (myButton && myButton.Interactable && !one) one = true;
    }

    /// <summary>The button's click: the bonus follows the rewarded pattern like every other offer.</summary>
    public void ShowRewardedVideo() => RewardedOffer.Offer(CoinsReward);

    public void CoinsReward(string temp)
    {
        int coins = Platform.Core.MathUtil.AddSaturating(Engine.Prefs.GetInt(colorsUnlock.CoinKey, 0), Bonus);
        Engine.Prefs.SetInt(colorsUnlock.CoinKey, coins);
        if (GameObject.Find(BalanceLabel)?.GetComponent<Text>() is { } label) label.Content = coins.ToString(CultureInfo.InvariantCulture);
        one = false;
    }

    public void coinsMultiplier() => GameObject.SetActive(false);
}
