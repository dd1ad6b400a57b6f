namespace Platform.Devices;

/// <summary>The size of the drawing area in pixels (the letterboxed 9:16 view in a window) and the never-sleep flag.</summary>
public sealed class ScreenState
{
    public int Width { get; internal set; } = 540;

    public int Height { get; internal set; } = 960;

    /// <summary>Set by the host when the view changes size.</summary>
    public void SetSize(int w, int h)
    {
        Width = Math.Max(1, w);
        Height = Math.Max(1, h);
    }

    /// <summary>Keep the screen awake; a desktop host asks the OS to hold off the screensaver.</summary>
    public bool NeverSleep { get; set; }

    public float Dpi { get; set; } = 160f;
}
