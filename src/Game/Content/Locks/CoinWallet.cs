using System.Numerics;
using Game.Content.Screens;
using Game.Content.Workbench;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Locks;

/// <summary>
/// A coin balance on screen: a wallet tab on a row of priced items, so the player sees what they can
/// afford and watches the coins go when they buy.
/// </summary>
public static class CoinWallet
{
    public const string TabName = "Wallet";

    /// <summary>The tab over the row's top left corner, showing the balance stored under <paramref name="key"/>.</summary>
    public static void Tab(RectTransform row, string labelName, string key)
    {
        var wallet = UiBuilder.AddPanel(row.Transform, TabName, new Vector2(200f, 64f));
        UiBuilder.Place(wallet.RectTransform, new Vector2(0f, 1f), new Vector2(24f, 44f));
        wallet.CornerRadius = UiStyle.Pill;
        Balance(wallet.Transform, labelName, 56f, key);
    }

    /// <summary>A coin and the balance beside it, in a label named for the component that writes it.</summary>
    public static void Balance(Transform parent, string name, float size, string key)
    {
        ScreenParts.Icon(parent, "Coin", ScreenIcons.Coin(), size * 0.8f, new Vector2(0f, 0.5f), new Vector2(12f, 0f));
        var text = UiBuilder.AddText(parent, name, "0", new Vector2(120f, size), UiStyle.LabelSize * 0.9f, TextAnchor.MiddleLeft, color: Palette.Ink);
        UiBuilder.Place(text.RectTransform, new Vector2(0f, 0.5f), new Vector2(size * 0.8f + 24f, 0f));
        var label = text.GameObject.AddComponent<CoinBalanceLabel>();
        label.key = key;
        label.label = text;
    }
}
