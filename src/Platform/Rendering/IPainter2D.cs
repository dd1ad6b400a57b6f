using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// Flat drawing over the 3D view, in screen pixels with the origin at the bottom left (the same space
/// as pointer input). The UI and on-screen effects draw through it; the window backend implements it.
/// </summary>
public interface IPainter2D
{
    int Width { get; }
    int Height { get; }

    void FillRect(Rect rect, Color color);

    /// <summary>A rectangle with rounded corners, edges anti-aliased.</summary>
    void FillRoundedRect(Rect rect, float radius, Color color);

    /// <summary>Draws the part <paramref name="uv"/> (texture coordinates, v up) of a texture into <paramref name="rect"/>.</summary>
    void DrawTexture(Texture texture, Rect rect, Rect uv, Color tint);

    /// <summary>A convex fan of points (for radial fills and icons), in order around the shape.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    void FillCircle(Vector2 center, float radius, Color color);

    /// <summary>One line of text with its baseline box's bottom-left at <paramref name="position"/>.</summary>
    void DrawText(string text, Vector2 position, float size, Color color);

    Vector2 MeasureText(string text, float size);

    /// <summary>Limits drawing to a rectangle until the matching <see cref="PopClip"/>; clips nest by intersection.</summary>
    void PushClip(Rect rect);

    void PopClip();
}
