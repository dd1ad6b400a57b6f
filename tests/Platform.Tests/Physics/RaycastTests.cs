/*
 * Checks raycasts and sphere overlaps against box, sphere and mesh colliders. The tests place
 * colliders at known spots, query at once without running a frame, and compare the hits with
 * distances worked out by hand. The mesh tree is instead compared with BruteTriangle, which tries
 * the triangles one at a time. World is an alias for the static physics class, whose own name
 * would clash with the namespaces here.
 */
using System.Numerics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using static Platform.Tests.Physics.PhysicsScene;
using World = Platform.Physics.Physics;

namespace Platform.Tests.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// Starts 10 in front of the origin, so a unit box or a sphere of radius 0.5 placed there is
    /// met at distance 9.5.
    /// </summary>
    private static readonly Ray AlongZ = new(new Vector3(0, 0, -10), Vector3.UnitZ);

    [Fact]
    public void The_nearest_of_two_colliders_is_hit_and_its_tag_read()
    {
        using var engine = EngineFixture.Create();
        // The far box is made first, so returning hits in order of creation would fail the checks
        // below.
        Box("far", new Vector3(0, 0, 5), Vector3.One, "Player");
        Sphere("near", new Vector3(0, 0, 0), 0.5f).Tag = "Pop";
        Assert.True(World.Raycast(AlongZ, out var hit, 100f));
        Assert.Equal("Pop", hit.Collider.Tag);
        Assert.Equal(9.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, -0.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.Equal(2, World.RaycastAll(AlongZ, 100f).Length);
        Assert.Equal(["Pop", "Player"], World.RaycastAll(AlongZ, 100f).Select(h => h.Collider.Tag));
    }

    /// <summary>
    /// The wall's near face is at 9.5, so the two limits fall just short of it and just beyond it.
    /// </summary>
    [Theory]
    [InlineData(9.4f, false)]
    [InlineData(9.6f, true)]
    public void The_distance_limit_is_kept(float maxDistance, bool expected)
    {
        using var engine = EngineFixture.Create();
        Box("wall", Vector3.Zero, Vector3.One);
        Assert.Equal(expected, World.Raycast(AlongZ, out _, maxDistance));
    }

    /// <summary>
    /// Each name must have a case in the switch below; without one the front box would stay in play
    /// and be hit in place of the back one.
    /// </summary>
    public static TheoryData<string> Hidden => new() { "collider disabled", "object inactive", "parent inactive", "ignored layer", "trigger ignored", "destroyed" };

    [Theory]
    [MemberData(nameof(Hidden))]
    public void Colliders_out_of_play_are_passed_through(string how)
    {
        using var engine = EngineFixture.Create();
        var back = Box("back", new Vector3(0, 0, 5), Vector3.One, "Player");
        var front = Box("front", Vector3.Zero, Vector3.One, "Pop");
        var mask = World.DefaultRaycastLayers;
        var triggers = QueryTriggerInteraction.UseGlobal;
        switch (how)
        {
            case "collider disabled": front.Enabled = false; break;
            case "object inactive": front.GameObject.SetActive(false); break;
            case "parent inactive":
                var parent = new GameObject("parent");
                front.Transform.SetParent(parent.Transform);
                parent.SetActive(false);
                break;
            // The mask in use is DefaultRaycastLayers, which is expected to leave out layer 2.
            case "ignored layer": front.GameObject.Layer = 2; break;
            case "trigger ignored": front.IsTrigger = true; triggers = QueryTriggerInteraction.Ignore; break;
            case "destroyed": EngineObject.DestroyImmediate(front.GameObject); break;
        }
        // No frame runs between the change and this query, so the change must count at once. That
        // is also why the destroyed case uses DestroyImmediate.
        Assert.True(World.Raycast(AlongZ, out var hit, 100f, mask, triggers));
        Assert.Same(back, hit.Collider);
    }

    [Fact]
    public void Triggers_are_hit_by_default_and_a_ray_starting_inside_a_box_does_not_hit_it()
    {
        using var engine = EngineFixture.Create();
        var trigger = Box("volume", Vector3.Zero, Vector3.One);
        trigger.IsTrigger = true;
        Assert.True(World.Raycast(AlongZ, out var hit));
        Assert.Same(trigger, hit.Collider);
        // This ray starts at the box's centre and would cross its far face on the way out, which
        // must not count as a hit.
        Assert.False(World.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _));
    }

    [Fact]
    public void Rotated_and_scaled_primitives_are_hit_in_world_space()
    {
        using var engine = EngineFixture.Create();
        var box = Box("slab", Vector3.Zero, new Vector3(1, 1, 1));
        box.Center = new Vector3(0, 0.5f, 0);
        box.Transform.LocalScale = new Vector3(1, 4, 1);
        box.Transform.LocalEulerAngles = new Vector3(90, 0, 0); // local +Y now points along world +Z
        // Local y in [0, 1] scaled by 4 spans world z in [0, 4]: a ray coming down −Z meets it at z = 4.
        Assert.True(World.Raycast(new Ray(new Vector3(0, 0, 10), -Vector3.UnitZ), out var hit));
        Assert.Equal(6f, hit.Distance, 3);
        Assert.Equal(1f, hit.Normal.Z, 4);
        Assert.True(World.Raycast(AlongZ, out hit));
        // From the other side the slab begins at z = 0, so the distance from z = −10 is 10.
        Assert.Equal(10f, hit.Distance, 3);
        var ball = Sphere("ball", new Vector3(5, 0, 0), 0.5f);
        ball.Transform.LocalScale = new Vector3(1, 3, 1);
        Assert.True(World.Raycast(new Ray(new Vector3(5, 10, 0), -Vector3.UnitY), out hit));
        Assert.Same(ball, hit.Collider);
        // The y scale of 3 stretches the radius from 0.5 to 1.5, so the ray from y = 10 meets the
        // ball after 8.5.
        Assert.Equal(8.5f, hit.Distance, 3);
    }

    [Fact]
    public void A_mesh_hit_reports_the_texture_coordinate_triangle_and_facing_normal()
    {
        using var engine = EngineFixture.Create();
        var go = new GameObject("phone back") { Tag = "RaycastCollider" };
        go.Transform.Position = new Vector3(1, 2, 3);
        go.Transform.LocalScale = new Vector3(4, 2, 1);
        go.Transform.LocalEulerAngles = new Vector3(0, 180, 0); // faces +Z now; rays from −Z see its back face
        go.AddComponent<MeshFilter>().SharedMesh = Quad();
        // The collider is given no mesh of its own; the hit below shows that it takes the one from
        // the MeshFilter.
        var mc = go.AddComponent<MeshCollider>();

        // World x = 1 + 0.5 maps to local x = −0.5/4 = −0.125 after the half turn, so u = 0.375; y = 2.5 is v = 0.75.
        var ray = new Ray(new Vector3(1.5f, 2.5f, -5), Vector3.UnitZ);
        Assert.True(World.Raycast(ray, out var hit));
        Assert.Same(mc, hit.Collider);
        Assert.Equal(8f, hit.Distance, 4);
        Assert.Equal(0.375f, hit.TextureCoord.X, 4);
        Assert.Equal(0.75f, hit.TextureCoord.Y, 4);
        // The quad itself faces +Z after its half turn. The hit normal points to −Z, so it is
        // turned towards the side the ray came from.
        Assert.Equal(-1f, hit.Normal.Z, 4);
        Assert.Equal(1, hit.TriangleIndex); // upper-left half of the quad
        Assert.Equal(1f, hit.BarycentricCoordinate.X + hit.BarycentricCoordinate.Y + hit.BarycentricCoordinate.Z, 4);
        // The quad is 4 wide around x = 1 and so ends at x = 3; a ray at 3.5 passes it.
        Assert.False(World.Raycast(new Ray(new Vector3(3.5f, 2.5f, -5), Vector3.UnitZ), out _));
    }

    [Fact]
    public void The_mesh_tree_agrees_with_every_triangle_tried_one_by_one_and_follows_vertex_edits()
    {
        using var engine = EngineFixture.Create();
        var mesh = BumpyGrid(70); // 9,800 triangles
        var go = new GameObject("surface");
        go.Transform.LocalScale = new Vector3(2, 1, 2);
        var mc = go.AddComponent<MeshCollider>();
        mc.SharedMesh = mesh;
        // The fixed seed repeats the same 200 rays on every run, so a failure can be reproduced.
        var rng = new Random(7);
        // These are the mesh's own arrays, not copies, which is why the later loop over verts
        // edits the mesh itself.
        var verts = mesh.VerticesNoCopy;
        var tris = mesh.TrianglesNoCopy(0);
        for (int i = 0; i < 200; i++)
        {
            // Origins cover the scaled surface, [−2, 2] in x and z, from above. The slanted
            // directions can carry a ray over the edge, so misses get compared as well as hits.
            var origin = new Vector3(rng.NextSingle() * 4 - 2, 3, rng.NextSingle() * 4 - 2);
            var dir = new Vector3(rng.NextSingle() - 0.5f, -1, rng.NextSingle() - 0.5f);
            var ray = new Ray(origin, dir);
            float best = float.MaxValue;
            int bestTri = -1;
            for (int t = 0; t < tris.Length / 3; t++)
            {
                // The object has a scale but no rotation or offset, so multiplying by the same
                // scale is enough to bring the corners into world space.
                var a = verts[tris[3 * t]] * new Vector3(2, 1, 2);
                var b = verts[tris[3 * t + 1]] * new Vector3(2, 1, 2);
                var c = verts[tris[3 * t + 2]] * new Vector3(2, 1, 2);
                if (BruteTriangle(ray, a, b, c, out float d) && d < best) { best = d; bestTri = t; }
            }
            bool hit = World.Raycast(ray, out var h);
            Assert.Equal(bestTri >= 0, hit);
            if (hit)
            {
                Assert.Equal(best, h.Distance, 3);
                Assert.Equal(bestTri, h.TriangleIndex);
            }
        }

        // Slide the whole surface 3 along x (6 in the world): the tree's boxes must follow, or rays there miss.
        Assert.True(World.Raycast(new Ray(new Vector3(0.1f, 5, 0.1f), -Vector3.UnitY), out var before));
        for (int i = 0; i < verts.Length; i++) verts[i].X += 3f;
        // The vertices were changed behind the mesh's back, so it has to be told; otherwise the
        // collider could go on using its old tree.
        mesh.MarkChanged();
        Assert.False(World.Raycast(new Ray(new Vector3(-1.5f, 5, 0.1f), -Vector3.UnitY), out _));
        // 0.1 + 6 = 6.1 is the same spot on the moved surface, so distance and triangle must equal
        // those found before. The ray at −1.5 now misses, as the surface spans x from 4 to 8.
        Assert.True(World.Raycast(new Ray(new Vector3(6.1f, 5, 0.1f), -Vector3.UnitY), out var after));
        Assert.Equal(before.Distance, after.Distance, 4);
        Assert.Equal(before.TriangleIndex, after.TriangleIndex);
    }

    /// <summary>
    /// Gives the ray parameter t of the hit, or false when the ray is parallel to the plane or the
    /// plane lies behind the origin. Both faces count, since the sign of den is not checked. A
    /// point is inside when it lies on the inner side of all three edges, and one exactly on an
    /// edge counts as inside. After a false result t is of no use.
    /// </summary>
    private static bool BruteTriangle(Ray ray, Vector3 a, Vector3 b, Vector3 c, out float t)
    {
        // Plane hit, then inside test by edge normals: an independent check of the tree's routine.
        t = 0;
        var n = Vector3.Cross(b - a, c - a);
        float den = Vector3.Dot(n, ray.Direction);
        if (MathF.Abs(den) < 1e-12f) return false;
        t = Vector3.Dot(n, a - ray.Origin) / den;
        if (t < 0) return false;
        var p = ray.GetPoint(t);
        return Vector3.Dot(Vector3.Cross(b - a, p - a), n) >= 0 && Vector3.Dot(Vector3.Cross(c - b, p - b), n) >= 0
            && Vector3.Dot(Vector3.Cross(a - c, p - c), n) >= 0;
    }

    [Fact]
    public void A_camera_ray_through_a_screen_point_finds_what_is_drawn_there()
    {
        using var engine = EngineFixture.Create();
        var cam = MainCamera(new Vector3(0, 0, -10));
        Box("target", Vector3.Zero, Vector3.One, "Player");
        var centre = new Vector2(engine.Screen.Width / 2f, engine.Screen.Height / 2f);
        Assert.True(World.Raycast(cam, centre, out var hit, 100f));
        Assert.Equal("Player", hit.Collider.Tag);
        Assert.False(World.Raycast(cam, new Vector2(10, 10), out _, 100f));
        // Goes the other way round: a known point on the box's front face is projected to the
        // screen, and a ray through that pixel must come back to the same x.
        var onScreen = cam.WorldToScreenPoint(new Vector3(0.4f, 0.4f, -0.5f));
        Assert.True(World.Raycast(cam, new Vector2(onScreen.X, onScreen.Y), out hit, 100f));
        Assert.Equal(new Vector3(0.4f, 0.4f, -0.5f).X, hit.Point.X, 3);
    }

    [Fact]
    public void Overlap_sphere_finds_the_colliders_it_touches()
    {
        using var engine = EngineFixture.Create();
        Box("touching", new Vector3(1.4f, 0, 0), Vector3.One);
        Sphere("apart", new Vector3(-3, 0, 0), 0.5f);
        var floor = new GameObject("floor");
        floor.AddComponent<MeshCollider>().SharedMesh = BumpyGrid(8);
        // The box's near face is at x = 0.9, inside the radius of 1, while the sphere's centre is
        // about 3.04 away and would need 1.5. The grid passes through the origin, 0.5 below the
        // query centre. Sorting by name keeps the order of results out of the test.
        var found = World.OverlapSphere(new Vector3(0, 0.5f, 0), 1f).Select(c => c.Name).OrderBy(n => n);
        Assert.Equal(["floor", "touching"], found);
    }
}
