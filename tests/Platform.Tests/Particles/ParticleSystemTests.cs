/*
 * Checks how a particle system emits, ages, moves, collides and draws its particles. The test
 * framework creates a new instance for each test, so each has its own engine, made before Emitter
 * adds a live system and released by Dispose. Tests then advance simulated time and compare counts
 * or positions with values worked out by hand. The two nested classes stand in for game code: one
 * receives collision messages, the other records what the system draws.
 */
using System.Numerics;
using Platform.Particles;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Tests.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly Engine _engine = EngineFixture.Create();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The lifetime of 10 s outlasts the simulated time of these tests, so unless a test shortens
    /// it, no particle dies of age and the counts show emission alone.
    /// </summary>
    private static ParticleSystem Emitter(float rate, float lifetime = 10f, bool looping = true, float duration = 5f)
    {
        var ps = new GameObject("emitter").AddComponent<ParticleSystem>();
        ps.EmissionRate = rate;
        ps.StartLifetime = lifetime;
        ps.Looping = looping;
        ps.Duration = duration;
        return ps;
    }

    /// <summary>
    /// At 10 a second, births fall 0.1 s apart. With a lifetime of 0.55 s, those alive after 1 s
    /// were born at 0.5, 0.6 and so on up to 1.0, which makes 6.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, 1f, 10)]   // rate alone
    [InlineData(10f, 0.55f, 1f, 6)]  // only the last 0.55 s worth survive
    [InlineData(30f, 10f, 0.5f, 15)]
    [InlineData(0f, 10f, 1f, 0)]
    public void Rate_and_lifetime_decide_how_many_particles_live(float rate, float lifetime, float seconds, int expected)
    {
        var ps = Emitter(rate, lifetime);
        _engine.Seconds(seconds);
        Assert.Equal(expected, ps.ParticleCount);
    }

    [Fact]
    public void Bursts_fire_once_per_cycle_including_one_at_the_start()
    {
        var ps = Emitter(0f, duration: 1f);
        ps.Bursts.Add(new ParticleBurst(0f, 30));
        ps.Bursts.Add(new ParticleBurst(0.5f, 5));

        // This extra frame keeps the later checks one frame past 0.5 s and 1 s, so they do not
        // hang on rounding at the mark. At the last one the second cycle has fired its opening
        // burst: 35 + 30 = 65.
        _engine.Frames(1);
        Assert.Equal(30, ps.ParticleCount);
        _engine.Seconds(0.5f);
        Assert.Equal(35, ps.ParticleCount);
        _engine.Seconds(0.5f);
        Assert.Equal(65, ps.ParticleCount);
    }

    [Fact]
    public void A_one_cycle_system_stops_playing_when_its_last_particle_dies()
    {
        var ps = Emitter(20f, lifetime: 0.3f, looping: false, duration: 0.5f);
        // Emission ends at 0.5 s, but particles born just before live until about 0.8 s. The
        // system must therefore still count as playing here, and no longer at 1 s.
        _engine.Seconds(0.6f);
        Assert.True(ps.IsPlaying);
        Assert.False(ps.IsEmitting);
        _engine.Seconds(0.4f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Stop_keeps_live_particles_clear_removes_them_and_emit_respects_the_cap()
    {
        var ps = Emitter(60f);
        ps.MaxParticles = 50;
        _engine.Seconds(0.5f);
        ps.Stop();
        int alive = ps.ParticleCount;
        _engine.Seconds(0.5f);
        // After Stop the system is not playing even though particles are still alive, unlike one
        // that runs out its cycle by itself.
        Assert.False(ps.IsPlaying);
        Assert.Equal(alive, ps.ParticleCount);

        // About 30 are alive, so only some 20 of the 100 fit under the cap. Emit works on a
        // stopped system too.
        ps.Emit(100);
        Assert.Equal(50, ps.ParticleCount);
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Gravity_pulls_world_particles_down_and_leaves_them_behind_a_moving_emitter()
    {
        var ps = Emitter(0f);
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.StartSpeed = 0f;
        ps.GravityModifier = 1f;
        ps.Emit(1);
        // Moved only after the particle was born. In world space it must stay near x = 0 instead
        // of following to 100.
        ps.Transform.Position = new Vector3(100f, 0f, 0f);
        _engine.Seconds(1f);

        // With g = 9.81 the fall is about 4.9 units in 1 s; the margin covers stepping by frames
        // and the particle's own size.
        Assert.InRange(ps.Bounds.Center.Y, -5.5f, -4.5f); // ½ g t²
        Assert.InRange(ps.Bounds.Min.X, -0.5f, 0.5f);
    }

    [Fact]
    public void Each_particle_that_hits_reports_its_intersection_to_a_handler_on_the_systems_object()
    {
        var floor = new GameObject("floor").AddComponent<BoxCollider>();
        floor.Size = new Vector3(10f, 1f, 10f);
        floor.Transform.Position = new Vector3(0f, -1.5f, 0f); // top face at y = -1
        var ps = Emitter(0f);
        ps.Collision = true;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.StartSpeed = 0f;
        ps.GravityModifier = 1f;
        ps.ShapeRadius = 0f; // all three fall together: one call for the floor, three points
        var handler = ps.GameObject.AddComponent<CollisionHandler>();
        ps.Emit(3);

        // Falling 1 unit takes about 0.45 s, so a second is enough for the hit.
        _engine.Seconds(1f);

        Assert.Equal(1, handler.Calls);
        Assert.Equal(3, handler.Points.Count);
        Assert.All(handler.Points, p => Assert.Equal(-1f, p.Y, 3));
        // They are far younger than their lifetime of 10 s, so it is the hit that removed them.
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Billboards_face_the_camera_and_a_steady_frame_allocates_nothing()
    {
        var cam = new GameObject("camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        var ps = Emitter(200f, lifetime: 0.5f);
        var context = new CapturingContext(cam);
        // Twice the lifetime: births and deaths now balance at about 100 particles, so buffers
        // have reached their size before allocations are measured.
        _engine.Seconds(1f);
        ps.Submit(context);

        var mesh = Assert.IsType<Mesh>(context.Mesh);
        var v = mesh.VerticesNoCopy;
        var world = ps.Transform.LocalToWorldMatrix;
        var edge = Vector3.Transform(v[1], world) - Vector3.Transform(v[0], world);
        // The edge of the first quad is brought into world space, and a zero dot product means
        // that it lies across the view direction.
        Assert.Equal(0f, Vector3.Dot(edge, cam.Transform.Forward), 4);
        Assert.True(context.Material!.IsTransparent);

        Assert.Equal(0, Allocations.Least(_ =>
        {
            for (int i = 0; i < 30; i++)
            {
                _engine.Step(EngineFixture.Frame);
                ps.Submit(context);
            }
        }));
    }

    private sealed class CollisionHandler : Behaviour
    {
        private readonly List<ParticleCollisionEvent> _events = new();
        public int Calls;
        public List<Vector3> Points { get; } = new();

        /// <summary>
        /// This overrides nothing, so the engine has to find it by its name; renaming it would stop
        /// the calls.
        /// </summary>
        public void OnParticleCollision(GameObject other)
        {
            Calls++;
            // The list is reused between calls, so only the first n entries are read.
            int n = GetComponent<ParticleSystem>()!.GetCollisionEvents(other, _events);
            for (int i = 0; i < n; i++) Points.Add(_events[i].Intersection);
        }
    }

    private sealed class CapturingContext(Camera camera) : IDrawContext
    {
        public Camera Camera => camera;
        public Mesh? Mesh;
        public Material? Material;

        public void DrawMesh(Mesh mesh, int subMesh, Material material, in Matrix4x4 world, int sortingOrder = 0)
        {
            // Keeps only references from the latest call, so the recorder adds no allocation of
            // its own to the measured frames.
            Mesh = mesh;
            Material = material;
        }
    }
}
