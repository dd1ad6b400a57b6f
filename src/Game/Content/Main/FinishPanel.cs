using System.Numerics;
using Game.Content.Screens;
using Game.Content.Workbench;
using Game.core;
using Game.services;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>The finish panel: three stars, the picture of the phone just made, the bar toward the next model, the coins won, double coins and Next.</summary>
public static class FinishPanel
{
    private const float CardWidth = 940f, GlowWidth = CardWidth - 2f * 40f;

    public static GameObject Build(Transform canvas, UiManager ui)
    {
        var panel = ScreenParts.Overlay(canvas, "FinishPanel").GameObject;
        var finish = panel.AddComponent<finishManager>();
        var card = ScreenParts.Card(panel.Transform, "Well done!", new Vector2(CardWidth, 1560f));
        var c = card.Transform;

        var stars = UiBuilder.AddBox(c, "Stars", new Vector2(700f, 200f));
        UiBuilder.Place(stars, new Vector2(0.5f, 1f), new Vector2(0f, -160f));
        var rating = stars.GameObject.AddComponent<StarManager>();
        for (int i = 0; i < 3; i++)
        {
            // The middle star is the big one, raised a little: the classic three-star crown.
            float size = i == 1 ? 230f : 180f;
            var socket = UiBuilder.AddText(stars.Transform, $"Socket{i}", "\u2605", new Vector2(size, size), size, TextAnchor.MiddleCenter, Palette.Ink.WithAlpha(0.12f));
            UiBuilder.Place(socket.RectTransform, new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 220f, i == 1 ? 20f : 0f));
            var star = UiBuilder.AddText(socket.Transform, "Star", "\u2605", new Vector2(size, size), size, TextAnchor.MiddleCenter, Color.Hex("#FFC93C"));
            UiBuilder.Stretch(star.RectTransform);
            star.GameObject.SetActive(false);
            rating.Stars.Add(star.GameObject);
        }
        finish.Stars = rating;

        // The phone the player has just made: the gallery's picture of it lands here as it is taken.
        var frame = UiBuilder.AddImage(c, "PictureFrame", Palette.Tabletop, new Vector2(480f, 480f), UiStyle.CornerRadius);
        UiBuilder.Place(frame.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -370f));
        frame.RaycastTarget = false;
        var picture = UiBuilder.AddImage(frame.Transform, "Picture", Color.White, new Vector2(440f, 440f));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        // Out of sight until the picture is in: an empty image would stand as a white square.
        picture.Enabled = false;
        if (ui.SSManager is { } shooter)
        {
            shooter.referenceImage = picture;
            shooter.ShowSSToImage = true;
        }

        // The next model's row: its label and icon over the bar, the percentage at the bar's end.
        var nextLabel = UiBuilder.AddText(c, "NextLabel", "Next phone", new Vector2(440f, 70f), 48f, TextAnchor.MiddleLeft, Palette.Ink);
        UiBuilder.Place(nextLabel.RectTransform, new Vector2(0.5f, 1f), new Vector2(-120f, -880f));
        finish.NewItems = UiBuilder.AddImage(c, "NextModel", Color.White, new Vector2(110f, 130f));
        finish.NewItems.PreserveAspect = true;
        UiBuilder.Place(finish.NewItems.RectTransform, new Vector2(0.5f, 1f), new Vector2(-380f, -890f));
        var fill = UiBuilder.AddProgressBar(c, "NewItemFill", new Vector2(520f, 56f), Palette.Mint, track: Palette.Ink.WithAlpha(0.12f));
        UiBuilder.Place(fill.Transform.Parent!.GetComponent<RectTransform>()!, new Vector2(0.5f, 1f), new Vector2(-60f, -960f));
        finish.NewItemFill = fill.GameObject;
        finish.ItemPercentage = UiBuilder.AddText(c, "ItemPercentage", "0%", new Vector2(170f, 70f), 48f, TextAnchor.MiddleRight, Palette.Ink);
        UiBuilder.Place(finish.ItemPercentage.RectTransform, new Vector2(0.5f, 1f), new Vector2(300f, -953f));
        // The count writes the figure alone, so the sign stands beside it.
        var sign = UiBuilder.AddText(c, "PercentSign", "%", new Vector2(60f, 70f), 44f, TextAnchor.MiddleLeft, Palette.Ink);
        UiBuilder.Place(sign.RectTransform, new Vector2(0.5f, 1f), new Vector2(415f, -955f));

        var coinsLabel = UiBuilder.AddText(c, "CoinsLabel", "Coins won", new Vector2(330f, 90f), 52f, TextAnchor.MiddleRight, Palette.Ink);
        UiBuilder.Place(coinsLabel.RectTransform, new Vector2(0.5f, 1f), new Vector2(-130f, -1060f));
        ScreenParts.Icon(c, "Coin", ScreenIcons.Coin(), 90f, new Vector2(0.5f, 1f), new Vector2(90f, -1060f));
        finish.CoinsValue = UiBuilder.AddText(c, "CoinsValue", "0", new Vector2(220f, 90f), 64f, TextAnchor.MiddleLeft, color: Palette.Ink);
        UiBuilder.Place(finish.CoinsValue.RectTransform, new Vector2(0.5f, 1f), new Vector2(260f, -1060f));
        finish.Reward = 0;

        var twice = ScreenParts.WideButton(c, "DoubleRewardBtn", "x2 COINS", ScreenIcons.Video(), Color.Hex("#FFB347"), new Vector2(520f, 150f),
            new Vector2(0.5f, 0f), new Vector2(0f, 220f), finish, nameof(finishManager.AsignRewardAd));
        twice.GameObject.AddComponent<CheckIsAddLoad>().AdBtn = twice;
        twice.GameObject.SetActive(false);
        finish.DoubleRewardBtn = twice.GameObject;
        // Next leaves the panel the only way the game offers: home, through the loading screen.
        var next = ScreenParts.WideButton(c, "NextBtn", "NEXT", ScreenIcons.Play(), Palette.Coral, new Vector2(520f, 150f),
            new Vector2(0.5f, 0f), new Vector2(0f, 50f), ui, nameof(UiManager.Home));
        next.GameObject.SetActive(false);
        finish.NextBtn = next.GameObject;

        // The coin flight object: a glow first, the flight itself second.
        var coins = UiBuilder.AddBox(panel.Transform, "CoinSEndAnim", new Vector2(900f, 500f));
        UiBuilder.Place(coins, new Vector2(0.5f, 0.5f), new Vector2(0f, -220f));
        // The glow lies behind the next-phone and coin rows and keeps to the card's column, inset like its contents.
        var glow = UiBuilder.AddImage(coins.Transform, "Glow", Palette.Butter.WithAlpha(0.2f), new Vector2(GlowWidth, 260f), UiStyle.CornerRadius);
        UiBuilder.Place(glow.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 10f));
        glow.RaycastTarget = false;
        CoinFlight.Build(coins.Transform);
        coins.GameObject.SetActive(false);
        finish.CoinSEndAnim = coins.GameObject;

        ui.finiPanel = panel;
        return panel;
    }
}
