/*
 * Lays out the widget page by hand and wires it to two behaviours on the panel: WidgetPanel, which
 * answers the buttons and writes the labels, and FillSweep, which is given the three fill images.
 * Build creates each behaviour before the widgets that refer to it, then stores the labels, the
 * lockable button and the fading group in WidgetPanel's fields. WidgetPanel skips a field that is
 * null, so a forgotten assignment shows up as a widget that does nothing, not as an error. Most
 * positions are offsets from the panel's top edge, so moving one section means shifting those
 * below it too.
 */
using System.Numerics;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Showcase;

/// <summary>
/// Every widget on one panel: buttons (one that counts, one that locks the third, which then greys
/// out), the three fill methods breathing, wrapped and aligned text, a sprite, a fading group, a
/// scroll view of rows, and a status line with the selection and whether the pointer is over the UI.
/// </summary>
public static class UiPage
{
    /// <summary>
    /// At 100 units a row, 14 rows are far taller than the 370-high view, which gives the list
    /// something to scroll.
    /// </summary>
    public const int Rows = 14;

    public static GameObject Build()
    {
        var page = new GameObject("UI");
        var canvas = UiBuilder.AddCanvas("WidgetsUi", parent: page.Transform);
        var panel = UiBuilder.AddPanel(canvas.Transform, "Widgets", new Vector2(1020f, 1580f));
        UiBuilder.Place(panel.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 50f));
        var p = panel.Transform;
        // Created before the buttons because they take it as the target of their clicks; nameof
        // makes a renamed handler a compile error here instead of a dead button.
        var logic = panel.GameObject.AddComponent<WidgetPanel>();

        Heading(p, "Buttons", -40f);
        var press = UiBuilder.AddButton(p, "PressMe", "Press me", Palette.Coral, new Vector2(300f, 120f), logic, nameof(WidgetPanel.Press), labelColor: Palette.Ink);
        UiBuilder.Place(press.RectTransform, new Vector2(0.5f, 1f), new Vector2(-330f, -130f));
        var lockButton = UiBuilder.AddButton(p, "Lock", "Lock", Palette.Mint, new Vector2(300f, 120f), logic, nameof(WidgetPanel.ToggleLock), labelColor: Palette.Ink);
        UiBuilder.Place(lockButton.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -130f));
        var star = UiBuilder.AddButton(p, "Star", "Star", Palette.Lavender, new Vector2(300f, 120f), logic, nameof(WidgetPanel.PressLockable), labelColor: Palette.Ink);
        UiBuilder.Place(star.RectTransform, new Vector2(0.5f, 1f), new Vector2(330f, -130f));
        // ToggleLock flips this button's Interactable flag and returns early while the field is
        // null.
        logic.lockable = star;
        // The caption inside the button, which ToggleLock switches between "Lock" and "Unlock".
        logic.lockLabel = lockButton.GetComponentInChildren<Text>();
        logic.clicksLabel = UiBuilder.AddText(p, "Clicks", "Clicks: 0", new Vector2(460f, 70f), 40f, TextAnchor.MiddleLeft, color: Palette.Ink);
        UiBuilder.Place(logic.clicksLabel.RectTransform, new Vector2(0f, 1f), new Vector2(50f, -270f));
        // Shared by two handlers, Pick and PressLockable, so it shows whichever ran last.
        logic.pickedLabel = UiBuilder.AddText(p, "Picked", "Pick a row below", new Vector2(480f, 70f), 40f, TextAnchor.MiddleRight, color: Palette.Ink);
        UiBuilder.Place(logic.pickedLabel.RectTransform, new Vector2(1f, 1f), new Vector2(-50f, -270f));

        Heading(p, "Fills", -360f);
        var sweep = panel.GameObject.AddComponent<FillSweep>();
        var horizontal = UiBuilder.AddProgressBar(p, "Horizontal", new Vector2(440f, 70f), Palette.Coral, Color.Lerp(Palette.Coral, Color.White, 0.7f));
        // The track is what gets placed, since the fill sits inside it. A 70-high bar at -470 has
        // its middle at -505, level with the 200-high fills placed at -405.
        UiBuilder.Place(ShowcaseUi.TrackOf(horizontal), new Vector2(0.5f, 1f), new Vector2(-240f, -470f));
        sweep.images.Add(horizontal);
        var vertical = Filled(p, "Vertical", new Vector2(90f, 200f), Palette.Sky, FillMethod.Vertical, 24f);
        UiBuilder.Place(ShowcaseUi.TrackOf(vertical), new Vector2(0.5f, 1f), new Vector2(130f, -405f));
        sweep.images.Add(vertical);
        // Square: a radial fill is drawn as a plain pie over the whole box, whatever the corner radius.
        var radial = Filled(p, "Radial", new Vector2(200f, 200f), Palette.Mint, FillMethod.Radial360, 0f);
        UiBuilder.Place(ShowcaseUi.TrackOf(radial), new Vector2(0.5f, 1f), new Vector2(340f, -405f));
        sweep.images.Add(radial);
        (string Caption, float X)[] captions = [("horizontal", -240f), ("vertical", 130f), ("radial", 340f)];
        // The x values repeat those of the three tracks above; move a track and its caption must
        // move with it.
        foreach (var (caption, x) in captions)
        {
            var note = UiBuilder.AddText(p, $"Caption {caption}", caption, new Vector2(240f, 50f), 32f, color: Palette.Ink);
            // The tall fills end at -405 - 200 = -605, so the captions start 7 units beneath them.
            UiBuilder.Place(note.RectTransform, new Vector2(0.5f, 1f), new Vector2(x, -612f));
        }

        Heading(p, "Text, sprite, fading group", -680f);
        var paragraph = UiBuilder.AddText(p, "Paragraph",
            "Labels wrap inside their box and keep to their alignment, so long lines stay readable.",
            new Vector2(620f, 160f), 38f, TextAnchor.UpperLeft);
        UiBuilder.Place(paragraph.RectTransform, new Vector2(0f, 1f), new Vector2(50f, -770f));
        var right = UiBuilder.AddText(p, "RightAligned", "right-aligned, in coral", new Vector2(620f, 60f), 34f, TextAnchor.MiddleRight, Palette.Coral);
        UiBuilder.Place(right.RectTransform, new Vector2(0f, 1f), new Vector2(50f, -930f));
        var picture = UiBuilder.AddImage(p, "Sprite", Sprite.Create(ShowcaseTextures.Stripes(64), new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f)), new Vector2(130f, 130f));
        UiBuilder.Place(picture.RectTransform, new Vector2(1f, 1f), new Vector2(-190f, -780f));
        var fading = UiBuilder.AddImage(p, "Fading", Palette.Sky, new Vector2(130f, 130f), 30f);
        UiBuilder.Place(fading.RectTransform, new Vector2(1f, 1f), new Vector2(-40f, -780f));
        // A child of the fading image, so that the group added next dims the text together with
        // its background.
        UiBuilder.AddText(fading.Transform, "Label", "Fade", new Vector2(130f, 60f), 32f, color: Palette.Ink);
        // WidgetPanel.Update drives this group's alpha as 0.6 + 0.4 × sine, that is between 0.2
        // and 1.
        logic.fading = fading.GameObject.AddComponent<CanvasGroup>();

        Heading(p, "Scroll view", -1010f);
        var scroll = UiBuilder.AddScrollView(p, "Rows", new Vector2(920f, 370f));
        UiBuilder.Place(scroll.GetComponent<RectTransform>()!, new Vector2(0.5f, 1f), new Vector2(0f, -1100f));
        scroll.GetComponent<Image>()!.Color = Palette.Lavender.WithAlpha(0.25f);
        scroll.GetComponent<Image>()!.CornerRadius = 30f;
        var swatches = new[] { Palette.Blush, Palette.Mint, Palette.Lavender, Palette.Butter, Palette.Sky, Palette.Coral };
        const float rowHeight = 100f;
        // The rows are positioned by hand, so the content needs an explicit height: 14 × 100 + 20
        // = 1420. The last row starts at -10 - 1300 = -1310 and is 84 high, so it ends at -1394,
        // inside that height.
        scroll.Content!.SizeDelta = new Vector2(0f, Rows * rowHeight + 20f);
        for (int i = 0; i < Rows; i++)
        {
            // The built-in caption stays empty because the row gets its own dot and label below.
            // The final i + 1 is the argument passed to Pick, so the number reported matches the
            // one-based number on the row.
            var row = UiBuilder.AddButton(scroll.Content.Transform, $"Row {i + 1}", "", Color.White, new Vector2(880f, rowHeight - 16f), logic, nameof(WidgetPanel.Pick), i + 1);
            UiBuilder.Place(row.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -10f - i * rowHeight));
            row.GetComponent<Image>()!.CornerRadius = 28f;
            // Six swatches serve 14 rows; the remainder wraps the index, so row 7 has the colour
            // of row 1.
            var dot = UiBuilder.AddImage(row.Transform, "Dot", swatches[i % swatches.Length], new Vector2(56f, 56f), 28f);
            UiBuilder.Place(dot.RectTransform, new Vector2(0f, 0.5f), new Vector2(24f, 0f));
            // Lets a press on the dot reach the row button beneath it.
            dot.RaycastTarget = false;
            var label = UiBuilder.AddText(row.Transform, "Label", $"Row {i + 1}: drag the list, tap a row", new Vector2(740f, 70f), 38f, TextAnchor.MiddleLeft);
            UiBuilder.Place(label.RectTransform, new Vector2(0f, 0.5f), new Vector2(110f, 0f));
        }
        // Starts empty; WidgetPanel.Update writes it on its first pass, because nothing has been
        // shown yet, and afterwards when the selection or the pointer state changes.
        logic.statusLabel = UiBuilder.AddText(p, "Status", "", new Vector2(920f, 60f), 32f, color: Palette.Ink);
        UiBuilder.Place(logic.statusLabel.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 30f));
        return page;
    }

    /// <summary>
    /// Adds a section title; y is measured from the panel's top edge, so it is negative going down.
    /// </summary>
    private static void Heading(Transform panel, string text, float y)
    {
        var heading = UiBuilder.AddText(panel, $"Heading {text}", text, new Vector2(920f, 70f), 48f, TextAnchor.MiddleLeft, Palette.Ink);
        UiBuilder.Place(heading.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, y));
    }

    /// <summary>A filled image over a pale track of the same shape; returns the fill.</summary>
    private static Image Filled(Transform parent, string name, Vector2 size, Color color, FillMethod method, float radius)
    {
        // The fill's colour moved 65% of the way to white, so the unfilled part reads as a paler
        // shade of it.
        var track = UiBuilder.AddImage(parent, name, Color.Lerp(color, Color.White, 0.65f), size, radius);
        var fill = UiBuilder.AddImage(track.Transform, "Fill", color, size, radius);
        // Ties the fill to its track's box, which is why callers position the track and leave the
        // fill alone.
        UiBuilder.Stretch(fill.RectTransform);
        fill.Type = ImageType.Filled;
        fill.FillMethod = method;
        fill.RaycastTarget = false;
        return fill;
    }
}
