using Game.core;
using Game.services;
using Platform.Scene;
using Platform.UI;

namespace Game.Demo;

/// <summary>
/// A lock over an offered item, as a player reads it: a video mark (opened by watching), or a price in one
/// of the game's two coin balances, the phone game's coins or the colour shop's.
/// </summary>
public sealed class DemoLock
{
    private DemoLock(GameObject item, GameObject button, bool givesItem, bool byVideo, int price, string balanceKey, string purse, string name, GameObject? shop = null)
    {
        Shop = shop;
        Item = item;
        Button = button;
        GivesItem = givesItem;
        ByVideo = byVideo;
        Price = price;
        BalanceKey = balanceKey;
        Purse = purse;
        Name = name;
    }

    /// <summary>The locked item.</summary>
    public GameObject Item { get; }

    /// <summary>The lock's own button, laid over the item.</summary>
    public GameObject Button { get; }

    /// <summary>Opening the lock runs the item's own action; otherwise the item is tapped once it is free.</summary>
    public bool GivesItem { get; }

    public bool ByVideo { get; }
    public int Price { get; }

    /// <summary>The stored balance the price is paid from.</summary>
    public string BalanceKey { get; }

    /// <summary>That balance as the log names it: "coins" or "colour coins".</summary>
    public string Purse { get; }

    /// <summary>What the lock unlocks, as the log names it: its stored key, or "#" and the colour's place in its shop's list.</summary>
    public string Name { get; }

    /// <summary>The colour row a colour-shop lock belongs to; null for the other locks.</summary>
    public GameObject? Shop { get; }

    /// <summary>A video lock always can be; a coin lock when its balance covers the price.</summary>
    public bool CanOpen => ByVideo || Platform.Engine.Current.Prefs.GetInt(BalanceKey, 0) >= Price;

    /// <summary>The lock of <paramref name="item"/> a press on <paramref name="control"/> works, or null when it is no lock.</summary>
    public static DemoLock? Of(GameObject item, Selectable control)
    {
        if (control.GetComponent<RewardThroughRewardPanel>() is { } panel)
            return new DemoLock(item, control.GameObject, true, panel.isUnlockByReward, panel.price, UiManager.Instance?.Coins ?? "Coins", "coins", panel.prefName);
        if (control is not Button button) return null;
        foreach (var call in button.OnClick.Persistent)
        {
            if (call.Method != nameof(colorsUnlock.getUnlockindex) || call.Target is not colorsUnlock list || call.Argument is not int i) continue;
            int price = i >= 0 && i < list.prices.Length ? list.prices[i] : int.MaxValue;
            return new DemoLock(item, control.GameObject, false, false, price, colorsUnlock.CoinKey, "colour coins", $"#{i}", list.GameObject);
        }
        return null;
    }
}
