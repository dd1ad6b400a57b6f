/*
 * Checks which texels a sphere brush reaches and what each blend mode writes there. The tests
 * recompute the answer on their own: they take a texel's point on the surface, measure its
 * distance from the brush centre and compare the stored colour, so the shape is checked texel by
 * texel and not against a saved picture. Pixels are stored row by row, with texel (x, y) at y · n
 * + x. One step after placing a brush is enough for its stamp to land.
 */
using System.Numerics;
using Platform.Core;
using Platform.Painting;

namespace Platform.Tests.Painting;

public sealed class SphereBrushTests
{
    private static readonly Color32 White = new(255, 255, 255, 255);

    [Theory]
    [InlineData(64, 0.1f, 0.05f, 0.2037f)]
    [InlineData(64, -0.33f, 0.41f, 0.0913f)]
    [InlineData(128, 0.5f, -0.5f, 0.3011f)] // a corner: only the quarter on the surface
    public void A_stamp_paints_exactly_the_texels_within_its_radius(int n, float cx, float cy, float radius)
    {
        using var engine = EngineFixture.Create();
        var surface = PaintFixture.Surface(n);
        var brush = PaintFixture.Brush<SphereBrush>(new Vector3(cx, cy, 0), radius, Color.Red);
        engine.Step(EngineFixture.Frame);

        var px = surface.PaintTexture!.Pixels;
        var centre = new Vector3(cx, cy, 0);
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
        {
            float d = Vector3.Distance(PaintFixture.TexelPoint(x, y, n), centre);
            // Rounding can put a point this close to the radius on either side, so a strict
            // comparison here would fail at random places.
            if (MathF.Abs(d - radius) < 1e-4f) continue; // on the rim: either answer is right
            // The radius itself counts as inside. Sphere edges are hard, so a texel is either full
            // red or untouched white.
            var expected = d <= radius ? new Color32(255, 0, 0, 255) : White;
            Assert.True(expected == px[y * n + x], $"texel ({x}, {y}) at distance {d}: {px[y * n + x]}");
        }
        // Stamping must not use the brush up: it stays enabled for later frames.
        Assert.True(brush.IsActiveAndEnabled);
    }

    [Fact]
    public void On_a_moved_turned_and_stretched_surface_the_sphere_stays_a_world_sphere()
    {
        using var engine = EngineFixture.Create();
        const int n = 64;
        var surface = PaintFixture.Surface(n);
        surface.Transform.Position = new Vector3(3, 1, 2);
        surface.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.3f, 0.2f);
        surface.Transform.LocalScale = new Vector3(2f, 0.5f, 1f);
        // The brush centre is the world position of a local point, so the sphere is sure to sit on
        // the turned surface.
        var centre = surface.Transform.TransformPoint(new Vector3(0.1f, 0.2f, 0f));
        PaintFixture.Brush<SphereBrush>(centre, 0.23f, Color.Red);
        engine.Step(EngineFixture.Frame);

        var px = surface.PaintTexture!.Pixels;
        int painted = 0;
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
        {
            // Distance is measured after the transform. In the surface's own space the stamp is an
            // ellipse, with half-axes 0.23 / 2 = 0.115 along x and 0.23 / 0.5 = 0.46 along y.
            float d = Vector3.Distance(surface.Transform.TransformPoint(PaintFixture.TexelPoint(x, y, n)), centre);
            if (MathF.Abs(d - 0.23f) < 1e-4f) continue;
            Assert.Equal(d <= 0.23f ? new Color32(255, 0, 0, 255) : White, px[y * n + x]);
            if (d <= 0.23f) painted++;
        }
        // Guards against a loop that only ever compared white with white. The stretched plane has
        // area 2 · 0.5 = 1 and the disc about 0.17, partly cut off by the upper edge, so some 600
        // of the 4096 texels should be painted.
        Assert.InRange(painted, 100, n * n / 2);
    }

    [Fact]
    public void A_stamp_on_a_cube_edge_reaches_every_face_it_touches_across_the_uv_layout()
    {
        using var engine = EngineFixture.Create();
        const int n = 96;
        var surface = PaintFixture.Surface(n, mesh: PaintFixture.AtlasCube());
        var corner = new Vector3(0.5f, 0.5f, 0.5f);
        PaintFixture.Brush<SphereBrush>(corner, 0.3f, Color.Red);
        engine.Step(EngineFixture.Frame);

        // Every texel's colour agrees with the distance of its own surface point from the corner.
        var map = surface.PositionMap!;
        var px = surface.PaintTexture!.Pixels;
        int painted = 0;
        for (int k = 0; k < map.Count; k++)
        {
            float d = Vector3.Distance(new Vector3(map.Xs[k], map.Ys[k], map.Zs[k]), corner);
            if (MathF.Abs(d - 0.3f) < 1e-4f) continue;
            Assert.Equal(d <= 0.3f, px[map.Texels[k]] == new Color32(255, 0, 0, 255));
            if (d <= 0.3f) painted++;
        }
        // Three faces meet at the corner: each takes a quarter disc, about 3 · π·0.3²/4 of the 6 faces' area.
        float share = painted / (float)map.Count;
        // 3 · π · 0.09 / 4 is about 0.212, and divided by 6 that is 0.035. The range leaves room
        // for texel rounding, yet one missing face, at about 0.024, falls below it.
        Assert.InRange(share, 0.025f, 0.045f);
    }

    [Fact]
    public void An_inactive_brush_paints_nothing()
    {
        using var engine = EngineFixture.Create();
        var surface = PaintFixture.Surface(32);
        var brush = PaintFixture.Brush<SphereBrush>(Vector3.Zero, 0.3f, Color.Red);
        // Switched off before the first step, so the brush never has an active frame in which to
        // stamp.
        brush.GameObject.SetActive(false);
        engine.Step(EngineFixture.Frame);
        Assert.All(surface.PaintTexture!.Pixels, p => Assert.Equal(White, p));
    }

    [Fact]
    public void Replace_with_texture_writes_the_custom_texels_tinted_through_the_channel_mask()
    {
        using var engine = EngineFixture.Create();
        const int n = 32;
        var surface = PaintFixture.Surface(n);
        var custom = PaintFixture.Pattern(n, n, seed: 7);
        var brush = PaintFixture.Brush<SphereBrush>(Vector3.Zero, 2f, Color.Red);
        var tint = new Color(1f, 128 / 255f, 0.2f, 1f);
        // The mask's last component is 0, so alpha keeps the surface's 255 whatever the pattern
        // holds. The tint given here is what counts: the brush's own red does not enter the
        // result, or green and blue would vanish.
        brush.BlendMode = BlendMode.ReplaceWithTexture(custom, tint, new Vector4(1, 1, 1, 0));
        engine.Step(EngineFixture.Frame);

        Color32 t = tint;
        var px = surface.PaintTexture!.Pixels;
        for (int i = 0; i < px.Length; i++)
        {
            var c = custom.Pixels[i];
            // Multiplying by t + 1 and shifting by 8 makes a tint of 255 an exact identity. With a
            // tint byte of 128, a texel of 200 gives 200 · 129 >> 8 = 100.
            var expected = new Color32((byte)(c.R * (t.R + 1) >> 8), (byte)(c.G * (t.G + 1) >> 8), (byte)(c.B * (t.B + 1) >> 8), 255);
            Assert.Equal(expected, px[i]);
        }
    }

    [Fact]
    public void Erasing_returns_the_texels_to_the_source()
    {
        using var engine = EngineFixture.Create();
        const int n = 32;
        var source = PaintFixture.Pattern(n, n, seed: 3);
        var surface = PaintFixture.Surface(n, source);
        var paint = PaintFixture.Brush<SphereBrush>(Vector3.Zero, 2f, Color.Blue);
        paint.BlendMode = BlendMode.Replace();
        engine.Step(EngineFixture.Frame);
        // The blue brush covers the whole plane, so it has to be off before the eraser's frame, or
        // it could paint over the erased disc.
        paint.GameObject.SetActive(false);

        var eraser = PaintFixture.Brush<SphereBrush>(new Vector3(-0.2f, 0, 0), 0.25f, Color.White);
        // In this mode the eraser's white is not written; the texels inside must match the source
        // pattern.
        eraser.BlendMode = BlendMode.EraseToSource();
        engine.Step(EngineFixture.Frame);

        var px = surface.PaintTexture!.Pixels;
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
        {
            bool inside = Vector3.Distance(PaintFixture.TexelPoint(x, y, n), new Vector3(-0.2f, 0, 0)) <= 0.25f;
            Assert.Equal(inside ? source.Pixels[y * n + x] : new Color32(0, 0, 255, 255), px[y * n + x]);
        }
    }

    [Fact]
    public void Alpha_blending_lays_a_translucent_colour_over_the_texel()
    {
        using var engine = EngineFixture.Create();
        var surface = PaintFixture.Surface(8);
        PaintFixture.Brush<SphereBrush>(Vector3.Zero, 2f, new Color(0, 0, 0, 0.5f));
        engine.Step(EngineFixture.Frame);
        var p = surface.PaintTexture!.GetPixel32(3, 3);
        // Half-transparent black over white gives 255 · 0.5 = 127.5, and the range allows for
        // rounding. It also shows that one step lays one stamp, since a second would bring the
        // value near 64.
        Assert.InRange(p.R, 126, 129);
        Assert.Equal(255, p.A);
    }

    [Fact]
    public void A_stretched_brush_follows_its_scale_in_its_own_axes()
    {
        using var engine = EngineFixture.Create();
        const int n = 64;
        var surface = PaintFixture.Surface(n);
        var brush = PaintFixture.Brush<SphereBrush>(Vector3.Zero, 0.1f, Color.Red);
        // The half-axes become 0.3, 0.1 and 0.1. The two probes need each other: ignoring the
        // scale would fail the first, and growing the sphere evenly to 0.3 would fail the second.
        brush.Scale = new Vector3(3f, 1f, 1f);
        engine.Step(EngineFixture.Frame);
        var px = surface.PaintTexture!.Pixels;
        Assert.Equal(new Color32(255, 0, 0, 255), px[(n / 2) * n + n / 2 + 16]);  // 0.25 along x: inside 0.3
        Assert.Equal(White, px[(n / 2 + 10) * n + n / 2]);                      // 0.16 along y: outside 0.1
    }
}
