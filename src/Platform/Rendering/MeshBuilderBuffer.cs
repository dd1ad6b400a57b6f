using System.Numerics;

namespace Platform.Rendering;

/// <summary>Growing vertex and index lists the procedural builders write into before making a <see cref="Mesh"/>.</summary>
internal sealed class MeshBuilderBuffer
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> Uvs = new();
    public readonly List<int> Indices = new();

    public int Count => Positions.Count;

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Uvs.Add(uv);
        return Positions.Count - 1;
    }

    /// <summary>One triangle, wound so its face normal agrees with its vertices' normals (the left-handed world's clockwise-from-outside).</summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        var n = Normals[a] + Normals[b] + Normals[c];
        if (Vector3.Dot(face, n) < 0f) (b, c) = (c, b);
        Indices.Add(a); Indices.Add(b); Indices.Add(c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A (columns+1)×(rows+1) vertex grid laid out row by row, stitched into quads.</summary>
    public void Grid(int first, int columns, int rows)
    {
        int stride = columns + 1;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                int i = first + r * stride + c;
                Quad(i, i + 1, i + stride + 1, i + stride);
            }
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh { Name = name };
        mesh.Vertices = Positions.ToArray();
        mesh.Normals = Normals.ToArray();
        mesh.Uv = Uvs.ToArray();
        mesh.Triangles = Indices.ToArray();
        return mesh;
    }
}
