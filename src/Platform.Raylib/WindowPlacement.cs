namespace Platform.Raylib;

/// <summary>
/// Where the window opens. The game is a 9:16 portrait view: 540×960 when the monitor has room for it,
/// otherwise the largest 9:16 window that fits its work area (a laptop's 768 rows less the panels),
/// centred. A place remembered from the last run wins when it still lies wholly in the work area; a
/// monitor unplugged since, or a smaller screen, falls back to the centred fit.
/// </summary>
public static class WindowPlacement
{
    public const int DefaultWidth = 540, DefaultHeight = 960;

    /// <summary>The smallest window the player can make; below this the buttons are too small to hit.</summary>
    public const int MinWidth = 180, MinHeight = 320;

    /// <param name="workArea">The monitor's usable area.</param>
    /// <param name="remembered">Where the window's content was when it last closed, if known.</param>
    /// <param name="titleBar">Rows the window manager adds above the window's content (0 without one).</param>
    /// <returns>The content's place: GLFW positions a window by its content, the title bar above it.</returns>
    public static WindowBounds Choose(WindowBounds workArea, WindowBounds? remembered, int titleBar)
    {
        if (remembered is { } r && r.Width >= MinWidth && r.Height >= MinHeight
            && workArea.Contains(new WindowBounds(r.X, r.Y - titleBar, r.Width, r.Height + titleBar)))
            return r;

        int roomWidth = workArea.Width, roomHeight = Math.Max(1, workArea.Height - titleBar);
        int width = DefaultWidth, height = DefaultHeight;
        if (width > roomWidth || height > roomHeight)
        {
            height = Math.Min(roomHeight, roomWidth * 16 / 9);
            width = height * 9 / 16;
        }
        width = Math.Max(width, Math.Min(MinWidth, roomWidth));
        height = Math.Max(height, Math.Min(MinHeight, roomHeight));
        int x = workArea.X + (workArea.Width - width) / 2;
        int y = workArea.Y + titleBar + (roomHeight - height) / 2;
        return new WindowBounds(x, y, width, height);
    }
}
