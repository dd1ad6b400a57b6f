/*
 * Builds the confirmation dialog and returns its panel for MainScreens.Finish, which hands it to
 * BackButton and lists it among the panels. BackButton shows it during an activity when no other
 * panel is up. Both Home and Stay carry a PanelSwitch aimed at this panel, so either choice also
 * closes it.
 */
using System.Numerics;
using Game.Content.Workbench;
using Game.core;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Screens;

/// <summary>
/// Asked when the back button is pressed during an activity: going home starts the scene afresh, and
/// the phone's unfinished work goes with it, so the player confirms first. Staying is the default.
/// </summary>
public static class LeaveActivityDialog
{
    public const string Name = "LeaveActivityPanel";

    public static GameObject Build(Transform canvas, UiManager ui)
    {
        var panel = ScreenParts.Overlay(canvas, Name);
        var card = ScreenParts.Card(panel.Transform, "Go home?", new Vector2(860f, 700f));
        // BackButton presses the first live button it finds whose switch targets this panel, and
        // Home has such a switch too. Keep the close corner ahead of Home, or a second back press
        // could go home.
        ScreenParts.CloseButton(card.Transform, panel.GameObject);
        var text = UiBuilder.AddText(card.Transform, "Text", "This phone's unfinished work will be lost", new Vector2(720f, 120f), UiStyle.LabelSize);
        UiBuilder.Place(text.RectTransform, ScreenParts.Centre, new Vector2(0f, 60f));

        var home = ScreenParts.WideButton(card.Transform, "HomeBtn", "HOME", ScreenIcons.Home(), Palette.Coral, new Vector2(520f, 170f),
            new Vector2(0.5f, 0f), new Vector2(0f, 170f), ui, nameof(UiManager.Home));
        var closeOnHome = home.GameObject.AddComponent<PanelSwitch>();
        closeOnHome.panel = panel.GameObject;
        home.OnClick.AddPersistent(closeOnHome, nameof(PanelSwitch.Close));

        // Given no UiManager action, so closing the panel is all it does.
        var stay = UiBuilder.AddButton(card.Transform, "StayBtn", "Keep playing", UiStyle.Panel, new Vector2(400f, 90f), labelColor: Palette.Ink);
        UiBuilder.Place(stay.GetComponent<RectTransform>()!, new Vector2(0.5f, 0f), new Vector2(0f, 50f));
        stay.GetComponentInChildren<Text>(true)!.FontSize = 40f;
        var closeOnStay = stay.GameObject.AddComponent<PanelSwitch>();
        closeOnStay.panel = panel.GameObject;
        stay.OnClick.AddPersistent(closeOnStay, nameof(PanelSwitch.Close));
        return panel.GameObject;
    }
}
