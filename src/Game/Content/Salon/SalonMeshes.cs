using System.Numerics;
using Platform.Core;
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

    /// <summary>How far the nail's side walls reach down, so its edge reads as a thin shell rather than a sheet.</summary>
    public const float NailThickness = 0.035f;

    // Enough columns and rows that the outline and the dome stay smooth at the station's close-up.
    private const int Columns = 32, Rows = 40;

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
        // Two more columns than the face: the side walls, folded down under the left and right edges and
        // sharing the edge's texture coordinates (so the shapes and the polish follow them too).
        int stride = Columns + 3;
        var vertices = new Vector3[stride * (Rows + 1)];
        var uv = new Vector2[vertices.Length];
        for (int r = 0; r <= Rows; r++)
            for (int c = 0; c < stride; c++)
            {
                int face = Math.Clamp(c - 1, 0, Columns);
                float u = face / (float)Columns, v = r / (float)Rows;
                var p = NailPoint(form, u, v, lift);
                if (c == 0 || c == stride - 1) p.Y -= NailThickness;
                vertices[r * stride + c] = p;
                uv[r * stride + c] = new Vector2(u, v);
            }
        var mesh = Sheet(vertices, uv, stride, Rows, withShapes ? "rough nail" : "nail");
        if (!withShapes) return mesh;
        mesh.AddBlendShapeFrame("right", Shape(uv, static (u, v) => new Vector3(Bulge(v) * u * u, 0f, 0f)));
        mesh.AddBlendShapeFrame("left", Shape(uv, static (u, v) => new Vector3(-Bulge(v) * (1f - u) * (1f - u), 0f, 0f)));
        mesh.AddBlendShapeFrame("tip", Shape(uv, static (u, v) =>
        {
            float grow = MathF.Max(0f, (v - 0.55f) / 0.45f);
            // Grown out a little unevenly, longer on the right, but smooth: the file evens it.
            return new Vector3(0f, 0.01f * grow, grow * grow * (0.3f + 0.07f * u));
        }));
        return mesh;
    }

    /// <summary>A side grown out of line: a smooth bulge, widest a little past the middle of the nail.</summary>
    private static float Bulge(float v) => MathF.Pow(MathF.Sin(MathF.PI * v), 1.5f) * 0.12f;

    private static Vector3[] Shape(Vector2[] uv, Func<float, float, Vector3> delta)
    {
        var d = new Vector3[uv.Length];
        for (int i = 0; i < uv.Length; i++) d[i] = delta(uv[i].X, uv[i].Y);
        return d;
    }

    /// <summary>
    /// A solid turned about Y from a profile of (radius, height) pairs, bottom to top, closed at both
    /// ends; the texture wraps once round it and runs bottom to top. <paramref name="tints"/>, one per
    /// profile point when given, shade the rings (a crease, a blush) through the vertex colours.
    /// </summary>
    public static Mesh Lathe(string name, ReadOnlySpan<Vector2> profile, int segments = 28, ReadOnlySpan<Color> tints = default)
    {
        int stride = segments + 1;
        int rows = profile.Length - 1;
        var vertices = new Vector3[stride * profile.Length];
        var uv = new Vector2[vertices.Length];
        var colours = tints.IsEmpty ? null : new Color32[vertices.Length];
        for (int r = 0; r < profile.Length; r++)
            for (int s = 0; s <= segments; s++)
            {
                float a = s / (float)segments * MathF.Tau;
                vertices[r * stride + s] = new Vector3(MathF.Sin(a) * profile[r].X, profile[r].Y, MathF.Cos(a) * profile[r].X);
                uv[r * stride + s] = new Vector2(s / (float)segments, r / (float)rows);
                if (colours is not null) colours[r * stride + s] = tints[r];
            }
        var mesh = Grid(vertices, uv, stride, rows, name);
        if (colours is not null) mesh.Colors32 = colours;
        return mesh;
    }

    /// <summary>
    /// A rounded block (a superellipsoid) of the given half-sizes; <paramref name="roundness"/> 2 is an
    /// ellipsoid, higher values flatten the sides towards a soft box, as a palm or a cushion is.
    /// <paramref name="twoTone"/>, when given, colours its top and bottom faces apart from the rim between them.
    /// </summary>
    public static Mesh Blob(string name, Vector3 half, float roundness, int segments = 32, int rings = 20, (Color Rim, Color Faces)? twoTone = null) =>
        SharedMeshes.Get($"salon blob {name} {half.X} {half.Y} {half.Z} {roundness} {segments} {rings} {twoTone}", () =>
        {
            int stride = segments + 1;
            var vertices = new Vector3[stride * (rings + 1)];
            var uv = new Vector2[vertices.Length];
            float e = 2f / roundness;
            for (int r = 0; r <= rings; r++)
            {
                float lat = -MathF.PI / 2f + MathF.PI * r / rings;
                for (int s = 0; s <= segments; s++)
                {
                    float lon = MathF.Tau * s / segments;
                    float cl = SignedPow(MathF.Cos(lat), e), sl = SignedPow(MathF.Sin(lat), e);
                    vertices[r * stride + s] = new Vector3(half.X * cl * SignedPow(MathF.Sin(lon), e), half.Y * sl, half.Z * cl * SignedPow(MathF.Cos(lon), e));
                    uv[r * stride + s] = new Vector2(s / (float)segments, r / (float)rings);
                }
            }
            // Columns run round, rows up: the layout's turn looks outward.
            var mesh = Sheet(vertices, uv, stride, rings, name, upward: false);
            if (twoTone is { } tone)
            {
                // Top and bottom faces in one colour, the rim round them in the other: one mesh, one renderer.
                var colours = new Color32[vertices.Length];
                for (int r = 0; r <= rings; r++)
                    for (int s = 0; s <= segments; s++)
                        colours[r * stride + s] = MathF.Abs(MathF.Sin(-MathF.PI / 2f + MathF.PI * r / rings)) > 0.8f ? tone.Faces : tone.Rim;
                mesh.Colors32 = colours;
            }
            return mesh;
        });

    /// <summary>
    /// The skin fold at a nail's base, for the station's form: a low, flattened lip across the cuticle that
    /// bows towards the wrist, turns a little way up each side and sinks into the finger as it goes, as skin
    /// does where it wraps the nail.
    /// </summary>
    public static Mesh NailFold() => SharedMeshes.Get($"salon nail fold", () =>
    {
        const int points = 33;
        const float radius = 0.05f, outside = 0.025f, sideReach = 0.16f;
        float half = NailWidth * 0.5f * Profile(Round, 0f) + outside;
        var path = new List<Vector3>(points);
        for (int i = 0; i < points; i++)
        {
            // -1.3 .. 1.3: the ends past ±1 run up the sides.
            float t = -1.3f + 2.6f * i / (points - 1);
            float x = Math.Clamp(t, -1f, 1f);
            float up = MathF.Max(0f, MathF.Abs(t) - 1f) / 0.3f;
            float z = -0.05f * (1f - x * x) + up * sideReach;
            // Over the dome in the middle, sinking where the finger falls away at the sides and further along them.
            float y = NailDome * (1f - x * x) - 0.012f - 0.05f * MathF.Pow(MathF.Abs(x), 3.6f) - 0.03f * up;
            path.Add(new Vector3(x * half, y, z));
        }
        return Tube("nail fold", path, radius, flatten: 0.45f);
    });

    /// <summary>
    /// A tube swept along a path that runs roughly level, its ends left open (they sink into what they join);
    /// <paramref name="flatten"/> below 1 squashes its section to a low oval.
    /// </summary>
    public static Mesh Tube(string name, IReadOnlyList<Vector3> path, float radius, int sides = 14, float flatten = 1f)
    {
        int stride = sides + 1;
        var vertices = new Vector3[stride * path.Count];
        var uv = new Vector2[vertices.Length];
        for (int r = 0; r < path.Count; r++)
        {
            var ahead = path[Math.Min(r + 1, path.Count - 1)] - path[Math.Max(r - 1, 0)];
            var tangent = Vector3.Normalize(ahead);
            var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, tangent));
            var up = Vector3.Cross(tangent, side);
            for (int s = 0; s <= sides; s++)
            {
                float a = s / (float)sides * MathF.Tau;
                vertices[r * stride + s] = path[r] + radius * (MathF.Cos(a) * side + MathF.Sin(a) * flatten * up);
                uv[r * stride + s] = new Vector2(s / (float)sides, r / (float)(path.Count - 1));
            }
        }
        // Columns run round the tube, rows along it: the layout's turn looks outward.
        return Sheet(vertices, uv, stride, path.Count - 1, name, upward: false);
    }

    private static float SignedPow(float x, float e) => MathF.Sign(x) * MathF.Pow(MathF.Abs(x), e);

    /// <summary>Stitches a row-by-row vertex grid of a closed solid into faces that look outward.</summary>
    private static Mesh Grid(Vector3[] vertices, Vector2[] uv, int stride, int rows, string name)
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
                Triangle(triangles, vertices, i, i + 1, i + stride + 1, centre);
                Triangle(triangles, vertices, i, i + stride + 1, i + stride, centre);
            }
        var mesh = new Mesh { Name = name };
        mesh.Vertices = vertices;
        mesh.Uv = uv;
        mesh.Triangles = [.. triangles];
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>
    /// Stitches a surface laid out by (column, row) so every face looks the way the layout turns:
    /// <paramref name="upward"/>, up for a face whose columns run +X and rows +Z (and outward on walls folded
    /// down from its edges); otherwise the other way, outward for columns run round and rows up. Faces that
    /// collapse (a rounded tip, a pole) are left out.
    /// </summary>
    private static Mesh Sheet(Vector3[] vertices, Vector2[] uv, int stride, int rows, string name, bool upward = true)
    {
        var triangles = new List<int>((stride - 1) * rows * 6);
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < stride - 1; c++)
            {
                int i = r * stride + c;
                if (upward)
                {
                    Keep(triangles, vertices, i, i + stride + 1, i + 1);
                    Keep(triangles, vertices, i, i + stride, i + stride + 1);
                }
                else
                {
                    Keep(triangles, vertices, i, i + 1, i + stride + 1);
                    Keep(triangles, vertices, i, i + stride + 1, i + stride);
                }
            }
        var mesh = new Mesh { Name = name };
        mesh.Vertices = vertices;
        mesh.Uv = uv;
        mesh.Triangles = [.. triangles];
        mesh.RecalculateNormals();
        return mesh;
    }

    private static void Keep(List<int> triangles, Vector3[] v, int a, int b, int c)
    {
        if (Vector3.Cross(v[b] - v[a], v[c] - v[a]).LengthSquared() < 1e-12f) return;
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    private static void Triangle(List<int> triangles, Vector3[] v, int a, int b, int c, Vector3 centre)
    {
        var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        if (face.LengthSquared() < 1e-12f) return;
        var want = (v[a] + v[b] + v[c]) / 3f - new Vector3(centre.X, (v[a].Y + v[b].Y + v[c].Y) / 3f, centre.Z);
        // Faces of a turned solid's caps (all on one ring) look along the axis.
        if (want.LengthSquared() < 1e-8f) want = (v[a].Y > centre.Y ? 1f : -1f) * Vector3.UnitY;
        if (Vector3.Dot(face, want) < 0f) (b, c) = (c, b);
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }
}
