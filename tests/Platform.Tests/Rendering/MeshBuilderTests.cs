/*
 * Checks the geometry MeshBuilder produces, with no engine or renderer involved. The theory takes
 * shape names, has Build turn them into meshes, and tests the rules they share: array lengths,
 * index range, unit normals, UV range and winding. The other test looks at the rounded box alone:
 * it sorts vertices into front, back and side by position and normal, then compares their UVs with
 * the rectangles MeshBuilder publishes for those parts.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public sealed class MeshBuilderTests
{
    public static TheoryData<string> Shapes => new() { "box", "rounded", "cylinder", "cone", "sphere", "plane" };

    /// <summary>
    /// A name without its own arm falls through to the plane, so a shape added to Shapes also needs
    /// an arm here or the plane is tested twice.
    /// </summary>
    private static Mesh Build(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Vector3(1f, 2f, 3f)),
        "rounded" => MeshBuilder.RoundedBox(1.5f, 3f, 0.2f, 0.25f, 8),
        "cylinder" => MeshBuilder.Cylinder(0.5f, 2f, 16),
        "cone" => MeshBuilder.Cone(0.5f, 2f, 16),
        "sphere" => MeshBuilder.Sphere(1f, 16, 10),
        _ => MeshBuilder.Plane(2f, 4f, 3, 5),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Meshes_are_well_formed_with_outward_normals_and_uvs_in_range(string shape)
    {
        var mesh = Build(shape);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var uv = mesh.Uv;
        var tris = mesh.Triangles;
        Assert.True(tris.Length > 0 && tris.Length % 3 == 0);
        Assert.Equal(v.Length, n.Length);
        Assert.Equal(v.Length, uv.Length);
        Assert.All(tris, i => Assert.InRange(i, 0, v.Length - 1));
        Assert.All(uv, t => { Assert.InRange(t.X, 0f, 1f); Assert.InRange(t.Y, 0f, 1f); });
        Assert.All(n, x => Assert.Equal(1f, x.Length(), 3));
        for (int i = 0; i < v.Length; i++)
        {
            // Every shape is convex about its centre (the plane's normals are all +Y).
            if (shape != "plane") Assert.True(Vector3.Dot(n[i], v[i]) > -1e-4f, $"{shape}: vertex {i} normal points inward");
        }
        for (int i = 0; i < tris.Length; i += 3)
        {
            var face = Vector3.Cross(v[tris[i + 1]] - v[tris[i]], v[tris[i + 2]] - v[tris[i]]);
            // A collapsed triangle has a cross product near zero and so no direction to compare; a
            // zero vector would fail the strict test below.
            if (face.LengthSquared() < 1e-12f) continue;
            // The cross product points to the side the corner order faces. Summing the three
            // corner normals compares it with their average, which suits smooth shapes whose
            // single normals tilt away from the flat face.
            Assert.True(Vector3.Dot(face, n[tris[i]] + n[tris[i + 1]] + n[tris[i + 2]]) > 0f, $"{shape}: triangle {i / 3} wound against its normals");
        }
    }

    [Fact]
    public void Rounded_box_has_the_asked_size_and_keeps_front_back_and_rim_in_separate_uv_areas()
    {
        var mesh = MeshBuilder.RoundedBox(1.5f, 3f, 0.2f, 0.25f, 8);
        Assert.Equal(new Vector3(1.5f, 3f, 0.2f), mesh.Bounds.Size, new Vector3Comparer(1e-4f));
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var uv = mesh.Uv;
        int front = 0, back = 0;
        for (int i = 0; i < v.Length; i++)
        {
            // A depth of 0.2 puts the caps at z = -0.1 and z = 0.1; the normal test keeps out
            // vertices at that depth whose normal turns towards the rim.
            bool onFrontCap = MathF.Abs(v[i].Z + 0.1f) < 1e-5f && n[i].Z < -0.999f;
            bool onBackCap = MathF.Abs(v[i].Z - 0.1f) < 1e-5f && n[i].Z > 0.999f;
            var area = onFrontCap ? MeshBuilder.RoundedBoxFrontUv : onBackCap ? MeshBuilder.RoundedBoxBackUv : MeshBuilder.RoundedBoxSideUv;
            // Rim rings on the cap edge share the cap's position and normal; they may sit in the side band.
            if ((onFrontCap || onBackCap) && Inside(MeshBuilder.RoundedBoxSideUv, uv[i])) continue;
            Assert.True(Inside(area, uv[i]), $"vertex {i} at {v[i]} has uv {uv[i]} outside its area");
            if (onFrontCap) front++;
            if (onBackCap) back++;
        }
        // Cap vertices in the side band were skipped above, so only this count proves that both
        // caps have vertices in their own areas.
        Assert.True(front > 8 && back > 8);
        Assert.False(MeshBuilder.RoundedBoxFrontUv.Overlaps(MeshBuilder.RoundedBoxBackUv));
        Assert.False(MeshBuilder.RoundedBoxFrontUv.Overlaps(MeshBuilder.RoundedBoxSideUv));
        Assert.False(MeshBuilder.RoundedBoxBackUv.Overlaps(MeshBuilder.RoundedBoxSideUv));
    }

    private static bool Inside(Platform.Core.Rect r, Vector2 p) =>
        p.X >= r.XMin - 1e-5f && p.X <= r.XMax + 1e-5f && p.Y >= r.YMin - 1e-5f && p.Y <= r.YMax + 1e-5f;

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash, which a hash of their
        /// components could not promise.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
