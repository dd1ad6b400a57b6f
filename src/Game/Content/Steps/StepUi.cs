using System.Numerics;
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

    public static Canvas Canvas(Transform step, string name = "StepUi") => UiBuilder.AddCanvas(name, StepCanvasOrder, step);

    /// <summary>A row of round swatches along the bottom; swatch i calls <paramref name="method"/>(i) on the step.</summary>
    public static RectTransform ColourRow(Canvas canvas, Component target, string method, ReadOnlySpan<Color> colours)
    {
        float width = colours.Length * Swatch + (colours.Length - 1) * SwatchGap + 2 * SwatchGap;
        var tray = UiBuilder.AddPanel(canvas.Transform, "Colours", new Vector2(width, Swatch + 2 * SwatchGap));
        UiBuilder.Place(tray.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, BannerClear + 60f));
        for (int i = 0; i < colours.Length; i++)
        {
            var button = UiBuilder.AddButton(tray.Transform, $"Colour{i}", "", colours[i], new Vector2(Swatch, Swatch), target, method, i);
            UiBuilder.Place(button.GetComponent<RectTransform>()!, new Vector2(0f, 0.5f), new Vector2(SwatchGap + i * (Swatch + SwatchGap), 0f));
        }
        return tray.RectTransform;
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
        var fill = UiBuilder.AddProgressBar(ui.Transform, "Progress", new Vector2(640f, 56f), Palette.Mint, track: Palette.Ink.WithAlpha(0.12f));
        var track = fill.Transform.Parent!.GetComponent<Image>()!;
        UiBuilder.Place(track.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -190f));
        track.RaycastTarget = false;
        track.Shadow = UiStyle.PanelShadow;
        var display = fill.GameObject.AddComponent<CoverageFillDisplay>();
        display.Image = fill;
        track.GameObject.SetActive(false);
        return display;
    }

    /// <summary>
    /// A pointing hand drawn in the house style (palm, raised finger, cuff) that sweeps over the phone
    /// until the first press; it never takes the pointer.
    /// </summary>
    public static GameObject HintHand(Canvas canvas, Vector2 at, Vector3 sweep)
    {
        var hand = UiBuilder.AddBox(canvas.Transform, "Hint", new Vector2(220f, 300f));
        UiBuilder.Place(hand, new Vector2(0.5f, 0.5f), at);
        // The cuff first, so the palm overlaps it; the raised finger last, on top.
        var cuff = Part(hand, "Cuff", new Vector2(0f, -122f), new Vector2(150f, 50f), 18f);
        Part(hand, "Thumb", new Vector2(-80f, -30f), new Vector2(54f, 100f), UiStyle.Pill);
        Part(hand, "Palm", new Vector2(0f, -45f), new Vector2(160f, 150f), 44f);
        Part(hand, "Finger", new Vector2(-26f, 70f), new Vector2(56f, 170f), UiStyle.Pill);
        cuff.Color = Palette.Lavender;
        var hint = hand.GameObject.AddComponent<TouchHint>();
        hint.sweep = sweep;
        return hand.GameObject;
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
