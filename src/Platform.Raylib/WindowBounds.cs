namespace Platform.Raylib;

/// <summary>A rectangle on the desktop in screen pixels, top-left origin: a window's place or a monitor's work area.</summary>
public readonly record struct WindowBounds(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool Contains(WindowBounds other) =>
        other.X >= X && other.Y >= Y && other.Right <= Right && other.Bottom <= Bottom;

    /// <summary>The overlap of the two, or null when they do not overlap.</summary>
    public WindowBounds? Intersect(WindowBounds other)
    {
        int x = Math.Max(X, other.X), y = Math.Max(Y, other.Y);
        int right = Math.Min(Right, other.Right), bottom = Math.Min(Bottom, other.Bottom);
        return right > x && bottom > y ? new WindowBounds(x, y, right - x, bottom - y) : null;
    }
}
