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
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)],
            Uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        };
        mesh.SubMeshCount = 2;
        mesh.SetTriangles([0, 2, 1, 0, 3, 2], 0);
        mesh.SetTriangles([0, 2, 1, 0, 3, 2], 1);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterials = [new Material(), new Material()];
        go.AddComponent<Paintable>();
        var paint = go.AddComponent<PaintableTexture>();
        paint.Slot = 1;
        paint.Width = paint.Height = 8;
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

        var yellow = new Color(1f, 0.92156863f, 0.015686275f, 1f);
        Assert.All(parts, p =>
        {
            Assert.True(p.GetComponent<Paintable>()!.Enabled);
            Assert.True(p.GetComponent<PaintableTexture>()!.Enabled);
            Assert.Same(dust, p.GetComponent<PaintableTexture>()!.Source);
            Assert.Same(dust, p.GetComponent<CoverageCounter>()!.Reference);
            Assert.Equal(yellow, p.GetComponent<MeshRenderer>()!.SharedMaterials[0].Color);
        });
        // The slot shows the paint, which starts as a copy of the dust.
        var shown = (Texture2D)parts[0].GetComponent<MeshRenderer>()!.SharedMaterials[1].MainTexture!;
        Assert.Same(parts[0].GetComponent<PaintableTexture>()!.PaintTexture, shown);
    }

    [Fact]
    public void Making_the_phone_paintable_switches_every_surface_back_on()
    {
        using var w = new Workbench();
        var parts = new[] { Part("Back"), Part("Frame") };
        w.Bench.mobileParts = [parts[0], null, parts[1]];
        w.Engine.Frames(1);
        foreach (var p in parts)
        {
            p.GetComponent<Paintable>()!.Enabled = false;
            p.GetComponent<PaintableTexture>()!.Enabled = false;
        }
        w.Bench.MakePaintAble();
        Assert.All(parts, p => Assert.True(p.GetComponent<Paintable>()!.Enabled && p.GetComponent<PaintableTexture>()!.Enabled));
    }

    [Fact]
    public void Brushwork_stops_when_the_camera_painter_is_switched_off()
    {
        using var w = new Workbench();
        var painter = w.Bench.baseCamera!.AddComponent<CameraTouchPainter>();
        w.Bench.RemoveBrushworkFromMobile();
        Assert.False(painter.Enabled);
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
        Assert.False(parts[0].GetComponent<CoverageCounter>()!.Enabled);
        Assert.True(parts[0].GetComponent<Paintable>()!.Enabled);
        Assert.False(parts[1].ActiveSelf);
    }
}
