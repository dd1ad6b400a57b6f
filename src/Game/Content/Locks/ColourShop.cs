using System.Numerics;
using Game.Content.Screens;
using Game.Content.Workbench;
using Game.services;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Locks;

/// <summary>
/// A colour row sold for the colour offers' own coins ("Coin"): coin locks over the priced swatches,
/// a wallet tab on the row showing the balance, and beside the row a bonus card whose rewarded
/// button pays into that balance.
/// </summary>
public static class ColourShop
{
    public const string WalletLabel = "TxtCoins";
    public const string BonusLabel = "TextMain";
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>
    /// Locks swatch i of <paramref name="row"/> for <paramref name="prices"/>[i] coins; 0 leaves it free.
    /// The list is indexed like the row, so the stored purchases name swatches.
    /// </summary>
    public static colorsUnlock Build(RectTransform row, LockBadges badges, int[] prices)
    {
        var list = row.GameObject.AddComponent<colorsUnlock>();
        list.prices = prices;
        list.lockItems = new GameObject?[prices.Length];
        for (int i = 0; i < prices.Length; i++)
            if (prices[i] > 0) list.lockItems[i] = badges.ListLock(row.Transform.GetChild(i), list, i, prices[i]);

        CoinWallet.Tab(row, WalletLabel, colorsUnlock.CoinKey);

        Bonus(row.Transform.Parent!, row);
        return list;
    }

    /// <summary>The bonus card: the balance over a +200 video button, left of the row and above it.</summary>
    private static void Bonus(Transform canvas, RectTransform row)
    {
        var card = UiBuilder.AddPanel(canvas, "CoinBonus", new Vector2(260f, 220f));
        UiBuilder.Place(card.RectTransform, Vector2.Zero, new Vector2(40f, row.AnchoredPosition.Y + row.SizeDelta.Y + 120f));
        var balance = UiBuilder.AddBox(card.Transform, "Balance", new Vector2(220f, 70f));
        UiBuilder.Place(balance, new Vector2(0.5f, 1f), new Vector2(0f, -18f));
        CoinWallet.Balance(balance.Transform, BonusLabel, 60f, colorsUnlock.CoinKey);

        var button = UiBuilder.AddButton(card.Transform, "BonusBtn", "", Palette.Coral, new Vector2(220f, 100f));
        UiBuilder.Place(button.GetComponent<RectTransform>()!, new Vector2(0.5f, 0f), new Vector2(0f, 20f));
        ScreenParts.Icon(button.Transform, "Video", ScreenIcons.Video(), 56f, Middle, new Vector2(-56f, UiStyle.ButtonEdge * 0.5f));
        var amount = UiBuilder.AddText(button.Transform, "Amount", "+200", new Vector2(120f, 70f), UiStyle.LabelSize, color: Color.White);
        UiBuilder.Place(amount.RectTransform, Middle, new Vector2(30f, UiStyle.ButtonEdge * 0.5f));
        var bonus = button.GameObject.AddComponent<Rewarded_Canvas>();
        button.OnClick.AddPersistent(bonus, nameof(Rewarded_Canvas.ShowRewardedVideo));
        // Judged each time the step shows the card: with nothing to grant, the button greys.
        button.GameObject.AddComponent<CheckIsAddLoad>().AdBtn = button;
    }
}
