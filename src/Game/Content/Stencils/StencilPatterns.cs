using System.Numerics;

namespace Game.Content.Stencils;

/// <summary>The motifs the stencils are made of, laid out across the cover.</summary>
public static class StencilPatterns
{
    /// <summary>Five-pointed stars of radius <paramref name="radius"/> at the given centres.</summary>
    public static StencilShape Stars(float radius, params Vector2[] centres) => p =>
    {
        foreach (var c in centres)
            if (InStar(p - c, radius)) return true;
        return false;
    };

    public static StencilShape Hearts(float size, params Vector2[] centres) => p =>
    {
        foreach (var c in centres)
        {
            var h = (p - c) / size;
            // The classic heart curve (x² + y² − 1)³ ≤ x² y³, point up.
            float q = h.X * h.X + h.Y * h.Y - 1f;
            if (q * q * q <= h.X * h.X * h.Y * h.Y * h.Y) return true;
        }
        return false;
    };

    public static StencilShape Dots(float radius, params Vector2[] centres) => p =>
    {
        foreach (var c in centres)
            if (Vector2.DistanceSquared(p, c) <= radius * radius) return true;
        return false;
    };

    /// <summary>Diagonal stripes <paramref name="width"/> wide every <paramref name="period"/>, shifted by <paramref name="phase"/>.</summary>
    public static StencilShape Stripes(float period, float width, float phase) => p =>
    {
        float t = (p.X + p.Y + phase) / period;
        return t - MathF.Floor(t) < width / period;
    };

    /// <summary>Flowers of five round petals.</summary>
    public static StencilShape Flowers(float radius, params Vector2[] centres) => p =>
    {
        foreach (var c in centres)
        {
            var d = p - c;
            float r = d.Length();
            if (r > radius) continue;
            float petal = radius * (0.62f + 0.38f * MathF.Abs(MathF.Cos(2.5f * MathF.Atan2(d.Y, d.X))));
            if (r <= petal) return true;
        }
        return false;
    };

    private static bool InStar(Vector2 p, float radius)
    {
        // A star is the union of five triangles from the centre out to each point, spanning to the inner corners.
        float r = p.Length();
        if (r > radius) return false;
        float angle = MathF.Atan2(p.Y, p.X) - MathF.PI / 2f;
        float sector = MathF.Tau / 5f;
        float a = angle - sector * MathF.Round(angle / sector);
        float inner = radius * 0.42f;
        // Between a point (angle 0, radius R) and an inner corner (angle ±sector/2, radius r) the edge is straight.
        var tip = new Vector2(0f, radius);
        var corner = new Vector2(MathF.Sin(sector / 2f) * inner, MathF.Cos(sector / 2f) * inner);
        var q = new Vector2(MathF.Abs(MathF.Sin(a)) * r, MathF.Cos(a) * r);
        var edge = corner - tip;
        var toQ = q - tip;
        return edge.X * toQ.Y - edge.Y * toQ.X <= 0f;
    }
}
