/*
 * Builds 200 small object trees in a headless engine, all sharing one clip and one grid mesh, then
 * times stepping the engine together with reading every renderer's mesh. Set-up finishes before
 * the measured lambda starts, so its time and allocations stay out of the printed figures. Grid
 * supplies the mesh, and its single blend shape is the index 0 that the clip drives.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Bench;

/// <summary>
/// The cost of the animation step with 200 playing animators, each moving, turning and tinting a child
/// and driving a blend shape on a 400-vertex skinned mesh (re-blended every frame).
/// </summary>
internal static class AnimatorBench
{
    private const int Animators = 200;

    public static void Run()
    {
        using var engine = new Engine(new EngineOptions { Headless = true, Seed = 1 });
        engine.Log.ToConsole = false;
        var mesh = Grid(20);
        // The paths must match the names given to the objects below: Body under the root, Lid
        // under Body. The loop lasts 1 s, or 60 steps of 1/60 s, so a run of 300 frames covers
        // five whole loops and each run samples the same mix of poses.
        var clip = new AnimationClip("Busy", 1f, WrapMode.Loop)
            .Position("Body/Lid", (0f, Vector3.Zero), (0.5f, Vector3.One), (1f, Vector3.Zero)).Smooth()
            .Rotation("Body", (0f, Vector3.Zero), (1f, new Vector3(0, 360, 0)))
            .BlendShape("Body/Lid", 0, (0f, 0f), (0.5f, 100f), (1f, 0f))
            .MaterialColor("Body/Lid", (0f, Color.Black), (1f, Color.White));
        var skinned = new List<SkinnedMeshRenderer>();
        for (int i = 0; i < Animators; i++)
        {
            var root = new GameObject($"Phone {i}");
            var lid = new GameObject("Lid", new GameObject("Body", root.Transform).Transform);
            var renderer = lid.AddComponent<SkinnedMeshRenderer>();
            renderer.SharedMesh = mesh;
            renderer.SharedMaterial = new Material();
            skinned.Add(renderer);
            root.AddComponent<Animator>().AddState("Busy", clip);
        }

        var r = Measurement.Run(n =>
        {
            for (int i = 0; i < n; i++)
            {
                engine.Step(1f / 60f);
                foreach (var s in skinned) _ = s.DrawnMesh; // what drawing would ask for
            }
        }, opsPerRun: 300, runs: 9, warmupOps: 300);
        Console.WriteLine($"animators: {Animators} playing, {mesh.VertexCount}-vertex blend shape each: {r.MedianMicroseconds:0.0} µs per frame " +
                          $"(median of 9 runs of 300 frames; min {r.MinMicroseconds:0.0}, max {r.MaxMicroseconds:0.0}), {r.BytesPerOp:0.##} bytes allocated per frame");
    }

    private static Mesh Grid(int n)
    {
        var vertices = new Vector3[n * n];
        var bulge = new Vector3[n * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                vertices[y * n + x] = new Vector3(x, 0, y);
                bulge[y * n + x] = new Vector3(0, 1, 0);
            }
        var triangles = new List<int>();
        // Both loops stop one short of the edge because a cell reaches to a + n + 1; n = 20 gives
        // 19 x 19 cells, or 722 triangles.
        for (int y = 0; y + 1 < n; y++)
            for (int x = 0; x + 1 < n; x++)
            {
                int a = y * n + x;
                // With n = 20, cell 0 yields 0, 20, 1 and 1, 20, 21; both wind the same way, so
                // their normals agree (+Y).
                triangles.AddRange([a, a + n, a + 1, a + 1, a + n, a + n + 1]);
            }
        var mesh = new Mesh { Vertices = vertices, Triangles = triangles.ToArray() };
        mesh.RecalculateNormals();
        mesh.AddBlendShapeFrame("Bulge", bulge);
        return mesh;
    }
}
