namespace Platform.Raylib;

/// <summary>How the window host runs: limits, capture and the window's first size.</summary>
public sealed record WindowHostOptions
{
    /// <summary>The window's caption; the app names itself here.</summary>
    public string Title { get; init; } = "Untitled";
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>Stop after this many frames (null: run until closed or the game quits).</summary>
    public int? Frames { get; init; }

    /// <summary>Stop after this much game time in seconds.</summary>
    public double? Seconds { get; init; }

    /// <summary>Write a PNG of the window every <see cref="CaptureEvery"/> frames into this folder.</summary>
    public string? CaptureDirectory { get; init; }

    public int CaptureEvery { get; init; } = 30;
}
