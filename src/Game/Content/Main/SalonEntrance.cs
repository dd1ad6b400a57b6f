/*
 * Builds the salon's loading panel, then a menu button whose click opens that panel through a
 * PanelSwitch, and returns the panel to the caller.
 */
using System.Numerics;
using Game.Content.Salon;
using Game.Content.Screens;
using Game.Content.Workbench;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>The menu's way to the nail salon: a button under the day's slots that opens the salon's loading screen.</summary>
public static class SalonEntrance
{
    public const string ButtonName = "NailSalonBtn";
    public const string LoadingName = "SalonLoading";

    public static GameObject Build(Transform menu, Transform canvas)
    {
        var loading = SalonLoadingScreen.Build(canvas, LoadingName, "Off to the nail salon", SalonScene.Name, Palette.Blush, Palette.Lavender);
        // Anchored to the menu's top left corner, 40 in from the side and 330 down.
        var button = ScreenParts.WideButton(menu, ButtonName, "Nail salon", SalonIcons.Nail(Palette.Coral), Palette.Blush, new Vector2(400f, 130f),
            new Vector2(0f, 1f), new Vector2(40f, -330f));
        var text = button.GetComponentInChildren<Text>(true)!;
        text.Color = Palette.Ink;
        // Button events can only call components, so the switch lives on the button and its method
        // is passed by name.
        var open = button.GameObject.AddComponent<PanelSwitch>();
        open.panel = loading;
        button.OnClick.AddPersistent(open, nameof(PanelSwitch.Open));
        return loading;
    }
}
