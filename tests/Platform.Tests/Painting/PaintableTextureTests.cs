/*
 * Checks how a painted texture takes over a renderer's material slot and how it gives the slot
 * back. A test creates the engine before the objects that live in it, builds a surface, adds
 * sphere brushes, steps one frame so that they stamp, then reads PaintTexture.Pixels or the slot's
 * MainTexture. An active brush could stamp again on a later step, so tests that go on after
 * painting deactivate it first. The fixture's plane spans -0.5 to 0.5 around the origin, so a
 * sphere of radius 2 at its centre covers it whole.
 */
using System.Numerics;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Tests.Painting;

public sealed class PaintableTextureTests
{
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 White = new(255, 255, 255, 255);

    /// <summary>
    /// Painting needs both components switched on. Turning off either one must leave the texels at
    /// their starting white, although the sphere reaches them all.
    /// </summary>
    [Theory]
    [InlineData("texture")]
    [InlineData("surface")]
    public void A_switched_off_surface_takes_no_paint(string what)
    {
        using var engine = EngineFixture.Create();
        var surface = PaintFixture.Surface(16);
        if (what == "texture") surface.Enabled = false;
        else surface.GetComponent<Paintable>()!.Enabled = false;
        PaintFixture.Brush<SphereBrush>(Vector3.Zero, 2f, Color.Red);
        engine.Step(EngineFixture.Frame);
        Assert.All(surface.PaintTexture!.Pixels, p => Assert.Equal(White, p));
    }

    [Fact]
    public void A_slot_chosen_after_the_surface_went_live_moves_the_paint_there()
    {
        using var engine = EngineFixture.Create();
        var go = new GameObject("Part");
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)],
            Uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        };
        // Both submeshes use the same two triangles, so the material index is the only thing that
        // tells the slots apart.
        mesh.SubMeshCount = 2;
        mesh.SetTriangles([0, 2, 1, 0, 3, 2], 0);
        mesh.SetTriangles([0, 2, 1, 0, 3, 2], 1);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        var tint = new Texture2D(4, 4, "tint");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = [new Material { MainTexture = tint }, new Material()];
        go.AddComponent<Paintable>();
        var paint = go.AddComponent<PaintableTexture>(); // live at once: it takes slot 0 first
        paint.Width = paint.Height = 8;
        // Moving the paint has two effects to check: slot 0 must get its tint texture back, and
        // slot 1, whose material was given no texture, must now show the paint.
        paint.Slot = 1;

        Assert.Same(tint, renderer.SharedMaterials[0].MainTexture);
        Assert.Same(paint.PaintTexture, renderer.SharedMaterials[1].MainTexture);
    }

    [Fact]
    public void The_slot_shows_the_paint_while_enabled_and_its_own_texture_while_off()
    {
        using var engine = EngineFixture.Create();
        var surface = PaintFixture.Surface(16);
        var renderer = surface.GetComponent<MeshRenderer>()!;
        Assert.Same(surface.PaintTexture, renderer.SharedMaterials[0].MainTexture);

        surface.Enabled = false;
        // Null is what the slot held before the paint took it over, so switching off restores that
        // value and does not leave the paint behind.
        Assert.Null(renderer.SharedMaterials[0].MainTexture);
        var dusty = new Texture2D(16, 16, "dusty");
        dusty.Fill(Color.Yellow);
        // The slot is changed while the surface is off. With it on, the slot holds the paint, and
        // this assignment would replace that instead of the slot's own texture.
        renderer.SharedMaterials[0].MainTexture = dusty;
        surface.Source = dusty;
        surface.Enabled = true;

        // A new source restarts the paint from it; switching off now shows the dusty texture again.
        Assert.Same(surface.PaintTexture, renderer.SharedMaterials[0].MainTexture);
        Assert.Equal(dusty.Pixels[0], surface.PaintTexture!.Pixels[0]);
        surface.Enabled = false;
        Assert.Same(dusty, renderer.SharedMaterials[0].MainTexture);
    }

    [Fact]
    public void Paint_survives_switching_off_and_on_when_the_source_stays()
    {
        using var engine = EngineFixture.Create();
        var surface = PaintFixture.Surface(16);
        var brush = PaintFixture.Brush<SphereBrush>(Vector3.Zero, 2f, Color.Red);
        engine.Step(EngineFixture.Frame);
        brush.GameObject.SetActive(false);
        surface.Enabled = false;
        surface.Enabled = true;
        // No step runs after the toggle, so red here can only be paint kept from the first frame.
        // A restart from the source would give white.
        Assert.Equal(Red, surface.PaintTexture!.Pixels[5]);
    }

    [Fact]
    public void A_cloned_surface_keeps_its_paint_in_its_own_texture()
    {
        using var engine = EngineFixture.Create();
        var surface = PaintFixture.Surface(32);
        // The sphere covers x from -0.5 to -0.1 only, so the picture holds painted and bare texels
        // and the comparison with the copy tests a pattern, not one flat colour.
        var brush = PaintFixture.Brush<SphereBrush>(new Vector3(-0.3f, 0, 0), 0.2f, Color.Red);
        engine.Step(EngineFixture.Frame);
        brush.GameObject.SetActive(false);
        var before = surface.PaintTexture!.GetPixels32();

        var copy = EngineObject.Instantiate(surface.GameObject).GetComponent<PaintableTexture>()!;
        // Around x = 10 the blue sphere of radius 2 spans 8 to 12, far from the original plane,
        // which ends at 0.5.
        copy.Transform.Position = new Vector3(10, 0, 0);
        Assert.NotSame(surface.PaintTexture, copy.PaintTexture);
        Assert.Equal(before, copy.PaintTexture!.Pixels);
        // The map is shared although the copy has moved, so its points must not depend on where
        // the object stands.
        Assert.Same(surface.PositionMap, copy.PositionMap);
        Assert.Same(copy.PaintTexture, copy.GetComponent<MeshRenderer>()!.SharedMaterials[0].MainTexture);
        Assert.Same(surface.PaintTexture, surface.GetComponent<MeshRenderer>()!.SharedMaterials[0].MainTexture);

        // Painting the copy leaves the original alone.
        PaintFixture.Brush<SphereBrush>(new Vector3(10, 0, 0), 2f, Color.Blue);
        engine.Step(EngineFixture.Frame);
        Assert.Equal(before, surface.PaintTexture.Pixels);
        Assert.Equal(new Color32(0, 0, 255, 255), copy.PaintTexture.Pixels[0]);
    }

    [Fact]
    public void A_copy_made_while_painting_was_off_shows_its_paint_once_switched_on()
    {
        using var engine = EngineFixture.Create();
        var surface = PaintFixture.Surface(16);
        var brush = PaintFixture.Brush<SphereBrush>(Vector3.Zero, 2f, Color.Red);
        engine.Step(EngineFixture.Frame);
        brush.GameObject.SetActive(false);
        surface.Enabled = false;
        var baseTexture = new Texture2D(16, 16, "base");
        // Set while the surface is off, this becomes the slot's own texture. The clone has to
        // carry it along, or its later switch-off would have nothing to restore.
        surface.GetComponent<MeshRenderer>()!.SharedMaterials[0].MainTexture = baseTexture;

        var copy = EngineObject.Instantiate(surface.GameObject).GetComponent<PaintableTexture>()!;
        copy.Enabled = true;
        // The material is fetched once and read again after switching off, so the swap must happen
        // inside this same material object.
        var slot = copy.GetComponent<MeshRenderer>()!.SharedMaterials[0];
        Assert.Same(copy.PaintTexture, slot.MainTexture);
        Assert.Equal(Red, copy.PaintTexture!.Pixels[0]);
        copy.Enabled = false;
        Assert.Same(baseTexture, slot.MainTexture);
    }

    [Fact]
    public void Texels_outside_the_uv_layout_are_neither_painted_nor_counted()
    {
        using var engine = EngineFixture.Create();
        const int n = 32;
        var mesh = PaintFixture.Plane();
        mesh.Uv = [new(0, 0), new(0.5f, 0), new(0.5f, 0.5f), new(0, 0.5f)]; // the lower-left quarter only
        var surface = PaintFixture.Surface(n, mesh: mesh);
        var counter = surface.GameObject.AddComponent<CoverageCounter>();
        PaintFixture.Brush<SphereBrush>(Vector3.Zero, 2f, Color.Red);
        engine.Step(EngineFixture.Frame);

        var px = surface.PaintTexture!.Pixels;
        // The quarter plus a one-texel border (kept so filtering at the edge reads paint, not a seam).
        Assert.Equal(17 * 17, counter.Total);
        // Texel (16, 16) is the outer corner of that border, and (17, 17) is the next one
        // diagonally beyond it.
        Assert.Equal(Red, px[16 * n + 16]);
        Assert.Equal(White, px[17 * n + 17]);
        Assert.Equal(0f, counter.Ratio);
    }
}
