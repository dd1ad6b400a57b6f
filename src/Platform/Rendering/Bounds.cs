/*
 * Holds a box as centre and half-size and derives its corners at each read; growing, point and ray
 * tests all work on those corners.
 */
using System.Numerics;

namespace Platform.Rendering;

/// <summary>An axis-aligned box by centre and half-size.</summary>
public record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public readonly Vector3 Size => Extents * 2f;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    /// <summary>
    /// A default value is already a point at the origin, so growing it by (4, 0, 0) spans 0 to 4 on
    /// X.
    /// </summary>
    public void Encapsulate(Vector3 p)
    {
        var mn = Vector3.Min(Min, p);
        var mx = Vector3.Max(Max, p);
        this = FromMinMax(mn, mx);
    }

    public readonly bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    /// <summary>Slab test; distance along the ray to the entry point (0 when the origin is inside).</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        // Starting at 0 rejects boxes behind the origin, whose tMax is negative.
        float tMin = 0f, tMax = float.MaxValue;
        Span<float> o = [ray.Origin.X, ray.Origin.Y, ray.Origin.Z];
        Span<float> d = [ray.Direction.X, ray.Direction.Y, ray.Direction.Z];
        Span<float> lo = [Min.X, Min.Y, Min.Z];
        Span<float> hi = [Max.X, Max.Y, Max.Z];
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(d[i]) < 1e-12f)
            {
                // Parallel to these faces, the ray can hit only if it starts between them.
                if (o[i] < lo[i] || o[i] > hi[i]) { distance = 0f; return false; }
                continue;
            }
            float inv = 1f / d[i];
            float t1 = (lo[i] - o[i]) * inv, t2 = (hi[i] - o[i]) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            // The slabs must overlap: X over 4 to 6 and Y over 7 to 9 give tMin 7, tMax 6, a miss.
            if (tMin > tMax) { distance = 0f; return false; }
        }
        distance = tMin;
        return true;
    }
}
