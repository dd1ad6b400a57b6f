/*
 * Builds the menu, the activity picker, the in-game HUD and the flash, and stores the objects that
 * change during play in the UiManager's fields. Button presses travel the other way, as calls to
 * UiManager methods passed by name. The menu and HUD go on the main canvas, while the picker and
 * the flash go on the popups layer, the flash last so that it lies over the picker. The HUD starts
 * switched off. ActivityNames and ActivityColors are shared by index between the picker and the
 * HUD.
 */
using System.Numerics;
using Game.core;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>
/// The menu and the in-game HUD on the scene's canvas, the activity panel and the flash over
/// everything, all wired to the menu controller.
/// </summary>
public static class PlainMenu
{
    /// <summary>
    /// The position in this list is the activity number sent to ActivitySelectionBtn and stored in
    /// each tile. Reordering it changes which activity a tile starts, and ActivityColors must keep
    /// the same order and at least the same length.
    /// </summary>
    private static readonly string[] ActivityNames = ["Spray", "Dip", "Stencil", "Popit", "Press", "Laminate"];
    private static readonly Color[] ActivityColors = [UiStyle.Blush, UiStyle.Sky, UiStyle.Mint, UiStyle.Butter, UiStyle.Lavender, UiStyle.Coral];

    /// <summary>Builds the screens; returns the menu's coins-offer button for the offer panel to wire.</summary>
    public static Button Build(Transform canvas, Transform popups, UiManager ui)
    {
        var coinsOffer = Menu(canvas, ui);
        Activities(popups, ui);
        Hud(canvas, ui);
        var flash = UiBuilder.AddImage(popups, "Flash", Color.white.WithAlpha(0.85f), Vector2.Zero);
        UiBuilder.Stretch(flash.rectTransform);
        // The stretched flash covers the whole screen, so it must not take the taps meant for what
        // lies beneath it.
        flash.raycastTarget = false;
        flash.gameObject.SetActive(false);
        ui.flash = flash.gameObject;
        return coinsOffer;
    }

    private static Button Menu(Transform canvas, UiManager ui)
    {
        var menu = UiBuilder.AddBox(canvas, "MainMenu", Vector2.Zero);
        UiBuilder.Stretch(menu);
        ui.MainMenu = menu.gameObject;
        var m = menu.transform;

        // Top bar: the day on the left, the coins on the right.
        var day = UiBuilder.AddPanel(m, "DayBadge", new Vector2(300f, 110f));
        UiBuilder.Place(day.rectTransform, new Vector2(0f, 1f), new Vector2(40f, -40f));
        var dayLabel = Label(day.transform, "DayNumber", "1", UiStyle.Ink);
        var dayTitle = UiBuilder.AddText(day.transform, "DayTitle", "DAY", new Vector2(120f, 90f), 40f, TextAnchor.MiddleLeft);
        UiBuilder.Place(dayTitle.rectTransform, new Vector2(0f, 0.5f), new Vector2(30f, 0f));
        // Place also replaces the size Label gave the text, here 160 by 90 with 140 by 90, so that
        // it leaves room for the title on the left.
        UiBuilder.Place(dayLabel.rectTransform, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(140f, 90f));
        dayLabel.alignment = TextAnchor.MiddleRight;

        var coins = UiBuilder.AddPanel(m, "CoinBadge", new Vector2(300f, 110f));
        UiBuilder.Place(coins.rectTransform, new Vector2(1f, 1f), new Vector2(-40f, -40f));
        var coinDot = UiBuilder.AddImage(coins.transform, "Coin", UiStyle.Butter, new Vector2(70f, 70f), 35f);
        UiBuilder.Place(coinDot.rectTransform, new Vector2(0f, 0.5f), new Vector2(24f, 0f));
        var coinLabel = Label(coins.transform, "CoinText", "0", UiStyle.Ink);
        UiBuilder.Place(coinLabel.rectTransform, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(180f, 90f));
        coinLabel.alignment = TextAnchor.MiddleRight;
        // Each field takes an array, and this menu supplies a single label for the day and one for
        // the coins.
        ui.DayNumbers = [dayLabel];
        ui.CoinText = [coinLabel];

        // Progress toward the next model: current icon, bar and percentage, next icon.
        var progress = UiBuilder.AddPanel(m, "Progress", new Vector2(1000f, 250f));
        UiBuilder.Place(progress.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -190f));
        var p = progress.transform;
        ui.CurrentItems = UiBuilder.AddImage(p, "CurrentItem", Color.white, new Vector2(150f, 200f));
        UiBuilder.Place(ui.CurrentItems.rectTransform, new Vector2(0f, 0.5f), new Vector2(30f, 0f));
        ui.CurrentItems.preserveAspect = true;
        ui.NewItems = UiBuilder.AddImage(p, "NextItem", Color.white, new Vector2(150f, 200f));
        UiBuilder.Place(ui.NewItems.rectTransform, new Vector2(1f, 0.5f), new Vector2(-30f, 0f));
        ui.NewItems.preserveAspect = true;
        var fill = UiBuilder.AddProgressBar(p, "ProgressBar", new Vector2(560f, 56f), UiStyle.Mint);
        UiBuilder.Place(TrackOf(fill), new Vector2(0.5f, 0.5f), new Vector2(0f, 20f));
        // The controller gets the fill, not the track, since the fill is the part that shows the
        // amount.
        ui.CharactorprogressionFill = fill.gameObject;
        // This text holds the bare number, because the percent sign is a separate text beside it.
        // Writing "45%" here would show the sign twice.
        ui.CharPercentage = UiBuilder.AddText(p, "Percentage", "0", new Vector2(200f, 60f), 44f);
        UiBuilder.Place(ui.CharPercentage.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(-20f, -50f));
        var percentSign = UiBuilder.AddText(p, "PercentSign", "%", new Vector2(60f, 60f), 44f);
        UiBuilder.Place(percentSign.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(60f, -50f));

        // The day's activity slots, each with its done tick.
        var slots = UiBuilder.AddBox(m, "ActivitySlots", new Vector2(600f, 90f));
        UiBuilder.Place(slots, new Vector2(0.5f, 1f), new Vector2(0f, -460f));
        var parents = new GameObject?[4];
        var ticks = new GameObject?[4];
        // Slot and tick share the index i in the two arrays. The tick is a child of its slot, so
        // switching it on shows nothing until the slot is on as well. The slots lie at x -195,
        // -65, 65 and 195.
        for (int i = 0; i < 4; i++)
        {
            var slot = UiBuilder.AddImage(slots.transform, $"Slot{i}", Color.white.WithAlpha(0.9f), new Vector2(80f, 80f), 40f);
            UiBuilder.Place(slot.rectTransform, new Vector2(0.5f, 0.5f), new Vector2((i - 1.5f) * 130f, 0f));
            slot.shadow = 10f;
            var tick = UiBuilder.AddImage(slot.transform, "Done", UiStyle.Mint, new Vector2(56f, 56f), 28f);
            UiBuilder.Place(tick.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero);
            tick.gameObject.SetActive(false);
            slot.gameObject.SetActive(false);
            parents[i] = slot.gameObject;
            ticks[i] = tick.gameObject;
        }
        ui.ActivityNumberIconParent = parents;
        ui.ActivityNumberIcon = ticks;

        // The three play buttons, of which the menu shows one.
        var play = ScreenKit.PlacedButton(m, "SimpleActivityBtn", "PLAY", UiStyle.Coral, new Vector2(620f, 190f), new Vector2(0.5f, 0f), new Vector2(0f, 330f), ui, nameof(UiManager.OpenActivitySelection));
        ui.SimpleActivityBtn = play.gameObject;
        var special = ScreenKit.PlacedButton(m, "SpecialActivityBtn", "SPECIAL!", UiStyle.Lavender, new Vector2(620f, 190f), new Vector2(0.5f, 0f), new Vector2(0f, 330f), ui, nameof(UiManager.SpecialActivityButton), "");
        special.gameObject.SetActive(false);
        ui.SpecialActivityBtn = special.gameObject;
        var reward = ScreenKit.PlacedButton(m, "SpecialRewardActivityBtn", "SPECIAL  (video)", UiStyle.Lavender, new Vector2(620f, 190f), new Vector2(0.5f, 0f), new Vector2(0f, 330f), ui, nameof(UiManager.SpecialActvityRewardBtn));
        // The skip button is a child of the reward button, so it appears and disappears with it
        // and needs no field of its own.
        ScreenKit.PlacedButton(reward.transform, "Skip", "No thanks", Color.white, new Vector2(300f, 90f), new Vector2(0.5f, 0f), new Vector2(0f, -120f), ui, nameof(UiManager.SpecialActvitySkipBtn));
        reward.gameObject.SetActive(false);
        ui.SpecialRewardActivityBtn = reward.gameObject;

        ScreenKit.PlacedButton(m, "GalleryBtn", "Gallery", UiStyle.Sky, new Vector2(300f, 130f), new Vector2(0f, 0f), new Vector2(60f, 110f), ui, nameof(UiManager.OpenIngridientPanel));
        // Unlike the other buttons here, this one gets no target or method; it does nothing until
        // the caller wires the returned button.
        return ScreenKit.PlacedButton(m, "CoinsOfferBtn", "+200", UiStyle.Butter, new Vector2(300f, 130f), new Vector2(1f, 0f), new Vector2(-60f, 110f));
    }

    /// <summary>
    /// AddProgressBar returns the fill, and the bar as a whole is moved through the fill's parent.
    /// The lookup relies on that parent having a RectTransform.
    /// </summary>
    private static RectTransform TrackOf(Image fill) => fill.transform.parent!.GetComponent<RectTransform>()!;

    private static Text Label(Transform parent, string name, string text, Color color) =>
        UiBuilder.AddText(parent, name, text, new Vector2(160f, 90f), 56f, TextAnchor.MiddleCenter, color);

    private static void Activities(Transform canvas, UiManager ui)
    {
        var panel = ScreenKit.Overlay(canvas, "ActivityPanel");
        ui.ActivityPanel = panel;
        var card = ScreenKit.Card(panel.transform, "Card", new Vector2(940f, 1240f));
        ScreenKit.Title(card.transform, "Pick an activity");
        for (int i = 0; i < ActivityNames.Length; i++)
        {
            // Tiles fill two columns row by row. Index 3 gives column 1 and row 1, so x is 210 and
            // y is -550.
            int column = i % 2, row = i / 2;
            var tile = ScreenKit.PlacedButton(card.transform, ActivityNames[i] + "Tile", ActivityNames[i], ActivityColors[i], new Vector2(380f, 300f),
                new Vector2(0.5f, 1f), new Vector2((column - 0.5f) * 420f, -220f - row * 330f), ui, nameof(UiManager.ActivitySelectionBtn), i);
            // The tile's index and colour are repeated here so that the component can work without
            // reading the button.
            var playable = tile.gameObject.AddComponent<PlayableActivityTile>();
            playable.index = i;
            playable.color = ActivityColors[i];
        }
        ScreenKit.Close(card.transform, panel);
    }

    private static void Hud(Transform canvas, UiManager ui)
    {
        var hud = UiBuilder.AddBox(canvas, "GamePlay", Vector2.Zero);
        UiBuilder.Stretch(hud);
        ui.GamePlay = hud.gameObject;
        var home = ScreenKit.PlacedButton(hud.transform, "HomeBtn", "Home", Color.white, new Vector2(240f, 120f), new Vector2(0f, 1f), new Vector2(40f, -40f), ui, nameof(UiManager.Home));
        ui.HomeBtn = home.gameObject;

        // The button's own handler is attached by PlacedButton, and the hiding one is added after
        // it.
        var levelUp = ScreenKit.PlacedButton(hud.transform, "LevelUpBtn", "NEXT", UiStyle.Mint, new Vector2(460f, 160f), new Vector2(0.5f, 0f), new Vector2(0f, 150f), ui, nameof(UiManager.LevelUpdateBtn));
        // Nothing else hides it: the button puts itself away once it has handed the step on.
        levelUp.onClick.AddPersistent(ScreenKit.Hider(levelUp.transform, levelUp.gameObject), nameof(ShowObject.Hide));
        levelUp.gameObject.SetActive(false);
        ui.LevelUpBtn = levelUp.gameObject;

        var icons = UiBuilder.AddPanel(hud.transform, "StepIcons", new Vector2(640f, 100f));
        UiBuilder.Place(icons.rectTransform, new Vector2(1f, 1f), new Vector2(-40f, -50f));
        // The count of six must not exceed the length of ActivityColors, which the loop reads by
        // the same index. The icons run from x -250 to 250, inside the 640 wide panel.
        var midicons = new GameObject?[6];
        for (int i = 0; i < midicons.Length; i++)
        {
            var icon = UiBuilder.AddImage(icons.transform, $"Step{i}", ActivityColors[i], new Vector2(64f, 64f), 32f);
            UiBuilder.Place(icon.rectTransform, new Vector2(0.5f, 0.5f), new Vector2((i - 2.5f) * 100f, 0f));
            icon.bottomEdge = 5f;
            icon.gameObject.SetActive(false);
            midicons[i] = icon.gameObject;
        }
        hud.gameObject.AddComponent<MidIconManager>().Midicons = midicons;
        // The HUD is switched off last, once its children and the icon manager are in place;
        // switching GamePlay on reveals it, though the step icons and the Next button stay hidden
        // until they are activated themselves.
        hud.gameObject.SetActive(false);
    }
}
