/*
 * Appends each drawing call to a list as one flat record, and Replay later issues the same calls,
 * in the same order, on whichever painter it is given. Size and text measurements are answered by
 * the live painter, but no drawing reaches it while recording. The list is never cleared, so one
 * instance holds everything drawn since it was created.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Bench;

/// <summary>
/// Writes down one frame's overlay drawing, call by call, so the overlay bench can play the very same frame
/// through two painters. Measuring goes to the live painter, since layout depends on it.
/// </summary>
internal sealed class RecordingPainter2D(IPainter2D live) : IPainter2D
{
    /// <summary>
    /// Summary sorts by these values, so the declaration order is also the order of its output.
    /// </summary>
    private enum Kind { Rect, RoundedRect, Texture, Polygon, Circle, Text, PushClip, PopClip }

    /// <summary>
    /// One shape serves every kind, with unused fields left at default. Size is a corner radius, a
    /// circle's radius or a text size, depending on Kind.
    /// </summary>
    private readonly record struct Call(Kind Kind, Rect Rect, Rect Uv, float Size, Color Color, Texture? Texture, Vector2[]? Points, string? Text);

    private readonly List<Call> _calls = new();

    public int Width => live.Width;

    public int Height => live.Height;

    public int Count => _calls.Count;

    /// <summary>How many calls of each kind, for the bench's table.</summary>
    public string Summary() =>
        string.Join(" ", _calls.GroupBy(c => c.Kind).OrderBy(g => g.Key).Select(g => $"{g.Key}:{g.Count()}"));

    public void FillRect(Rect rect, Color color) => _calls.Add(new(Kind.Rect, rect, default, 0f, color, null, null, null));

    public void FillRoundedRect(Rect rect, float radius, Color color) => _calls.Add(new(Kind.RoundedRect, rect, default, radius, color, null, null, null));

    public void DrawTexture(Texture texture, Rect rect, Rect uv, Color tint) => _calls.Add(new(Kind.Texture, rect, uv, 0f, tint, texture, null, null));

    /// <summary>
    /// A span cannot be kept in a list and its buffer may be reused by the caller, so the points
    /// are copied.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => _calls.Add(new(Kind.Polygon, default, default, 0f, color, null, points.ToArray(), null));

    /// <summary>
    /// The centre travels in the Rect's X and Y with no extent: a circle at (30, 40) of radius 5 is
    /// kept as Rect(30, 40, 0, 0) with Size 5, and Replay unpacks it the same way.
    /// </summary>
    public void FillCircle(Vector2 center, float radius, Color color) =>
        _calls.Add(new(Kind.Circle, new Rect(center.X, center.Y, 0f, 0f), default, radius, color, null, null, null));

    public void DrawText(string text, Vector2 position, float size, Color color) =>
        _calls.Add(new(Kind.Text, new Rect(position.X, position.Y, 0f, 0f), default, size, color, null, null, text));

    public Vector2 MeasureText(string text, float size) => live.MeasureText(text, size);

    public void PushClip(Rect rect) => _calls.Add(new(Kind.PushClip, rect, default, 0f, default, null, null, null));

    public void PopClip() => _calls.Add(new(Kind.PopClip, default, default, 0f, default, null, null, null));

    /// <summary>
    /// Reads the list without consuming it, so the same frame can be played repeatedly. Textures
    /// are held by reference and must still be usable at this point.
    /// </summary>
    public void Replay(IPainter2D painter)
    {
        foreach (var c in _calls)
        {
            switch (c.Kind)
            {
                case Kind.Rect: painter.FillRect(c.Rect, c.Color); break;
                case Kind.RoundedRect: painter.FillRoundedRect(c.Rect, c.Size, c.Color); break;
                case Kind.Texture: painter.DrawTexture(c.Texture!, c.Rect, c.Uv, c.Color); break;
                case Kind.Polygon: painter.FillPolygon(c.Points, c.Color); break;
                case Kind.Circle: painter.FillCircle(new Vector2(c.Rect.X, c.Rect.Y), c.Size, c.Color); break;
                case Kind.Text: painter.DrawText(c.Text!, new Vector2(c.Rect.X, c.Rect.Y), c.Size, c.Color); break;
                case Kind.PushClip: painter.PushClip(c.Rect); break;
                case Kind.PopClip: painter.PopClip(); break;
            }
        }
    }
}
