using System.Numerics;
using Platform;
using Platform.Particles;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Bench;

/// <summary>
/// Particle costs per frame: stepping a spray of 1,000 live particles (with and without collision against
/// 31 colliders, as many as a busy step has) and building its camera-facing quads, as one camera's draw would.
/// </summary>
internal static class ParticleBench
{
    public static void Run()
    {
        using var engine = new Engine(new EngineOptions { Headless = true, Seed = 1 });
        engine.Log.ToConsole = false;
        var cam = new GameObject("camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0f, 2f, -10f);
        var floor = new GameObject("bench").AddComponent<BoxCollider>();
        floor.Size = new Vector3(20f, 1f, 20f);
        floor.Transform.Position = new Vector3(0f, -20f, 0f); // far below: every particle casts, none hits, so each frame costs the same
        for (int i = 0; i < 27; i++) new GameObject($"prop {i}").AddComponent<BoxCollider>().Transform.Position = new Vector3(i - 15f, 30f, 5f);
        // Three props beside the spray: near enough to be candidates every frame, never in a particle's way.
        for (int i = 0; i < 3; i++) new GameObject($"near prop {i}").AddComponent<BoxCollider>().Transform.Position = new Vector3(3f, -3f + 3f * i, 2f + 2f * i);
        var context = new NullContext(cam);

        foreach (bool collide in new[] { false, true })
        {
            var ps = new GameObject(collide ? "colliding spray" : "spray").AddComponent<ParticleSystem>();
            ps.EmissionRate = 0f;
            ps.MaxParticles = 1000;
            ps.StartLifetime = 1e6f;
            ps.StartSpeed = 0.5f;
            ps.SimulationSpace = ParticleSimulationSpace.World;
            ps.Collision = collide;
            ps.Emit(1000);
            var r = Measurement.Run(n =>
            {
                for (int i = 0; i < n; i++)
                {
                    engine.Step(1f / 60f);
                    ps.Submit(context);
                }
            }, opsPerRun: 200, runs: 9, warmupOps: 100);
            Console.WriteLine($"particles: 1,000 live{(collide ? " with collision" : "")}: frame + billboards " +
                              $"{r.MedianMicroseconds:0.0} µs (min {r.MinMicroseconds:0.0}, max {r.MaxMicroseconds:0.0}), " +
                              $"{r.BytesPerOp:0.##} bytes per frame; {ps.ParticleCount} alive");
            EngineObject.DestroyImmediate(ps.GameObject);
        }
    }

    private sealed class NullContext(Camera camera) : IDrawContext
    {
        public Camera Camera => camera;

        public void DrawMesh(Mesh mesh, int subMesh, Material material, in Matrix4x4 world, int sortingOrder = 0) { }
    }
}
