using System.Numerics;
using Platform.Rendering;

namespace Game.Content.Makeup;

/// <summary>
/// Round things turned from a profile — bowls, the jug, pots, the liquids inside them — and the grids of
/// vertices they are stitched from. Each triangle is wound to face the way its vertices' normals point.
/// </summary>
public static class LatheMesh
{
    /// <summary>
    /// The surface swept by a profile of (radius, height) points turned about the Y axis, bottom to top; the
    /// normals lean with the profile's slope, and facing decides whether they point out or in.
    /// </summary>
    public static Mesh Build(string name, ReadOnlySpan<(float R, float Y)> profile, int segments = 32, bool inward = false)
    {
        int rows = profile.Length;
        var positions = new Vector3[rows * (segments + 1)];
        var normals = new Vector3[positions.Length];
        var uvs = new Vector2[positions.Length];
        for (int r = 0; r < rows; r++)
        {
            var prev = profile[Math.Max(0, r - 1)];
            var next = profile[Math.Min(rows - 1, r + 1)];
            // Perpendicular to the profile's run at this point, in the (out, up) plane.
            var run = new Vector2(next.R - prev.R, next.Y - prev.Y);
            var outUp = run == Vector2.Zero ? new Vector2(1f, 0f) : Vector2.Normalize(new Vector2(run.Y, -run.X));
            if (inward) outUp = -outUp;
            for (int s = 0; s <= segments; s++)
            {
                float u = s / (float)segments, a = u * MathF.Tau;
                var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
                int i = r * (segments + 1) + s;
                positions[i] = dir * profile[r].R + new Vector3(0f, profile[r].Y, 0f);
                normals[i] = Vector3.Normalize(dir * outUp.X + Vector3.UnitY * outUp.Y);
                uvs[i] = new Vector2(u, r / (float)Math.Max(1, rows - 1));
            }
        }
        return Stitch(name, positions, normals, uvs, segments, rows - 1);
    }

    /// <summary>A (columns+1)×(rows+1) grid of vertices, row by row, made into a mesh of quads.</summary>
    public static Mesh Stitch(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int columns, int rows)
    {
        var indices = new List<int>(columns * rows * 6);
        int stride = columns + 1;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                int i = r * stride + c;
                Triangle(indices, positions, normals, i, i + 1, i + stride + 1);
                Triangle(indices, positions, normals, i, i + stride + 1, i + stride);
            }
        return new Mesh { Name = name, Vertices = positions, Normals = normals, Uv = uvs, Triangles = [.. indices] };
    }

    private static void Triangle(List<int> indices, Vector3[] p, Vector3[] n, int a, int b, int c)
    {
        var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
        if (Vector3.Dot(face, n[a] + n[b] + n[c]) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }
}
