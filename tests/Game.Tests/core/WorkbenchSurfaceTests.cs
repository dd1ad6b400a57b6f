/*
 * Checks how the workbench changes a phone's paintable parts, using small quads that carry the
 * real painting components. Each test puts such parts in mobileParts, runs one frame, calls one
 * operation on the workbench or its menu, and reads the component state back. The brushwork test
 * needs no parts, since it looks at the painter on the camera.
 */
using System.Numerics;
using Game.core;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.core;

public sealed class WorkbenchSurfaceTests
{
    /// <summary>A paintable phone part: a quad with a tint material and a surface material.</summary>
    private static GameObject Part(string name)
    {
        var go = new GameObject(name);
        // The mesh carries the same two triangles twice, once per submesh, so that both materials
        // have geometry: index 0 takes the tint and index 1 the paint.
        var mesh = new Mesh
        {
            vertices = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)],
            uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        };
        mesh.subMeshCount = 2;
        mesh.SetTriangles([0, 2, 1, 0, 3, 2], 0);
        mesh.SetTriangles([0, 2, 1, 0, 3, 2], 1);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterials = [new Material(), new Material()];
        go.AddComponent<Paintable>();
        var paint = go.AddComponent<PaintableTexture>();
        // Slot 1 points at the second material, which is why the dusty-phone test reads the tint
        // from index 0 and the paint from index 1.
        paint.slot = 1;
        paint.width = paint.height = 8;
        go.AddComponent<CoverageCounter>();
        return go;
    }

    [Fact]
    public void A_dusty_phone_is_paintable_again_on_every_part()
    {
        using var w = new Workbench();
        var parts = new[] { Part("Back"), Part("Frame"), Part("Camera") };
        w.Bench.mobileParts = parts;
        w.Engine.Frames(1);
        var dust = new Texture2D(8, 8);

        w.Bench.MobileMakedusty(dust, null);

        // These fractions are 235/255 and 4/255, written to float precision because the colours
        // are compared for equality.
        var yellow = new Color(1f, 0.92156863f, 0.015686275f, 1f);
        Assert.All(parts, p =>
        {
            Assert.True(p.GetComponent<Paintable>()!.enabled);
            Assert.True(p.GetComponent<PaintableTexture>()!.enabled);
            Assert.Same(dust, p.GetComponent<PaintableTexture>()!.source);
            Assert.Same(dust, p.GetComponent<CoverageCounter>()!.reference);
            Assert.Equal(yellow, p.GetComponent<MeshRenderer>()!.sharedMaterials[0].color);
        });
        // The slot shows the paint, which starts as a copy of the dust.
        var shown = (Texture2D)parts[0].GetComponent<MeshRenderer>()!.sharedMaterials[1].mainTexture!;
        // The material must hold the paint texture itself, not the dust: painting on a surface
        // that showed the dust directly would not be seen.
        Assert.Same(parts[0].GetComponent<PaintableTexture>()!.paintTexture, shown);
    }

    [Fact]
    public void Making_the_phone_paintable_switches_every_surface_back_on()
    {
        using var w = new Workbench();
        var parts = new[] { Part("Back"), Part("Frame") };
        // The null in the middle proves that an empty slot is skipped and the part after it is
        // still switched on.
        w.Bench.mobileParts = [parts[0], null, parts[1]];
        w.Engine.Frames(1);
        foreach (var p in parts)
        {
            p.GetComponent<Paintable>()!.enabled = false;
            p.GetComponent<PaintableTexture>()!.enabled = false;
        }
        w.Bench.MakePaintAble();
        Assert.All(parts, p => Assert.True(p.GetComponent<Paintable>()!.enabled && p.GetComponent<PaintableTexture>()!.enabled));
    }

    [Fact]
    public void Brushwork_stops_when_the_camera_painter_is_switched_off()
    {
        using var w = new Workbench();
        var painter = w.Bench.baseCamera!.AddComponent<CameraTouchPainter>();
        w.Bench.RemoveBrushworkFromMobile();
        Assert.False(painter.enabled);
    }

    [Fact]
    public void The_stencil_hides_the_second_surface_and_stops_counting_the_first()
    {
        using var w = new Workbench();
        w.Ui.ActivityPanel = new GameObject("ActivityPanel");
        var parts = new[] { Part("Back"), Part("Frame") };
        w.Bench.mobileParts = parts;
        w.Engine.Frames(1);
        w.Ui.ActivitySelectionBtn(2);
        // Counting stops on the first part while painting on it goes on; the second part is hidden
        // as a whole object.
        Assert.False(parts[0].GetComponent<CoverageCounter>()!.enabled);
        Assert.True(parts[0].GetComponent<Paintable>()!.enabled);
        Assert.False(parts[1].activeSelf);
    }
}
