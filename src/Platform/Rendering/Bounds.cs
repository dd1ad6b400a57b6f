/*
 * Stores a box as centre and half-size and derives its corners on each read, so min and max can't
 * disagree with the stored values. Encapsulate goes through the corners and back by FromMinMax.
 */
using System.Numerics;

namespace Platform.Rendering;

/// <summary>An axis-aligned box by centre and half-size.</summary>
public record struct Bounds(Vector3 center, Vector3 extents)
{
    public readonly Vector3 size => extents * 2f;
    public readonly Vector3 min => center - extents;
    public readonly Vector3 max => center + extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    /// <summary>
    /// Grows from the current box, so a default value keeps the world origin inside; start from a
    /// box at the first point instead.
    /// </summary>
    public void Encapsulate(Vector3 p)
    {
        // Both corners are worked out before this is replaced, because min and max read the fields
        // being overwritten.
        var mn = Vector3.Min(min, p);
        var mx = Vector3.Max(max, p);
        this = FromMinMax(mn, mx);
    }

    public readonly bool Contains(Vector3 p) =>
        p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;

    /// <summary>Slab test; distance along the ray to the entry point (0 when the origin is inside).</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        // Starting at 0 rejects boxes behind the origin.
        float tMin = 0f, tMax = float.MaxValue;
        Span<float> o = [ray.origin.X, ray.origin.Y, ray.origin.Z];
        Span<float> d = [ray.direction.X, ray.direction.Y, ray.direction.Z];
        Span<float> lo = [min.X, min.Y, min.Z];
        Span<float> hi = [max.X, max.Y, max.Z];
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(d[i]) < 1e-12f)
            {
                if (o[i] < lo[i] || o[i] > hi[i]) { distance = 0f; return false; }
                continue;
            }
            float inv = 1f / d[i];
            float t1 = (lo[i] - o[i]) * inv, t2 = (hi[i] - o[i]) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) { distance = 0f; return false; }
        }
        distance = tMin;
        return true;
    }
}
