/*
 * Paints icons into a pixel buffer, then turns it into a sprite. Each shape method takes unit
 * coordinates and hands Shape a bounding box and a function giving the signed distance in pixels,
 * negative inside; Star goes through Polygon. Shape blends straight into the shared buffer, so
 * call order is paint order. Call ToSprite last, since it copies the pixels as they stand.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Screens;

/// <summary>
/// Draws the screens' icons in code: filled shapes laid one over another on a clear square, in unit
/// coordinates (0..1, y up). Each shape is measured by its signed distance, so edges come out
/// anti-aliased at any size without supersampling.
/// </summary>
public sealed class IconCanvas
{
    private readonly int _size;
    /// <summary>
    /// Stored row by row from y 0, at y * _size + x, and starts fully clear.
    /// </summary>
    private readonly Color[] _pixels;

    public IconCanvas(int size = 128)
    {
        _size = size;
        _pixels = new Color[size * size];
    }

    public void Circle(Vector2 centre, float radius, Color color) =>
        Shape(centre - new Vector2(radius), centre + new Vector2(radius), color, p => Vector2.Distance(p, centre * _size) - radius * _size);

    /// <summary>
    /// The radius runs to the middle of the stroke: radius 0.4 with width 0.1 paints from 0.35 to
    /// 0.45.
    /// </summary>
    public void Ring(Vector2 centre, float radius, float width, Color color) =>
        Shape(centre - new Vector2(radius + width), centre + new Vector2(radius + width), color,
            p => MathF.Abs(Vector2.Distance(p, centre * _size) - radius * _size) - width * 0.5f * _size);

    public void RoundRect(Vector2 min, Vector2 max, float radius, Color color)
    {
        var c = (min + max) * 0.5f * _size;
        var half = (max - min) * 0.5f * _size;
        // Capped at half the shorter side, so an oversized radius gives a pill shape.
        float r = MathF.Min(radius * _size, MathF.Min(half.X, half.Y));
        Shape(min, max, color, p =>
        {
            // q is measured from the inner box left after taking the radius off each side. With
            // half (40, 20) and r 10, the point 40 right of centre gives q (10, -10) and distance
            // 0, exactly on the edge.
            var q = Vector2.Abs(p - c) - half + new Vector2(r);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
        });
    }

    /// <summary>A stroke with round ends from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public void Capsule(Vector2 a, Vector2 b, float radius, Color color)
    {
        var pa = a * _size;
        var ba = (b - a) * _size;
        Shape(Vector2.Min(a, b) - new Vector2(radius), Vector2.Max(a, b) + new Vector2(radius), color, p =>
        {
            // Finds the nearest point along the segment; the clamp stops it at the ends, which
            // rounds them. The two ends must differ, because this divides by the squared length.
            float h = Math.Clamp(Vector2.Dot(p - pa, ba) / ba.LengthSquared(), 0f, 1f);
            return Vector2.Distance(p - pa, ba * h) - radius * _size;
        });
    }

    /// <summary>Any simple polygon, its points in order either way round.</summary>
    public void Polygon(Vector2[] points, Color color)
    {
        var min = points[0];
        var max = points[0];
        var px = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
            px[i] = points[i] * _size;
        }
        Shape(min, max, color, p =>
        {
            float d = Vector2.DistanceSquared(p, px[0]);
            bool inside = false;
            for (int i = 0, j = px.Length - 1; i < px.Length; j = i++)
            {
                var e = px[j] - px[i];
                var w = p - px[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
                d = MathF.Min(d, b.LengthSquared());
                // Each edge crossed to the right of p flips the flag, so an odd count means
                // inside. Horizontal edges fail the first test, which keeps e.Y from being zero in
                // the division.
                if ((px[i].Y > p.Y) != (px[j].Y > p.Y) && p.X < px[i].X + (p.Y - px[i].Y) * e.X / e.Y) inside = !inside;
            }
            return inside ? -MathF.Sqrt(d) : MathF.Sqrt(d);
        });
    }

    /// <summary>A five-pointed star.</summary>
    public void Star(Vector2 centre, float radius, Color color)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and steps 36 degrees, alternating outer tips with inner corners.
            float angle = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? radius : radius * 0.45f;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        Polygon(points, color);
    }

    public Sprite ToSprite(string name)
    {
        var texture = new Texture2D(_size, _size, name);
        for (int i = 0; i < _pixels.Length; i++) texture.Pixels[i] = _pixels[i];
        texture.Apply();
        var sprite = Sprite.Create(texture, new Rect(0, 0, _size, _size), new Vector2(0.5f, 0.5f));
        sprite.Name = name;
        return sprite;
    }

    private void Shape(Vector2 min, Vector2 max, Color color, Func<Vector2, float> distance)
    {
        // Two spare pixels leave room for the soft edge, and clamping to the canvas clips shapes
        // that overhang it.
        int x0 = Math.Max(0, (int)MathF.Floor(min.X * _size) - 2), y0 = Math.Max(0, (int)MathF.Floor(min.Y * _size) - 2);
        int x1 = Math.Min(_size - 1, (int)MathF.Ceiling(max.X * _size) + 2), y1 = Math.Min(_size - 1, (int)MathF.Ceiling(max.Y * _size) + 2);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                // Coverage falls from full at half a pixel inside to none at half a pixel outside;
                // a pixel centre on the edge gets 0.5.
                float cover = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f) * color.A;
                if (cover <= 0f) continue;
                ref var dst = ref _pixels[y * _size + x];
                // Colours are not premultiplied, so the mix is divided by the resulting alpha,
                // which is above zero because empty coverage was skipped. Half coverage over a
                // clear pixel keeps the colour with alpha 0.5.
                float a = cover + dst.A * (1f - cover);
                float k = dst.A * (1f - cover);
                dst = new Color((color.R * cover + dst.R * k) / a, (color.G * cover + dst.G * k) / a, (color.B * cover + dst.B * k) / a, a);
            }
    }
}
