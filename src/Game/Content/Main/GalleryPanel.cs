using System.Numerics;
using Game.Content.Screens;
using Game.Content.Workbench;
using Game.core;
using Platform.Animation;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>
/// The gallery: a scroll view of the finished phones' pictures, two to a row, above a row of locked
/// frames whose covers come off as the player gets further.
/// </summary>
public static class GalleryPanel
{
    private const int Locks = 4;
    private static readonly Vector2 Cell = new(380f, 420f);

    /// <summary>Builds the panel; returns the scroll content and the thumbnail button the screenshot camera copies into it.</summary>
    public static (GameObject Content, GameObject Thumbnail) Build(Transform canvas, UiManager ui)
    {
        var panel = ScreenParts.Overlay(canvas, "ingeridientPanel").GameObject;
        var card = ScreenParts.Card(panel.Transform, "My phones", new Vector2(940f, 1500f));
        // Opaque: the menu behind is busy, and its ghost through the pictures looked like a smudge.
        card.Color = Color.White;
        ScreenParts.CloseButton(card.Transform, panel);

        var scroll = UiBuilder.AddScrollView(card.Transform, "Scroll", new Vector2(860f, 1000f));
        UiBuilder.Place(scroll.GetComponent<RectTransform>()!, new Vector2(0.5f, 1f), new Vector2(0f, -170f));
        var content = scroll.Content!;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = Cell;
        grid.Spacing = new Vector2(40f, 40f);
        grid.Columns = 2;

        var empty = UiBuilder.AddText(scroll.Transform, "EmptyHint", "Finish a phone and its picture lands here!", new Vector2(700f, 200f), UiStyle.LabelSize,
            color: Palette.Ink.WithAlpha(0.6f));
        UiBuilder.Place(empty.RectTransform, ScreenParts.Centre, Vector2.Zero);
        empty.RaycastTarget = false;
        var hint = panel.AddComponent<ShownWhenEmpty>();
        hint.list = content.Transform;
        hint.hint = empty.GameObject;

        // The locked frames wait in a row under the pictures; a tap on one pops up a hint. Each lock sits
        // on an empty frame, so a cover taken off leaves an open frame rather than a gap.
        var gallery = panel.AddComponent<IngrediantsManager>();
        var row = UiBuilder.AddBox(card.Transform, "LockedFrames", new Vector2(860f, 200f));
        UiBuilder.Place(row, new Vector2(0.5f, 0f), new Vector2(0f, 50f));
        var covers = new GameObject?[Locks];
        for (int i = 0; i < Locks; i++)
        {
            var frame = UiBuilder.AddImage(row.Transform, $"Frame{i}", Palette.Sky.WithAlpha(0.3f), new Vector2(170f, 170f), 40f);
            UiBuilder.Place(frame.RectTransform, ScreenParts.Centre, new Vector2((i - 1.5f) * 210f, 0f));
            frame.RaycastTarget = false;
            var open = UiBuilder.AddText(frame.Transform, "Open", "+", new Vector2(170f, 170f), UiStyle.TitleSize, color: Palette.Sky);
            UiBuilder.Place(open.RectTransform, ScreenParts.Centre, Vector2.Zero);
            open.RaycastTarget = false;
            var cover = ScreenParts.RoundButton(frame.Transform, $"Lock{i}", ScreenIcons.Lock(), Palette.Lavender, 170f, ScreenParts.Centre,
                Vector2.Zero, gallery, nameof(IngrediantsManager.LockClick));
            covers[i] = cover.GameObject;
        }
        gallery.items = covers;
        gallery.anim = LockedHint(card.Transform);

        ui.ingeridientPanel = panel;
        ui.ScroollerContent = content;
        return (content.GameObject, Thumbnail());
    }

    /// <summary>A label that pops in each time it is switched on: the animator replays its default state.</summary>
    private static GameObject LockedHint(Transform card)
    {
        var hint = UiBuilder.AddText(card, "LockedHint", "Keep playing to unlock!", new Vector2(760f, 80f), UiStyle.LabelSize, color: Palette.Ink);
        UiBuilder.Place(hint.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 260f));
        var pop = new AnimationClip("LockedPop", 0.35f)
            .Scale("", (0f, new Vector3(0.6f, 0.6f, 1f)), (0.2f, new Vector3(1.12f, 1.12f, 1f)), (0.35f, Vector3.One)).Smooth();
        var animator = hint.GameObject.AddComponent<Animator>();
        animator.AddState(pop.Name, pop);
        animator.DefaultState = pop.Name;
        hint.GameObject.SetActive(false);
        return hint.GameObject;
    }

    /// <summary>A framed picture: the frame's first child's first child is the image that shows it.</summary>
    private static GameObject Thumbnail()
    {
        var template = GameObject.CreateTemplate("Thumbnail");
        var rt = template.AddComponent<RectTransform>();
        rt.SizeDelta = Cell;
        var frame = template.AddComponent<Image>();
        frame.Color = Color.White;
        frame.CornerRadius = 30f;
        frame.Shadow = 12f;
        var mat = UiBuilder.AddImage(template.Transform, "Mat", Palette.Sky.WithAlpha(0.35f), Cell - new Vector2(30f, 30f), 24f);
        UiBuilder.Place(mat.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        var picture = UiBuilder.AddImage(mat.Transform, "Picture", Color.White, Cell - new Vector2(50f, 50f));
        picture.PreserveAspect = true;
        UiBuilder.Place(picture.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        return template;
    }
}
