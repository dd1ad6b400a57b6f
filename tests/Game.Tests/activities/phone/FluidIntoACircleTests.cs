/*
 * Checks the flowing-paint effect through its public state, its textures' pixels and the engine's
 * log. Each test builds its own canvas, paints with short strokes, lets a counted number of frames
 * pass and then looks at the result. Rows count upwards from v = 0, so paint that runs down
 * reaches lower pixel indices. Settings under test go in through the configure callback, which
 * runs before the effect is active.
 */
using Game.activities.phone;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>The flowing-paint effect on a small canvas: when it makes its textures, runs, stops and starts afresh.</summary>
public sealed class FluidIntoACircleTests
{
    [Fact]
    public void The_first_rendered_frame_of_a_flow_gives_the_canvas_height_and_normal_textures_of_the_set_size()
    {
        using var c = new FluidCanvas();
        // Frames without a stroke must leave the flow off and its textures unmade.
        c.Frames(5);
        Assert.Null(c.Sets[0].HeightTexture);
        Assert.False(c.Fluid.enabledFluid);

        c.Stroke(Color.Red, frames: 1);
        var material = c.Sets[0].Material!;
        Assert.True(c.Fluid.enabledFluid);
        Assert.Equal(FluidCanvas.Size, c.Sets[0].HeightTexture!.Width);
        Assert.Equal(FluidCanvas.Size, c.Sets[0].NormalTexture!.Height);
        Assert.True(material.IsKeywordEnabled(FluidIntoACircle.NormalMapKeyword));
        Assert.Equal(0f, material.GetFloat("_Parallax"));
        Assert.Same(c.Sets[0].NormalTexture, material.GetTexture(PaintableTexture.NormalProperty));
    }

    [Fact]
    public void A_textures_size_other_than_the_paints_is_refused_with_a_warning_and_nothing_runs()
    {
        // The callback runs after the canvas has set 16, so the effect asks for 1024 while the
        // paint stays 16 × 16.
        using var c = new FluidCanvas(configure: f => f.createTextureSize = 1024);
        var warnings = new List<string>();
        c.Engine.Log.Written += (level, text) => { if (level == LogLevel.Warning) warnings.Add(text); };
        c.Stroke(Color.Red);
        c.Frames(3);
        Assert.Null(c.Sets[0].HeightTexture);
        // Exactly one matching warning over six frames: the refusal is not repeated each frame.
        Assert.Single(warnings, w => w.Contains("createTextureSize 1024"));
    }

    [Fact]
    public void Sprayed_paint_runs_down_the_canvas_and_colours_where_it_runs()
    {
        using var c = new FluidCanvas();
        c.Stroke(Color.Red, frames: 4);
        var paint = c.Sets[0].PaintTexture!;
        // Green has to be low as well as red high, so pale or white texels do not count.
        int Reddened() => paint.Pixels.Count(p => p.R > 200 && p.G < 60);
        int before = Reddened();
        c.Frames(30);
        // Eight texels are half a row, a margin that a stray texel or two at the stroke's edge
        // cannot meet.
        Assert.True(Reddened() > before + 8, $"{before} red texels at the stroke's end, {Reddened()} after the run");
        // Below the stroke (v < 0.5), the run has reached texels the brush never touched.
        Assert.Contains(Enumerable.Range(0, FluidCanvas.Size * 6), i => paint.Pixels[i].R > 200 && paint.Pixels[i].G < 60);
    }

    [Fact]
    public void The_flow_stops_once_no_stroke_came_for_the_quiet_time_and_then_costs_nothing()
    {
        using var c = new FluidCanvas(configure: f => f.fluidProcessStopTime = 2f);
        c.Stroke(Color.Red);
        // 1.9 s is 114 frames, just inside the 2 s limit; the next 0.2 s brings it to 126 frames,
        // just past it.
        c.Seconds(1.9f);
        Assert.True(c.Fluid.enabledFluid);
        c.Seconds(0.2f);
        Assert.False(c.Fluid.enabledFluid);
        // An unchanged version after 60 more frames shows that the stopped flow no longer writes
        // to its height texture.
        int version = c.Sets[0].HeightTexture!.Version;
        c.Seconds(1f);
        Assert.Equal(version, c.Sets[0].HeightTexture!.Version);
    }

    [Fact]
    public void A_stroke_held_past_the_quiet_time_keeps_its_paint_running()
    {
        using var c = new FluidCanvas(configure: f => f.fluidProcessStopTime = 1f);
        // 150 frames are 2.5 s of painting against a limit of 1 s, so quiet time must count from
        // the last painting, not from the stroke's start.
        c.Stroke(Color.Red, frames: 150);
        Assert.True(c.Fluid.enabledFluid);
        c.Seconds(1.2f);
        Assert.False(c.Fluid.enabledFluid);
    }

    [Fact]
    public void Without_the_performance_switch_the_flow_never_stops_by_itself()
    {
        using var c = new FluidCanvas(configure: f => f.performanceOptimize = false);
        c.Stroke(Color.Red);
        // 1800 frames, far beyond the quiet times used in the other tests.
        c.Seconds(30f);
        Assert.True(c.Fluid.enabledFluid);
    }

    [Theory]
    [InlineData(1e-6f, false)]  // squared 1e-12: the same colour, the flow goes on with the paint it has
    [InlineData(1e-3f, true)]   // squared 1e-6: a new colour starts afresh
    public void A_new_brush_colour_clears_the_old_heights_and_the_same_colour_keeps_them(float change, bool cleared)
    {
        // With the automatic stop off, a change in the heights can't be put down to the flow
        // having ended between strokes.
        using var c = new FluidCanvas(configure: f => f.performanceOptimize = false);
        var first = new Color(0.5f, 0.2f, 0.2f, 1f);
        c.Stroke(first);
        c.Frames(2);
        var height = c.Sets[0].HeightTexture!;
        // Now centred on v = 0.2 and reaching up to 0.32, about row 5, so the second stroke cannot
        // itself put paint in row 12.
        c.Brush.Transform.Position = new System.Numerics.Vector3(0.3f, -0.3f, 0f);
        c.Stroke(first with { R = first.R + change }, frames: 1);

        // The first stroke's paint had run down through row 12; the second stroke is far below it.
        bool oldPaintLeft = Enumerable.Range(0, FluidCanvas.Size).Any(x => height.Pixels[12 * FluidCanvas.Size + x].A > 0);
        Assert.Equal(!cleared, oldPaintLeft);
        // When the change is too small to count, the remembered colour stays exactly the first one
        // instead of creeping along with the brush.
        Assert.Equal(cleared ? first.R + change : first.R, c.Fluid.lastPaintedColor.R);
    }

    [Fact]
    public void With_two_paint_sets_a_colour_change_clears_both_and_a_later_stop_revives_neither()
    {
        using var c = new FluidCanvas(sets: 2, configure: f => f.fluidProcessStopTime = 1f);
        c.Stroke(Color.Red);
        c.Frames(2);
        // More than one opaque texel's worth of height in each set, so the clearing checked below
        // has something to remove.
        Assert.All(c.Sets, s => Assert.True(FluidCanvas.Mass(s.HeightTexture) > 1f));
        // Past the 1 s limit, so the next colour change meets a stopped flow that still holds its
        // old heights.
        c.Seconds(1.5f);
        Assert.False(c.Fluid.enabledFluid);

        c.Brush.Transform.Position = new System.Numerics.Vector3(10f, 10f, 0f);
        c.Brush.GameObject.SetActive(true);
        c.Frames(1);
        c.Brush.GameObject.SetActive(false);
        // Off the canvas: no paint start, nothing changes.
        Assert.All(c.Sets, s => Assert.True(FluidCanvas.Mass(s.HeightTexture) > 1f));

        c.Brush.Transform.Position = new System.Numerics.Vector3(0.35f, -0.35f, 0f);
        // A different colour on the canvas restarts the flow, and both sets must lose their red
        // heights.
        c.Stroke(Color.Blue, frames: 1);
        // Rows 0 to 5 are left out because the blue stroke, centred on v = 0.15 and reaching 0.27,
        // lands there. Alpha left in a higher row would be old red paint.
        foreach (var set in c.Sets)
            for (int y = 6; y < FluidCanvas.Size; y++)
            for (int x = 0; x < FluidCanvas.Size; x++)
                Assert.Equal(0, set.HeightTexture!.Pixels[y * FluidCanvas.Size + x].A);
    }

    [Fact]
    public void The_flow_changes_how_the_brush_paints_this_canvas_only()
    {
        using var c = new FluidCanvas();
        var other = new GameObject("Other");
        other.SetActive(false);
        // The same place as the canvas but 0.01 behind it, well within the brush's radius of 0.12,
        // so one stroke paints both objects.
        other.Transform.Position = new System.Numerics.Vector3(0f, 0.3f, 0.01f);
        other.AddComponent<MeshFilter>().SharedMesh = c.Surface.GetComponent<MeshFilter>()!.SharedMesh;
        other.AddComponent<MeshRenderer>().SharedMaterials.Add(new Material(ShaderKind.Lit, "other"));
        other.AddComponent<Paintable>();
        var otherPaint = other.AddComponent<PaintableTexture>();
        otherPaint.Width = otherPaint.Height = FluidCanvas.Size;
        other.SetActive(true);
        // Taken before the stroke as the reference for the brush itself, the other object and the
        // canvas once the effect is gone.
        var own = c.Brush.Blends;

        c.Stroke(Color.Blue, frames: 4);

        Assert.Equal(own, c.Brush.Blends);
        Assert.Equal(own, other.GetComponent<Paintable>()!.BlendsFor(c.Brush));
        Assert.Contains(otherPaint.PaintTexture!.Pixels, p => p.B == 255 && p.R == 0);
        var canvas = c.Surface.GetComponent<Paintable>()!;
        // On the canvas the brush's colour blend keeps just the fourth channel, so red, green and
        // blue there are not the brush's to write.
        Assert.Equal(new System.Numerics.Vector4(0f, 0f, 0f, 1f), canvas.BlendsFor(c.Brush).Color.Channels);

        // Gone, the effect gives the brush back its own blends here too.
        EngineObject.Destroy(c.Fluid);
        c.Frames(1);
        Assert.Equal(own, canvas.BlendsFor(c.Brush));
    }

    [Fact]
    public void The_coverage_counter_counts_what_the_flow_coloured()
    {
        using var c = new FluidCanvas();
        var counter = c.Surface.AddComponent<CoverageCounter>();
        counter.PaintableTexture = c.Sets[0];
        c.Stroke(Color.Red, frames: 2);
        // Read as soon as the stroke ends, so a later rise comes from the flow alone.
        float afterStroke = counter.ChangedRatio;
        c.Frames(30);
        // 0.02 of 16 × 16 texels is about 5 texels.
        Assert.True(counter.ChangedRatio > afterStroke + 0.02f, $"{afterStroke} → {counter.ChangedRatio}");
    }

    [Fact]
    public void On_an_object_without_a_canvas_it_warns_and_stays_idle()
    {
        using var c = new FluidCanvas();
        var warnings = new List<string>();
        // Subscribed before the bare component exists, so a warning given on its creation is
        // caught too.
        c.Engine.Log.Written += (level, text) => { if (level == LogLevel.Warning) warnings.Add(text); };
        var bare = new GameObject("Bare").AddComponent<FluidIntoACircle>();
        c.Frames(2);
        Assert.False(bare.enabledFluid);
        Assert.Single(warnings, w => w.Contains("needs a paint canvas"));
    }
}
