/*
 * Runs whole scenes through WindowHost in a real window and judges them by the pixels that come
 * out. Tests of the window itself go through Run, which has the host write a PNG into a temporary
 * directory, and WindowCapture loads it back. Tests of finer detail give a camera a render
 * texture, which ReadBack or FrameGrabber renders and reads back in LateUpdate. The scene and its
 * behaviours must be in place before the host starts, because it returns only after the last
 * frame. The final test checks instead how the host gives up when no display answers.
 */
using System.Numerics;
using Platform;
using Platform.Core;
using Platform.Raylib;
using Platform.Rendering;
using Platform.Scene;

namespace Render.Tests;

/// <summary>
/// Opens the real window (one at a time: the class is one collection) and reads back real pixels:
/// from the window's PNG capture and from a camera's render texture.
/// </summary>
public sealed class WindowRenderTests : IDisposable
{
    private static readonly Color Background = new(0.1f, 0.2f, 0.6f);
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each has a directory of its
    /// own and captures with the same file name cannot meet.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("render-tests").FullName;

    /// <summary>
    /// Recursive, because the captures are still inside when the test ends.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static Engine NewEngine()
    {
        var engine = new Engine(new EngineOptions { Headless = false });
        // Only the console output is turned off; Run still quotes the recent log entries when a
        // capture is missing.
        engine.Log.ToConsole = false;
        return engine;
    }

    /// <summary>
    /// With a null target the camera draws to the window, otherwise into the given texture. It
    /// stands 5 units in front of the origin on the negative z side, which the positions in the
    /// tests below rely on.
    /// </summary>
    private static Camera AddCamera(string name, RenderTexture? target = null)
    {
        var go = new GameObject(name);
        var cam = go.AddComponent<Camera>();
        cam.backgroundColor = Background;
        cam.targetTexture = target;
        go.transform.position = new Vector3(0f, 0f, -5f);
        return cam;
    }

    /// <summary>A small unlit red cube off the centre, so a wrong matrix order or a flipped axis moves it.</summary>
    private static Vector3 AddRedBox()
    {
        var at = new Vector3(1.1f, 0.9f, 0.5f);
        var box = new GameObject("RedBox");
        box.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Box(new Vector3(0.3f, 0.3f, 0.3f));
        box.AddComponent<MeshRenderer>().sharedMaterial = new Material(ShaderKind.Unlit) { color = Color.red };
        box.transform.position = at;
        // The turn is about the cube's own centre, so the returned position stays the middle of
        // what is drawn.
        box.transform.eulerAngles = new Vector3(0f, 45f, 0f);
        return at;
    }

    /// <summary>
    /// Limits instead of equality let slightly blended edge pixels count; white and the blue
    /// background both fail.
    /// </summary>
    private static bool IsRed(Color32 c) => c.r > 200 && c.g < 60 && c.b < 60;

    /// <summary>
    /// Plays the given number of frames and returns the path of the capture. CaptureEvery equals
    /// the frame count, so the picture is that of the last frame: 3 frames give frame_000003.png.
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

        // The options set no size here, so this also pins the default window size.
        Assert.Equal((540, 960), (png.width, png.height));
        Vector2 sum = Vector2.Zero;
        int count = 0;
        for (int y = 0; y < png.height; y++)
            for (int x = 0; x < png.width; x++)
            {
                if (!IsRed(png.GetPixel32(x, y))) continue;
                // Summing pixel centres instead of corners avoids a bias of half a pixel in the
                // mean.
                sum += new Vector2(x + 0.5f, y + 0.5f);
                count++;
            }
        // Comes before the division below, so an empty picture fails with a clear message and not
        // with a mean that is not a number.
        Assert.True(count > 100, $"only {count} red pixels");
        var expected = cam.WorldToScreenPoint(at);
        var centre = sum / count;
        // A flipped axis would move the red patch to the other side of the view, far beyond 3
        // pixels.
        Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Y), centre) < 3f, $"box drawn at {centre}, projected at {expected}");
        Assert.Equal((Color32)Background, png.GetPixel32(5, 5));
    }

    [DisplayFact]
    public void A_wide_window_letterboxes_the_view_and_the_engine_sees_the_view_size()
    {
        using var engine = NewEngine();
        AddCamera("Main Camera");
        // The frame that is captured is also the last, so the file name below follows from the 2.
        int code = WindowHost.Run(engine, new WindowHostOptions { Width = 900, Height = 700, Frames = 2, CaptureDirectory = _dir, CaptureEvery = 2 });
        Assert.Equal(0, code);
        var png = WindowCapture.Load(Path.Combine(_dir, "frame_000002.png"));

        // At this size the view is 394 wide and starts at column 253, leaving a bar on each side.
        Assert.Equal((394, 700), (engine.Screen.width, engine.Screen.height));
        Color32 bg = Background;
        Assert.Equal(bg, png.GetPixel32(450, 350));
        // Just inside the left edge and near the bottom, which shows that the view starts where it
        // should and fills the height.
        Assert.Equal(bg, png.GetPixel32(260, 5));
        // Columns 100 and 800 lie in the left and right bars, where the camera's background must
        // not reach.
        Assert.NotEqual(bg, png.GetPixel32(100, 350));
        Assert.NotEqual(bg, png.GetPixel32(800, 350));
    }

    [DisplayFact]
    public void Cameras_draw_in_depth_order_each_seeing_only_its_layers()
    {
        using var engine = NewEngine();
        // Made first but drawn last: were the order wrong, the main camera's clear would wipe the overlay's box.
        var second = AddCamera("Overlay Camera");
        second.depth = 1f;
        // Clears depth but keeps colour, so what the main camera has drawn stays visible beneath.
        second.clearFlags = CameraClearFlags.Depth;
        // The mask has one bit for each layer, so 1 << 4 admits layer 4 alone.
        second.cullingMask = 1 << 4;
        var first = AddCamera("Main Camera");
        first.cullingMask = 1 << 0;
        void Box(string name, int layer, Color color, float x)
        {
            var go = new GameObject(name) { layer = layer };
            go.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Box(new Vector3(0.6f, 0.6f, 0.6f));
            go.AddComponent<MeshRenderer>().sharedMaterial = new Material(ShaderKind.Unlit) { color = color };
            go.transform.position = new Vector3(x, 0f, 0f);
        }
        Box("Seen by the first", 0, Color.red, -1f);
        Box("Seen by the second", 4, Color.blue, 1f);
        // Layer 5 is in neither mask, so this box has to stay invisible.
        Box("Seen by neither", 5, Color.green, 0f);
        var png = WindowCapture.Load(Run(engine, 2));

        // Aims at the middle of a box's front face: the boxes are 0.6 deep and centred on z = 0,
        // so that face is at z = -0.3. Both cameras stand at the same place, so the first one's
        // projection serves for either.
        Color32 At(float x) { var p = first.WorldToScreenPoint(new Vector3(x, 0f, -0.3f)); return png.GetPixel32((int)p.X, (int)p.Y); }
        Assert.Equal((Color32)Color.red, At(-1f));
        Assert.Equal((Color32)Color.blue, At(1f));
        Assert.Equal((Color32)Background, At(0f));
    }

    /// <summary>
    /// Takes one picture of its camera's render texture and keeps it for the test to examine after
    /// the run.
    /// </summary>
    private sealed class ReadBack : Behaviour
    {
        public Camera? camera;
        public Texture2D? result;

        protected override void LateUpdate()
        {
            // Waits for frame 2 and then stops once a picture is stored, so the later frames leave
            // it alone.
            if (result is not null || Engine.Time.frameCount < 2) return;
            camera!.Render();
            // The CPU texture is made to the target's size, so pixel coordinates mean the same in
            // both.
            result = new Texture2D(camera.targetTexture!.width, camera.targetTexture.height);
            Engine.Rendering.ReadPixels(camera.targetTexture, result);
        }
    }

    [DisplayFact]
    public void A_render_texture_reads_back_bottom_row_first_with_the_box_where_the_camera_projects_it()
    {
        using var engine = NewEngine();
        // The target's shape differs from the window's, so the projection has to follow the
        // texture's size and not the screen's.
        var cam = AddCamera("Capture Camera", new RenderTexture(120, 200));
        var at = AddRedBox();
        var probe = new GameObject("Probe").AddComponent<ReadBack>();
        probe.camera = cam;
        WindowHost.Run(engine, new WindowHostOptions { Frames = 3 });

        // Also the check that the probe ran at all, since null is not a Texture2D.
        var tex = Assert.IsType<Texture2D>(probe.result);
        Vector2 sum = Vector2.Zero;
        int count = 0;
        for (int y = 0; y < tex.height; y++)
            for (int x = 0; x < tex.width; x++)
            {
                if (!IsRed(tex.GetPixel32(x, y))) continue;
                sum += new Vector2(x + 0.5f, y + 0.5f);
                count++;
            }
        Assert.True(count > 10, $"only {count} red pixels");
        var expected = cam.WorldToScreenPoint(at);
        // The projected point and the picture both count rows from the bottom, so they are
        // compared without turning either over.
        Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Y), sum / count) < 2f, $"box read at {sum / count}, projected at {expected}");
        // Alpha is set to 255 before comparing, so only the colour counts, whatever alpha the
        // render texture holds.
        Assert.Equal((Color32)Background, tex.GetPixel32(0, 0) with { a = 255 });
    }

    /// <summary>
    /// Draws a rectangle, a text and a clipped rectangle at fixed places, which the overlay test
    /// probes by number.
    /// </summary>
    private sealed class Marks : IOverlay
    {
        public int OverlayOrder => 0;

        public void DrawOverlay(IPainter2D painter)
        {
            painter.FillRect(new Rect(10, 20, 40, 30), Color.green);
            painter.DrawText("Hello", new Vector2(100, 100), 48f, Color.white);
            painter.PushClip(new Rect(300, 300, 20, 20));
            // Far larger than the clip: only columns and rows 300 to 319 of it may show.
            painter.FillRect(new Rect(250, 250, 200, 200), Color.red);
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
        // The green rectangle covers rows 20 to 49 from the bottom, so row 35 is inside and row 55
        // just above. Were rows counted from the top, it would appear near the other end of the
        // window.
        Assert.Equal((Color32)Color.green, png.GetPixel32(30, 35));
        Assert.NotEqual((Color32)Color.green, png.GetPixel32(30, 55));
        int white = 0;
        // Searches a region as high as the 48-unit text, starting at its position. Counting bright
        // pixels avoids depending on the exact shape of the letters.
        for (int y = 100; y < 148; y++)
            for (int x = 100; x < 240; x++)
                if (png.GetPixel32(x, y) is { r: > 200, g: > 200, b: > 200 }) white++;
        Assert.True(white > 200, $"text left only {white} white pixels");
        Assert.True(IsRed(png.GetPixel32(310, 310)));
        // (280, 280) is inside the red rectangle but outside the clip, while (310, 310) above is
        // inside both.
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
        // Every fourth pixel in both directions is enough for an average: 135 × 240 samples at the
        // default size.
        for (int y = 0; y < png.height; y += 4)
            for (int x = 0; x < png.width; x += 4)
            {
                var (r, g, b, _) = png.GetPixel32(x, y);
                // The usual luma weights add up to 1, so the mean stays on the scale from 0 to
                // 255.
                sum += 0.299 * r + 0.587 * g + 0.114 * b;
                // A small spread between the strongest and weakest channel means little colour:
                // (200, 203, 198) has a spread of 5 and counts, (200, 210, 190) has 20 and does
                // not. Pure white and black count too.
                if (Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) < 8) greyish++;
                total++;
            }
        Assert.True(sum / total > 170, $"mean luminance {sum / total:0}");
        Assert.True(greyish < total / 4, $"{greyish} of {total} samples are grey");
        // The phone lies in the middle of the view, lit and light.
        var (pr, pg, pb, _) = png.GetPixel32(png.width / 2, png.height / 2);
        // The lower limits on all three channels demand a light surface here, which the scene's
        // mean alone would not guarantee.
        Assert.True(pr > 210 && pg > 200 && pb > 200, $"centre is ({pr}, {pg}, {pb})");
    }

    /// <summary>Renders a camera into a texture and reads it back on chosen frames, in the frame's own order.</summary>
    private sealed class FrameGrabber : Behaviour
    {
        public Camera? camera;
        /// <summary>
        /// Receives the frame number before the frame is drawn; it may stay null when nothing has
        /// to change.
        /// </summary>
        public Action<int>? beforeFrame;
        public readonly List<Texture2D> grabs = new();

        /// <summary>
        /// Update comes before LateUpdate, so a change made by the callback already shows in the
        /// same frame's grab.
        /// </summary>
        protected override void Update() => beforeFrame?.Invoke(Engine.Time.frameCount);

        protected override void LateUpdate()
        {
            camera!.Render();
            // Each frame gets a new texture, so earlier grabs stay as they were and can be
            // compared later.
            var t = new Texture2D(camera.targetTexture!.width, camera.targetTexture.height);
            Engine.Rendering.ReadPixels(camera.targetTexture, t);
            grabs.Add(t);
        }
    }

    /// <summary>An orthographic camera that sees exactly one world unit square on a 64×64 target: one texel per pixel.</summary>
    private static FrameGrabber PixelExactView()
    {
        var cam = AddCamera("Capture Camera", new RenderTexture(64, 64));
        cam.orthographic = true;
        // The size is half the view's height, so one unit fills the 64 rows and world 0 falls
        // between pixels 31 and 32.
        cam.orthographicSize = 0.5f;
        var grabber = new GameObject("Grabber").AddComponent<FrameGrabber>();
        grabber.camera = cam;
        return grabber;
    }

    /// <summary>
    /// Pixels per unit equal the texture's width, so the sprite is always one unit wide. Its height
    /// follows the shape: a 2×1 texture gives half a unit, rows 16 to 47 of the view.
    /// </summary>
    private static Sprite UnitSprite(Texture2D texture) =>
        Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), texture.width);

    [DisplayFact]
    public void A_texture_edit_reaches_the_gpu_as_its_dirty_region_in_the_right_place()
    {
        using var engine = NewEngine();
        var grabber = PixelExactView();
        var texture = new Texture2D(64, 64) { filterMode = FilterMode.Point };
        texture.Fill(Color.red);
        var sr = new GameObject("Picture").AddComponent<SpriteRenderer>();
        sr.sprite = UnitSprite(texture);
        // On frame 3 a block near the top left turns green: rows count from the bottom.
        grabber.beforeFrame = frame =>
        {
            if (frame != 3) return;
            for (int y = 40; y < 50; y++)
                for (int x = 8; x < 20; x++) texture.Pixels[y * 64 + x] = Color.green;
            // Direct writes to Pixels are announced through this call. The rectangle has to cover
            // all of them: 12 columns from 8 and 10 rows from 40.
            texture.MarkDirty(8, 40, 12, 10);
        };
        WindowHost.Run(engine, new WindowHostOptions { Frames = 3 });

        Assert.Equal(3, grabber.grabs.Count);
        // The grab at index 1 is frame 2, and red at a point inside the later block proves that
        // the change came from the edit.
        Assert.Equal((Color32)Color.red, grabber.grabs[1].GetPixel32(12, 45));
        var after = grabber.grabs[2];
        int wrong = 0;
        // Texture and target are both 64×64 and filtering is off, so each pixel must equal its own
        // texel.
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                if (after.GetPixel32(x, y) != texture.GetPixel32(x, y)) wrong++;
        Assert.True(wrong == 0, $"{wrong} pixels differ from the texture after the edit");
    }

    [DisplayFact]
    public void A_soft_sprite_edge_fades_into_the_background_without_a_dark_rim()
    {
        using var engine = NewEngine();
        var grabber = PixelExactView();
        grabber.camera!.backgroundColor = Color.white;
        // One red texel beside a clear (black, alpha 0) one, stretched over the view: bilinear filtering
        // blends the two across the middle.
        var texture = new Texture2D(2, 1);
        texture.SetPixel(0, 0, Color.red);
        texture.SetPixel(1, 0, Color.clear);
        new GameObject("Edge").AddComponent<SpriteRenderer>().sprite = UnitSprite(texture);
        WindowHost.Run(engine, new WindowHostOptions { Frames = 2 });

        // Red over white never lowers the red channel; a black rim would.
        var grab = grabber.grabs[^1];
        // Halfway across, filtering gives half red at alpha 0.5. Multiplying that by alpha again
        // would yield a red of about 191 over white, well under the limit of 250.
        for (int x = 0; x < 64; x++) Assert.True(grab.GetPixel32(x, 32).r >= 250, $"x {x}: {grab.GetPixel32(x, 32)}");
        // Guards against an empty view, which would pass the loop above because white has full red
        // too. At column 20 the sprite is still about 86% opaque, leaving green near 36.
        Assert.True(grab.GetPixel32(20, 32).g < 80, "the red half is missing");
    }

    [DisplayFact]
    public void A_masked_sprite_shows_only_where_its_mask_is_opaque()
    {
        using var engine = NewEngine();
        var grabber = PixelExactView();
        var picture = new Texture2D(16, 16) { filterMode = FilterMode.Point };
        picture.Fill(Color.red);
        // The mask's left half is opaque, its right half clear.
        var maskTexture = new Texture2D(16, 16) { filterMode = FilterMode.Point };
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++) maskTexture.SetPixel(x, y, x < 8 ? Color.white : Color.clear);
        new GameObject("Mask").AddComponent<SpriteMask>().sprite = UnitSprite(maskTexture);
        var sr = new GameObject("Picture").AddComponent<SpriteRenderer>();
        sr.sprite = UnitSprite(picture);
        // Without this setting the picture would ignore the mask and fill the whole view.
        sr.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        WindowHost.Run(engine, new WindowHostOptions { Frames = 2 });

        var grab = grabber.grabs[^1];
        // Four pixels show one texel, so column 16 falls on mask texel 4, which is opaque, and
        // column 48 on texel 12, which is clear.
        Assert.True(IsRed(grab.GetPixel32(16, 32)), $"inside the mask: {grab.GetPixel32(16, 32)}");
        // Where the mask hides the picture the camera's clear colour must remain; alpha is left
        // out of the comparison.
        Assert.Equal((Color32)Background, grab.GetPixel32(48, 32) with { a = 255 });
    }

    [DisplayFact]
    public void A_second_material_draws_over_the_first_as_a_blended_pass_on_the_same_surface()
    {
        using var engine = NewEngine();
        var grabber = PixelExactView();
        var quad = new GameObject("Part");
        quad.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Box(new Vector3(0.5f, 0.5f, 0.5f));
        var overlay = new Material(ShaderKind.Transparent) { color = new Color(0f, 1f, 0f, 0.5f) };
        overlay.SetFloat("_Unlit", 1f);
        // Two materials on a mesh with one sub-mesh: the order in the array is the drawing order,
        // opaque red first.
        quad.AddComponent<MeshRenderer>().sharedMaterials = [new Material(ShaderKind.Unlit) { color = Color.red }, overlay];
        WindowHost.Run(engine, new WindowHostOptions { Frames = 2 });

        // Half green over red: the second pass is not lost to the depth test at equal depth.
        var c = grabber.grabs[^1].GetPixel32(32, 32);
        // Half of 255 is about 127, and the range leaves a few steps for rounding. Red near 255
        // would mean the overlay was lost, red near 0 that it was not blended.
        Assert.InRange(c.r, 120, 135);
        Assert.InRange(c.g, 120, 135);
        Assert.True(c.b < 5, $"{c}");
    }

    [DisplayFact]
    public void Sub_meshes_draw_with_their_own_materials_even_past_the_16_bit_index_limit()
    {
        using var engine = NewEngine();
        var grabber = PixelExactView();
        // 300×300 quads facing the camera; the left quarter is sub-mesh 0 (a compact indexed copy),
        // the rest sub-mesh 1, whose ~68,000 vertices are too many for 16-bit indices.
        var mesh = MeshBuilder.Plane(1f, 1f, 300, 300);
        var tris = mesh.triangles;
        var verts = mesh.vertices;
        var left = new List<int>();
        var right = new List<int>();
        for (int i = 0; i < tris.Length; i += 3)
        {
            // The triangle's mean x decides its side, so no triangle is split or listed twice.
            float x = (verts[tris[i]].X + verts[tris[i + 1]].X + verts[tris[i + 2]].X) / 3f;
            (x < -0.25f ? left : right).AddRange([tris[i], tris[i + 1], tris[i + 2]]);
        }
        mesh.SetTriangles(left.ToArray(), 0);
        // Sub-mesh 1 is drawn with the second material of the array below, so the left quarter
        // turns green and the rest red.
        mesh.SetTriangles(right.ToArray(), 1);
        var go = new GameObject("Sheet");
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterials = [new Material(ShaderKind.Unlit) { color = Color.green }, new Material(ShaderKind.Unlit) { color = Color.red }];
        go.transform.eulerAngles = new Vector3(-90f, 0f, 0f);
        WindowHost.Run(engine, new WindowHostOptions { Frames = 2 });

        var grab = grabber.grabs[^1];
        // Column 8 is at about x = -0.37, left of the dividing line, and column 40 at about 0.13,
        // in the large sub-mesh. Indices cut to 16 bits would join the wrong vertices there.
        Assert.Equal((Color32)Color.green, grab.GetPixel32(8, 32));
        Assert.Equal((Color32)Color.red, grab.GetPixel32(40, 32));
    }

    /// <summary>
    /// A plain theory and not a display test, since it has to run where no display exists. Null
    /// removes the variable altogether.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":77")]
    public void Without_a_display_that_answers_the_host_says_so_and_exits_with_1(string? display)
    {
        // DISPLAY matters only on Linux here; elsewhere the case passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var saved = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            // ":77" names a display nobody serves: raylib alone would crash the process on it.
            Environment.SetEnvironmentVariable("DISPLAY", display);
            using var engine = NewEngine();
            // The host has to report the failure through its exit code, as an exception would end
            // the test here.
            Assert.Equal(1, WindowHost.Run(engine, new WindowHostOptions { Frames = 1 }));
            // The log must name both ways out: running headless or under a virtual display.
            Assert.True(engine.Log.Contains("--headless"));
            Assert.True(engine.Log.Contains("xvfb-run"));
        }
        finally
        {
            // The variable belongs to the whole process, so it is restored even when an assertion
            // fails; otherwise later window tests would look for the wrong display.
            Environment.SetEnvironmentVariable("DISPLAY", saved);
        }
    }
}
