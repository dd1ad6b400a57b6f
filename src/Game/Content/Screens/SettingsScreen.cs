using System.Numerics;
using Game.Content.Workbench;
using Game.services;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Screens;

/// <summary>
/// The menu's settings: a gear under the coins opens a card with the sound, music and vibration
/// switches (each crossed out while off) and the privacy, rating and more-games links.
/// </summary>
public static class SettingsScreen
{
    public const string PanelName = "SettingPanel";

    /// <summary>The gear goes on the menu; the panel on the canvas, so it covers the whole screen.</summary>
    public static void Build(Transform menu, Transform canvas)
    {
        var panel = ScreenParts.Overlay(canvas, PanelName);
        var card = ScreenParts.Card(panel.Transform, "Settings", new Vector2(900f, 1180f));
        ScreenParts.CloseButton(card.Transform, panel.GameObject);

        var gear = ScreenParts.RoundButton(menu, "SettingBtn", SettingsIcons.Gear(), Palette.Lavender, 130f, new Vector2(1f, 1f), new Vector2(-40f, -200f));
        var open = gear.GameObject.AddComponent<PanelSwitch>();
        open.panel = panel.GameObject;
        gear.OnClick.AddPersistent(open, nameof(PanelSwitch.Open));

        // On the gear, which lives as long as the menu: it sets the markers and the music up as the menu
        // opens, not only once the panel is first looked at.
        var settings = gear.GameObject.AddComponent<SettingSctript>();
        settings.SoundOff = Switch(card.Transform, "Sound", SettingsIcons.Speaker(), Palette.Coral, -260f, settings, nameof(SettingSctript.Sounds), "SoundOff");
        settings.MusicOff = Switch(card.Transform, "Music", SettingsIcons.Note(), Palette.Lavender, 0f, settings, nameof(SettingSctript.Music), "MusicOff");
        settings.viboff = Switch(card.Transform, "Vibration", SettingsIcons.Vibration(), Palette.Mint, 260f, settings, nameof(SettingSctript.Vibrations), "viboff");

        var privacy = Link(card.Transform, "PrivacyBtn", "Privacy policy", SettingsIcons.Shield(), Palette.Sky, 410f);
        privacy.OnClick.AddPersistent(privacy.GameObject.AddComponent<Privacy>(), nameof(Privacy.Pri));
        Link(card.Transform, "RateBtn", "Rate us", SettingsIcons.Star(), Palette.Butter, 250f).OnClick.AddPersistent(settings, nameof(SettingSctript.RateUs));
        Link(card.Transform, "MoreGamesBtn", "More games", SettingsIcons.MoreGames(), Palette.Blush, 90f).OnClick.AddPersistent(settings, nameof(SettingSctript.MoreGames));
    }

    /// <summary>A round switch with its caption under it; returns its off marker, hidden until the switch says otherwise.</summary>
    private static GameObject Switch(Transform card, string caption, Sprite icon, Color color, float x, SettingSctript settings, string handler, string markerName)
    {
        var button = ScreenParts.RoundButton(card, caption + "Btn", icon, color, 220f, ScreenParts.Centre, new Vector2(x, 190f), settings, handler);
        var marker = ScreenParts.Icon(button.Transform, markerName, SettingsIcons.Off(), 220f, ScreenParts.Centre, new Vector2(0f, UiStyle.ButtonEdge * 0.5f));
        marker.GameObject.SetActive(false);
        var label = UiBuilder.AddText(card, caption + "Caption", caption, new Vector2(260f, 70f), UiStyle.LabelSize, color: Palette.Ink);
        UiBuilder.Place(label.RectTransform, ScreenParts.Centre, new Vector2(x, 40f));
        return marker.GameObject;
    }

    private static Button Link(Transform card, string name, string label, Sprite icon, Color color, float y)
    {
        var button = ScreenParts.WideButton(card, name, label, icon, color, new Vector2(620f, 130f), new Vector2(0.5f, 0f), new Vector2(0f, y));
        var text = button.GetComponentInChildren<Text>(true)!;
        text.Color = Palette.Ink;
        text.FontSize = UiStyle.LabelSize;
        return button;
    }
}
