namespace Platform.Raylib.Rendering;

/// <summary>
/// Where the 9:16 view sits in the window: its size in pixels and its offset from the window's top left.
/// The rest of the window is letterbox.
/// </summary>
public readonly record struct ViewArea(int X, int Y, int Width, int Height, int WindowWidth, int WindowHeight)
{
    public const float Aspect = 9f / 16f;

    /// <summary>The largest 9:16 rectangle centred in a window of the given size.</summary>
    public static ViewArea Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int w = windowWidth, h = (int)MathF.Round(windowWidth / Aspect);
        if (h > windowHeight)
        {
            h = windowHeight;
            w = Math.Max(1, (int)MathF.Round(windowHeight * Aspect));
        }
        return new ViewArea((windowWidth - w) / 2, (windowHeight - h) / 2, w, h, windowWidth, windowHeight);
    }

    /// <summary>The view's bottom edge in framebuffer rows, which count from the bottom.</summary>
    public int FramebufferY => WindowHeight - Y - Height;

    /// <summary>A window position (top-left origin, y down) as a view position (bottom-left origin, y up).</summary>
    public System.Numerics.Vector2 ToView(System.Numerics.Vector2 window) => new(window.X - X, Y + Height - window.Y);
}
