/*
 * Checks how a paintable texture lives on its material slot: when it takes paint, which texture
 * the slot shows, and what happens on disabling, cloning, or changing slot or source. The tests
 * build a surface, step a frame if they need paint on it, then change the component and compare
 * texture references and pixels. The slot and on/off checks run with no further step, so those
 * changes have to take effect at once.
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

    [Theory]
    [InlineData("texture")]
    [InlineData("surface")]
    public void A_switched_off_surface_takes_no_paint(string what)
    {
        using var engine = EngineFixture.Create();
        var surface = PaintFixture.Surface(16);
        // Either switch alone must stop the paint: the texture component here, or the Paintable
        // beside it in the other case.
        if (what == "texture") surface.enabled = false;
        else surface.GetComponent<Paintable>()!.enabled = false;
        // A radius of 2 covers the whole unit plane, whose corners are about 0.71 from the centre,
        // so one stamp that got through would colour all the texels.
        PaintFixture.Brush<SphereBrush>(Vector3.Zero, 2f, Color.red);
        engine.Step(EngineFixture.Frame);
        Assert.All(surface.paintTexture!.Pixels, p => Assert.Equal(White, p));
    }

    [Fact]
    public void A_slot_chosen_after_the_surface_went_live_moves_the_paint_there()
    {
        using var engine = EngineFixture.Create();
        var go = new GameObject("Part");
        var mesh = new Mesh
        {
            vertices = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)],
            uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        };
        mesh.subMeshCount = 2;
        // Both submeshes use the same triangles, so the two slots differ only in their material
        // and the test can tell which one holds the paint.
        mesh.SetTriangles([0, 2, 1, 0, 3, 2], 0);
        mesh.SetTriangles([0, 2, 1, 0, 3, 2], 1);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var tint = new Texture2D(4, 4, "tint");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterials = [new Material { mainTexture = tint }, new Material()];
        go.AddComponent<Paintable>();
        var paint = go.AddComponent<PaintableTexture>(); // live at once: it takes slot 0 first
        paint.width = paint.height = 8;
        // Changing the slot while live has to do two things: give slot 0 its tint texture back and
        // put the paint into slot 1. No frame is stepped before the checks.
        paint.slot = 1;

        Assert.Same(tint, renderer.sharedMaterials[0].mainTexture);
        Assert.Same(paint.paintTexture, renderer.sharedMaterials[1].mainTexture);
    }

    [Fact]
    public void The_slot_shows_the_paint_while_enabled_and_its_own_texture_while_off()
    {
        using var engine = EngineFixture.Create();
        var surface = PaintFixture.Surface(16);
        var renderer = surface.GetComponent<MeshRenderer>()!;
        Assert.Same(surface.paintTexture, renderer.sharedMaterials[0].mainTexture);

        surface.enabled = false;
        // The fixture's material was made without a texture, so going back to its own texture
        // means null here.
        Assert.Null(renderer.sharedMaterials[0].mainTexture);
        var dusty = new Texture2D(16, 16, "dusty");
        dusty.Fill(Color.yellow);
        // Set while painting is off, this becomes the slot's own texture, which the last check
        // expects back. The source is changed separately because it decides the starting pixels,
        // not what the slot returns to.
        renderer.sharedMaterials[0].mainTexture = dusty;
        surface.source = dusty;
        surface.enabled = true;

        // A new source restarts the paint from it; switching off now shows the dusty texture again.
        Assert.Same(surface.paintTexture, renderer.sharedMaterials[0].mainTexture);
        Assert.Equal(dusty.Pixels[0], surface.paintTexture!.Pixels[0]);
        surface.enabled = false;
        Assert.Same(dusty, renderer.sharedMaterials[0].mainTexture);
    }

    [Fact]
    public void Paint_survives_switching_off_and_on_when_the_source_stays()
    {
        using var engine = EngineFixture.Create();
        var surface = PaintFixture.Surface(16);
        var brush = PaintFixture.Brush<SphereBrush>(Vector3.Zero, 2f, Color.red);
        engine.Step(EngineFixture.Frame);
        brush.gameObject.SetActive(false);
        surface.enabled = false;
        surface.enabled = true;
        // No frame runs after the toggle, so a red texel can only be paint kept from the single
        // stamp before it.
        Assert.Equal(Red, surface.paintTexture!.Pixels[5]);
    }

    [Fact]
    public void A_cloned_surface_keeps_its_paint_in_its_own_texture()
    {
        using var engine = EngineFixture.Create();
        var surface = PaintFixture.Surface(32);
        var brush = PaintFixture.Brush<SphereBrush>(new Vector3(-0.3f, 0, 0), 0.2f, Color.red);
        engine.Step(EngineFixture.Frame);
        // With the red brush off, the blue one is the only brush that can stamp in the second
        // step.
        brush.gameObject.SetActive(false);
        var before = surface.paintTexture!.GetPixels32();

        var copy = EngineObject.Instantiate(surface.gameObject).GetComponent<PaintableTexture>()!;
        // Ten units away, a blue sphere of radius 2 around the copy ends far short of the first
        // surface, whose nearest edge is 9.5 from its centre.
        copy.transform.position = new Vector3(10, 0, 0);
        Assert.NotSame(surface.paintTexture, copy.paintTexture);
        Assert.Equal(before, copy.paintTexture!.Pixels);
        // The position map is shared although the copy stands elsewhere, while the paint must be
        // separate; otherwise painting one would show on the other.
        Assert.Same(surface.positionMap, copy.positionMap);
        Assert.Same(copy.paintTexture, copy.GetComponent<MeshRenderer>()!.sharedMaterials[0].mainTexture);
        Assert.Same(surface.paintTexture, surface.GetComponent<MeshRenderer>()!.sharedMaterials[0].mainTexture);

        // Painting the copy leaves the original alone.
        PaintFixture.Brush<SphereBrush>(new Vector3(10, 0, 0), 2f, Color.blue);
        engine.Step(EngineFixture.Frame);
        Assert.Equal(before, surface.paintTexture.Pixels);
        Assert.Equal(new Color32(0, 0, 255, 255), copy.paintTexture.Pixels[0]);
    }

    [Fact]
    public void A_copy_made_while_painting_was_off_shows_its_paint_once_switched_on()
    {
        using var engine = EngineFixture.Create();
        var surface = PaintFixture.Surface(16);
        var brush = PaintFixture.Brush<SphereBrush>(Vector3.Zero, 2f, Color.red);
        engine.Step(EngineFixture.Frame);
        brush.gameObject.SetActive(false);
        surface.enabled = false;
        var baseTexture = new Texture2D(16, 16, "base");
        // Put into the slot after painting was switched off, so it is the slot's own texture at
        // the moment of cloning. The copy has to carry both this texture and the hidden paint.
        surface.GetComponent<MeshRenderer>()!.sharedMaterials[0].mainTexture = baseTexture;

        var copy = EngineObject.Instantiate(surface.gameObject).GetComponent<PaintableTexture>()!;
        copy.enabled = true;
        // The material is fetched once and checked in both states, so switching must swap the
        // texture on this same material object.
        var slot = copy.GetComponent<MeshRenderer>()!.sharedMaterials[0];
        Assert.Same(copy.paintTexture, slot.mainTexture);
        Assert.Equal(Red, copy.paintTexture!.Pixels[0]);
        copy.enabled = false;
        Assert.Same(baseTexture, slot.mainTexture);
    }

    [Fact]
    public void Texels_outside_the_uv_layout_are_neither_painted_nor_counted()
    {
        using var engine = EngineFixture.Create();
        const int n = 32;
        var mesh = PaintFixture.Plane();
        // At n = 32 this layout covers texels 0 to 15 on each axis; with the border it reaches 16,
        // which gives 17 · 17 = 289 of the 1024 texels.
        mesh.uv = [new(0, 0), new(0.5f, 0), new(0.5f, 0.5f), new(0, 0.5f)]; // the lower-left quarter only
        var surface = PaintFixture.Surface(n, mesh: mesh);
        var counter = surface.gameObject.AddComponent<CoverageCounter>();
        PaintFixture.Brush<SphereBrush>(Vector3.Zero, 2f, Color.red);
        engine.Step(EngineFixture.Frame);

        var px = surface.paintTexture!.Pixels;
        // The quarter plus a one-texel border (kept so filtering at the edge reads paint, not a seam).
        Assert.Equal(17 * 17, counter.total);
        // Texel (16, 16) is the outer corner of the border and takes paint; (17, 17) is the first
        // on the diagonal beyond it and stays white, though the sphere covers both.
        Assert.Equal(Red, px[16 * n + 16]);
        Assert.Equal(White, px[17 * n + 17]);
        Assert.Equal(0f, counter.ratio);
    }
}
