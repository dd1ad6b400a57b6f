/*
 * Builds the ad countdown overlay: a card with a title and a large count text, run by an
 * InGameAdCaller that sits on the overlay's root. That component is given both the text and the
 * root object, and the UiManager keeps the panel for later use.
 */
using System.Numerics;
using Game.core;
using Game.services;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>The short countdown shown before an interstitial between two steps.</summary>
public static class AdsLoadingPanel
{
    public static GameObject Build(Transform canvas, UiManager ui)
    {
        var panel = ScreenKit.Overlay(canvas, "AdsLoadingPanel");
        var card = ScreenKit.Card(panel.transform, "Card", new Vector2(760f, 560f));
        ScreenKit.Title(card.transform, "Ad coming up");
        var count = UiBuilder.AddText(card.transform, "Count", "3", new Vector2(300f, 240f), 200f);
        UiBuilder.Place(count.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -50f));
        var caller = panel.AddComponent<InGameAdCaller>();
        caller.Count = count;
        caller.parentObject = panel;
        ui.AdsLoadingPanel = panel;
        return panel;
    }
}
