using System.Numerics;
using Platform.Rendering;

namespace Game.Content.Phones;

/// <summary>
/// A flat face cut from an outline, facing +Z, its texture coordinates spread over the outline's
/// bounding square: laid on a phone it is a surface the player paints, and coverage counts that face
/// and nothing else.
/// </summary>
public static class FlatShapeMesh
{
    /// <summary>A fan from the centre; the outline must be seen whole from its centre (every shape here is).</summary>
    public static Mesh Build(ReadOnlySpan<Vector2> outline, string name)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in outline) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        var size = Vector2.Max(max - min, new Vector2(1e-4f));

        int n = outline.Length;
        var vertices = new Vector3[n + 1];
        var uv = new Vector2[n + 1];
        var normals = new Vector3[n + 1];
        Array.Fill(normals, Vector3.UnitZ);
        uv[0] = (-min) / size;
        for (int i = 0; i < n; i++)
        {
            vertices[i + 1] = new Vector3(outline[i], 0f);
            uv[i + 1] = (outline[i] - min) / size;
        }
        var triangles = new int[n * 3];
        for (int i = 0; i < n; i++)
        {
            // Clockwise seen from +Z: the left-handed world winds a face towards its normal that way.
            triangles[i * 3] = 0;
            triangles[i * 3 + 1] = 1 + (i + 1) % n;
            triangles[i * 3 + 2] = 1 + i;
        }
        var mesh = new Mesh { Name = name };
        mesh.Vertices = vertices;
        mesh.Normals = normals;
        mesh.Uv = uv;
        mesh.Triangles = triangles;
        return mesh;
    }

    /// <summary>The wall round an outline from z = 0 down to z = −<paramref name="depth"/>, normals outward.</summary>
    public static Mesh Wall(ReadOnlySpan<Vector2> outline, float depth, string name)
    {
        int n = outline.Length;
        var vertices = new Vector3[(n + 1) * 2];
        var normals = new Vector3[vertices.Length];
        var uv = new Vector2[vertices.Length];
        for (int i = 0; i <= n; i++)
        {
            var p = outline[i % n];
            var tangent = outline[(i + 1) % n] - outline[(i + n - 1) % n];
            // Counter-clockwise outline: the outward side is to the right of the way round.
            var outward = Vector2.Normalize(new Vector2(tangent.Y, -tangent.X));
            float u = i / (float)n;
            for (int row = 0; row < 2; row++)
            {
                int v = i * 2 + row;
                vertices[v] = new Vector3(p, -depth * row);
                normals[v] = new Vector3(outward, 0f);
                uv[v] = new Vector2(u, row);
            }
        }
        var triangles = new int[n * 6];
        for (int i = 0; i < n; i++)
        {
            int a = i * 2, b = a + 1, c = a + 2, d = a + 3;
            triangles[i * 6] = a; triangles[i * 6 + 1] = c; triangles[i * 6 + 2] = b;
            triangles[i * 6 + 3] = b; triangles[i * 6 + 4] = c; triangles[i * 6 + 5] = d;
        }
        var mesh = new Mesh { Name = name };
        mesh.Vertices = vertices;
        mesh.Normals = normals;
        mesh.Uv = uv;
        mesh.Triangles = triangles;
        return mesh;
    }
}
