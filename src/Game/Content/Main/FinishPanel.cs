using System.Numerics;
using Game.Content.Screens;
using Game.Content.Workbench;
using Game.core;
using Game.services;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>The finish panel: three stars, the bar toward the next model, the coins won, double coins and Next.</summary>
public static class FinishPanel
{
    public static GameObject Build(Transform canvas, UiManager ui)
    {
        var panel = ScreenParts.Overlay(canvas, "FinishPanel").GameObject;
        var finish = panel.AddComponent<finishManager>();
        var card = ScreenParts.Card(panel.Transform, "Well done!", new Vector2(940f, 1300f));
        var c = card.Transform;

        var stars = UiBuilder.AddBox(c, "Stars", new Vector2(700f, 200f));
        UiBuilder.Place(stars, new Vector2(0.5f, 1f), new Vector2(0f, -190f));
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

        finish.NewItems = UiBuilder.AddImage(c, "NextModel", Color.White, new Vector2(220f, 260f));
        finish.NewItems.PreserveAspect = true;
        UiBuilder.Place(finish.NewItems.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -400f));
        var fill = UiBuilder.AddProgressBar(c, "NewItemFill", new Vector2(640f, 56f), Palette.Mint, track: Palette.Ink.WithAlpha(0.12f));
        UiBuilder.Place(fill.Transform.Parent!.GetComponent<RectTransform>()!, new Vector2(0.5f, 1f), new Vector2(0f, -680f));
        finish.NewItemFill = fill.GameObject;
        finish.ItemPercentage = UiBuilder.AddText(c, "ItemPercentage", "0%", new Vector2(300f, 70f), 48f, color: Palette.Ink);
        UiBuilder.Place(finish.ItemPercentage.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -750f));

        ScreenParts.Icon(c, "Coin", ScreenIcons.Coin(), 90f, new Vector2(0.5f, 1f), new Vector2(-110f, -850f));
        finish.CoinsValue = UiBuilder.AddText(c, "CoinsValue", "0", new Vector2(220f, 90f), 64f, TextAnchor.MiddleLeft, color: Palette.Ink);
        UiBuilder.Place(finish.CoinsValue.RectTransform, new Vector2(0.5f, 1f), new Vector2(60f, -845f));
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
        var glow = UiBuilder.AddImage(coins.Transform, "Glow", Palette.Butter.WithAlpha(0.2f), new Vector2(640f, 260f), 130f);
        glow.RaycastTarget = false;
        CoinFlight.Build(coins.Transform);
        coins.GameObject.SetActive(false);
        finish.CoinSEndAnim = coins.GameObject;

        ui.finiPanel = panel;
        return panel;
    }
}
