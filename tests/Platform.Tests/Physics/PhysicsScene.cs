/*
 * Builds the colliders, meshes and camera that the physics tests place in their scenes. The
 * collider and camera builders make a new GameObject, position it and return the component,
 * through which a test reaches the object. The mesh builders return bare meshes that a test
 * attaches itself. The tests rely on exact sizes, triangle order and tags from here, so changing
 * one shifts their expected numbers.
 */
using System.Numerics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Tests.Physics;

/// <summary>Small builders for physics fixtures.</summary>
internal static class PhysicsScene
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, string tag = "Untagged")
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var s = go.AddComponent<SphereCollider>();
        s.Radius = radius;
        return s;
    }

    /// <summary>A unit quad in the XY plane facing −Z, UV (0,0) at its lower left corner and (1,1) at its upper right.</summary>
    public static Mesh Quad()
    {
        var m = new Mesh
        {
            Vertices = [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)],
            Uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        };
        // Triangle 0 is the lower right half and triangle 1 (corners 0, 3, 2) the upper left; the
        // mesh raycast test expects these indices.
        m.Triangles = [0, 2, 1, 0, 3, 2];
        return m;
    }

    /// <summary>An n×n grid of quads over [−1, 1]² in the XZ plane with a gentle bump, 2n² triangles.</summary>
    public static Mesh BumpyGrid(int n)
    {
        // Vertices lie row by row with x running fastest, so the one at (x, z) has index z * (n +
        // 1) + x.
        var verts = new Vector3[(n + 1) * (n + 1)];
        var uv = new Vector2[verts.Length];
        for (int z = 0; z <= n; z++)
        for (int x = 0; x <= n; x++)
        {
            float u = x / (float)n, v = z / (float)n;
            float px = u * 2 - 1, pz = v * 2 - 1;
            verts[z * (n + 1) + x] = new Vector3(px, 0.2f * MathF.Sin(px * 3) * MathF.Cos(pz * 2), pz);
            uv[z * (n + 1) + x] = new Vector2(u, v);
        }
        var tris = new List<int>();
        for (int z = 0; z < n; z++)
        for (int x = 0; x < n; x++)
        {
            int i = z * (n + 1) + x;
            // With n = 2 the first cell gives 0, 3, 1 and 1, 3, 4. This order makes the cross
            // product of the edges point up, towards +Y.
            tris.AddRange([i, i + n + 1, i + 1, i + 1, i + n + 1, i + n + 2]);
        }
        var m = new Mesh { Vertices = verts, Uv = uv };
        m.Triangles = tris.ToArray();
        return m;
    }

    public static Camera MainCamera(Vector3 position)
    {
        // The pointer tests depend on this tag: without a main camera no collider is found under
        // the pointer.
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = position;
        return go.AddComponent<Camera>();
    }
}
