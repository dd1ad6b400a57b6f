/*
 * Builds a full-canvas overlay with a title and a progress bar, then gives its Loading component
 * the bar's fill and the scene name "Main". The finished screen is stored in ui.loading, so the UI
 * manager holds it as well as the caller.
 */
using System.Numerics;
using Game.Content.Screens;
using Game.Content.Workbench;
using Game.core;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>The loading screen the Home button opens: a soft backdrop, a bar, and the main scene loaded again.</summary>
public static class LoadingScreen
{
    public static GameObject Build(Transform canvas, UiManager ui)
    {
        var veil = ScreenParts.Overlay(canvas, "Loading");
        veil.Sprite = ScreenIcons.Gradient("LoadingBackdrop", Color.Hex("#C8B6FF"), Color.Hex("#FFB6C8"));
        veil.Color = Color.White;
        var screen = veil.GameObject;
        var title = UiBuilder.AddText(screen.Transform, "Title", "Loading...", new Vector2(800f, 160f), UiStyle.TitleSize, TextAnchor.MiddleCenter, Color.White);
        UiBuilder.Place(title.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 160f));
        var fill = UiBuilder.AddProgressBar(screen.Transform, "Bar", new Vector2(760f, 70f), Palette.Coral, Color.White.WithAlpha(0.7f));
        // AddProgressBar hands back the inner fill, so the position goes to its parent, which
        // carries the whole bar; placing the fill itself would shift it inside its track.
        UiBuilder.Place(fill.Transform.Parent!.GetComponent<RectTransform>()!, new Vector2(0.5f, 0.5f), new Vector2(0f, -40f));
        var loading = screen.AddComponent<Loading>();
        loading.fillimage = fill.GameObject;
        loading.SceneName = "Main";
        ui.loading = screen;
        return screen;
    }
}
