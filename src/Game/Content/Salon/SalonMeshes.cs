using System.Numerics;
using Platform.Rendering;

namespace Game.Content.Salon;

/// <summary>
/// The salon's own shapes: the nail, a domed shield whose texture covers it edge to edge, with the three
/// shapes the file smooths away; and turned profiles for the bottles and the doll.
/// </summary>
public static class SalonMeshes
{
    public const float NailWidth = 0.8f;
    public const float NailLength = 1.1f;
    public const float NailDome = 0.06f;
    private const int Columns = 16, Rows = 24;

    /// <summary>Blend shapes of the nail: the ragged right side, the ragged left side, the overgrown tip.</summary>
    public const int RightShape = 0, LeftShape = 1, TipShape = 2;

    /// <summary>A nail's outline: where its tip begins to round, how square the rounding is, and its length.</summary>
    public readonly record struct NailForm(float TipStart, float Squareness, float Length);

    /// <summary>The station's nail, and the contest's three: round, square and almond.</summary>
    public static readonly NailForm Round = new(0.62f, 2.6f, NailLength);
    public static readonly NailForm[] Forms = [Round, new(0.8f, 7f, NailLength), new(0.4f, 1.5f, NailLength * 1.18f)];

    /// <summary>The tidy nail, origin at the middle of its base, tip towards +Z, face up; drawn <paramref name="lift"/> above the nail bed.</summary>
    public static Mesh Nail(float lift = 0f) => Nail(Round, lift);

    public static Mesh Nail(NailForm form, float lift) =>
        SharedMeshes.Get($"salon nail {form.TipStart} {form.Squareness} {form.Length} {lift}", () => BuildNail(form, lift, withShapes: false));

    /// <summary>The bare nail before shaping: the same surface with its three shapes to file away.</summary>
    public static Mesh RoughNail() => BuildNail(Round, 0f, withShapes: true);

    /// <summary>Where a point of a nail lies, u across from its left edge, v from base to tip.</summary>
    private static Vector3 NailPoint(NailForm form, float u, float v, float lift = 0f)
    {
        float z = v * form.Length;
        float half = NailWidth * 0.5f * Profile(form, v);
        float x = (u - 0.5f) * 2f * half;
        float across = half > 0f ? x / (NailWidth * 0.5f) : 0f;
        return new Vector3(x, NailDome * (1f - across * across) + lift, z);
    }

    /// <summary>Half-width along the nail: straight sides, then the tip's rounding (a squircle quarter).</summary>
    private static float Profile(NailForm form, float v)
    {
        float start = form.TipStart;
        if (v <= start) return 1f - 0.06f * (1f - v / start) * (1f - v / start);
        float t = (v - start) / (1f - start);
        return MathF.Pow(MathF.Max(0f, 1f - MathF.Pow(t, form.Squareness)), 1f / form.Squareness);
    }

    private static Mesh BuildNail(NailForm form, float lift, bool withShapes)
    {
        int stride = Columns + 1;
        var vertices = new Vector3[stride * (Rows + 1)];
        var uv = new Vector2[vertices.Length];
        for (int r = 0; r <= Rows; r++)
            for (int c = 0; c <= Columns; c++)
            {
                float u = c / (float)Columns, v = r / (float)Rows;
                vertices[r * stride + c] = NailPoint(form, u, v, lift);
                uv[r * stride + c] = new Vector2(u, v);
            }
        var mesh = Grid(vertices, uv, stride, Rows, withShapes ? "rough nail" : "nail");
        if (!withShapes) return mesh;
        mesh.AddBlendShapeFrame("right", Shape(uv, static (u, v) => new Vector3(Ragged(u, v) * u * u, 0f, 0f)));
        mesh.AddBlendShapeFrame("left", Shape(uv, static (u, v) => new Vector3(-Ragged(u, v) * (1f - u) * (1f - u), 0f, 0f)));
        mesh.AddBlendShapeFrame("tip", Shape(uv, static (u, v) =>
        {
            float grow = MathF.Max(0f, (v - 0.55f) / 0.45f);
            return new Vector3(0f, 0.01f * grow, grow * grow * (0.32f + 0.05f * MathF.Sin(u * 31f)));
        }));
        return mesh;
    }

    /// <summary>A bulging, uneven side: widest at the middle of the nail, with small teeth.</summary>
    private static float Ragged(float u, float v) => MathF.Sin(MathF.PI * v) * (0.11f + 0.025f * MathF.Sin(v * 40f));

    private static Vector3[] Shape(Vector2[] uv, Func<float, float, Vector3> delta)
    {
        var d = new Vector3[uv.Length];
        for (int i = 0; i < uv.Length; i++) d[i] = delta(uv[i].X, uv[i].Y);
        return d;
    }

    /// <summary>
    /// A solid turned about Y from a profile of (radius, height) pairs, bottom to top, closed at both
    /// ends; the texture wraps once round it and runs bottom to top.
    /// </summary>
    public static Mesh Lathe(string name, ReadOnlySpan<Vector2> profile, int segments = 28)
    {
        int stride = segments + 1;
        int rows = profile.Length - 1;
        var vertices = new Vector3[stride * profile.Length];
        var uv = new Vector2[vertices.Length];
        for (int r = 0; r < profile.Length; r++)
            for (int s = 0; s <= segments; s++)
            {
                float a = s / (float)segments * MathF.Tau;
                vertices[r * stride + s] = new Vector3(MathF.Sin(a) * profile[r].X, profile[r].Y, MathF.Cos(a) * profile[r].X);
                uv[r * stride + s] = new Vector2(s / (float)segments, r / (float)rows);
            }
        return Grid(vertices, uv, stride, rows, name, outward: true);
    }

    /// <summary>Stitches a row-by-row vertex grid into faces that look outward (or up, for the flat nail).</summary>
    private static Mesh Grid(Vector3[] vertices, Vector2[] uv, int stride, int rows, string name, bool outward = false)
    {
        int columns = stride - 1;
        var triangles = new List<int>(columns * rows * 6);
        var centre = Vector3.Zero;
        foreach (var v in vertices) centre += v;
        centre /= vertices.Length;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                int i = r * stride + c;
                Triangle(triangles, vertices, i, i + 1, i + stride + 1, outward, centre);
                Triangle(triangles, vertices, i, i + stride + 1, i + stride, outward, centre);
            }
        var mesh = new Mesh { Name = name };
        mesh.Vertices = vertices;
        mesh.Uv = uv;
        mesh.Triangles = [.. triangles];
        mesh.RecalculateNormals();
        return mesh;
    }

    private static void Triangle(List<int> triangles, Vector3[] v, int a, int b, int c, bool outward, Vector3 centre)
    {
        var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        if (face.LengthSquared() < 1e-12f) return;
        var want = outward ? (v[a] + v[b] + v[c]) / 3f - new Vector3(centre.X, (v[a].Y + v[b].Y + v[c].Y) / 3f, centre.Z) : Vector3.UnitY;
        // Faces of a turned solid's caps (all on one ring) look along the axis.
        if (outward && want.LengthSquared() < 1e-8f) want = (v[a].Y > centre.Y ? 1f : -1f) * Vector3.UnitY;
        if (Vector3.Dot(face, want) < 0f) (b, c) = (c, b);
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }
}
