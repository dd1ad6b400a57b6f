/*
 * Stands in for a real painter, so that tests can look at what was drawn and in what order. Each
 * drawing or clip call appends one Op to Ops, and the list grows until the test clears it. Text
 * gets a fixed width per character, so expected positions can be worked out by hand.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Platform.Tests.UI;

/// <summary>A painter that keeps what it was asked to draw. Text measures half the size per character.</summary>
internal sealed class RecordingPainter(int width, int height) : IPainter2D
{
    /// <summary>
    /// Points is filled for polygons only, and their Rect stays at its default.
    /// </summary>
    public readonly record struct Op(string Kind, Rect Rect, Color Color, string? Text = null, Vector2[]? Points = null);

    public List<Op> Ops { get; } = new();
    /// <summary>
    /// Counts MeasureText calls only. DrawText goes straight to MeasureWidth, so a rise means that
    /// text was laid out again.
    /// </summary>
    public int Measures { get; private set; }

    public int Width => width;
    public int Height => height;

    public void FillRect(Rect rect, Color color) => Ops.Add(new("rect", rect, color));
    public void FillRoundedRect(Rect rect, float radius, Color color) => Ops.Add(new("rounded", rect, color));
    public void DrawTexture(Texture texture, Rect rect, Rect uv, Color tint) => Ops.Add(new("texture", rect, tint));
    /// <summary>
    /// Copied because a span cannot be stored past the call.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Ops.Add(new("polygon", default, color, Points: points.ToArray()));
    /// <summary>
    /// Kept as the square around the circle.
    /// </summary>
    public void FillCircle(Vector2 center, float radius, Color color) => Ops.Add(new("circle", new Rect(center.X - radius, center.Y - radius, 2 * radius, 2 * radius), color));

    public void DrawText(string text, Vector2 position, float size, Color color) =>
        Ops.Add(new("text", new Rect(position.X, position.Y, MeasureWidth(text, size), size), color, text));

    public Vector2 MeasureText(string text, float size)
    {
        Measures++;
        return new Vector2(MeasureWidth(text, size), size);
    }

    public void PushClip(Rect rect) => Ops.Add(new("clip", rect, default));
    public void PopClip() => Ops.Add(new("unclip", default, default));

    /// <summary>
    /// Four characters at size 20 give 4 × 20 × 0.5 = 40.
    /// </summary>
    private static float MeasureWidth(string text, float size) => text.Length * size * 0.5f;
}
