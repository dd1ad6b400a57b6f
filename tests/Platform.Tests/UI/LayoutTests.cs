/*
 * Checks where RectTransforms end up on the screen, from anchors, pivots and offsets through
 * canvas scaling to a grid inside a scroll view. Each case builds its boxes with UiBuilder on a
 * fresh UiFixture, then compares Rect, in window pixels with y up, against values worked out by
 * hand. Plain anchored layout is read straight after a change, while the grid needs an engine step
 * before its entries are in place.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// Two decimals are enough here, as scales such as 2/3 leave rounding in the floats.
    /// </summary>
    private static void Near(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    /// <summary>
    /// Expected rects in window pixels. The scale follows the width alone: 720 / 1080 = 2/3 turns
    /// the 600 × 160 button into 400 × 320/3, at x = (720 − 400) / 2 = 160 and y = 120 × 2/3 = 80.
    /// </summary>
    public static TheoryData<int, int, Rect, Rect, Rect> Screens => new()
    {
        // screen, bottom-centre button, inset panel, top-right badge
        { 1080, 1920, new Rect(240, 120, 600, 160), new Rect(40, 40, 1000, 1840), new Rect(960, 1800, 100, 100) },
        { 540, 960, new Rect(120, 60, 300, 80), new Rect(20, 20, 500, 920), new Rect(480, 900, 50, 50) },
        { 720, 1600, new Rect(160, 80, 400, 320f / 3f), new Rect(80f / 3f, 80f / 3f, 2000f / 3f, 4640f / 3f), new Rect(640, 1520, 200f / 3f, 200f / 3f) },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Anchored_layouts_hold_at_every_window_size(int width, int height, Rect button, Rect panel, Rect badge)
    {
        using var ui = new UiFixture(width, height);
        var b = UiBuilder.AddButton(ui.Root, "Play", "Play", Color.Red, new Vector2(600, 160));
        UiBuilder.Place(b.RectTransform, new Vector2(0.5f, 0f), new Vector2(0, 120));
        var p = UiBuilder.AddPanel(ui.Root, "Panel", Vector2.Zero);
        UiBuilder.Stretch(p.RectTransform, 40, 40, 40, 40);
        var badge2 = UiBuilder.AddBox(ui.Root, "Coins", new Vector2(100, 100));
        // The given point acts as anchor and pivot alike, so the negative offset pulls the badge's
        // top-right corner inwards: 1080 − 20 − 100 = 960.
        UiBuilder.Place(badge2, Vector2.One, new Vector2(-20, -20));

        Near(button, b.RectTransform.Rect);
        Near(panel, p.RectTransform.Rect);
        Near(badge, badge2.Rect);
    }

    /// <summary>
    /// At match 0.5 the ratios 2160 / 1080 = 2 and 960 / 1920 = 0.5 have base-2 logarithms 1 and
    /// −1, which average to 0 and so to a scale of 1. A plain average would give 1.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 720, 1600, 2f / 3f)]
    [InlineData(1f, 720, 1600, 1600f / 1920f)]
    [InlineData(0.5f, 2160, 960, 1f)] // twice as wide, half as tall: the log-space blend is exactly 1
    public void The_scaler_blends_width_and_height(float match, int width, int height, float expected)
    {
        using var ui = new UiFixture(width, height);
        ui.Canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(expected, ui.Canvas.RectTransform.PixelScale.X, 4);
    }

    [Fact]
    public void Anchors_pivot_and_offsets_place_a_child_in_its_parent()
    {
        using var ui = new UiFixture();
        var parent = UiBuilder.AddBox(ui.Root, "Parent", new Vector2(400, 400)); // centred: (340, 760)–(740, 1160)
        var child = UiBuilder.AddBox(parent.Transform, "Child", Vector2.Zero);
        child.AnchorMin = new Vector2(0.25f, 0.25f);
        child.AnchorMax = new Vector2(0.75f, 0.75f); // anchor span (440, 860)–(640, 1060)
        child.Pivot = new Vector2(0f, 1f);
        child.SizeDelta = new Vector2(20, -20);       // 220 × 180
        child.AnchoredPosition = new Vector2(10, 5);  // pivot at the span's top-left (440, 1060) + (10, 5)
        Near(new Rect(450, 1065 - 180, 220, 180), child.Rect);

        Assert.Equal(new Vector2(10, 25), child.OffsetMin); // the bottom-left corner (450, 885) from the lower anchor (440, 860)
        // With both offsets at zero the rect is the anchor span itself, whatever the pivot.
        child.OffsetMin = new Vector2(0, 0);
        child.OffsetMax = new Vector2(0, 0);
        Near(new Rect(440, 860, 200, 200), child.Rect);

        // The size given is the whole width, not an addition to the anchor span. The pivot at x =
        // 0 holds the left edge, so the box grows rightwards from 440 to 740.
        child.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 300);
        Assert.Equal(300f, child.Size.X, 3);
        Assert.Equal(200f, child.Size.Y, 3);

        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        Assert.Equal(new Vector3(440, 860, 0), corners[0]);
        Assert.Equal(new Vector3(740, 1060, 0), corners[2]);
    }

    [Fact]
    public void A_scaled_parent_scales_its_children_around_its_pivot()
    {
        using var ui = new UiFixture();
        var parent = UiBuilder.AddBox(ui.Root, "Parent", new Vector2(200, 100)); // centre (540, 960)
        var child = UiBuilder.AddBox(parent.Transform, "Child", new Vector2(50, 50));
        UiBuilder.Place(child, Vector2.One, Vector2.Zero); // top-right corner of the parent
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        Near(new Rect(340, 860, 400, 200), parent.Rect);
        // The parent's top-right corner moves from (640, 1010) to (740, 1060), and the child hangs
        // from it at twice its size.
        Near(new Rect(640, 960, 100, 100), child.Rect);
    }

    [Fact]
    public void Layout_follows_screen_changes_value_changes_and_reparenting()
    {
        using var ui = new UiFixture();
        var a = UiBuilder.AddBox(ui.Root, "A", new Vector2(200, 200));
        UiBuilder.Place(a, Vector2.Zero, Vector2.Zero);
        var b = UiBuilder.AddBox(ui.Root, "B", new Vector2(200, 200));
        UiBuilder.Place(b, Vector2.One, Vector2.Zero);
        var child = UiBuilder.AddBox(a.Transform, "Child", new Vector2(100, 100));
        Near(new Rect(50, 50, 100, 100), child.Rect);

        // No engine step runs between a change and the next read, so a rect left over from the old
        // layout would show up here.
        a.AnchoredPosition = new Vector2(100, 0);
        Near(new Rect(150, 50, 100, 100), child.Rect);

        // Passing false keeps the local placement, so the child is centred in B instead of holding
        // its place on the screen.
        child.Transform.SetParent(b.Transform, false);
        Near(new Rect(1080 - 150, 1920 - 150, 100, 100), child.Rect);

        // Half the window halves the scale: B's centre now lies 50 from the corner and the child
        // reaches 25 beyond it.
        ui.Engine.Screen.SetSize(540, 960);
        Near(new Rect(540 - 75, 960 - 75, 50, 50), child.Rect);
    }

    [Fact]
    public void A_grid_arranges_the_entries_put_under_it_and_grows_its_box_to_the_rows()
    {
        using var ui = new UiFixture();
        var scroll = UiBuilder.AddScrollView(ui.Root, "Gallery", new Vector2(800, 600));
        var content = scroll.Content!;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(200, 100);
        grid.Spacing = new Vector2(40, 20);
        grid.Padding = 10;
        grid.Columns = 3;
        var entries = new List<RectTransform>();
        for (int i = 0; i < 5; i++) entries.Add(UiBuilder.AddBox(content.Transform, $"Entry {i}", Vector2.Zero));
        // An inactive entry takes no cell, so the later ones move up and four entries fill two
        // rows.
        entries[1].GameObject.SetActive(false);
        ui.Engine.Step(EngineFixture.Frame);

        // The view spans (140, 660)–(940, 1260); the grid of 3 × 200 + 2 × 40 = 680 is centred across it.
        var c = content.Rect;
        Assert.Equal(2 * 10 + 2 * 100 + 20, c.Height, 3);
        // Columns start at (800 − 680) / 2 = 60 and repeat every 200 + 40. Rows count down from
        // the top, the second ending 10 + 100 + 20 + 100 = 230 below it.
        Near(new Rect(c.XMin + 60, c.YMax - 10 - 100, 200, 100), entries[0].Rect);
        Near(new Rect(c.XMin + 60 + 240, c.YMax - 10 - 100, 200, 100), entries[2].Rect);
        Near(new Rect(c.XMin + 60 + 480, c.YMax - 10 - 100, 200, 100), entries[3].Rect);
        Near(new Rect(c.XMin + 60, c.YMax - 10 - 220, 200, 100), entries[4].Rect);
    }
}
