/*
 * Checks that a surface's companion textures and blend choices are respected. Tests stamp red at
 * the origin and look at the centre texel, index 8 × 16 + 8, which lies about 0.04 from the brush
 * centre and so well inside its radius. Others look up paint sets by name or assign a texture of
 * the wrong size.
 */
using System.Numerics;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;

namespace Platform.Tests.Painting;

/// <summary>A surface as a paint canvas: its sets by material name, their height and normal textures, and brush blends per surface.</summary>
public sealed class PaintCanvasTests
{
    [Fact]
    public void A_brush_writes_a_sets_height_texture_with_its_height_blend_and_leaves_it_alone_without_one()
    {
        using var engine = EngineFixture.Create();
        var surface = PaintFixture.Surface(16);
        var height = new Texture2D(16, 16, "height");
        surface.HeightTexture = height;
        var brush = PaintFixture.Brush<SphereBrush>(Vector3.Zero, 0.2f, Color.Red);
        engine.Step(EngineFixture.Frame);
        // The stamp has landed on the colour paint by now, but without a height blend the height
        // texture must stay clear.
        Assert.All(height.Pixels, p => Assert.Equal(0, p.A));

        brush.HeightBlendMode = BlendMode.ColourAndHeight();
        engine.Step(EngineFixture.Frame);
        Assert.Equal(new Color32(255, 0, 0, 255), height.Pixels[8 * 16 + 8]);
        Assert.Same(height, surface.Material!.GetTexture(PaintableTexture.HeightProperty));
    }

    [Fact]
    public void A_set_is_found_by_its_materials_name_and_takes_layers_of_its_paints_size_only()
    {
        using var engine = EngineFixture.Create();
        var warnings = new List<string>();
        // Collects warnings from here on, so that the refused texture below can be checked by its
        // message.
        engine.Log.Written += (level, text) => { if (level == LogLevel.Warning) warnings.Add(text); };
        var surface = PaintFixture.Surface(16);
        var canvas = surface.GetComponent<Paintable>()!;
        // "surface" is the name the fixture gives the material, not the name of the object, which
        // is "Surface".
        Assert.Same(surface, canvas.PaintSet("surface"));
        Assert.Null(canvas.PaintSet("nothing"));

        // 8 × 8 against a 16 × 16 paint: the assignment does not throw but leaves the property
        // null and logs one warning.
        surface.NormalTexture = new Texture2D(8, 8, "small");
        Assert.Null(surface.NormalTexture);
        Assert.Single(warnings, w => w.Contains("does not match the paint"));
    }

    [Fact]
    public void Blends_a_surface_holds_for_a_brush_apply_there_only()
    {
        using var engine = EngineFixture.Create();
        var one = PaintFixture.Surface(16, name: "One");
        var two = PaintFixture.Surface(16, name: "Two");
        // Only 0.05 behind the first surface, so the same sphere of radius 0.2 reaches both in one
        // stamp.
        two.Transform.Position = new Vector3(0f, 0f, 0.05f);
        var brush = PaintFixture.Brush<SphereBrush>(Vector3.Zero, 0.2f, Color.Red);
        one.GetComponent<Paintable>()!.SetBlendsFor(brush, new BrushBlends(BlendMode.AlphaOnly(), default, default));
        engine.Step(EngineFixture.Frame);
        // Only alpha is written here, and opaque red puts 255 where 255 already was, so the texel
        // stays white.
        Assert.Equal(new Color32(255, 255, 255, 255), one.PaintTexture!.Pixels[8 * 16 + 8]);
        Assert.Equal(new Color32(255, 0, 0, 255), two.PaintTexture!.Pixels[8 * 16 + 8]);
    }
}
