using System.Diagnostics;
using Platform.Core;
using Platform.Raylib.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>Runs the engine in a real window: opened first with its title card, then played until it is closed, the game quits or a limit is reached.</summary>
public static class WindowHost
{
    /// <summary>
    /// Capped at 60 frames a second on any monitor: several rules count frames and must play the same
    /// on a 144 Hz screen as on the phone the game was made for.
    /// </summary>
    public const int FrameRate = 60;

    /// <summary>
    /// Rows a window manager's title bar takes above the content; it publishes no size before the
    /// window exists, so this is a generous guess that keeps the bottom of the view on screen.
    /// </summary>
    private const int TitleBarGuess = 40;

    /// <summary>Returns the process exit code: the game's own, 0 when closed, 1 when no window can be opened.</summary>
    public static int Run(Engine engine, WindowHostOptions options)
    {
        using var window = Open(options, engine.Log);
        return window?.Run(engine) ?? 1;
    }

    /// <summary>
    /// Opens the window and shows the title card at once, before the game is built, so the player sees the
    /// window as soon as a bare program would show it. Null, with the reason logged, when no window can be opened.
    /// </summary>
    public static GameWindow? Open(WindowHostOptions options, Log log)
    {
        if (!ConnectDisplay(out var display, out var why))
        {
            log.Error($"Cannot open a window: {why}. {options.NoDisplayHint}");
            return null;
        }
        // Making the window is the long part of opening it; what else the first frame needs is read meanwhile.
        var remembered = options.PlacePath is { } placePath && (options.Width is null || options.Height is null)
            ? Task.Run(() => WindowStateFile.Read(placePath, log))
            : Task.FromResult<WindowBounds?>(null);
        var processStart = Task.Run(() => Process.GetCurrentProcess().StartTime.ToUniversalTime());
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        WindowBounds? workArea;
        using (display)
        {
            workArea = display?.WorkArea();
            // GLFW names the window's X11 class after the title it is created with, so the window is made
            // under its class name, still hidden, and given its real title before it shows.
            RL.InitWindow(options.Width ?? WindowPlacement.DefaultWidth, options.Height ?? WindowPlacement.DefaultHeight, options.WindowClass ?? options.Title);
        }
        if (!RL.IsWindowReady())
        {
            log.Error($"Cannot open a window: the display refused it. {options.NoDisplayHint}");
            return null;
        }
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            X11Display.OnConnectionLost(() =>
            {
                log.Error("Lost the display: the X server closed the window");
                options.DisplayLost?.Invoke();
            });
        }
        try
        {
            RL.SetWindowTitle(options.Title);
            RL.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
            var placed = new DesktopWindow(Place(options, workArea, remembered.GetAwaiter().GetResult()));
            if (options.Icon?.Invoke() is { } icon) SetIcon(icon);
            RL.ClearWindowState(ConfigFlags.HiddenWindow);
            RL.SetExitKey(KeyboardKey.Null);
            RL.BeginDrawing();
            TitleCard.Draw(ViewArea.Fit(RL.GetScreenWidth(), RL.GetScreenHeight()));
            RL.EndDrawing();
            log.Info($"First frame shown {(DateTime.UtcNow - processStart.GetAwaiter().GetResult()).TotalMilliseconds:0} ms after the process started");
            // Only now: with the cap set, raylib would hold the title card back to the next sixtieth of a second.
            RL.SetTargetFPS(FrameRate);
            return new GameWindow(options, placed);
        }
        catch
        {
            RL.CloseWindow();
            throw;
        }
    }

    /// <summary>Plays the engine in the open window until it is closed, the game quits or a limit is reached.</summary>
    internal static int Play(Engine engine, WindowHostOptions options, DesktopWindow window)
    {
        using var backend = new RaylibRenderBackend(engine);
        engine.Rendering.Backend = backend;
        // Without a sound card this logs once and the game plays silently.
        using var audio = RaylibAudioDevice.Attach(engine);
        using var events = X11PointerEvents.Attach();
        try { return Loop(engine, options, backend, new WindowInput(events), window); }
        finally
        {
            engine.Rendering.Backend = null;
            if (options.PlacePath is { } path) WindowStateFile.Write(path, window.WindowedBounds(), engine.Log);
        }
    }

    /// <summary>Sizes and moves the still hidden window: a size the caller asked for, else the remembered or fitted place.</summary>
    private static WindowBounds Place(WindowHostOptions options, WindowBounds? workArea, WindowBounds? remembered)
    {
        int monitor = RL.GetCurrentMonitor();
        var at = RL.GetMonitorPosition(monitor);
        var screen = new WindowBounds((int)at.X, (int)at.Y, RL.GetMonitorWidth(monitor), RL.GetMonitorHeight(monitor));
        // The work area spans every monitor; the window opens on one of them.
        var room = workArea?.Intersect(screen) ?? screen;
        int titleBar = workArea is null ? 0 : TitleBarGuess;
        WindowBounds place;
        if (options.Width is { } w && options.Height is { } h)
        {
            place = new WindowBounds(room.X + (room.Width - w) / 2, room.Y + titleBar + Math.Max(0, (room.Height - titleBar - h) / 2), w, h);
        }
        else place = WindowPlacement.Choose(room, remembered, titleBar);
        RL.SetWindowSize(place.Width, place.Height);
        RL.SetWindowPosition(place.X, place.Y);
        return place;
    }

    /// <summary>The window's icon from the game's own picture (rows bottom-up, as every texture here keeps them).</summary>
    private static unsafe void SetIcon(Platform.Rendering.Texture2D icon)
    {
        var pixels = icon.Pixels;
        int w = icon.Width, h = icon.Height;
        var image = RL.GenImageColor(w, h, Raylib_cs.Color.Blank);
        var dest = (byte*)image.Data;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var c = pixels[(h - 1 - y) * w + x];
                byte* p = dest + (y * w + x) * 4;
                p[0] = c.R;
                p[1] = c.G;
                p[2] = c.B;
                p[3] = c.A;
            }
        RL.SetWindowIcon(image);
        RL.UnloadImage(image);
    }

    private static int Loop(Engine engine, WindowHostOptions options, RaylibRenderBackend backend, WindowInput input, DesktopWindow window)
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
                window.ReadKeys(engine);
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
