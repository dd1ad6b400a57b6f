using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Showcase;

/// <summary>The pieces every page's canvas shares, so the pages line up with each other.</summary>
public static class ShowcaseUi
{
    /// <summary>A white panel across the bottom of the screen, for a page's controls.</summary>
    public static Image BottomPanel(Transform canvas, float height)
    {
        var panel = UiBuilder.AddPanel(canvas, "Controls", new Vector2(1040f, height));
        UiBuilder.Place(panel.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 20f));
        return panel;
    }

    /// <summary>The track a progress bar's or filled image's fill sits in: the box to place.</summary>
    public static RectTransform TrackOf(Image fill) => fill.Transform.Parent!.GetComponent<RectTransform>()!;

    /// <summary>
    /// Gives every button label under <paramref name="root"/> one size, so a row of buttons reads as a
    /// set; a label too long for its button still shrinks to fit.
    /// </summary>
    public static void EvenButtonLabels(Transform root, float size)
    {
        foreach (var button in root.GetComponentsInChildren<Button>())
            if (button.GetComponentInChildren<Text>() is { } label) label.FontSize = size;
    }
}
