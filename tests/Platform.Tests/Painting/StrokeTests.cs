/*
 * Checks painting over time: pointer strokes through a camera, and a brush that moves between
 * frames. Pointer events are put into engine.Input.Feed and take effect on the next step, so each
 * move is followed by one. Targets are given as points on the z = 0 plane and turned into pixels
 * by Screen, which lets the tests reason in surface coordinates. What matters throughout is the
 * path between two frames, not only the positions at them.
 */
using System.Numerics;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;

namespace Platform.Tests.Painting;

public sealed class StrokeTests
{
    private static readonly Color32 Glue = new(255, 200, 0, 255);

    private static Vector2 Screen(Camera camera, float x, float y)
    {
        // Projects through the same camera the painter uses and drops the depth. The result hits
        // the intended texel only while the surface lies unmoved at z = 0.
        var s = camera.WorldToScreenPoint(new Vector3(x, y, 0));
        return new Vector2(s.X, s.Y);
    }

    [Fact]
    public void A_fast_stroke_at_sixty_frames_a_second_leaves_no_gaps()
    {
        using var engine = EngineFixture.Create();
        const int n = 128;
        var surface = PaintFixture.Surface(n);
        var camera = PaintFixture.MainCamera();
        var painter = camera.GameObject.AddComponent<CameraTouchPainter>();
        painter.Radius = 0.02f;
        painter.Color = Glue;
        painter.BlendMode = BlendMode.Replace();

        // Across the whole surface in six frames: each frame jumps more than seven brush widths.
        var feed = engine.Input.Feed;
        feed.PointerDown(Screen(camera, -0.45f, 0.1f));
        engine.Step(EngineFixture.Frame);
        for (int i = 1; i <= 6; i++)
        {
            // A move covers about 0.153 units against a radius of 0.02, so stamps at the pointer
            // positions alone would leave bare stretches between them.
            feed.PointerMove(Screen(camera, -0.45f + 0.15f * i, 0.1f - 0.03f * i));
            engine.Step(EngineFixture.Frame);
        }
        feed.PointerUp(Screen(camera, 0.45f, -0.08f));
        engine.Step(EngineFixture.Frame);

        var px = surface.PaintTexture!.Pixels;
        // Steps of 0.002 advance about 0.0018 units, well below the texel size of 1/128 = 0.0078,
        // so the walk cannot jump over a gap.
        for (float t = 0; t <= 1f; t += 0.002f)
        {
            var along = new Vector2(-0.45f + 0.9f * t, 0.1f - 0.18f * t);
            for (float side = -0.6f; side <= 0.6f; side += 0.3f)
            {
                // Straight across the line: the stroke covers at least ±0.6 brush radii everywhere.
                var p = along + new Vector2(0.2f, 0.9f) / new Vector2(0.2f, 0.9f).Length() * side * painter.Radius;
                // Shifts the plane's -0.5 to 0.5 range to 0 to 1 and scales it to texels: x =
                // -0.45 gives 0.05 · 128 = 6.4, so column 6.
                int x = (int)((p.X + 0.5f) * n), y = (int)((p.Y + 0.5f) * n);
                Assert.True(Glue == px[y * n + x], $"gap at ({x}, {y})");
            }
        }
        // Replace writes the colour whole, so a blended shade between glue and white would be an
        // error.
        Assert.DoesNotContain(px, p => p != Glue && p != new Color32(255, 255, 255, 255));
    }

    [Fact]
    public void Painting_starts_once_per_stroke_and_only_while_the_pointer_is_held()
    {
        using var engine = EngineFixture.Create();
        var surface = PaintFixture.Surface(32);
        var paintable = surface.GetComponent<Paintable>()!;
        var starts = new List<Brush>();
        paintable.PaintStarted += (_, brush) => starts.Add(brush);
        var camera = PaintFixture.MainCamera();
        // The brush is set up by hand here. Those from PaintFixture.Brush stamp without any
        // pointer in other tests, while this one must wait for a press.
        var go = new Platform.Scene.GameObject("PAINT");
        var brush = go.AddComponent<SphereBrush>();
        brush.Radius = 0.05f;
        brush.Color = Color.Red;

        var feed = engine.Input.Feed;
        feed.PointerMove(Screen(camera, 0, 0));
        engine.Frames(3);
        Assert.Empty(starts);
        Assert.All(surface.PaintTexture!.Pixels, p => Assert.Equal(new Color32(255, 255, 255, 255), p));

        // Each stroke is held for four frames but may report only one start, and releasing the
        // pointer must arm the next one.
        for (int stroke = 0; stroke < 2; stroke++)
        {
            feed.PointerDown(Screen(camera, -0.2f, 0));
            engine.Step(EngineFixture.Frame);
            feed.PointerMove(Screen(camera, 0.2f, 0));
            engine.Frames(3);
            feed.PointerUp(Screen(camera, 0.2f, 0));
            engine.Step(EngineFixture.Frame);
        }
        Assert.Equal([brush, brush], starts);
        // The pointer jumps from -0.2 to 0.2 with a radius of 0.05, so the centre is reached only
        // if the gap is filled in.
        Assert.Equal(new Color32(255, 0, 0, 255), surface.PaintTexture.GetPixel32(16, 16));
    }

    [Fact]
    public void The_pointer_ray_paints_the_nearest_surface_only()
    {
        using var engine = EngineFixture.Create();
        var front = PaintFixture.Surface(32, name: "Front");
        var back = PaintFixture.Surface(32, name: "Back");
        back.Transform.Position = new Vector3(0, 0, 1f);
        var camera = PaintFixture.MainCamera();
        var painter = camera.GameObject.AddComponent<CameraTouchPainter>();
        // Much less than the distance of 1 between the surfaces, so a sphere on the front one
        // cannot touch the back one.
        painter.Radius = 0.1f;
        painter.Color = Color.Red;
        engine.Input.Feed.PointerDown(Screen(camera, 0, 0));
        engine.Step(EngineFixture.Frame);
        Assert.Equal(new Color32(255, 0, 0, 255), front.PaintTexture!.GetPixel32(16, 16));
        Assert.Equal(new Color32(255, 255, 255, 255), back.PaintTexture!.GetPixel32(16, 16));
    }

    [Fact]
    public void A_drop_falling_through_the_surface_between_two_frames_still_paints_it()
    {
        using var engine = EngineFixture.Create();
        var surface = PaintFixture.Surface(32);
        var drop = PaintFixture.Brush<SphereBrush>(new Vector3(0, 0, -0.6f), 0.05f, Color.Red);
        engine.Step(EngineFixture.Frame);
        // Both positions are 0.6 from the plane and the radius is 0.05, so neither touches it.
        // Only a stamp swept along the path between them can paint the centre.
        drop.Transform.Position = new Vector3(0, 0, 0.6f); // one frame later it is already behind the plane
        engine.Step(EngineFixture.Frame);
        Assert.Equal(new Color32(255, 0, 0, 255), surface.PaintTexture!.GetPixel32(16, 16));
    }
}
