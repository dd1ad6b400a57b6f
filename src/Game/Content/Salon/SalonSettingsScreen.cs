/*
 * Builds the settings overlay and connects its buttons to a SettingController, which keeps the
 * panel and the on and off buttons in its fields. Presses travel by method name: every button is
 * registered with the controller and a nameof handler, so renaming a handler without updating this
 * code fails to compile. Pair and Link do the repeated layout, while what a press does is left to
 * the controller.
 */
using System.Numerics;
using Game.Content.Screens;
using Game.Content.Workbench;
using Game.salon;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Salon;

/// <summary>
/// The salon's settings card: effects, music and vibration as pairs of buttons (the crossed-out one shows
/// while the feature is off), and the privacy, rating and more-games links.
/// </summary>
public static class SalonSettingsScreen
{
    public const string PanelName = "SalonSettings";

    public static GameObject Build(Transform canvas, SettingController settings, GameObject gear)
    {
        var panel = ScreenParts.Overlay(canvas, PanelName);
        settings.setting = panel.GameObject;
        var card = ScreenParts.Card(panel.Transform, "Settings", new Vector2(900f, 1180f));
        // Anchored to the card's top right corner and pushed 30 units further out both ways, so
        // the button straddles the corner.
        ScreenParts.RoundButton(card.Transform, "Close", ScreenIcons.Close(), Palette.Coral, 120f, new Vector2(1f, 1f), new Vector2(30f, 30f),
            settings, nameof(SettingController.crossbtn));
        // The gear belongs to the caller's screen and must already carry a Button. Each call to
        // Build adds another listener to it.
        gear.GetComponent<Button>()!.OnClick.AddPersistent(settings, nameof(SettingController.settingbtn));

        (settings.soundon, settings.soundoff) = Pair(card.Transform, "Sound", SettingsIcons.Speaker(), Palette.Coral, -260f, settings,
            nameof(SettingController.soundonn), nameof(SettingController.soundof));
        (settings.musicon, settings.musicoff) = Pair(card.Transform, "Music", SettingsIcons.Note(), Palette.Lavender, 0f, settings,
            nameof(SettingController.Musiconn), nameof(SettingController.Musicof));
        (settings.vibrationon, settings.vibrationoff) = Pair(card.Transform, "Vibration", SettingsIcons.Vibration(), Palette.Mint, 260f, settings,
            nameof(SettingController.vibratrationof), nameof(SettingController.vibrationonn));

        // Heights count up from the card's bottom edge: 410, 250 and 90 are 160 apart, which
        // leaves 30 between buttons 130 tall.
        Link(card.Transform, "PrivacyBtn", "Privacy policy", SettingsIcons.Shield(), Palette.Sky, 410f, settings, nameof(SettingController.privacyPolicy));
        Link(card.Transform, "RateBtn", "Rate us", SettingsIcons.Star(), Palette.Butter, 250f, settings, nameof(SettingController.Rate));
        Link(card.Transform, "MoreGamesBtn", "More games", SettingsIcons.MoreGames(), Palette.Blush, 90f, settings, nameof(SettingController.MoreGames));
        return panel.GameObject;
    }

    /// <summary>The on button (pressed to switch off) and the off button over it (crossed out, pressed to switch on), with one caption.</summary>
    private static (GameObject on, GameObject off) Pair(Transform card, string caption, Sprite icon, Color colour, float x, SettingController settings,
        string turnOff, string turnOn)
    {
        // Both buttons share one spot. With x at -260, 0 and 260 and a width of 220, neighbouring
        // pairs stand 40 apart.
        var on = ScreenParts.RoundButton(card, caption + "On", icon, colour, 220f, ScreenParts.Centre, new Vector2(x, 190f), settings, turnOff);
        var off = ScreenParts.RoundButton(card, caption + "Off", icon, Color.Lerp(colour, Color.White, 0.5f), 220f, ScreenParts.Centre, new Vector2(x, 190f), settings, turnOn);
        // The cross is a child of the off button, so it shows and hides with it.
        ScreenParts.Icon(off.Transform, "Cross", SettingsIcons.Off(), 220f, ScreenParts.Centre, new Vector2(0f, UiStyle.ButtonEdge * 0.5f));
        // The pair starts in the on state; exactly one of the two should be active, as they
        // overlap completely.
        off.GameObject.SetActive(false);
        // Parented to the card and not to either button, so the caption stays visible whichever
        // one is showing.
        var label = UiBuilder.AddText(card, caption + "Caption", caption, new Vector2(260f, 70f), UiStyle.LabelSize, color: Palette.Ink);
        UiBuilder.Place(label.RectTransform, ScreenParts.Centre, new Vector2(x, 40f));
        return (on.GameObject, off.GameObject);
    }

    private static void Link(Transform card, string name, string label, Sprite icon, Color colour, float y, SettingController settings, string handler)
    {
        var button = ScreenParts.WideButton(card, name, label, icon, colour, new Vector2(620f, 130f), new Vector2(0.5f, 0f), new Vector2(0f, y), settings, handler);
        // The label is looked up after the button is built, so the colour and size set here
        // replace those the builder gave it.
        var text = button.GetComponentInChildren<Text>(true)!;
        text.Color = Palette.Ink;
        text.FontSize = UiStyle.LabelSize;
    }
}
