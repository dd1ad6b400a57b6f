/*
 * Builds the ad-break overlay and stores it in ui.AdsLoadingPanel. Ring, face and count are
 * nested, so they move together when the ring is placed. An InGameAdCaller on the panel receives
 * the count text and the panel itself, and nothing here adds a button to close it.
 */
using System.Numerics;
using Game.Content.Workbench;
using Game.core;
using Game.services;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Screens;

/// <summary>The short break before an ad between steps: a big 3-2-1 count in a ring.</summary>
public static class AdsLoadingScreen
{
    public static void Build(Transform canvas, UiManager ui)
    {
        var panel = ScreenParts.Overlay(canvas, "AdsLoadingPanel");
        ui.AdsLoadingPanel = panel.GameObject;
        var card = ScreenParts.Card(panel.Transform, "Ad break", new Vector2(760f, 760f));
        var ring = UiBuilder.AddImage(card.Transform, "Ring", Palette.Blush, new Vector2(340f, 340f), UiStyle.Pill);
        UiBuilder.Place(ring.RectTransform, ScreenParts.Centre, new Vector2(0f, -20f));
        ring.RaycastTarget = false;
        // The 280 face covers the middle of the 340 ring, leaving a border 30 wide showing.
        var face = UiBuilder.AddImage(ring.Transform, "Face", Platform.Core.Color.White, new Vector2(280f, 280f), UiStyle.Pill);
        face.RaycastTarget = false;
        var count = UiBuilder.AddText(face.Transform, "Count", "3", new Vector2(280f, 280f), 200f, color: Palette.Coral);
        // Only the number pulses; the ring and face around it stay still.
        ScreenParts.Pulse(count.GameObject, 1.12f, 0.5f);
        var text = UiBuilder.AddText(card.Transform, "Text", "Starting in a moment", new Vector2(640f, 70f), UiStyle.LabelSize, color: Palette.Ink);
        UiBuilder.Place(text.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 50f));
        var caller = panel.GameObject.AddComponent<InGameAdCaller>();
        caller.Count = count;
        caller.parentObject = panel.GameObject;
    }
}
