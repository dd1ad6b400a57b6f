using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// The outline of a radial fill: a pie from the rect's centre, swept from the origin side by
/// fillAmount × 360°, cut by the rect's edges. Angles are measured in the rect's normalised square so
/// that a quarter fill always reaches a corner, whatever the rect's proportions.
/// </summary>
internal static class RadialFill
{
    /// <summary>Points needed at most: centre, start, four corners, end.</summary>
    public const int MaxPoints = 7;

    /// <summary>Points of a rounded pie at most: centre plus one every <see cref="RoundedStep"/> degrees.</summary>
    public const int MaxRoundedPoints = 2 + (int)(360f / RoundedStep) + 1;

    private const float RoundedStep = 10f;

    /// <summary>
    /// Writes the pie into <paramref name="points"/>, centre first and then counter-clockwise (y up) as a
    /// triangle fan wants it, and returns the count (0 when nothing is filled).
    /// </summary>
    public static int Build(Rect rect, float amount, int origin, bool clockwise, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return 0;
        float start = origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        float sweep = amount * 360f;
        // Walk counter-clockwise always: a clockwise fill from `start` is the same pie as a
        // counter-clockwise one that ends at `start`.
        float from = clockwise ? start - sweep : start;
        float to = from + sweep;

        var center = rect.Center;
        var half = rect.Size * 0.5f;
        int n = 0;
        points[n++] = center;
        points[n++] = OnEdge(from, center, half);
        // Corners sit at 45° + k·90° in the normalised square.
        float firstCorner = MathF.Floor((from - 45f) / 90f) * 90f + 45f + 90f;
        for (float a = firstCorner; a < to - 1e-3f; a += 90f)
            points[n++] = OnEdge(a, center, half);
        points[n++] = OnEdge(to, center, half);
        return n;
    }

    /// <summary>
    /// The same pie cut by a rounded rectangle (a round image's fill stays round): the sweep is sampled
    /// every few degrees and each sample pushed out to the rounded outline.
    /// </summary>
    public static int BuildRounded(Rect rect, float cornerRadius, float amount, int origin, bool clockwise, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return 0;
        float start = origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        float sweep = amount * 360f;
        float from = clockwise ? start - sweep : start;
        var center = rect.Center;
        var half = rect.Size * 0.5f;
        float r = MathF.Min(cornerRadius, MathF.Min(half.X, half.Y));
        int steps = Math.Max(1, (int)MathF.Ceiling(sweep / RoundedStep));
        int n = 0;
        points[n++] = center;
        for (int i = 0; i <= steps; i++)
            points[n++] = OnRoundedEdge(from + sweep * i / steps, center, half, r);
        return n;
    }

    private static Vector2 OnRoundedEdge(float degrees, Vector2 center, Vector2 half, float radius)
    {
        float rad = degrees * (MathF.PI / 180f);
        var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        // Bisect along the ray for the outline of the rounded box (distance 0).
        float lo = 0f, hi = half.Length() + 1f;
        for (int i = 0; i < 20; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (RoundedBoxDistance(dir * mid, half, radius) < 0f) lo = mid;
            else hi = mid;
        }
        return center + dir * lo;
    }

    private static float RoundedBoxDistance(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - (half - new Vector2(radius));
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static Vector2 OnEdge(float degrees, Vector2 center, Vector2 half)
    {
        float rad = degrees * (MathF.PI / 180f);
        var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        dir /= MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        return center + dir * half;
    }
}
