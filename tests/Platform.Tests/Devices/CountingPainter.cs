using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Platform.Tests.Devices;

/// <summary>A painter that only counts what it was asked to draw.</summary>
internal sealed class CountingPainter : IPainter2D
{
    public int Rects;
    public float MaxAlpha;

    public int Width => 540;
    public int Height => 960;

    public void FillRect(Rect rect, Color color)
    {
        Rects++;
        MaxAlpha = MathF.Max(MaxAlpha, color.A);
    }

    public void FillRoundedRect(Rect rect, float radius, Color color) => FillRect(rect, color);
    public void DrawTexture(Texture texture, Rect rect, Rect uv, Color tint) { }
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }
    public void FillCircle(Vector2 center, float radius, Color color) { }
    public void DrawText(string text, Vector2 position, float size, Color color) { }
    public Vector2 MeasureText(string text, float size) => Vector2.Zero;
    public void PushClip(Rect rect) { }
    public void PopClip() { }
}
