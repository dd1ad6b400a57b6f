using Game.core;
using Game.Tests.Content;
using Platform.Painting;
using Platform.Rendering;

namespace Game.Tests.core;

/// <summary>How the workbench prepares the surfaces of the phone the main scene spawned.</summary>
public sealed class WorkbenchSurfaceTests
{
    [Fact]
    public void A_dusty_phone_is_paintable_again_on_every_part()
    {
        using var b = new MainSceneBench();
        var parts = b.Bench.mobileParts.Where(p => p?.GetComponent<PaintableTexture>() is not null).Select(p => p!).ToList();
        Assert.NotEmpty(parts);
        var dust = new Texture2D(8, 8);

        b.Bench.MobileMakedusty(dust, null);

        Assert.All(parts, p =>
        {
            Assert.True(p.GetComponent<Paintable>()!.Enabled);
            Assert.True(p.GetComponent<PaintableTexture>()!.Enabled);
            Assert.Same(dust, p.GetComponent<PaintableTexture>()!.Source);
            if (p.GetComponent<CoverageCounter>() is { } counter) Assert.Same(dust, counter.Reference);
            Assert.Equal(GameManger.DustyTint, p.GetComponent<MeshRenderer>()!.SharedMaterials[0].Color);
        });
        // The slot shows the paint, which starts as a copy of the dust.
        var paint = parts[0].GetComponent<PaintableTexture>()!;
        Assert.Same(paint.PaintTexture, parts[0].GetComponent<MeshRenderer>()!.SharedMaterials[paint.Slot].MainTexture);
    }

    [Fact]
    public void Making_the_phone_paintable_switches_every_surface_back_on()
    {
        using var b = new MainSceneBench();
        var parts = b.Bench.mobileParts.Where(p => p?.GetComponent<PaintableTexture>() is not null).Select(p => p!).ToList();
        foreach (var p in parts)
        {
            p.GetComponent<Paintable>()!.Enabled = false;
            p.GetComponent<PaintableTexture>()!.Enabled = false;
        }
        b.Bench.mobileParts = [parts[0], null, .. parts.Skip(1)];
        b.Bench.MakePaintAble();
        Assert.All(parts, p => Assert.True(p.GetComponent<Paintable>()!.Enabled && p.GetComponent<PaintableTexture>()!.Enabled));
    }

    [Fact]
    public void Brushwork_stops_when_the_camera_painter_is_switched_off()
    {
        using var b = new MainSceneBench();
        var painter = b.Bench.baseCamera!.GetComponent<CameraTouchPainter>()!;
        painter.Enabled = true;
        b.Bench.RemoveBrushworkFromMobile();
        Assert.False(painter.Enabled);
    }

    [Fact]
    public void The_stencil_hides_the_second_surface_and_stops_counting_the_first()
    {
        using var b = new MainSceneBench();
        var parts = b.Bench.mobileParts;
        b.Choose(2);
        Assert.False(parts[0]!.GetComponent<CoverageCounter>()!.Enabled);
        Assert.True(parts[0]!.GetComponent<Paintable>()!.Enabled);
        Assert.False(parts[1]!.ActiveSelf);
    }

    /// <summary>Stencil, press and lamination hide the painted camera plate; the phone keeps its camera module all the same.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_activities_that_hide_the_camera_plate_still_show_the_camera_module(int activity)
    {
        using var b = new MainSceneBench();
        var plate = b.Bench.mobileParts[1]!;
        b.Choose(activity);
        b.Engine.Frames(1);

        Assert.False(plate.ActiveSelf);
        var module = plate.Transform.Parent!.Find("CameraModule")!.GameObject;
        Assert.True(module.ActiveInHierarchy);
        Assert.Contains(module.GetComponentsInChildren<MeshRenderer>(), r => r.GameObject.Name == "Lens0" && r.Enabled);
    }
}
