using System.Numerics;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Tests.Painting;

/// <summary>
/// A unit square in the XY plane at z = 0, facing −Z (towards a camera at z &lt; 0 looking +Z), with
/// u = x + 0.5 and v = y + 0.5: texel (i, j) of an n × n paint shows the point ((i + ½)/n − ½, (j + ½)/n − ½, 0).
/// </summary>
internal static class PaintFixture
{
    public static Mesh Plane()
    {
        var mesh = new Mesh { Name = "plane" };
        mesh.Vertices = [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)];
        mesh.Uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        mesh.Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ];
        mesh.Triangles = [0, 2, 1, 0, 3, 2];
        return mesh;
    }

    /// <summary>A unit cube whose six faces sit side by side in a 3 × 2 UV atlas, with a margin round each.</summary>
    public static Mesh AtlasCube()
    {
        var verts = new List<Vector3>();
        var uvs = new List<Vector2>();
        var normals = new List<Vector3>();
        var tris = new List<int>();
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        for (int f = 0; f < 6; f++)
        {
            var n = axes[f];
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var cell = new Vector2(f % 3 / 3f, f / 3 / 2f);
            int b = verts.Count;
            foreach (var (su, sv) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                verts.Add(n * 0.5f + u * 0.5f * su + v * 0.5f * sv);
                normals.Add(n);
                uvs.Add(cell + new Vector2((su + 1) / 2 * 0.8f + 0.1f, (sv + 1) / 2 * 0.8f + 0.1f) / new Vector2(3, 2));
            }
            tris.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
        }
        var mesh = new Mesh { Name = "atlas cube" };
        mesh.Vertices = verts.ToArray();
        mesh.Normals = normals.ToArray();
        mesh.Uv = uvs.ToArray();
        mesh.Triangles = tris.ToArray();
        return mesh;
    }

    public static Vector3 TexelPoint(int x, int y, int n) => new((x + 0.5f) / n - 0.5f, (y + 0.5f) / n - 0.5f, 0f);

    /// <summary>A paintable plane with one paint texture of n × n, starting from <paramref name="source"/> (or white).</summary>
    public static PaintableTexture Surface(int n, Texture2D? source = null, Mesh? mesh = null, string name = "Surface")
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.AddComponent<MeshFilter>().SharedMesh = mesh ?? Plane();
        go.AddComponent<MeshRenderer>().SharedMaterials.Add(new Material(ShaderKind.Lit, "surface"));
        go.AddComponent<Paintable>();
        var texture = go.AddComponent<PaintableTexture>();
        texture.Width = texture.Height = n;
        texture.Source = source;
        go.SetActive(true);
        return texture;
    }

    /// <summary>A brush that stamps at its own position every frame.</summary>
    public static T Brush<T>(Vector3 position, float radius, Color color) where T : Brush, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.Position = position;
        var brush = go.AddComponent<T>();
        brush.HitMode = BrushHitMode.Transform;
        brush.Radius = radius;
        brush.Color = color;
        return brush;
    }

    /// <summary>A main camera at z = −2 looking +Z at the plane.</summary>
    public static Camera MainCamera()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0, 0, -2);
        return go.AddComponent<Camera>();
    }

    public static Texture2D Pattern(int w, int h, int seed)
    {
        var rng = new Random(seed);
        var t = new Texture2D(w, h, "pattern");
        for (int i = 0; i < t.Pixels.Length; i++)
            t.Pixels[i] = new Color32((byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256));
        return t;
    }
}
