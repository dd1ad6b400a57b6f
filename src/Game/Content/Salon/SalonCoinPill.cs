using System.Numerics;
using Game.Content.Screens;
using Game.Content.Workbench;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Salon;

/// <summary>The salon's coin balance as it stands in a screen's top right corner: a white pill, the coin, the number.</summary>
public static class SalonCoinPill
{
    public static Text Build(Transform parent, string name = "CoinPill")
    {
        var pill = UiBuilder.AddImage(parent, name, UiStyle.Panel, new Vector2(340f, 130f), UiStyle.Pill);
        pill.Shadow = UiStyle.PanelShadow * 0.5f;
        pill.RaycastTarget = false;
        UiBuilder.Place(pill.RectTransform, new Vector2(1f, 1f), new Vector2(-40f, -50f));
        ScreenParts.Icon(pill.Transform, "Icon", ScreenIcons.Coin(), 110f, new Vector2(0f, 0.5f), new Vector2(14f, 0f));
        var number = UiBuilder.AddText(pill.Transform, "Value", "0", new Vector2(200f, 100f), 64f, TextAnchor.MiddleRight, Palette.Ink);
        UiBuilder.Place(number.RectTransform, new Vector2(1f, 0.5f), new Vector2(-30f, 0f));
        number.BestFit = true;
        return number;
    }
}
