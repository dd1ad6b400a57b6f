using System.Numerics;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;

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
        var brush = PaintFixture.Brush<SphereBrush>(new Vector3(cx, cy, 0), radius, Color.red);
        engine.Step(EngineFixture.Frame);

        var px = surface.paintTexture!.Pixels;
        var centre = new Vector3(cx, cy, 0);
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
        {
            float d = Vector3.Distance(PaintFixture.TexelPoint(x, y, n), centre);
            if (MathF.Abs(d - radius) < 1e-4f) continue; // on the rim: either answer is right
            var expected = d <= radius ? new Color32(255, 0, 0, 255) : White;
            Assert.True(expected == px[y * n + x], $"texel ({x}, {y}) at distance {d}: {px[y * n + x]}");
        }
        Assert.True(brush.isActiveAndEnabled);
    }

    [Fact]
    public void An_inactive_brush_paints_nothing()
    {
        using var engine = EngineFixture.Create();
        var surface = PaintFixture.Surface(32);
        var brush = PaintFixture.Brush<SphereBrush>(Vector3.Zero, 0.3f, Color.red);
        brush.gameObject.SetActive(false);
        engine.Step(EngineFixture.Frame);
        Assert.All(surface.paintTexture!.Pixels, p => Assert.Equal(White, p));
    }

    [Fact]
    public void Replace_with_texture_writes_the_custom_texels_tinted_through_the_channel_mask()
    {
        using var engine = EngineFixture.Create();
        const int n = 32;
        var surface = PaintFixture.Surface(n);
        var custom = PaintFixture.Pattern(n, n, seed: 7);
        var brush = PaintFixture.Brush<SphereBrush>(Vector3.Zero, 2f, Color.red);
        var tint = new Color(1f, 128 / 255f, 0.2f, 1f);
        brush.blendMode = BlendMode.ReplaceWithTexture(custom, tint, new Vector4(1, 1, 1, 0));
        engine.Step(EngineFixture.Frame);

        Color32 t = tint;
        var px = surface.paintTexture!.Pixels;
        for (int i = 0; i < px.Length; i++)
        {
            var c = custom.Pixels[i];
            var expected = new Color32((byte)(c.r * (t.r + 1) >> 8), (byte)(c.g * (t.g + 1) >> 8), (byte)(c.b * (t.b + 1) >> 8), 255);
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
        var paint = PaintFixture.Brush<SphereBrush>(Vector3.Zero, 2f, Color.blue);
        paint.blendMode = BlendMode.Replace();
        engine.Step(EngineFixture.Frame);
        paint.gameObject.SetActive(false);

        var eraser = PaintFixture.Brush<SphereBrush>(new Vector3(-0.2f, 0, 0), 0.25f, Color.white);
        eraser.blendMode = BlendMode.EraseToSource();
        engine.Step(EngineFixture.Frame);

        var px = surface.paintTexture!.Pixels;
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
        var p = surface.paintTexture!.GetPixel32(3, 3);
        Assert.InRange(p.r, 126, 129);
        Assert.Equal(255, p.a);
    }

    [Fact]
    public void A_stretched_brush_follows_its_scale_in_its_own_axes()
    {
        using var engine = EngineFixture.Create();
        const int n = 64;
        var surface = PaintFixture.Surface(n);
        var brush = PaintFixture.Brush<SphereBrush>(Vector3.Zero, 0.1f, Color.red);
        brush.scale = new Vector3(3f, 1f, 1f);
        engine.Step(EngineFixture.Frame);
        var px = surface.paintTexture!.Pixels;
        Assert.Equal(new Color32(255, 0, 0, 255), px[(n / 2) * n + n / 2 + 16]);  // 0.25 along x: inside 0.3
        Assert.Equal(White, px[(n / 2 + 10) * n + n / 2]);                      // 0.16 along y: outside 0.1
    }
}
