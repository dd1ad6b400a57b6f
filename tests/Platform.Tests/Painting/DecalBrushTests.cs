/*
 * Checks how a decal brush projects a picture onto a surface: which texels it covers, which way it
 * must face and how its angle turns it. Each test places the decal close to a flat square facing
 * −Z, steps the engine once and inspects the paint. The picture is half opaque and half clear, so
 * position and orientation both show in the result.
 */
using System.Numerics;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;

namespace Platform.Tests.Painting;

public sealed class DecalBrushTests
{
    private static readonly Color32 White = new(255, 255, 255, 255);

    /// <summary>A 2 × 1 picture: opaque red on the left, fully clear green on the right.</summary>
    private static Texture2D HalfClear()
    {
        var t = new Texture2D(2, 1);
        t.Pixels[0] = new Color32(255, 0, 0, 255);
        t.Pixels[1] = new Color32(0, 255, 0, 0);
        return t;
    }

    [Fact]
    public void A_decal_paints_its_opaque_texels_and_leaves_the_clear_ones()
    {
        using var engine = EngineFixture.Create();
        const int n = 64;
        var surface = PaintFixture.Surface(n);
        var decal = PaintFixture.Brush<DecalBrush>(new Vector3(0, 0, -0.05f), 0.25f, Color.White);
        decal.Texture = HalfClear(); // 2:1, so the box is 0.5 wide and 0.25 high
        engine.Step(EngineFixture.Frame);

        var px = surface.PaintTexture!.Pixels;
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
        {
            var p = PaintFixture.TexelPoint(x, y, n);
            // Half sizes 0.25 and 0.125 over 64 texels give columns 16 to 47 and rows 24 to 39, of
            // which columns 16 to 31 turn red. Texel centres lie half a texel off the edges, so no
            // comparison falls on a boundary.
            bool inBox = MathF.Abs(p.X) < 0.25f && MathF.Abs(p.Y) < 0.125f;
            var expected = inBox && p.X < 0 ? new Color32(255, 0, 0, 255) : White;
            Assert.True(expected == px[y * n + x], $"texel ({x}, {y}): {px[y * n + x]}");
        }
    }

    [Fact]
    public void A_decal_projected_from_behind_leaves_the_front_face_alone()
    {
        using var engine = EngineFixture.Create();
        var surface = PaintFixture.Surface(32);
        // The plane is within reach of the box; only the direction of projection should keep the
        // paint off.
        var decal = PaintFixture.Brush<DecalBrush>(new Vector3(0, 0, 0.05f), 0.4f, Color.White);
        decal.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI); // looks along −Z
        decal.Texture = HalfClear();
        engine.Step(EngineFixture.Frame);
        Assert.All(surface.PaintTexture!.Pixels, p => Assert.Equal(White, p));
    }

    [Fact]
    public void The_angle_turns_the_picture_about_the_projection()
    {
        using var engine = EngineFixture.Create();
        const int n = 64;
        var surface = PaintFixture.Surface(n);
        var decal = PaintFixture.Brush<DecalBrush>(new Vector3(0, 0, -0.05f), 0.25f, Color.White);
        decal.Texture = HalfClear();
        // The box becomes 0.25 wide and 0.5 high. The texel 12 left of centre lies at x ≈ −0.18,
        // outside the turned half width of 0.125 but inside the unturned 0.25, where it would be
        // red.
        decal.Angle = 90f;
        engine.Step(EngineFixture.Frame);
        var px = surface.PaintTexture!.Pixels;
        int red = px.Count(p => p == new Color32(255, 0, 0, 255));
        Assert.InRange(red, 1, n * n);
        // Turned a quarter: the red half now lies above or below the centre, never left of the narrow box.
        Assert.Equal(White, px[(n / 2) * n + n / 2 - 12]);
    }
}
