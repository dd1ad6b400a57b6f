/*
 * Assembles the end-of-level panel from the top of the card down and wires its parts to a
 * finishManager on the panel's root. Build leaves placeholder values in the texts, such as "0%"
 * and "0", and switches off the stars, both buttons and the coin flight, so the panel opens bare
 * until other code fills it in and reveals them. Button presses go to two receivers: double coins
 * to the finishManager, Next to the UiManager. The UiManager also keeps the panel itself.
 */
using System.Numerics;
using Game.core;
using Game.Content.Screens;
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
        var panel = ScreenParts.Overlay(canvas, "FinishPanel").gameObject;
        var finish = panel.AddComponent<finishManager>();
        var card = ScreenParts.Card(panel.transform, "Well done!", new Vector2(940f, 1300f));
        var c = card.transform;

        var stars = UiBuilder.AddBox(c, "Stars", new Vector2(700f, 200f));
        UiBuilder.Place(stars, new Vector2(0.5f, 1f), new Vector2(0f, -190f));
        var rating = stars.gameObject.AddComponent<StarManager>();
        // Stars are added left to right, so the list index matches the position: x is -220, 0 and
        // 220. The middle one is 230 wide and its neighbours 180, which leaves 15 units between
        // their boxes; a larger size needs a wider step than 220.
        for (int i = 0; i < 3; i++)
        {
            // The middle star is the big one, raised a little: the classic three-star crown.
            float size = i == 1 ? 230f : 180f;
            var socket = UiBuilder.AddText(stars.transform, $"Socket{i}", "\u2605", new Vector2(size, size), size, TextAnchor.MiddleCenter, UiStyle.Ink.WithAlpha(0.12f));
            UiBuilder.Place(socket.rectTransform, new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 220f, i == 1 ? 20f : 0f));
            // The gold star is a child stretched over its faint socket, so the socket stays
            // visible as an empty place while the star is off. The list holds the star, not the
            // socket.
            var star = UiBuilder.AddText(socket.transform, "Star", "\u2605", new Vector2(size, size), size, TextAnchor.MiddleCenter, Color.Hex("#FFC93C"));
            UiBuilder.Stretch(star.rectTransform);
            star.gameObject.SetActive(false);
            rating.Stars.Add(star.gameObject);
        }
        finish.Stars = rating;

        finish.NewItems = UiBuilder.AddImage(c, "NextModel", Color.white, new Vector2(220f, 260f));
        finish.NewItems.preserveAspect = true;
        UiBuilder.Place(finish.NewItems.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -400f));
        var fill = UiBuilder.AddProgressBar(c, "NewItemFill", new Vector2(640f, 56f), UiStyle.Mint);
        // AddProgressBar hands back the moving fill, whose parent is the track. The track is what
        // gets placed; moving the fill instead would shift it inside its own bar.
        UiBuilder.Place(fill.transform.parent!.GetComponent<RectTransform>()!, new Vector2(0.5f, 1f), new Vector2(0f, -680f));
        finish.NewItemFill = fill.gameObject;
        finish.ItemPercentage = UiBuilder.AddText(c, "ItemPercentage", "0%", new Vector2(300f, 70f), 48f);
        UiBuilder.Place(finish.ItemPercentage.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -750f));

        ScreenParts.Icon(c, "Coin", ScreenIcons.Coin(), 90f, new Vector2(0.5f, 1f), new Vector2(-110f, -850f));
        finish.CoinsValue = UiBuilder.AddText(c, "CoinsValue", "0", new Vector2(220f, 90f), 64f, TextAnchor.MiddleLeft);
        UiBuilder.Place(finish.CoinsValue.rectTransform, new Vector2(0.5f, 1f), new Vector2(60f, -845f));
        finish.Reward = 0;

        // The two buttons stand 170 apart and are 150 high, so a gap of 20 remains when both are
        // shown.
        var twice = ScreenParts.WideButton(c, "DoubleRewardBtn", "x2 COINS", ScreenIcons.Video(), Color.Hex("#FFB347"), new Vector2(520f, 150f),
            new Vector2(0.5f, 0f), new Vector2(0f, 220f), finish, nameof(finishManager.AsignRewardAd));
        twice.gameObject.AddComponent<CheckIsAddLoad>().AdBtn = twice;
        twice.gameObject.SetActive(false);
        finish.DoubleRewardBtn = twice.gameObject;
        // Next leaves the panel the only way the game offers: home, through the loading screen.
        var next = ScreenParts.WideButton(c, "NextBtn", "NEXT", ScreenIcons.Play(), UiStyle.Coral, new Vector2(520f, 150f),
            new Vector2(0.5f, 0f), new Vector2(0f, 50f), ui, nameof(UiManager.Home));
        next.gameObject.SetActive(false);
        finish.NextBtn = next.gameObject;

        // The coin flight object: a glow first, the flight itself second.
        var coins = UiBuilder.AddBox(panel.transform, "CoinSEndAnim", new Vector2(900f, 500f));
        UiBuilder.Place(coins, new Vector2(0.5f, 0.5f), new Vector2(0f, -220f));
        var glow = UiBuilder.AddImage(coins.transform, "Glow", UiStyle.Butter.WithAlpha(0.2f), new Vector2(640f, 260f), 130f);
        glow.raycastTarget = false;
        CoinFlight.Build(coins.transform);
        // The flight is built first and its holder switched off afterwards, so activating this one
        // object brings up the glow and the coins together.
        coins.gameObject.SetActive(false);
        finish.CoinSEndAnim = coins.gameObject;

        ui.finiPanel = panel;
        return panel;
    }
}
