/*
 * Checks the geometry of filled images: radial fills as fans of points from RadialFill, and a
 * horizontal fill as the rectangle a canvas hands to a recording painter. The radial cases give
 * the builder a stack buffer, cut it to the returned count and judge the polygon with SignedArea
 * for size and winding. One of them also probes single points with InsideFan, which relies on the
 * counter-clockwise winding that the area check has already confirmed.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class ImageTests
{
    private static readonly Rect Square = new(0, 0, 100, 100);

    /// <summary>
    /// Shoelace formula: half the sum of the cross products of neighbours, positive when the points
    /// run counter-clockwise with y up. The modulus closes the polygon from the last point to the
    /// first.
    /// </summary>
    private static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        float a = 0;
        for (int i = 0; i < p.Length; i++)
        {
            var q = p[(i + 1) % p.Length];
            a += p[i].X * q.Y - q.X * p[i].Y;
        }
        return a * 0.5f;
    }

    [Theory]
    [InlineData(0.25f, 0, true, 20f, 20f, 80f, 20f)]   // from the bottom, clockwise: the lower-left quarter
    [InlineData(0.25f, 0, false, 80f, 20f, 20f, 20f)]  // counter-clockwise: the lower-right quarter
    [InlineData(0.5f, 1, true, 50f, 20f, 50f, 80f)]    // from the right, clockwise: the lower half
    [InlineData(0.75f, 2, true, 20f, 20f, 20f, 80f)]   // from the top, clockwise: all but the upper-left quarter
    [InlineData(1f, 3, false, 20f, 80f, -1f, -1f)]
    public void A_radial_fill_covers_its_share_of_the_rect_starting_at_its_origin(float amount, int origin, bool clockwise,
        float inX, float inY, float outX, float outY)
    {
        Span<Vector2> points = stackalloc Vector2[RadialFill.MaxPoints];
        int n = RadialFill.Build(Square, amount, origin, clockwise, points);
        var pie = points[..n];
        Assert.Equal(new Vector2(50, 50), pie[0]);
        // Counter-clockwise (positive area) whatever the fill direction, and the share of the whole rect.
        Assert.Equal(amount * 100 * 100, SignedArea(pie), 1);
        foreach (var p in pie[1..])
            Assert.True(OnEdge(p.X) || OnEdge(p.Y), $"{p} is not on the rect's edge");
        Assert.True(InsideFan(pie, new Vector2(inX, inY)), "the filled part holds the probe");
        // A negative outX marks a full fill, which has no empty part to probe.
        if (outX >= 0) Assert.False(InsideFan(pie, new Vector2(outX, outY)), "the empty part is left out");
    }

    private static bool OnEdge(float v) => MathF.Abs(v) < 1e-3f || MathF.Abs(v - 100f) < 1e-3f;

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.6f)]
    [InlineData(1f)]
    public void A_round_image_fills_a_round_pie(float amount)
    {
        Span<Vector2> points = stackalloc Vector2[RadialFill.MaxRoundedPoints];
        int n = RadialFill.BuildRounded(Square, 50f, amount, 0, true, points);
        var pie = points[..n];
        foreach (var p in pie[1..]) Assert.Equal(50f, Vector2.Distance(p, new Vector2(50, 50)), 1);
        // Within the polygon's flattening of the circle (10° steps lose about 0.5 %).
        Assert.Equal(amount * MathF.PI * 50 * 50, SignedArea(pie), amount * 80f);
    }

    [Fact]
    public void Nothing_is_drawn_at_zero_fill_and_a_quarter_reaches_a_corner_of_a_wide_rect()
    {
        Span<Vector2> points = stackalloc Vector2[RadialFill.MaxPoints];
        Assert.Equal(0, RadialFill.Build(Square, 0f, 0, true, points));
        // An eighth of a turn from the right ends in the corner even at 400 × 100, where a true
        // 45° ray from the centre would leave at (250, 100). The sweep follows the rect's
        // proportions.
        int n = RadialFill.Build(new Rect(0, 0, 400, 100), 0.125f, 1, false, points);
        Assert.Equal(new Vector2(400, 100), points[n - 1]);
    }

    [Fact]
    public void A_horizontal_fill_draws_the_filled_part_from_its_origin()
    {
        using var ui = new UiFixture();
        var bar = UiBuilder.AddProgressBar(ui.Root, "Progress", new Vector2(800, 60), Color.Green);
        UiBuilder.Place(bar.Transform.Parent!.GameObject.GetComponent<RectTransform>()!, Vector2.Zero, new Vector2(100, 100));
        bar.FillAmount = 0.25f;
        var painter = new RecordingPainter(1080, 1920);
        ui.Canvas.DrawOverlay(painter);
        var fill = painter.Ops[^1];
        Assert.Equal(new Rect(100, 100, 200, 60), fill.Rect);

        // A full fill covers the same rect from either end, so the new origin must not shift it.
        bar.FillOrigin = 1;
        bar.FillAmount = 2f; // clamped
        painter.Ops.Clear();
        ui.Canvas.DrawOverlay(painter);
        Assert.Equal(new Rect(100, 100, 800, 60), painter.Ops[^1].Rect);
    }

    /// <summary>
    /// Tests the triangles (centre, i, i + 1) without joining the last rim point to the first, so a
    /// full pie has to repeat its starting point to be covered whole.
    /// </summary>
    private static bool InsideFan(ReadOnlySpan<Vector2> fan, Vector2 p)
    {
        for (int i = 1; i < fan.Length - 1; i++)
        {
            if (InTriangle(fan[0], fan[i], fan[i + 1], p)) return true;
        }
        return false;
    }

    /// <summary>
    /// Inside means left of, or on, each edge in turn, which works only for counter-clockwise
    /// corners.
    /// </summary>
    private static bool InTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
    {
        static float Cross(Vector2 o, Vector2 u, Vector2 v) => (u.X - o.X) * (v.Y - o.Y) - (u.Y - o.Y) * (v.X - o.X);
        return Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0;
    }
}
