/*
 * Builds the activity picker as an overlay holding one card, and stores it in ui.ActivityPanel for
 * the menu to show. One pass over StepTemplates.Normal makes a button, label, optional icon and
 * lock badge per level. Each button passes its loop index to UiManager.ActivitySelectionBtn, and
 * its ActivityTile uses the same index to decide whether it can be pressed.
 */
using System.Numerics;
using Game.Content.Steps;
using Game.Content.Workbench;
using Game.core;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Screens;

/// <summary>
/// The normal levels of the level table as big rounded tiles, two across; each tile starts its level by
/// index, and greys out while its level has no steps yet.
/// </summary>
public static class ActivityPanelScreen
{
    private static readonly Vector2 Tile = new(420f, 360f);

    public static void Build(Transform canvas, UiManager ui)
    {
        var panel = ScreenParts.Overlay(canvas, "ActivityPanel");
        ui.ActivityPanel = panel.GameObject;
        var card = ScreenParts.Card(panel.Transform, "Pick an activity", new Vector2(980f, 1420f), -40f);
        ScreenParts.CloseButton(card.Transform, panel.GameObject);
        panel.GameObject.AddComponent<OpeningTapGuard>().controls = card.GameObject.AddComponent<CanvasGroup>();

        var lockIcon = ScreenIcons.Lock();
        for (int i = 0; i < StepTemplates.Normal.Count; i++)
        {
            var level = StepTemplates.Normal[i];
            var button = UiBuilder.AddButton(card.Transform, "ActivityBtn" + i, "", level.Color, Tile, ui, nameof(UiManager.ActivitySelectionBtn), i);
            var image = button.GetComponent<Image>()!;
            image.CornerRadius = UiStyle.CornerRadius * 1.5f;
            image.BottomEdge = UiStyle.ButtonEdge * 2f;
            // Even indices go left and odd ones right, with a 40 gap; integer division gives the
            // row. Index 3 lands at x 230, y -600. The card's height is fixed, so more rows need a
            // taller card.
            UiBuilder.Place(image.RectTransform, new Vector2(0.5f, 1f), new Vector2((i % 2 == 0 ? -1f : 1f) * (Tile.X * 0.5f + 20f), -200f - (i / 2) * (Tile.Y + 40f)));
            if (level.Icon is { } icon) ScreenParts.Icon(button.Transform, "Icon", icon(), 220f, new Vector2(0.5f, 1f), new Vector2(0f, -24f));
            var text = UiBuilder.AddText(button.Transform, "Label", level.Label, new Vector2(Tile.X - 40f, 80f), 56f, color: Palette.Ink);
            UiBuilder.Place(text.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 28f));
            var tile = button.GameObject.AddComponent<ActivityTile>();
            // ActivityTile looks this index up in LevelManager's levels, so that list must keep
            // the order of StepTemplates.Normal.
            tile.index = i;
            tile.locked = ScreenParts.Icon(button.Transform, "Lock", lockIcon, 110f, new Vector2(1f, 1f), new Vector2(-16f, -16f)).GameObject;
        }
    }
}
