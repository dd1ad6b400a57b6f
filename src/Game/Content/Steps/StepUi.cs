using Game.activities.phone;
using System.Numerics;
using Game.Content.Screens;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Painting;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Steps;

/// <summary>
/// The on-screen parts of a step template: its own canvas (so the pickers and buttons go with the
/// step), a row of colour swatches, a done button and a hint hand. All of it stays in the bottom band
/// of the screen or lets the pointer through, so the phone in the middle stays free to work on.
/// </summary>
public static class StepUi
{
    /// <summary>Above the HUD, so a step's buttons are never hidden by it.</summary>
    private const int StepCanvasOrder = 5;
    private const float Swatch = 130f, SwatchGap = 24f;
    private static readonly Vector2 DoneSize = new(420f, 150f);

    /// <summary>The ad banner's strip along the bottom (reference units): step controls sit above it.</summary>
    public const float BannerClear = 170f;

    /// <summary>
    /// Height, from the canvas's middle, of a fingertip tapping the upper half of a colour row's swatch,
    /// for a hand reaching down to the row (a 1920-unit-tall canvas).
    /// </summary>
    public const float RowTap = BannerClear + 60f + SwatchGap + Swatch * 0.5f + 40f - 960f;

    public static Canvas Canvas(Transform step, string name = "StepUi") => UiBuilder.AddCanvas(name, StepCanvasOrder, step);

    /// <summary>
    /// A layer for a hint just over the HUD, inside <paramref name="ui"/> so it comes and goes with it: for a
    /// hand whose target lies under the HUD's DONE (the charm row), which would hide the hand. The hand goes
    /// at the first press, before any panel the press may open could come up under it.
    /// </summary>
    public static Canvas OverHud(Canvas ui) => UiBuilder.AddCanvas("OverHud", MainScreens.SortingOrder + 1, ui.Transform);

    /// <summary>A row of round swatches along the bottom; swatch i calls <paramref name="method"/>(i) on the step.</summary>
    public static RectTransform ColourRow(Canvas canvas, Component target, string method, ReadOnlySpan<Color> colours)
    {
        float width = colours.Length * Swatch + (colours.Length - 1) * SwatchGap + 2 * SwatchGap;
        var tray = UiBuilder.AddPanel(canvas.Transform, "Colours", new Vector2(width, Swatch + 2 * SwatchGap));
        UiBuilder.Place(tray.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, BannerClear + 60f));
        var choice = tray.GameObject.AddComponent<SwatchChoice>();
        choice.rings = new GameObject?[colours.Length];
        choice.swatches = new Transform?[colours.Length];
        for (int i = 0; i < colours.Length; i++)
        {
            var button = UiBuilder.AddButton(tray.Transform, $"Colour{i}", "", colours[i], new Vector2(Swatch, Swatch), target, method, i);
            button.OnClick.AddPersistent(choice, nameof(SwatchChoice.Choose), i);
            UiBuilder.Place(button.GetComponent<RectTransform>()!, new Vector2(0f, 0.5f), new Vector2(SwatchGap + i * (Swatch + SwatchGap), 0f));
            choice.rings[i] = ChosenRing(button.Transform, colours[i]);
            choice.swatches[i] = button.Transform;
        }
        return tray.RectTransform;
    }

    /// <summary>
    /// The chosen mark drawn over a swatch: a white disc nearly its size with a disc of the swatch's own
    /// colour on it, which leaves a white ring just inside the rim. Hidden until the swatch is chosen.
    /// </summary>
    private static GameObject ChosenRing(Transform swatch, Color colour)
    {
        var ring = UiBuilder.AddImage(swatch, "Chosen", Color.White, new Vector2(Swatch - 12f, Swatch - 12f), UiStyle.Pill);
        ring.RaycastTarget = false;
        UiBuilder.Place(ring.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        var inner = UiBuilder.AddImage(ring.Transform, "Inside", colour, new Vector2(Swatch - 36f, Swatch - 36f), UiStyle.Pill);
        inner.RaycastTarget = false;
        UiBuilder.Place(inner.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        ring.GameObject.SetActive(false);
        return ring.GameObject;
    }

    /// <summary>
    /// The step's done button, hidden until the step shows it; the calls run in the order given. It stands at
    /// the bottom right: over the colour row when the step shows one, else just over the banner, where the
    /// phone's bottom edge leaves the corner free.
    /// </summary>
    public static GameObject DoneButton(Canvas canvas, bool overColourRow, params (Component target, string method)[] calls)
    {
        var button = UiBuilder.AddButton(canvas.Transform, "Done", "Done", Palette.Mint, DoneSize, labelColor: Palette.Ink);
        foreach (var (target, method) in calls) button.OnClick.AddPersistent(target, method);
        UiBuilder.Place(button.GetComponent<RectTransform>()!, new Vector2(1f, 0f), new Vector2(-50f, BannerClear + (overColourRow ? 300f : 20f)));
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    /// <summary>
    /// The clean-share bar at the top of the screen: the fill's parent, the bar's track, is what the step
    /// shows and hides as a whole. Hidden until the step shows it.
    /// </summary>
    public static CoverageFillDisplay ProgressBar(Canvas ui)
    {
        var fill = Bar(ui);
        var display = fill.GameObject.AddComponent<CoverageFillDisplay>();
        display.Image = fill;
        fill.Transform.Parent!.GameObject.SetActive(false);
        return display;
    }

    /// <summary>The same bar for a tool step that offers done after a number of strokes on the phone.</summary>
    public static StrokeProgress StrokeBar(Canvas ui, TintworkManager? tint = null, PaintManager? paint = null)
    {
        var fill = Bar(ui);
        var track = fill.Transform.Parent!.GameObject;
        var progress = ui.GameObject.AddComponent<StrokeProgress>();
        (progress.tint, progress.paint, progress.fill, progress.bar) = (tint, paint, fill, track);
        track.SetActive(false);
        return progress;
    }

    /// <summary>The same bar for a step that fills it itself; hidden, with its track in <paramref name="track"/>.</summary>
    public static Image CountBar(Canvas ui, out GameObject track)
    {
        var fill = Bar(ui);
        track = fill.Transform.Parent!.GameObject;
        track.SetActive(false);
        return fill;
    }

    /// <summary>The same bar for the acrylic, filled by how flat the blob lies; it comes with the spreader.</summary>
    public static AcrylicSpreadProgress SpreadBar(Canvas ui)
    {
        var progress = ui.GameObject.AddComponent<AcrylicSpreadProgress>();
        progress.fill = CountBar(ui, out var track);
        progress.bar = track;
        return progress;
    }

    /// <summary>A bar's track under the step's instruction line, and the fill it returns.</summary>
    private static Image Bar(Canvas ui)
    {
        // The done button's green on a white track, so the bar reads over the mint workbench too.
        var fill = UiBuilder.AddProgressBar(ui.Transform, "Progress", new Vector2(640f, 48f), Color.Hex("#4CC9A0"), track: UiStyle.Panel.WithAlpha(0.9f));
        var track = fill.Transform.Parent!.GetComponent<Image>()!;
        UiBuilder.Place(track.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -370f));
        track.RaycastTarget = false;
        track.Shadow = UiStyle.PanelShadow;
        return fill;
    }

    /// <summary>
    /// A pointing hand drawn in the house style that sweeps over what the player should touch until the
    /// first press; it never takes the pointer. Its fingertip is at <paramref name="at"/>. The hand
    /// brings the step's one-line instruction, shown at the top of the screen while the hint is the
    /// step's current one: on <paramref name="lineOn"/>'s line when given, for a hint that lives on a
    /// phase's own canvas while the step keeps one line. A hint given no line brings none.
    /// </summary>
    /// <param name="pointDown">
    /// The hand reaches down from above, for a target on the bottom row: pointing up, its fist would hang
    /// over the ad banner, which is drawn over every canvas.
    /// </param>
    public static GameObject HintHand(Canvas canvas, Vector2 at, Vector3 sweep, string? instruction = null, Canvas? lineOn = null, bool pointDown = false)
    {
        var hand = UiBuilder.AddBox(canvas.Transform, "Hint", new Vector2(220f, 300f));
        // The box's centre sits right of the fingertip and away from it along the finger, so the tip lands on the target.
        float up = pointDown ? -1f : 1f;
        UiBuilder.Place(hand, new Vector2(0.5f, 0.5f), at + new Vector2(40f, -150f * up));
        // A fist seen from the back with the index finger raised along its left side: the cuff first, so
        // the fist overlaps it, then the folded fingers' knuckles, the index finger, and the thumb
        // folded across the front, on top. Reaching down, the same hand stands on its head.
        var cuff = Part(hand, "Cuff", new Vector2(30f, -122f * up), new Vector2(150f, 50f), 18f);
        Part(hand, "Fist", new Vector2(30f, -45f * up), new Vector2(160f, 150f), 44f);
        for (int i = 0; i < 3; i++) Part(hand, "Knuckle" + i, new Vector2(28f + i * 36f, 22f * up), new Vector2(44f, 76f), UiStyle.Pill);
        Part(hand, "Finger", new Vector2(-40f, 70f * up), new Vector2(56f, 170f), UiStyle.Pill);
        Part(hand, "Thumb", new Vector2(-2f, -62f * up), new Vector2(120f, 50f), UiStyle.Pill);
        cuff.Color = Palette.Lavender;
        var hint = hand.GameObject.AddComponent<TouchHint>();
        hint.sweep = sweep;
        if (instruction is not null) Instruction(lineOn ?? canvas).Add(hand.GameObject, instruction);
        return hand.GameObject;
    }

    /// <summary>The canvas's line goes when the HUD's DONE comes: for a step whose DONE comes only once its work is over.</summary>
    public static void LineUntilLevelUp(Canvas canvas) => Instruction(canvas).untilLevelUp = true;

    /// <summary>The canvas's line goes when <paramref name="end"/> shows: for a step that ends on a button of its own.</summary>
    public static void LineUntil(Canvas canvas, GameObject end) => Instruction(canvas).until = end;

    /// <summary>The line a step opens with, before any of its hints shows: call it before the first hint.</summary>
    public static void FirstLine(Canvas canvas, string instruction) => Instruction(canvas).Add(null, instruction);

    /// <summary>The canvas's instruction line, made with its first hint: a pill under the HUD's step dots.</summary>
    private static StepInstruction Instruction(Canvas canvas)
    {
        if (canvas.Transform.Find("Instruction")?.GetComponent<StepInstruction>() is { } made) return made;
        var pill = UiBuilder.AddImage(canvas.Transform, "Instruction", UiStyle.Panel.WithAlpha(0.92f), new Vector2(940f, 104f), UiStyle.Pill);
        UiBuilder.Place(pill.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -250f));
        pill.RaycastTarget = false;
        pill.Shadow = UiStyle.PanelShadow * 0.5f;
        var text = UiBuilder.AddText(pill.Transform, "Line", "", new Vector2(880f, 96f), 50f, color: Palette.Ink);
        text.BestFit = true;
        text.Wrap = false;
        var line = pill.GameObject.AddComponent<StepInstruction>();
        (line.label, line.pill) = (text, pill);
        return line;
    }

    private static Image Part(RectTransform hand, string name, Vector2 at, Vector2 size, float corner)
    {
        var image = UiBuilder.AddImage(hand.Transform, name, Color.Hex("#FFE3D2"), size, corner);
        image.BottomEdge = UiStyle.ButtonEdge;
        image.Shadow = 10f;
        image.RaycastTarget = false;
        UiBuilder.Place(image.RectTransform, new Vector2(0.5f, 0.5f), at);
        return image;
    }
}
