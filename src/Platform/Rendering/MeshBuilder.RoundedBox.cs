using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

public static partial class MeshBuilder
{
    /// <summary>Where the front face (−Z, the screen side) lies in a rounded box's texture.</summary>
    public static readonly Rect RoundedBoxFrontUv = new(0.02f, 0.27f, 0.46f, 0.71f);

    /// <summary>Where the back face (+Z, the case side) lies; seen from behind it is not mirrored.</summary>
    public static readonly Rect RoundedBoxBackUv = new(0.52f, 0.27f, 0.46f, 0.71f);

    /// <summary>The band the rim takes: u runs once around the outline, v from the front edge to the back edge.</summary>
    public static readonly Rect RoundedBoxSideUv = new(0f, 0.02f, 1f, 0.21f);

    /// <summary>
    /// A slab with rounded corners seen face-on (radius <paramref name="cornerRadius"/>, <paramref name="segments"/>
    /// steps per corner) and softly rounded rims, lying in the XY plane with its depth along Z. The front
    /// face, the back face and the rim each map to their own area of the texture, so paint on one never
    /// shows on another.
    /// </summary>
    public static Mesh RoundedBox(float width, float height, float depth, float cornerRadius, int segments = 8)
    {
        segments = Math.Max(1, segments);
        float r = Math.Clamp(cornerRadius, 0.0001f, MathF.Min(width, height) * 0.5f);
        // The rim rounds over a part of the depth; never more than the corner allows.
        float rim = MathF.Min(depth * 0.35f, r * 0.9f);
        int rimSteps = Math.Max(2, segments / 2);
        var outline = RoundedOutline(width, height, r, segments, out var outward, out var along);
        int n = outline.Length;
        var b = new MeshBuilderBuffer();

        // Rim rings from the front edge (−Z) round to the back edge (+Z); the last column repeats the first for the UV seam.
        int ringCount = rimSteps * 2 + 2;
        int sideFirst = b.Count;
        for (int ring = 0; ring < ringCount; ring++)
        {
            RimRing(ring, rimSteps, depth, rim, out float inset, out float z, out float nz, out float nxy);
            float v = RoundedBoxSideUv.Y + RoundedBoxSideUv.Height * ring / (ringCount - 1);
            for (int i = 0; i <= n; i++)
            {
                int k = i % n;
                var p = new Vector3(outline[k] - outward[k] * inset, z);
                var normal = Vector3.Normalize(new Vector3(outward[k] * nxy, nz));
                float u = RoundedBoxSideUv.X + RoundedBoxSideUv.Width * (i == n ? 1f : along[k]);
                b.Add(p, normal, new Vector2(u, v));
            }
        }
        b.Grid(sideFirst, n, ringCount - 1);

        FaceCap(b, outline, outward, rim, -depth * 0.5f, -Vector3.UnitZ, width, height, RoundedBoxFrontUv, mirrorU: false);
        FaceCap(b, outline, outward, rim, depth * 0.5f, Vector3.UnitZ, width, height, RoundedBoxBackUv, mirrorU: true);
        return b.ToMesh("RoundedBox");
    }

    /// <summary>Ring <paramref name="ring"/> of the rim profile: a quarter circle at the front, a straight wall, a quarter circle at the back.</summary>
    private static void RimRing(int ring, int steps, float depth, float rim, out float inset, out float z, out float nz, out float nxy)
    {
        float half = depth * 0.5f;
        bool front = ring <= steps;
        // Angle from the face (0) to the wall (90°) on each end.
        float t = front ? ring / (float)steps : (ring - steps - 1) / (float)steps;
        float angle = (front ? t : 1f - t) * MathF.PI * 0.5f;
        inset = rim * (1f - MathF.Sin(angle));
        float zFromCentre = half - rim + rim * MathF.Cos(angle);
        z = front ? -zFromCentre : zFromCentre;
        nxy = MathF.Sin(angle);
        nz = (front ? -1f : 1f) * MathF.Cos(angle);
    }

    /// <summary>Outline points counter-clockwise seen from the front, their outward directions and their fraction of the perimeter.</summary>
    private static Vector2[] RoundedOutline(float width, float height, float r, int segments, out Vector2[] outward, out float[] along)
    {
        float hx = width * 0.5f - r, hy = height * 0.5f - r;
        ReadOnlySpan<Vector2> centres = [new(hx, -hy), new(hx, hy), new(-hx, hy), new(-hx, -hy)];
        int n = 4 * (segments + 1);
        var points = new Vector2[n];
        outward = new Vector2[n];
        along = new float[n];
        for (int c = 0; c < 4; c++)
            for (int s = 0; s <= segments; s++)
            {
                float a = (c - 1) * MathF.PI * 0.5f + s / (float)segments * MathF.PI * 0.5f;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                int k = c * (segments + 1) + s;
                outward[k] = dir;
                points[k] = centres[c] + dir * r;
            }
        float total = 0f;
        for (int k = 1; k < n; k++) { total += Vector2.Distance(points[k], points[k - 1]); along[k] = total; }
        total += Vector2.Distance(points[0], points[n - 1]);
        for (int k = 0; k < n; k++) along[k] /= total;
        return points;
    }

    /// <summary>A flat face inside the rim, as a fan (the outline is convex), planar-mapped into <paramref name="area"/>.</summary>
    private static void FaceCap(MeshBuilderBuffer b, Vector2[] outline, Vector2[] outward, float inset, float z, Vector3 normal,
        float width, float height, Rect area, bool mirrorU)
    {
        Vector2 Uv(Vector2 p)
        {
            float u = p.X / width + 0.5f, v = p.Y / height + 0.5f;
            if (mirrorU) u = 1f - u;
            return new Vector2(area.X + area.Width * u, area.Y + area.Height * v);
        }
        int centre = b.Add(new Vector3(0f, 0f, z), normal, Uv(Vector2.Zero));
        int first = b.Count;
        for (int k = 0; k < outline.Length; k++)
        {
            var p = outline[k] - outward[k] * inset;
            b.Add(new Vector3(p, z), normal, Uv(p));
        }
        for (int k = 0; k < outline.Length; k++) b.Triangle(centre, first + k, first + (k + 1) % outline.Length);
    }
}
