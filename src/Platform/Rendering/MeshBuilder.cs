using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Procedural meshes for the props: box, rounded box (the phone body), cylinder, cone, sphere and a
/// subdivided plane. Every mesh is centred on its origin, has outward unit normals and texture
/// coordinates in [0, 1].
/// </summary>
public static partial class MeshBuilder
{
    /// <summary>An axis-aligned box; each face carries the whole texture.</summary>
    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilderBuffer();
        var h = size * 0.5f;
        ReadOnlySpan<Vector3> normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in normals)
        {
            // Two axes across the face, chosen so u runs left to right seen from outside.
            var up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(up, n);
            int first = b.Count;
            for (int j = 0; j < 2; j++)
                for (int i = 0; i < 2; i++)
                {
                    var p = (n + right * (i * 2 - 1) + up * (j * 2 - 1)) * h;
                    b.Add(p, n, new Vector2(i, j));
                }
            b.Grid(first, 1, 1);
        }
        return b.ToMesh("Box");
    }

    /// <summary>A flat grid in the XZ plane facing +Y, split into <paramref name="columns"/>×<paramref name="rows"/> quads.</summary>
    public static Mesh Plane(float width, float depth, int columns = 1, int rows = 1)
    {
        columns = Math.Max(1, columns);
        rows = Math.Max(1, rows);
        var b = new MeshBuilderBuffer();
        for (int r = 0; r <= rows; r++)
            for (int c = 0; c <= columns; c++)
            {
                float u = c / (float)columns, v = r / (float)rows;
                b.Add(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        b.Grid(0, columns, rows);
        return b.ToMesh("Plane");
    }

    /// <summary>A UV sphere.</summary>
    public static Mesh Sphere(float radius, int segments = 24, int rings = 16)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var b = new MeshBuilderBuffer();
        for (int r = 0; r <= rings; r++)
        {
            float v = r / (float)rings, lat = (v - 0.5f) * MathF.PI;
            for (int s = 0; s <= segments; s++)
            {
                float u = s / (float)segments, lon = u * MathF.Tau;
                var n = new Vector3(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Cos(lon));
                b.Add(n * radius, n, new Vector2(u, v));
            }
        }
        b.Grid(0, segments, rings);
        return b.ToMesh("Sphere");
    }

    /// <summary>A cylinder along Y with both caps; the side takes the lower half of the texture, the caps the upper half.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24) => Lathe(radius, radius, height, segments, "Cylinder");

    /// <summary>A cone along Y, base at −height/2 and tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 24) => Lathe(radius, 0f, height, segments, "Cone");

    /// <summary>A frustum between two radii: the cylinder and the cone are its two extremes.</summary>
    private static Mesh Lathe(float bottomRadius, float topRadius, float height, int segments, string name)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilderBuffer();
        float h = height * 0.5f;
        // The side's normal leans up by the slope of the profile.
        float slope = MathF.Atan2(bottomRadius - topRadius, height);
        for (int row = 0; row <= 1; row++)
        {
            float radius = row == 0 ? bottomRadius : topRadius;
            for (int s = 0; s <= segments; s++)
            {
                float u = s / (float)segments, a = u * MathF.Tau;
                var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
                var n = Vector3.Normalize(dir * MathF.Cos(slope) + Vector3.UnitY * MathF.Sin(slope));
                b.Add(dir * radius + new Vector3(0f, row == 0 ? -h : h, 0f), n, new Vector2(u, row * 0.5f));
            }
        }
        b.Grid(0, segments, 1);
        Cap(b, bottomRadius, -h, -Vector3.UnitY, segments, 0.25f);
        if (topRadius > 0f) Cap(b, topRadius, h, Vector3.UnitY, segments, 0.75f);
        return b.ToMesh(name);
    }

    private static void Cap(MeshBuilderBuffer b, float radius, float y, Vector3 normal, int segments, float uCentre)
    {
        var centreUv = new Vector2(uCentre, 0.75f);
        int centre = b.Add(new Vector3(0f, y, 0f), normal, centreUv);
        int first = b.Count;
        for (int s = 0; s < segments; s++)
        {
            float a = s / (float)segments * MathF.Tau;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            b.Add(dir * radius + new Vector3(0f, y, 0f), normal, centreUv + new Vector2(dir.X, dir.Z) * 0.24f);
        }
        for (int s = 0; s < segments; s++) b.Triangle(centre, first + s, first + (s + 1) % segments);
    }
}
