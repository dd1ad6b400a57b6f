using System.Globalization;
using System.Numerics;
using Game.Content.Workbench;
using Game.services;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Locks;

/// <summary>
/// Puts locks over a step's item buttons. A lock is a veiled button covering the whole item, so a tap
/// meant for the item reaches the lock instead, with a padlock in the middle and a price tag along
/// the bottom: a video mark for a rewarded unlock, a coin and the price for a paid one.
/// </summary>
public sealed class LockBadges
{
    private const float TagHeight = 46f, PriceSize = 30f;

    /// <summary>The store key of the phone game's coins (the menu controller's "Coins"), which coin locks spend.</summary>
    private const string CoinsKey = "Coins";

    private const string CoinsLabel = "CoinsBalance";
    private static readonly Color Veil = Palette.Ink.WithAlpha(0.35f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f), Bottom = new(0.5f, 0f);

    private readonly LockArt _art = new();

    /// <summary>A lock opened by a rewarded video; with <paramref name="everyTime"/> it is back at every scene load.</summary>
    public RewardThroughRewardPanel Video(Transform item, string prefName, bool everyTime = false)
    {
        var panel = Panel(item, prefName, video: true, 0);
        panel.isUnlockByReward = true;
        panel.LockedEveryTime = everyTime;
        return panel;
    }

    /// <summary>
    /// A lock bought with the phone game's coins. Its row gets a wallet tab, once: the balance is shown
    /// nowhere else during a step, and a purchase must be seen to spend it.
    /// </summary>
    public RewardThroughRewardPanel Coin(Transform item, string prefName, int price)
    {
        if (item.Parent is { } row && row.Find(CoinWallet.TabName) is null && row.GetComponent<RectTransform>() is { } rowBox)
            CoinWallet.Tab(rowBox, CoinsLabel, CoinsKey);
        var panel = Panel(item, prefName, video: false, price);
        panel.isUnlockByReward = false;
        panel.price = price;
        return panel;
    }

    /// <summary>A lock of a colour list: its tap asks the list to sell colour <paramref name="index"/>.</summary>
    public GameObject ListLock(Transform item, colorsUnlock list, int index, int price)
    {
        var veil = Veiled(item, "Lock");
        veil.GameObject.AddComponent<Button>().OnClick.AddPersistent(list, nameof(colorsUnlock.getUnlockindex), index);
        PriceTag(veil.Transform, price);
        return veil.GameObject;
    }

    /// <summary>The lock's icons are video first, coin second; only the tag its kind shows is built.</summary>
    private RewardThroughRewardPanel Panel(Transform item, string prefName, bool video, int price)
    {
        var veil = Veiled(item, "Lock");
        // The lock's own button carries no scene calls: a coin lock clears its listeners and sets its own.
        veil.GameObject.AddComponent<Button>();
        var panel = veil.GameObject.AddComponent<RewardThroughRewardPanel>();
        panel.prefName = prefName;
        // Hidden until the lock comes on and shows the icon of its kind.
        var icon = video ? VideoTag(veil.Transform) : PriceTag(veil.Transform, price);
        icon.SetActive(false);
        panel.Icons = video ? [icon] : [null, icon];
        return panel;
    }

    private Image Veiled(Transform item, string name)
    {
        var veil = UiBuilder.AddImage(item, name, Veil, Vector2.One, UiStyle.Pill);
        UiBuilder.Stretch(veil.RectTransform);
        var padlock = UiBuilder.AddImage(veil.Transform, "Padlock", _art.Padlock, new Vector2(76f, 76f));
        UiBuilder.Place(padlock.RectTransform, Middle, new Vector2(0f, 8f));
        padlock.RaycastTarget = false;
        return veil;
    }

    private GameObject VideoTag(Transform veil)
    {
        var tag = Tag(veil, "VideoTag", new Vector2(76f, TagHeight), Palette.Coral);
        Mark(tag, _art.Video, Vector2.Zero);
        return tag.GameObject;
    }

    private GameObject PriceTag(Transform veil, int price)
    {
        var tag = Tag(veil, "CoinTag", new Vector2(118f, TagHeight), Color.White);
        Mark(tag, _art.Coin, new Vector2(-34f, 0f));
        var text = UiBuilder.AddText(tag.Transform, "Price", price.ToString(CultureInfo.InvariantCulture), new Vector2(70f, TagHeight), PriceSize, color: Palette.Ink);
        UiBuilder.Place(text.RectTransform, Middle, new Vector2(16f, 0f));
        text.BestFit = true;
        text.Wrap = false;
        return tag.GameObject;
    }

    /// <summary>A small pill overlapping the bottom of the lock, so the price reads below the padlock.</summary>
    private static Image Tag(Transform veil, string name, Vector2 size, Color colour)
    {
        var tag = UiBuilder.AddImage(veil, name, colour, size, UiStyle.Pill);
        UiBuilder.Place(tag.RectTransform, Bottom, new Vector2(0f, -14f));
        tag.RectTransform.Pivot = Middle;
        tag.Shadow = 6f;
        tag.RaycastTarget = false;
        return tag;
    }

    private static void Mark(Image tag, Platform.Rendering.Sprite sprite, Vector2 at)
    {
        var mark = UiBuilder.AddImage(tag.Transform, "Mark", sprite, new Vector2(TagHeight - 8f, TagHeight - 8f));
        UiBuilder.Place(mark.RectTransform, Middle, at);
        mark.RaycastTarget = false;
    }
}
