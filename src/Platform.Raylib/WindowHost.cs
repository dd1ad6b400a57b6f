using System.Diagnostics;
using Platform.Raylib.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>Runs the engine in a real window until it is closed, the game quits or a limit is reached.</summary>
public static class WindowHost
{
    /// <summary>
    /// Capped at 60 frames a second on any monitor: several rules count frames and must play the same
    /// on a 144 Hz screen as on the phone the game was made for.
    /// </summary>
    public const int FrameRate = 60;

    /// <summary>Returns the process exit code: the game's own, 0 when closed, 1 when no window can be opened.</summary>
    public static int Run(Engine engine, WindowHostOptions options)
    {
        if (!ConnectDisplay(out var display, out var why))
        {
            engine.Log.Error($"Cannot open a window: {why}. Run with --headless, or under a virtual display: xvfb-run -a phone-workbench");
            return 1;
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow);
        using (display) RL.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.IsWindowReady())
        {
            engine.Log.Error("Cannot open a window: the display refused it. Run with --headless, or under a virtual display: xvfb-run -a phone-workbench");
            return 1;
        }
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            X11Display.OnConnectionLost(() =>
            {
                engine.Log.Error("Lost the display: the X server closed the window");
                options.DisplayLost?.Invoke();
            });
        }
        try
        {
            RL.SetWindowMinSize(180, 320);
            RL.SetExitKey(KeyboardKey.Null);
            RL.SetTargetFPS(FrameRate);
            using var backend = new RaylibRenderBackend(engine);
            engine.Rendering.Backend = backend;
            // Without a sound card this logs once and the game plays silently.
            using var audio = RaylibAudioDevice.Attach(engine);
            using var events = X11PointerEvents.Attach();
            try { return Loop(engine, options, backend, new WindowInput(events)); }
            finally { engine.Rendering.Backend = null; }
        }
        finally
        {
            RL.CloseWindow();
        }
    }

    private static int Loop(Engine engine, WindowHostOptions options, RaylibRenderBackend backend, WindowInput input)
    {
        var focus = new WindowFocusFeed();
        var clock = Stopwatch.StartNew();
        var workClock = new Stopwatch();
        double last = 0;
        int frames = 0;
        while (!RL.WindowShouldClose())
        {
            double now = clock.Elapsed.TotalSeconds;
            float delta = frames == 0 ? 1f / FrameRate : (float)(now - last);
            last = now;

            var view = ViewArea.Fit(RL.GetScreenWidth(), RL.GetScreenHeight());
            backend.View = view;
            engine.Screen.SetSize(view.Width, view.Height);

            workClock.Start();
            RL.BeginDrawing();
            // The last frame left the scissor on the view; the bars around it need clearing too.
            Rlgl.DisableScissorTest();
            Rlgl.Viewport(0, 0, view.WindowWidth, view.WindowHeight);
            RL.ClearBackground(RaylibRenderBackend.ToRl(backend.LetterboxColor));
            try
            {
                input.Feed(engine, view);
                focus.Feed(engine);
                engine.Step(delta);
            }
            catch (Exception e)
            {
                engine.Log.Exception(e, $"frame {frames + 1}");
            }
            frames++;
            Rlgl.DrawRenderBatchActive();
            workClock.Stop();
            if (options.CaptureDirectory is { } dir && options.CaptureEvery > 0 && frames % options.CaptureEvery == 0)
                Capture(engine, dir, frames);
            RL.EndDrawing();

            if (engine.QuitRequested is { } code) return Finish(engine, frames, workClock, clock, code);
            if (options.Frames is { } maxFrames && frames >= maxFrames) break;
            if (options.Seconds is { } maxSeconds && engine.Time.Time >= maxSeconds) break;
        }
        return Finish(engine, frames, workClock, clock, 0);
    }

    /// <summary>One line on how the run went: the frame's own work (update and draw calls) and the whole frame as shown.</summary>
    private static int Finish(Engine engine, int frames, Stopwatch work, Stopwatch wall, int code)
    {
        if (frames > 0)
            engine.Log.Info($"Window closed after {frames} frames: {work.Elapsed.TotalMilliseconds / frames:0.00} ms of work and {wall.Elapsed.TotalMilliseconds / frames:0.0} ms in all per frame");
        return code;
    }

    /// <summary>A PNG of the whole window, taken before the frame is shown.</summary>
    private static void Capture(Engine engine, string directory, int frame)
    {
        try
        {
            Directory.CreateDirectory(directory);
            var image = RL.LoadImageFromScreen();
            var path = Path.Combine(directory, $"frame_{frame:000000}.png");
            bool ok = RL.ExportImage(image, path);
            RL.UnloadImage(image);
            if (!ok) engine.Log.Error($"Could not write the capture {path}");
        }
        catch (Exception e)
        {
            engine.Log.Exception(e, "window capture");
        }
    }

    /// <summary>
    /// raylib takes the process down when it cannot reach a display, so look first: on Linux the
    /// window needs an X11 display (raylib's GLFW speaks X11; Wayland sessions provide XWayland) that
    /// really answers, not just a DISPLAY variable. Elsewhere there is always a desktop.
    /// </summary>
    private static bool ConnectDisplay(out X11Display? connection, out string why)
    {
        connection = null;
        why = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            why = "no display (DISPLAY is not set)";
            return false;
        }
        connection = X11Display.Connect(name, out why);
        return connection is not null;
    }
}
