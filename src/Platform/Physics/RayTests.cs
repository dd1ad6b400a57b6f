/*
 * Computes where a ray meets a solid, as a distance t in multiples of the direction's length, so t
 * is a world distance only for a unit direction. PhysicsSystem runs Aabb on a collider's bounds
 * first and calls the collider's exact shape test only if that passes. Sphere, Box and Triangle
 * are such exact tests; their other outputs have meaning only when they return true.
 */
using System.Numerics;

namespace Platform.Physics;

/// <summary>Ray against the primitive solids. A ray that starts inside a sphere or box does not hit it.</summary>
internal static class RayTests
{
    /// <summary>
    /// Solves the quadratic for a unit dir, whose leading coefficient is then 1; another length
    /// gives wrong distances.
    /// </summary>
    public static bool Sphere(Vector3 origin, Vector3 dir, Vector3 center, float radius, float maxDistance, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var m = origin - center;
        // Positive only when the origin is outside. With b above zero as well, the ray points away
        // from the centre and can't hit.
        float c = m.LengthSquared() - radius * radius;
        if (c <= 0f) return false;
        float b = Vector3.Dot(m, dir);
        if (b > 0f) return false;
        float disc = b * b - c;
        if (disc < 0f) return false;
        // The smaller root is the entry point. From (0,0,-5) along +Z at a unit sphere on the
        // origin, c = 24, b = -5 and disc = 1, so t = 4.
        t = -b - MathF.Sqrt(disc);
        if (t > maxDistance) return false;
        normal = Vector3.Normalize(origin + dir * t - center);
        return true;
    }

    /// <summary>Slab test in the box's own frame; the normal is the face the ray enters through.</summary>
    public static bool Box(Vector3 origin, Vector3 dir, in WorldShape box, float maxDistance, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var rel = origin - box.Center;
        Span<float> o = [Vector3.Dot(rel, box.AxisX), Vector3.Dot(rel, box.AxisY), Vector3.Dot(rel, box.AxisZ)];
        Span<float> d = [Vector3.Dot(dir, box.AxisX), Vector3.Dot(dir, box.AxisY), Vector3.Dot(dir, box.AxisZ)];
        Span<float> h = [box.Half.X, box.Half.Y, box.Half.Z];
        if (MathF.Abs(o[0]) <= h[0] && MathF.Abs(o[1]) <= h[1] && MathF.Abs(o[2]) <= h[2]) return false;

        float tMin = 0f, tMax = maxDistance;
        int entryAxis = -1;
        for (int i = 0; i < 3; i++)
        {
            // A ray parallel to this pair of faces never crosses them: it misses if it lies
            // outside them, otherwise they set no limit.
            if (MathF.Abs(d[i]) < 1e-12f)
            {
                if (MathF.Abs(o[i]) > h[i]) return false;
                continue;
            }
            float inv = 1f / d[i];
            float t1 = (-h[i] - o[i]) * inv, t2 = (h[i] - o[i]) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            // The latest entry over the three axes is the real one, and its axis gives the normal.
            // With o = -5, h = 1 and d = 1 the slab spans 4 to 6, entered at 4 through the
            // negative face.
            if (t1 > tMin) { tMin = t1; entryAxis = i; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        if (entryAxis < 0) return false;
        t = tMin;
        var axis = entryAxis == 0 ? box.AxisX : entryAxis == 1 ? box.AxisY : box.AxisZ;
        normal = d[entryAxis] > 0f ? -axis : axis;
        return true;
    }

    /// <summary>Möller–Trumbore, both faces. <paramref name="u"/> and <paramref name="v"/> weigh corners b and c.</summary>
    public static bool Triangle(Vector3 origin, Vector3 dir, Vector3 a, Vector3 b, Vector3 c, float maxDistance, out float t, out float u, out float v)
    {
        t = u = v = 0f;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(dir, e2);
        float det = Vector3.Dot(e1, p);
        // Near zero the ray is parallel to the triangle's plane or the triangle has no area.
        // Testing the absolute value keeps hits on both faces.
        if (MathF.Abs(det) < 1e-20f) return false;
        float inv = 1f / det;
        var s = origin - a;
        u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, e1);
        v = Vector3.Dot(dir, q) * inv;
        if (v < 0f || u + v > 1f) return false;
        t = Vector3.Dot(e2, q) * inv;
        return t >= 0f && t <= maxDistance;
    }

    /// <summary>Entry distance of a ray into an axis-aligned box, given the ray's reciprocal direction.</summary>
    public static bool Aabb(Vector3 origin, Vector3 invDir, Vector3 min, Vector3 max, float maxDistance, out float tEnter)
    {
        var t1 = (min - origin) * invDir;
        var t2 = (max - origin) * invDir;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        // Clamping to 0 lets an origin inside the box pass with entry 0. PhysicsSystem keeps
        // invDir finite, since zero times infinity would give NaN here.
        tEnter = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        float tExit = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, maxDistance));
        return tEnter <= tExit;
    }
}
