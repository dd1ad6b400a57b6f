/*
 * Builds a loading overlay under the given canvas, with a pulsing nail icon above the caption and
 * the progress bar below it. A Loading component on the overlay receives the bar's fill object and
 * the name of the scene to go to, and the overlay is returned for the caller to keep.
 */
using System.Numerics;
using Game.Content.Screens;
using Game.Content.Workbench;
using Game.core;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Salon;

/// <summary>The loading screen between the two games: a soft backdrop, a caption and a bar, then the other game's scene.</summary>
public static class SalonLoadingScreen
{
    public static GameObject Build(Transform canvas, string name, string caption, string scene, Color top, Color bottom)
    {
        var veil = ScreenParts.Overlay(canvas, name);
        veil.Sprite = ScreenIcons.Gradient(name + "Backdrop", top, bottom);
        veil.Color = Color.White;
        var screen = veil.GameObject;
        var icon = ScreenParts.Icon(screen.Transform, "Icon", SalonIcons.Nail(Palette.Coral), 300f, ScreenParts.Centre, new Vector2(0f, 470f));
        ScreenParts.Pulse(icon.GameObject, 1.08f, 0.6f);
        var title = UiBuilder.AddText(screen.Transform, "Title", caption, new Vector2(900f, 160f), UiStyle.TitleSize, TextAnchor.MiddleCenter, Color.White);
        UiBuilder.Place(title.RectTransform, ScreenParts.Centre, new Vector2(0f, 160f));
        var fill = UiBuilder.AddProgressBar(screen.Transform, "Bar", new Vector2(760f, 70f), Palette.Coral, Color.White.WithAlpha(0.7f));
        // AddProgressBar hands back the fill, not the whole bar, so the bar is placed through the
        // fill's parent; moving the fill would shift it inside its frame.
        UiBuilder.Place(fill.Transform.Parent!.GetComponent<RectTransform>()!, ScreenParts.Centre, new Vector2(0f, -40f));
        var loading = screen.AddComponent<Loading>();
        loading.fillimage = fill.GameObject;
        loading.SceneName = scene;
        return screen;
    }
}
