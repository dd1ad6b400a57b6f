/*
 * Each pointer or key test builds a scene, gives a RealMouse an xdotool script through Mouse, and
 * lets Play run the window while that separate process sends the events. The scene and script must
 * be complete before Play, because RealMouse starts the script once, from inside the loop. Results
 * are read after the run, from a click counter, a paint texture or a log component. The window
 * placement test needs no pointer and calls WindowHost directly.
 */
using System.Numerics;
using Platform;
using Platform.Core;
using Platform.Painting;
using Platform.Raylib;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using static Render.Tests.RenderScene;

namespace Render.Tests;

/// <summary>
/// The window's own input path, driven by real X events rather than the engine's injection: what a
/// mouse or a touchpad really sends reaches the game. The window opens at 540×960, so window pixels
/// are view pixels with y flipped.
/// </summary>
[Collection("Window")]
public sealed class RealInputTests
{
    /// <summary>
    /// The middle of the 540×960 window, where flipping y changes nothing (960 − 480 = 480). The
    /// scripts here all stay on this row, so they need no conversion between view and window y.
    /// </summary>
    private static readonly Vector2 Centre = new(270f, 480f);

    [RealInputFact]
    public void A_tap_pressed_and_let_go_within_one_frame_presses_a_button() => Assert.Equal(1, ClicksFrom("click 1"));

    [RealInputFact]
    public void A_held_click_presses_a_button_once() => Assert.Equal(1, ClicksFrom("mousedown 1 sleep 0.3 mouseup 1"));

    [RealInputFact]
    public void A_drag_with_moves_between_press_and_release_paints_along_its_way()
    {
        using var engine = NewEngine();
        var camera = AddCamera("Main Camera");
        camera.Tag = "MainCamera";
        // Moved in from AddCamera's z = −5, where the plane would span only about ±83 px and the
        // ±120 px drag would run off it.
        camera.Transform.Position = new Vector3(0f, 0f, -2f);
        var surface = Surface(64);
        var painter = camera.GameObject.AddComponent<CameraTouchPainter>();
        painter.Radius = 0.03f;
        painter.Color = new Color32(255, 0, 0, 255);
        painter.BlendMode = BlendMode.Replace();
        // Left to right across the middle of the plane, a move every few frames: slow enough that a frame
        // stretched by a busy machine still sees the press, some moves and the release apart.
        var mouse = Mouse(at =>
        {
            // Eight steps of 30 px take the pointer from −120 to +120 px round the centre. The
            // press comes before them, at −120, and is held 0.2 s before the first move.
            var path = string.Join(" ", Enumerable.Range(1, 8).Select(i => $"mousemove {at(Centre + new Vector2(-120f + 30f * i, 0f))} sleep 0.08"));
            return $"mousemove {at(Centre + new Vector2(-120f, 0f))} mousedown 1 sleep 0.2 {path} mouseup 1";
        });

        Play(engine, mouse);

        var px = surface.PaintTexture!.Pixels;
        var red = new Color32(255, 0, 0, 255);
        // The plane spans about ±208 pixels round the centre: ±120 is x = ±0.29 on it.
        for (float x = -0.25f; x <= 0.25f; x += 0.05f)
        {
            // Surface maps x from −0.5..0.5 to u from 0..1, so x = −0.25 gives texel 16 of 64; row
            // 32 is y = 0.
            int tx = (int)((x + 0.5f) * 64), ty = 32;
            Assert.True(px[ty * 64 + tx] == red, $"no paint at x = {x:0.00} (texel {tx})");
        }
    }

    [RealInputFact]
    public void A_release_outside_the_window_ends_the_touch()
    {
        using var engine = NewEngine();
        AddCamera("Main Camera");
        var log = new GameObject("Log").AddComponent<PointerLog>();
        // x = 640 is 100 px past the window's right edge, and the button is still down when the
        // pointer crosses it.
        var mouse = Mouse(at => $"mousemove {at(Centre)} mousedown 1 sleep 0.1 mousemove {at(new Vector2(640f, 480f))} sleep 0.1 mouseup 1");

        Play(engine, mouse);

        Assert.Contains(log.Frames, f => f.Down);
        int released = log.Frames.FindIndex(f => f.Up);
        Assert.True(released >= 0, "the release outside the window never reached the game");
        Assert.True(log.Frames[released].At.X > 540f, $"released at {log.Frames[released].At}, inside the view");
        // Starts one frame after the release, so the release frame's own Held and Touches are not
        // judged.
        Assert.All(log.Frames.Skip(released + 1), f => Assert.False(f.Held || f.Touches > 0, "still touching after the release"));
    }

    [RealInputFact]
    public void Esc_and_backspace_are_the_back_button_and_f11_switches_full_screen_and_back()
    {
        using var engine = NewEngine();
        AddCamera("Main Camera");
        var keys = new GameObject("Keys").AddComponent<KeyLog>();
        var mouse = Mouse(at => $"mousemove {at(Centre)} sleep 0.1 key Escape sleep 0.1 key BackSpace sleep 0.1 key F11 sleep 0.3 key F11 sleep 0.3");

        Play(engine, mouse);

        Assert.Equal(2, keys.Backs);
        // The first F11 must bring the window to the monitor's size, which KeyLog keeps as the
        // largest area seen; the second must restore the size it opened with.
        Assert.Equal(keys.Monitor, keys.Largest);
        Assert.Equal((540, 960), keys.Last);
    }

    [DisplayFact]
    public void The_window_opens_where_it_last_closed()
    {
        var dir = Directory.CreateTempSubdirectory("window-place").FullName;
        try
        {
            var path = Path.Combine(dir, WindowStateFile.FileName);
            File.WriteAllText(path, "{\"x\": 100, \"y\": 50, \"width\": 360, \"height\": 640}");
            // Declared inside the try, so the engine is disposed before the finally block deletes
            // the directory.
            using var engine = NewEngine();
            AddCamera("Main Camera");

            Assert.Equal(0, WindowHost.Run(engine, new WindowHostOptions { Frames = 3, PlacePath = path }));

            Assert.Equal((360, 640), (engine.Screen.Width, engine.Screen.Height));
            Assert.Equal(new WindowBounds(100, 50, 360, 640), WindowStateFile.Read(path, engine.Log));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static int ClicksFrom(string press)
    {
        using var engine = NewEngine();
        AddCamera("Main Camera");
        var canvas = UiBuilder.AddCanvas("Canvas");
        var button = UiBuilder.AddButton(canvas.Transform, "Button", "TAP", Color.White, new Vector2(400f, 300f));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The pointer rests on the button for 0.1 s before the press, so arriving and pressing are
        // separate events.
        var mouse = Mouse(at => $"mousemove {at(Centre)} sleep 0.1 {press}");

        Play(engine, mouse);
        return clicks;
    }

    private static RealMouse Mouse(Func<Func<Vector2, string>, string> script)
    {
        var mouse = new GameObject("Real Mouse").AddComponent<RealMouse>();
        mouse.Script = script;
        return mouse;
    }

    /// <summary>Runs the window until the pointer's script is done and a few frames have seen its last event.</summary>
    private static void Play(Engine engine, RealMouse mouse)
    {
        // The script starts on RealMouse's tenth update, leaving about 80 frames, or 1.3 s at 60
        // frames a second. The longest script here sleeps 0.9 s in total; a longer one needs more
        // frames, or its last events come after the loop has ended.
        Assert.Equal(0, WindowHost.Run(engine, new WindowHostOptions { Frames = 90 }));
        Assert.Null(mouse.Problem);
        Assert.NotNull(mouse.Running);
        // Has to come before ExitCode, which throws while the process is still running.
        Assert.True(mouse.Running!.WaitForExit(5000), "xdotool did not finish");
        Assert.True(mouse.Running.ExitCode == 0, mouse.Running.StandardError.ReadToEnd());
    }

    /// <summary>A paintable unit plane facing the camera at the origin, n × n paint texels.</summary>
    private static PaintableTexture Surface(int n)
    {
        var go = new GameObject("Surface");
        // Kept inactive until the mesh, material and texture size are set, so the components are
        // activated with everything in place.
        go.SetActive(false);
        var mesh = new Mesh { Name = "plane" };
        mesh.Vertices = [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)];
        mesh.Uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        mesh.Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ];
        // This order winds the triangles to agree with the −Z normals, towards the camera on the
        // negative z side.
        mesh.Triangles = [0, 2, 1, 0, 3, 2];
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterials.Add(new Material(ShaderKind.Lit, "surface"));
        go.AddComponent<Paintable>();
        var texture = go.AddComponent<PaintableTexture>();
        texture.Width = texture.Height = n;
        go.SetActive(true);
        return texture;
    }
}
