/*
 * Builds a canvas whose panel stretches with the screen, then gives the moving parts to a
 * UiShowcaseMotion component that updates them every frame. Widgets hang from the panel's top or
 * bottom edge by fixed offsets, while the list's buttons are arranged by a grid. The click counter
 * needs no component, since a listener on the play button updates it. The canvas is returned to
 * the caller.
 */
using System.Numerics;
using Platform;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Game.Content.Showcase;

/// <summary>
/// A UI panel with every widget at work: title, buttons (one locked), a click counter, horizontal,
/// vertical and radial fills, a wrapped paragraph, a sprite, a fading group and a scroll view of rows.
/// </summary>
public static class UiShowcase
{
    public static Canvas Build(Engine engine)
    {
        var canvas = UiBuilder.AddCanvas("UI Showcase", sortingOrder: 1);
        var root = canvas.transform;
        var backdrop = UiBuilder.AddImage(root, "Backdrop", UiStyle.Lavender.WithAlpha(0.35f), Vector2.Zero);
        UiBuilder.Stretch(backdrop.rectTransform);
        // The backdrop covers the whole canvas. If it took the pointer, the status line would
        // report the pointer as over UI even outside the panel.
        backdrop.raycastTarget = false;

        var panel = UiBuilder.AddPanel(root, "Panel", Vector2.Zero);
        UiBuilder.Stretch(panel.rectTransform, 60, 80, 60, 80);
        var p = panel.transform;

        var title = UiBuilder.AddText(p, "Title", "Every widget", new Vector2(900, 130), UiStyle.TitleSize);
        UiBuilder.Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0, -40));

        var counter = UiBuilder.AddText(p, "Clicks", "Clicks: 0", new Vector2(420, 80), UiStyle.LabelSize, TextAnchor.MiddleLeft);
        UiBuilder.Place(counter.rectTransform, new Vector2(0f, 1f), new Vector2(60, -200));
        var play = UiBuilder.AddButton(p, "Play", "Play", UiStyle.Coral, new Vector2(420, 150), labelColor: Color.white);
        UiBuilder.Place(play.rectTransform, new Vector2(1f, 1f), new Vector2(-60, -190));
        // Captured by the listener below, so the count lives as long as the listener and each
        // built canvas has its own. It is raised before formatting, so the first press shows 1.
        int clicks = 0;
        play.onClick.AddListener(() => counter.text = $"Clicks: {++clicks}");
        var locked = UiBuilder.AddButton(p, "Locked", "Locked", UiStyle.Mint, new Vector2(420, 150));
        UiBuilder.Place(locked.rectTransform, new Vector2(1f, 1f), new Vector2(-60, -370));
        locked.interactable = false;
        var sky = UiBuilder.AddButton(p, "Sky", "Pick me", UiStyle.Sky, new Vector2(420, 150));
        UiBuilder.Place(sky.rectTransform, new Vector2(0f, 1f), new Vector2(60, -370));

        var bar = UiBuilder.AddProgressBar(p, "Progress", new Vector2(840, 56), UiStyle.Mint);
        // The bar is the fill; its parent is the track, which is what has to be placed.
        UiBuilder.Place(bar.transform.parent!.gameObject.GetComponent<RectTransform>()!, new Vector2(0.5f, 1f), new Vector2(0, -580));

        var radial = UiBuilder.AddImage(p, "Radial", UiStyle.Butter, new Vector2(200, 200));
        UiBuilder.Place(radial.rectTransform, new Vector2(0f, 1f), new Vector2(60, -680));
        // The fill amount written by UiShowcaseMotion shows only on a filled image. This one
        // sweeps round in four seconds and starts over, while the column runs opposite to the bar:
        // 0.2 when the bar is at 0.8.
        radial.type = ImageType.Filled;
        radial.fillMethod = FillMethod.Radial360;
        radial.fillOrigin = 2;

        var column = UiBuilder.AddImage(p, "Column", UiStyle.Blush, new Vector2(80, 200), 20);
        UiBuilder.Place(column.rectTransform, new Vector2(0f, 1f), new Vector2(300, -680));
        column.type = ImageType.Filled;
        column.fillMethod = FillMethod.Vertical;

        // The rect takes half of the 64 by 64 checker, 8 by 4 squares, so a sprite twice as wide
        // as it is high meets a square box.
        var picture = UiBuilder.AddImage(p, "Sprite", Sprite.Create(Checker(), new Rect(0, 0, 64, 32), new Vector2(0.5f, 0.5f)), new Vector2(200, 200));
        UiBuilder.Place(picture.rectTransform, new Vector2(0f, 1f), new Vector2(420, -680));

        var fadeBox = UiBuilder.AddImage(p, "Fading", UiStyle.Sky, new Vector2(220, 200), UiStyle.CornerRadius);
        UiBuilder.Place(fadeBox.rectTransform, new Vector2(1f, 1f), new Vector2(-60, -680));
        var group = fadeBox.gameObject.AddComponent<CanvasGroup>();
        UiBuilder.AddText(fadeBox.transform, "Label", "Fade", new Vector2(200, 80));

        var paragraph = UiBuilder.AddText(p, "Paragraph",
            "Labels wrap to their box and keep their lines until the text changes. Drag the list below; press and hold a button to see it sink.",
            new Vector2(840, 170), 38f, TextAnchor.UpperLeft);
        UiBuilder.Place(paragraph.rectTransform, new Vector2(0.5f, 1f), new Vector2(0, -920));

        var scroll = UiBuilder.AddScrollView(p, "List", new Vector2(840, 470));
        // Hangs from the bottom while the paragraph hangs from the top. They need 1090 and 630
        // units, so a panel lower than 1720 makes them overlap.
        UiBuilder.Place(scroll.rectTransform, new Vector2(0.5f, 0f), new Vector2(0, 160));
        var content = scroll.content!;
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(370, 110);
        grid.spacing = new Vector2(30, 20);
        grid.padding = 20;
        grid.columns = 2;
        Color[] tints = [UiStyle.Blush, UiStyle.Mint, UiStyle.Lavender, UiStyle.Butter, UiStyle.Sky];
        // Sizes are zero because the grid gives each button its cell. Two columns of 370, a gap of
        // 30 and padding of 20 a side take 810 of the 840 width.
        for (int i = 0; i < 16; i++)
            UiBuilder.AddButton(content.transform, $"Row {i + 1}", $"Picture {i + 1}", tints[i % tints.Length], Vector2.Zero);

        var status = UiBuilder.AddText(p, "Status", "", new Vector2(900, 70), 36f);
        UiBuilder.Place(status.rectTransform, new Vector2(0.5f, 0f), new Vector2(0, 50));

        // Each field is checked for null on every update, so a part that is not assigned simply
        // stays still. The status text is empty until the first update writes it.
        var motion = canvas.gameObject.AddComponent<UiShowcaseMotion>();
        motion.bar = bar;
        motion.radial = radial;
        motion.column = column;
        motion.breathing = group;
        motion.status = status;
        return canvas;
    }

    /// <summary>A small two-tone checker, so the sprite's uv and aspect show.</summary>
    private static Texture2D Checker()
    {
        var tex = new Texture2D(64, 64, "showcase checker") { filterMode = FilterMode.Point };
        // Integer division groups pixels into squares of 8, and the parity of the two indices
        // picks the tone: (0, 0) gives 0 and coral, (8, 0) gives 1 and butter, (8, 8) gives 2 and
        // coral again.
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                tex.SetPixel(x, y, ((x / 8) + (y / 8)) % 2 == 0 ? UiStyle.Coral : UiStyle.Butter);
        return tex;
    }
}
