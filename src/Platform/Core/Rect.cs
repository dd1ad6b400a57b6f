/*
 * Stores a rectangle as a corner and a size, and derives its edges for hit tests, overlap tests
 * and clipping.
 */
using System.Numerics;

namespace Platform.Core;

/// <summary>An axis-aligned rectangle; in screen space the origin is the bottom left and y goes up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMin => X;
    public float YMin => Y;
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>
    /// Low edges are inside and high edges outside, so adjacent rectangles do not both claim a
    /// point on their shared border.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;

    public bool Overlaps(Rect o) => o.XMax > XMin && o.XMin < XMax && o.YMax > YMin && o.YMin < YMax;

    /// <summary>
    /// Disjoint inputs give a negative size: x spans 0 to 10 and 20 to 30 yield width -10.
    /// </summary>
    public Rect Intersect(Rect o) => MinMax(MathF.Max(XMin, o.XMin), MathF.Max(YMin, o.YMin), MathF.Min(XMax, o.XMax), MathF.Min(YMax, o.YMax));
}
