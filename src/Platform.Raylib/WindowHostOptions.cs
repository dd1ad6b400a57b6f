using Platform.Rendering;

namespace Platform.Raylib;

/// <summary>How the window host runs: limits, capture and the window's first size and place.</summary>
public sealed record WindowHostOptions
{
    /// <summary>The window's caption; the app names itself here.</summary>
    public string Title { get; init; } = "Untitled";

    /// <summary>The X11 WM_CLASS by which desktop files, docks and window rules know the program; null: the title.</summary>
    public string? WindowClass { get; init; }

    /// <summary>A fixed first size, centred; null (both) opens at the remembered or fitted place (<see cref="WindowPlacement"/>).</summary>
    public int? Width { get; init; }

    public int? Height { get; init; }

    /// <summary>Where the window's last place is kept between runs; null remembers nothing.</summary>
    public string? PlacePath { get; init; }

    /// <summary>
    /// The window's icon, asked for once the window exists (before it shows), so the caller may draw it
    /// meanwhile, on another thread, rather than before the window is made.
    /// </summary>
    public Func<Texture2D?>? Icon { get; init; }

    /// <summary>What to tell a player whose desktop has no display to open the window on.</summary>
    public string NoDisplayHint { get; init; } = "Run it with --headless, or under a virtual display (xvfb-run -a)";

    /// <summary>Stop after this many frames (null: run until closed or the game quits).</summary>
    public int? Frames { get; init; }

    /// <summary>Stop after this much game time in seconds.</summary>
    public double? Seconds { get; init; }

    /// <summary>Write a PNG of the window every <see cref="CaptureEvery"/> frames into this folder.</summary>
    public string? CaptureDirectory { get; init; }

    public int CaptureEvery { get; init; } = 30;

    /// <summary>
    /// Called when the X server drops the connection (the window destroyed, the server gone), to close what
    /// must be closed. No window call can be made after that, so the process then ends with exit code 1.
    /// </summary>
    public Action? DisplayLost { get; init; }
}
