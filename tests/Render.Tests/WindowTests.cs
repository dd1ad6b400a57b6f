/*
 * Runs the host with its real window and judges it by the PNG captures it writes, its exit code
 * and its log. Most tests build a scene, call Run to play it and get the path of the last frame's
 * capture, then load that with WindowCapture and sample pixels. The letterbox test calls the host
 * itself because it needs its own window size. The last test needs no display: it points DISPLAY
 * at nothing usable and expects a reported failure.
 */
using System.Numerics;
using Platform;
using Platform.Core;
using Platform.Raylib;
using Platform.Rendering;
using Platform.Scene;
using static Render.Tests.RenderScene;

namespace Render.Tests;

/// <summary>The real window, read back from its PNG captures.</summary>
[Collection("Window")]
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so captures of one test can't be taken for
    /// another's; Dispose removes the folder afterwards.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("render-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Plays the given number of frames and returns the path of the capture. CaptureEvery equals
    /// the frame count, so the last frame is the one captured: 3 frames give frame_000003.png. The
    /// exit code is checked before the file, and a missing file reports the engine's recent log.
    /// </summary>
    private string Run(Engine engine, int frames)
    {
        int code = WindowHost.Run(engine, new WindowHostOptions { Frames = frames, CaptureDirectory = _dir, CaptureEvery = frames });
        Assert.Equal(0, code);
        var path = Path.Combine(_dir, $"frame_{frames:000000}.png");
        Assert.True(File.Exists(path), $"no capture written: {string.Join(" | ", engine.Log.Recent)}");
        return path;
    }

    [DisplayFact]
    public void A_box_appears_in_the_window_where_the_camera_projects_it()
    {
        using var engine = NewEngine();
        var cam = AddCamera("Main Camera");
        var at = AddRedBox();
        var png = WindowCapture.Load(Run(engine, 3));

        Assert.Equal((540, 960), (png.Width, png.Height));
        Vector2 sum = Vector2.Zero;
        int count = 0;
        for (int y = 0; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
            {
                if (!IsRed(png.GetPixel32(x, y))) continue;
                sum += new Vector2(x + 0.5f, y + 0.5f);
                count++;
            }
        // Guards the division below, and also rejects a few stray red pixels whose average would
        // mean nothing.
        Assert.True(count > 100, $"only {count} red pixels");
        var expected = cam.WorldToScreenPoint(at);
        var centre = sum / count;
        Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Y), centre) < 3f, $"box drawn at {centre}, projected at {expected}");
        Assert.Equal((Color32)Background, png.GetPixel32(5, 5));
    }

    [DisplayFact]
    public void A_wide_window_letterboxes_the_view_and_the_engine_sees_the_view_size()
    {
        using var engine = NewEngine();
        AddCamera("Main Camera");
        int code = WindowHost.Run(engine, new WindowHostOptions { Width = 900, Height = 700, Frames = 2, CaptureDirectory = _dir, CaptureEvery = 2 });
        Assert.Equal(0, code);
        var png = WindowCapture.Load(Path.Combine(_dir, "frame_000002.png"));

        // The height limits a 9:16 view here: 700 * 9 / 16 = 393.75, rounded to 394. That leaves
        // (900 - 394) / 2 = 253 columns of bar on each side.
        Assert.Equal((394, 700), (engine.Screen.Width, engine.Screen.Height));
        Color32 bg = Background;
        Assert.Equal(bg, png.GetPixel32(450, 350));
        // Column 260 is just 7 pixels inside the view's left edge, so a view drawn too narrow or
        // off centre fails here, while 100 and 800 below lie well inside the bars.
        Assert.Equal(bg, png.GetPixel32(260, 5));
        Assert.NotEqual(bg, png.GetPixel32(100, 350));
        Assert.NotEqual(bg, png.GetPixel32(800, 350));
    }

    [DisplayFact]
    public void Cameras_draw_in_depth_order_each_seeing_only_its_layers()
    {
        using var engine = NewEngine();
        // Made first but drawn last: were the order wrong, the main camera's clear would wipe the overlay's box.
        var second = AddCamera("Overlay Camera");
        second.Depth = 1f;
        // Clears depth and keeps colour, so the first camera's picture remains under this one.
        second.ClearFlags = CameraClearFlags.Depth;
        // The mask has one bit per layer: 1 << 4 admits layer 4 alone. Layer 5 is in neither
        // camera's mask, so the green box must leave plain background.
        second.CullingMask = 1 << 4;
        var first = AddCamera("Main Camera");
        first.CullingMask = 1 << 0;
        void Box(string name, int layer, Color color, float x)
        {
            var go = new GameObject(name) { Layer = layer };
            go.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(0.6f, 0.6f, 0.6f));
            go.AddComponent<MeshRenderer>().SharedMaterial = new Material(ShaderKind.Unlit) { Color = color };
            go.Transform.Position = new Vector3(x, 0f, 0f);
        }
        Box("Seen by the first", 0, Color.Red, -1f);
        Box("Seen by the second", 4, Color.Blue, 1f);
        Box("Seen by neither", 5, Color.Green, 0f);
        var png = WindowCapture.Load(Run(engine, 2));

        // Projects the centre of a box's front face, at z -0.3 for a box 0.6 deep. The first
        // camera serves for the blue box too, which holds only while both cameras keep the same
        // pose and lens.
        Color32 At(float x) { var p = first.WorldToScreenPoint(new Vector3(x, 0f, -0.3f)); return png.GetPixel32((int)p.X, (int)p.Y); }
        Assert.Equal((Color32)Color.Red, At(-1f));
        Assert.Equal((Color32)Color.Blue, At(1f));
        Assert.Equal((Color32)Background, At(0f));
    }

    /// <summary>
    /// Draws marks at fixed places that the test below samples by number, so the coordinates in
    /// both must change together.
    /// </summary>
    private sealed class Marks : IOverlay
    {
        public int OverlayOrder => 0;

        public void DrawOverlay(IPainter2D painter)
        {
            painter.FillRect(new Rect(10, 20, 40, 30), Color.Green);
            painter.DrawText("Hello", new Vector2(100, 100), 48f, Color.White);
            // Only the overlap of clip and fill may show: the fill spans 250 to 450, the clip 300
            // to 320. So (310, 310) must be red, and (280, 280), inside the fill but outside the
            // clip, must not.
            painter.PushClip(new Rect(300, 300, 20, 20));
            painter.FillRect(new Rect(250, 250, 200, 200), Color.Red);
            painter.PopClip();
        }
    }

    [DisplayFact]
    public void Overlays_draw_from_the_bottom_left_with_text_and_clips()
    {
        using var engine = NewEngine();
        AddCamera("Main Camera");
        engine.Rendering.AddOverlay(new Marks());
        var png = WindowCapture.Load(Run(engine, 2));
        Assert.Equal((Color32)Color.Green, png.GetPixel32(30, 35));
        // The green covers rows 20 to 49, so row 55 is just above it; this catches a rectangle
        // drawn too tall.
        Assert.NotEqual((Color32)Color.Green, png.GetPixel32(30, 55));
        int white = 0;
        // Scans a box 48 rows high, the text size, up from the text's position. The count shows
        // that glyphs were drawn there, not which ones.
        for (int y = 100; y < 148; y++)
            for (int x = 100; x < 240; x++)
                if (png.GetPixel32(x, y) is { R: > 200, G: > 200, B: > 200 }) white++;
        Assert.True(white > 200, $"text left only {white} white pixels");
        Assert.True(IsRed(png.GetPixel32(310, 310)));
        Assert.False(IsRed(png.GetPixel32(280, 280)), "the clip let red out");
    }

    [DisplayFact]
    public void The_workbench_is_bright_and_never_flat_grey()
    {
        using var engine = NewEngine();
        Game.Content.MainScene.Build(engine);
        var png = WindowCapture.Load(Run(engine, 2));
        double sum = 0;
        int greyish = 0, total = 0;
        // Samples one pixel in 16, which is plenty for averages: a 540×960 capture gives 135 * 240
        // = 32,400 samples.
        for (int y = 0; y < png.Height; y += 4)
            for (int x = 0; x < png.Width; x += 4)
            {
                var (r, g, b, _) = png.GetPixel32(x, y);
                // Weighted brightness; the weights add up to 1, so the mean stays between 0 and
                // 255 and can be held against 170.
                sum += 0.299 * r + 0.587 * g + 0.114 * b;
                // Counts a sample as grey when its channels lie within 8 of each other: (200, 204,
                // 198) spreads by 6 and counts. Pure white counts too, so large white areas use up
                // the allowed quarter.
                if (Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) < 8) greyish++;
                total++;
            }
        Assert.True(sum / total > 170, $"mean luminance {sum / total:0}");
        Assert.True(greyish < total / 4, $"{greyish} of {total} samples are grey");
        // The phone of the day lies in the middle of the view, lit and light (its colour is the model's).
        var (pr, pg, pb, _) = png.GetPixel32(png.Width / 2, png.Height / 2);
        Assert.True(0.299 * pr + 0.587 * pg + 0.114 * pb > 170, $"centre is ({pr}, {pg}, {pb})");
    }

    /// <summary>
    /// A plain Theory, since it must run where no display exists. Null removes the variable;
    /// "unserved" is a marker that the body replaces with a free display number from 77 to 176.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("unserved")]
    public void Without_a_display_that_answers_the_host_says_so_and_exits_with_1(string? display)
    {
        if (!OperatingSystem.IsLinux()) return;
        // The variable belongs to the whole process, so it is saved here and put back in the
        // finally block even when an assertion fails; otherwise later window tests would find no
        // display.
        var saved = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            // A display nobody serves (no server socket for it): raylib alone would crash the process on it.
            if (display == "unserved") display = ":" + Enumerable.Range(77, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}"));
            Environment.SetEnvironmentVariable("DISPLAY", display);
            using var engine = NewEngine();
            Assert.Equal(1, WindowHost.Run(engine, new WindowHostOptions { Frames = 1 }));
            // The log must name both ways out, running headless or under a virtual display, so
            // rewording the host's message can fail this test.
            Assert.True(engine.Log.Contains("--headless"));
            Assert.True(engine.Log.Contains("xvfb-run"));
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", saved);
        }
    }
}
