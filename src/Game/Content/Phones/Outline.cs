using System.Numerics;

namespace Game.Content.Phones;

/// <summary>
/// Closed 2D outlines, counter-clockwise, centred on the origin: the flat shapes the phone backs,
/// camera plates and popit trays are cut from.
/// </summary>
public static class Outline
{
    public static Vector2[] RoundedRect(float width, float height, float cornerRadius, int cornerSegments = 10)
    {
        float r = Math.Clamp(cornerRadius, 0.001f, MathF.Min(width, height) * 0.5f);
        float hx = width * 0.5f - r, hy = height * 0.5f - r;
        ReadOnlySpan<Vector2> centres = [new(hx, hy), new(-hx, hy), new(-hx, -hy), new(hx, -hy)];
        var points = new Vector2[(cornerSegments + 1) * 4];
        int k = 0;
        for (int c = 0; c < 4; c++)
            for (int s = 0; s <= cornerSegments; s++)
            {
                float angle = (c + s / (float)cornerSegments) * MathF.PI * 0.5f;
                points[k++] = centres[c] + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
            }
        return points;
    }

    public static Vector2[] Circle(float radius, int segments = 48)
    {
        var points = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = i / (float)segments * MathF.Tau;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }

    /// <summary>The classic heart curve scaled to <paramref name="size"/> across, its dip at the top.</summary>
    public static Vector2[] Heart(float size, int segments = 96)
    {
        var points = new Vector2[segments];
        float scale = size / 34f;
        for (int i = 0; i < segments; i++)
        {
            // Starts at the dip.
            float t = i / (float)segments * MathF.Tau;
            float s = MathF.Sin(t);
            float x = 16f * s * s * s;
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            // Mirrored in x so the run is counter-clockwise; centred on the middle of its height (y runs −17 … 12).
            points[i] = new Vector2(-x, y + 2.5f) * scale;
        }
        return points;
    }

    /// <summary>Even-odd test, for laying bubbles inside a shape.</summary>
    public static bool Contains(ReadOnlySpan<Vector2> outline, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var a = outline[i];
            var b = outline[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>Shortest distance from <paramref name="p"/> to the outline's edge.</summary>
    public static float EdgeDistance(ReadOnlySpan<Vector2> outline, Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var a = outline[j];
            var ab = outline[i] - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-9f), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }
}
