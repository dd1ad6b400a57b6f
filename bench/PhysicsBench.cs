/*
 * Times ray casts against a mesh, the building of a mesh's tree and a whole physics frame, with a
 * printed line for each. MeshRays and TreeBuild run while the engine opened by Run is alive and
 * destroy their objects when done, so their colliders do not burden what follows. BusyFrame opens
 * a second engine for its own scene and closes it on return. Grid supplies the bumpy mesh
 * throughout, with 70 quads a side for the first two and 40 for the jug.
 */
using System.Numerics;
using Platform;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Bench;

/// <summary>
/// Physics costs: a ray against a 9,800-triangle mesh collider (what painting does every hit frame), building
/// that mesh's tree, and a whole headless frame of a busy step — pieces resting in a jug, static props, a
/// trigger and the pointer sweeping over colliders.
/// </summary>
internal static class PhysicsBench
{
    public static void Run()
    {
        using var engine = new Engine(new EngineOptions { Headless = true, Seed = 1 });
        engine.Log.ToConsole = false;
        MeshRays();
        TreeBuild();
        BusyFrame();
    }

    private static void MeshRays()
    {
        var surface = new GameObject("surface");
        surface.AddComponent<MeshCollider>().SharedMesh = Grid(70);
        // The fixed seed makes the rays repeat from one start to the next, as long as the draws
        // below keep their order.
        var rng = new Random(3);
        var rays = new Ray[1024];
        // Rays start 2 above the square and lean up to 0.5 sideways, so some pass outside it. One
        // from x = 0.9 with a lean of 0.4 is at x = 1.3 when it reaches height 0, and misses.
        for (int i = 0; i < rays.Length; i++)
            rays[i] = new Ray(new Vector3(rng.NextSingle() * 2 - 1, 2, rng.NextSingle() * 2 - 1), new Vector3(rng.NextSingle() - 0.5f, -2, rng.NextSingle() - 0.5f));
        // Counts over warm-up and timed runs together, 200,000 rays in all.
        int hits = 0;
        var r = Measurement.Run(n =>
        {
            // The mask wraps the index round the table, which works only because its length, 1024,
            // is a power of two.
            for (int i = 0; i < n; i++)
                if (Physics.Raycast(rays[i & 1023], out _, 100f)) hits++;
        }, opsPerRun: 20000, runs: 9, warmupOps: 20000);
        Console.WriteLine($"physics: ray against a 9,800-triangle mesh collider: {r.MedianMicroseconds:0.00} µs per ray " +
                          $"(min {r.MinMicroseconds:0.00}, max {r.MaxMicroseconds:0.00}), {r.BytesPerOp:0.##} bytes per ray; {hits} hits");
        EngineObject.DestroyImmediate(surface);
    }

    private static void TreeBuild()
    {
        var r = Measurement.Run(n =>
        {
            for (int i = 0; i < n; i++)
            {
                // A fresh triangle list makes the tree rebuild rather than refit.
                var m = Grid(70);
                m.Triangles = m.Triangles;
                var go = new GameObject("tree");
                var mc = go.AddComponent<MeshCollider>();
                mc.SharedMesh = m;
                // Nothing casts against this collider, so this read is what asks for its shape
                // inside the timed loop.
                _ = mc.Bounds;
                // Destroyed inside the loop so colliders do not pile up; the teardown is therefore
                // part of the figure.
                EngineObject.DestroyImmediate(go);
            }
        }, opsPerRun: 10, runs: 5, warmupOps: 3);
        Console.WriteLine($"physics: building the tree of a 9,800-triangle mesh (with the mesh itself): {r.MedianMicroseconds / 1000:0.00} ms");
    }

    private static void BusyFrame()
    {
        using var engine = new Engine(new EngineOptions { Headless = true, Seed = 1 });
        engine.Log.ToConsole = false;
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 2, -12);
        cam.AddComponent<Camera>();
        var jug = new GameObject("jug");
        jug.AddComponent<MeshCollider>().SharedMesh = Grid(40);
        // Stretches the grid to [-4, 4] in x and z, leaving the bump at most 0.2 high.
        jug.Transform.LocalScale = new Vector3(4, 1, 4);
        for (int i = 0; i < 100; i++)
        {
            var prop = new GameObject($"prop {i}");
            // A ten by ten wall beyond the jug's edge at z = 4. The division drops the remainder,
            // so prop 37 stands at (2, 6, 6).
            prop.Transform.Position = new Vector3(i % 10 - 5, 3 + i / 10, 6);
            prop.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        }
        for (int i = 0; i < 20; i++)
        {
            var piece = new GameObject($"piece {i}");
            // Five columns by four rows, 1.2 apart with pieces 0.6 wide, so none overlap at the
            // start. Piece 7 starts at (0, 1.3, -0.6) and, being odd, is a sphere.
            piece.Transform.Position = new Vector3((i % 5 - 2) * 1.2f, 1 + 0.3f * (i % 3), (i / 5 - 1.5f) * 1.2f);
            if (i % 2 == 0) piece.AddComponent<BoxCollider>().Size = new Vector3(0.6f);
            else piece.AddComponent<SphereCollider>().Radius = 0.3f;
            piece.AddComponent<Rigidbody>();
        }
        var volume = new GameObject("volume");
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(3, 1, 3);
        box.IsTrigger = true;
        var feed = engine.Input.Feed;
        for (int i = 0; i < 300; i++) engine.Step(1f / 60f); // let the pieces settle
        int frame = 0;
        var r = Measurement.Run(n =>
        {
            for (int i = 0; i < n; i++, frame++)
            {
                // The sweep repeats after 600 frames, the least common multiple of 300 and 200,
                // and the 60-frame press cycle fits into that ten times. With 600 frames per run,
                // each run gets the same pointer input; another count would break this.
                feed.PointerMove(new Vector2(100 + frame % 300, 400 + frame % 200));
                if (frame % 60 == 0) feed.PointerDown(new Vector2(270, 480));
                if (frame % 60 == 30) feed.PointerUp(new Vector2(270, 480));
                engine.Step(1f / 60f);
            }
        }, opsPerRun: 600, runs: 9, warmupOps: 600);
        // The 122 colliders are the jug, 100 props, 20 pieces and the trigger; the text has to
        // follow if the loops above change.
        Console.WriteLine($"physics: frame with 20 resting bodies, 122 colliders, a trigger and pointer events: {r.MedianMicroseconds:0.0} µs per frame " +
                          $"(min {r.MinMicroseconds:0.0}, max {r.MaxMicroseconds:0.0}), {r.BytesPerOp:0.##} bytes allocated per frame");
    }

    /// <summary>An n×n grid of quads over [−1, 1]² with a bump, 2n² triangles.</summary>
    private static Mesh Grid(int n)
    {
        var verts = new Vector3[(n + 1) * (n + 1)];
        for (int z = 0; z <= n; z++)
        for (int x = 0; x <= n; x++)
        {
            float px = x * 2f / n - 1, pz = z * 2f / n - 1;
            verts[z * (n + 1) + x] = new Vector3(px, 0.2f * MathF.Sin(px * 3) * MathF.Cos(pz * 2), pz);
        }
        // Six indices per quad, which the loop fills exactly: 29,400 for n = 70.
        var tris = new int[n * n * 6];
        int k = 0;
        for (int z = 0; z < n; z++)
        for (int x = 0; x < n; x++)
        {
            // The quad's corner at low x and low z; i + n + 1 is one step on in z. The two
            // triangles share the edge between i + 1 and i + n + 1 and wind the same way.
            int i = z * (n + 1) + x;
            tris[k++] = i; tris[k++] = i + n + 1; tris[k++] = i + 1;
            tris[k++] = i + 1; tris[k++] = i + n + 1; tris[k++] = i + n + 2;
        }
        var m = new Mesh { Vertices = verts };
        m.Triangles = tris;
        return m;
    }
}
