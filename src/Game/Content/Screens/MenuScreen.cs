using System.Numerics;
using Game.Content.Workbench;
using Game.core;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Screens;

/// <summary>
/// The main menu: day and coins along the top with today's activity slots under the day, the progress
/// toward the next model near the bottom, one big play button under them and small round gallery and coins buttons.
/// The middle stays clear for the character and today's phone.
/// </summary>
public static class MenuScreen
{
    public const int Slots = 4;
    private static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f), Bottom = new(0.5f, 0f);

    /// <summary>Builds the menu; returns the coins button's switch, for the offer panel built later.</summary>
    public static PanelSwitch Build(Transform canvas, UiManager ui)
    {
        var menu = ScreenParts.Screen(canvas, "MainMenu");
        ui.MainMenu = menu.GameObject;
        ui.DayNumbers = [Counter(menu, "DayPill", ScreenIcons.Calendar(), "Day", TopLeft, new Vector2(40f, -50f))];
        ui.CoinText = [Counter(menu, "CoinPill", ScreenIcons.Coin(), "", TopRight, new Vector2(-40f, -50f))];
        ActivitySlots(menu, ui);
        Progress(menu, ui);
        var coinsOffer = PlayButtons(menu, ui);
        ui.Hold = Hint(menu, "Hold", "Hold and play!");
        ui.Play = Hint(menu, "Play", "Tap to play!");
        return coinsOffer;
    }

    /// <summary>A pill with an icon and a number; returns the number's label.</summary>
    private static Text Counter(Transform menu, string name, Platform.Rendering.Sprite icon, string caption, Vector2 anchor, Vector2 position)
    {
        var pill = UiBuilder.AddImage(menu, name, UiStyle.Panel, new Vector2(340f, 130f), UiStyle.Pill);
        pill.Shadow = UiStyle.PanelShadow * 0.5f;
        UiBuilder.Place(pill.RectTransform, anchor, position);
        ScreenParts.Icon(pill.Transform, "Icon", icon, 110f, new Vector2(0f, 0.5f), new Vector2(14f, 0f));
        if (caption.Length > 0)
        {
            var small = UiBuilder.AddText(pill.Transform, "Caption", caption, new Vector2(100f, 60f), 40f, TextAnchor.MiddleLeft, Palette.Ink.WithAlpha(0.6f));
            UiBuilder.Place(small.RectTransform, new Vector2(0f, 0.5f), new Vector2(134f, 0f));
        }
        var number = UiBuilder.AddText(pill.Transform, "Value", "0", new Vector2(caption.Length > 0 ? 110f : 200f, 100f), 64f, TextAnchor.MiddleRight, color: Palette.Ink);
        UiBuilder.Place(number.RectTransform, new Vector2(1f, 0.5f), new Vector2(-30f, 0f));
        number.BestFit = true;
        return number;
    }

    /// <summary>One slot per activity of the day (shown by the menu as the day has them), each with its done tick.</summary>
    private static void ActivitySlots(Transform menu, UiManager ui)
    {
        // Under the day, growing to the right, so a day of one activity reads as well as a day of four.
        var row = UiBuilder.AddBox(menu, "ActivitySlots", new Vector2(Slots * 120f, 110f));
        UiBuilder.Place(row, TopLeft, new Vector2(50f, -200f));
        var slot = ScreenIcons.Slot();
        var done = ScreenIcons.Check();
        ui.ActivityNumberIconParent = new GameObject?[Slots];
        ui.ActivityNumberIcon = new GameObject?[Slots];
        for (int i = 0; i < Slots; i++)
        {
            var s = ScreenParts.Icon(row.Transform, "Slot" + i, slot, 100f, new Vector2(0f, 0.5f), new Vector2(i * 120f, 0f));
            var tick = ScreenParts.Icon(s.Transform, "Done", done, 88f, ScreenParts.Centre, Vector2.Zero);
            s.GameObject.SetActive(false);
            tick.GameObject.SetActive(false);
            ui.ActivityNumberIconParent[i] = s.GameObject;
            ui.ActivityNumberIcon[i] = tick.GameObject;
        }
    }

    /// <summary>The current model, the bar toward the next one with its percentage, and the next model behind a lock.</summary>
    private static void Progress(Transform menu, UiManager ui)
    {
        var card = UiBuilder.AddPanel(menu, "ProgressCard", new Vector2(980f, 300f));
        UiBuilder.Place(card.RectTransform, Bottom, new Vector2(0f, 390f));

        var current = Badge(card.Transform, "Current", Palette.Butter, new Vector2(0f, 0.5f), new Vector2(30f, 0f));
        ui.CurrentItems = ScreenParts.Icon(current, "CurrentItems", ScreenIcons.Phone(Palette.Sky), 190f, ScreenParts.Centre, Vector2.Zero);
        var next = Badge(card.Transform, "Next", Palette.Lavender, new Vector2(1f, 0.5f), new Vector2(-30f, 0f));
        ui.NewItems = ScreenParts.Icon(next, "NewItems", ScreenIcons.Phone(Palette.Blush), 190f, ScreenParts.Centre, Vector2.Zero);
        ScreenParts.Icon(next, "Lock", ScreenIcons.Lock(), 90f, new Vector2(1f, 0f), new Vector2(10f, -10f));

        var caption = UiBuilder.AddText(card.Transform, "Caption", "Next phone", new Vector2(420f, 70f), UiStyle.LabelSize, TextAnchor.MiddleLeft, color: Palette.Ink);
        UiBuilder.Place(caption.RectTransform, ScreenParts.Centre, new Vector2(-50f, 60f));
        ui.CharPercentage = UiBuilder.AddText(card.Transform, "Percentage", "0", new Vector2(130f, 80f), 60f, TextAnchor.MiddleRight, Palette.Coral);
        // The figure and its sign end where the bar ends, clear of the next model's badge.
        UiBuilder.Place(ui.CharPercentage.RectTransform, ScreenParts.Centre, new Vector2(95f, 62f));
        var percent = UiBuilder.AddText(card.Transform, "PercentSign", "%", new Vector2(60f, 80f), 48f, TextAnchor.MiddleLeft, Palette.Coral);
        UiBuilder.Place(percent.RectTransform, ScreenParts.Centre, new Vector2(190f, 58f));

        var fill = UiBuilder.AddProgressBar(card.Transform, "Bar", new Vector2(480f, 64f), Palette.Coral, Palette.Blush.WithAlpha(0.45f));
        UiBuilder.Place(fill.Transform.Parent!.GetComponent<RectTransform>()!, ScreenParts.Centre, new Vector2(0f, -40f));
        ui.CharactorprogressionFill = fill.GameObject;
    }

    private static Transform Badge(Transform card, string name, Color color, Vector2 anchor, Vector2 position)
    {
        var badge = UiBuilder.AddImage(card, name, color, new Vector2(230f, 230f), UiStyle.Pill);
        UiBuilder.Place(badge.RectTransform, anchor, position);
        badge.RaycastTarget = false;
        return badge.Transform;
    }

    /// <summary>The day's way in: the plain play button, the free special, or the special offered for a video with a way to decline.</summary>
    private static PanelSwitch PlayButtons(Transform menu, UiManager ui)
    {
        var size = new Vector2(620f, 190f);
        var simple = ScreenParts.WideButton(menu, "SimpleActivityBtn", "PLAY", ScreenIcons.Play(), Palette.Coral, size, Bottom, new Vector2(0f, 150f),
            ui, nameof(UiManager.OpenActivitySelection));
        ScreenParts.Pulse(simple.GameObject, 1.04f, 0.9f);
        ui.SimpleActivityBtn = simple.GameObject;

        // The reward callback begins the special on offer; the dialog it also hides is not up here.
        var special = ScreenParts.WideButton(menu, "SpecialActivityBtn", "SPECIAL", ScreenIcons.Sparkle(), Color.Hex("#A98BFF"), size, Bottom, new Vector2(0f, 150f),
            ui, nameof(UiManager.SpecialActivityButton), "");
        ScreenParts.Pulse(special.GameObject, 1.04f, 0.9f);
        special.GameObject.SetActive(false);
        ui.SpecialActivityBtn = special.GameObject;

        var reward = ScreenParts.WideButton(menu, "SpecialRewardActivityBtn", "SPECIAL", ScreenIcons.Video(), Color.Hex("#FFB347"), size, Bottom, new Vector2(0f, 150f),
            ui, nameof(UiManager.SpecialActvityRewardBtn));
        // Just over the offer, in the empty middle of the progress card's lower edge: under the offer it sat
        // beneath the ad banner, where no one could see or press it.
        var skip = UiBuilder.AddButton(reward.Transform, "SkipBtn", "No thanks", UiStyle.Panel, new Vector2(300f, 76f), ui, nameof(UiManager.SpecialActvitySkipBtn), labelColor: Palette.Ink);
        UiBuilder.Place(skip.GetComponent<RectTransform>()!, new Vector2(0.5f, 1f), new Vector2(0f, 44f));
        skip.GetComponentInChildren<Text>(true)!.FontSize = 36f;
        reward.GameObject.SetActive(false);
        ui.SpecialRewardActivityBtn = reward.GameObject;

        ScreenParts.RoundButton(menu, "GalleryBtn", ScreenIcons.Gallery(), Palette.Sky, 170f, new Vector2(0f, 0f), new Vector2(40f, 160f),
            ui, nameof(UiManager.OpenIngridientPanel));
        var coins = ScreenParts.RoundButton(menu, "CoinsOfferBtn", ScreenIcons.Coin(), Palette.Butter, 170f, new Vector2(1f, 0f), new Vector2(-40f, 160f));
        ScreenParts.Icon(coins.Transform, "Video", ScreenIcons.Video(), 70f, new Vector2(1f, 0f), new Vector2(10f, -4f));
        var offer = coins.GameObject.AddComponent<PanelSwitch>();
        coins.OnClick.AddPersistent(offer, nameof(PanelSwitch.Open));
        return offer;
    }

    /// <summary>A hint bubble over the middle of the screen, shown on request.</summary>
    private static GameObject Hint(Transform menu, string name, string text)
    {
        var bubble = UiBuilder.AddImage(menu, name, UiStyle.Panel, new Vector2(520f, 130f), UiStyle.Pill);
        UiBuilder.Place(bubble.RectTransform, ScreenParts.Centre, new Vector2(0f, -120f));
        bubble.RaycastTarget = false;
        UiBuilder.Stretch(UiBuilder.AddText(bubble.Transform, "Label", text, new Vector2(480f, 100f), 56f, color: Palette.Ink).RectTransform);
        ScreenParts.Pulse(bubble.GameObject);
        bubble.GameObject.SetActive(false);
        return bubble.GameObject;
    }
}
