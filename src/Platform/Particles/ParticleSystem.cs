using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Particles;

/// <summary>
/// An emitter of soft round billboards: a steady rate plus bursts per cycle, a constant start colour,
/// size, speed and lifetime, gravity, a cone or sphere shape, local or world simulation. With
/// <see cref="Collision"/> on, a particle that meets a (non-trigger) collider dies at the intersection point and
/// the system's object receives <c>OnParticleCollision(GameObject other)</c> once per object hit in the
/// frame; <see cref="GetCollisionEvents"/> then gives that object's intersection points.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    /// <summary>The world's pull on particles with <see cref="GravityModifier"/> 1.</summary>
    public static Vector3 Gravity => Physics.Physics.Gravity;

    public bool PlayOnAwake = true;
    public bool Looping = true;

    /// <summary>Length of one cycle in seconds; bursts repeat each cycle of a looping system.</summary>
    public float Duration = 5f;

    public float StartLifetime = 1f;
    public float StartSpeed = 5f;

    /// <summary>Billboard width in world units.</summary>
    public float StartSize = 0.1f;

    public Color StartColor = Color.White;
    public float GravityModifier;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate = 10f;

    public List<ParticleBurst> Bursts = new();
    public ParticleShape Shape = ParticleShape.Cone;

    /// <summary>Half-angle of the cone, in degrees.</summary>
    public float ShapeAngle = 25f;

    /// <summary>Radius of the cone's base disc or of the sphere.</summary>
    public float ShapeRadius = 0.1f;

    public ParticleSimulationSpace SimulationSpace = ParticleSimulationSpace.Local;
    public int MaxParticles = 1000;
    public bool Collision;
    public int CollisionLayers = ~0;

    private Particle[] _particles = [];
    private int _count;
    private bool _playing, _emitting;
    private float _cycleTime;
    private double _emitDebt;
    private Random? _random;
    private ParticleBillboards? _billboards;
    private Bounds _bounds;
    private ParticleCollisions? _collisions;
    private Vector3[] _previous = [];
    private readonly List<ParticleCollisionEvent> _hits = new();
    private readonly List<GameObject> _hitObjects = new();

    public bool IsPlaying => _playing;

    /// <summary>Playing and inside the cycle: new particles are being made.</summary>
    public bool IsEmitting => _playing && _emitting;

    public int ParticleCount => _count;

    public override Bounds Bounds => _bounds;

    /// <summary>Starts (or restarts) emitting from the beginning of the cycle; live particles stay.</summary>
    public void Play()
    {
        _playing = _emitting = true;
        _cycleTime = 0f;
        _emitDebt = 0;
        if (_count == 0) _bounds = new Bounds(Transform.Position, Vector3.Zero);
    }

    /// <summary>Stops emitting; live particles fly on until they die unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = _emitting = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Makes <paramref name="count"/> particles now, playing or not (up to <see cref="MaxParticles"/>).</summary>
    public void Emit(int count)
    {
        EnsureBuffer();
        var local = Transform.LocalToWorldMatrix;
        for (int i = 0; i < count && _count < _particles.Length; i++) _particles[_count++] = NewParticle(local);
    }

    /// <summary>This frame's intersections with <paramref name="other"/>; returns how many.</summary>
    public int GetCollisionEvents(GameObject other, List<ParticleCollisionEvent> events)
    {
        events.Clear();
        foreach (var e in _hits)
            if (ReferenceEquals(e.ColliderComponent.GameObject, other)) events.Add(e);
        return events.Count;
    }

    internal void Simulate(float dt)
    {
        _hits.Clear();
        _hitObjects.Clear();
        if (dt > 0f) Move(dt);
        if (_emitting && dt > 0f) EmitOverTime(dt);
        if (_playing && !_emitting && !Looping && _count == 0) _playing = false;
        UpdateBounds();
        foreach (var other in _hitObjects)
            if (!IsDestroyed && other != null) GameObject.SendMessage("OnParticleCollision", other, requireReceiver: false);
    }

    private void Move(float dt)
    {
        bool world = SimulationSpace == ParticleSimulationSpace.World;
        var g = Gravity * GravityModifier;
        if (!world) g = Transform.InverseTransformDirection(g);
        var toWorld = Transform.LocalToWorldMatrix;
        if (Collision && _previous.Length < _particles.Length) _previous = new Vector3[_particles.Length];
        Vector3 lo = new(float.MaxValue), hi = new(float.MinValue);
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                if (Collision) _previous[i] = _previous[_count - 1]; // the particle moved into slot i was already stepped
                Kill(i);
                continue;
            }
            var from = p.Position;
            p.Velocity += g * dt;
            p.Position += p.Velocity * dt;
            if (!Collision) continue;
            // Collisions are tested in world space, on the segment each particle travelled this frame.
            var a = world ? from : Vector3.Transform(from, toWorld);
            var b = world ? p.Position : Vector3.Transform(p.Position, toWorld);
            _previous[i] = a;
            lo = Vector3.Min(lo, Vector3.Min(a, b));
            hi = Vector3.Max(hi, Vector3.Max(a, b));
        }
        if (Collision && _count > 0) Collide(world, toWorld, lo, hi);
    }

    private void Collide(bool world, in Matrix4x4 toWorld, Vector3 lo, Vector3 hi)
    {
        _collisions ??= new ParticleCollisions();
        _collisions.Begin(Engine, lo, hi, CollisionLayers);
        if (!_collisions.Any) return;
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            var b = world ? p.Position : Vector3.Transform(p.Position, toWorld);
            if (!_collisions.Cast(_previous[i], b, out var hit)) continue;
            _hits.Add(new ParticleCollisionEvent
            {
                Intersection = hit.Point,
                Normal = hit.Normal,
                Velocity = world ? p.Velocity : Vector3.TransformNormal(p.Velocity, toWorld),
                ColliderComponent = hit.Collider,
            });
            if (!_hitObjects.Contains(hit.Collider.GameObject)) _hitObjects.Add(hit.Collider.GameObject);
            _previous[i] = _previous[_count - 1];
            Kill(i);
        }
    }

    private void EmitOverTime(float dt)
    {
        float before = _cycleTime;
        _cycleTime += dt;
        _emitDebt += EmissionRate * dt;
        // A hair of slack so 60 frames of 1/60 s at 10 per second make exactly 10, not 9.
        int n = (int)(_emitDebt + 1e-6);
        _emitDebt -= n;
        // Bursts are due on [before, now), so a burst at 0 fires in the frame the system started playing.
        foreach (var b in Bursts)
            if (b.Time >= before && b.Time < _cycleTime) n += b.Count;
        if (_cycleTime >= Duration)
        {
            if (Looping)
            {
                _cycleTime -= Duration;
                foreach (var b in Bursts)
                    if (b.Time < _cycleTime) n += b.Count;
            }
            else _emitting = false;
        }
        Emit(n);
    }

    private Particle NewParticle(in Matrix4x4 toWorld)
    {
        _random ??= new Random(StableSeed());
        Vector3 position, direction;
        if (Shape == ParticleShape.Sphere)
        {
            direction = RandomUnit();
            position = direction * ShapeRadius * MathF.Cbrt(NextFloat());
        }
        else
        {
            float r = ShapeRadius * MathF.Sqrt(NextFloat()), a = NextFloat() * MathF.Tau;
            position = new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), 0f);
            // Uniform over the cap of the cone around +Z.
            float cosMax = MathF.Cos(Math.Clamp(ShapeAngle, 0f, 180f) * MathUtil.Deg2Rad);
            float z = 1f - NextFloat() * (1f - cosMax), ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z)), b = NextFloat() * MathF.Tau;
            direction = new Vector3(ring * MathF.Cos(b), ring * MathF.Sin(b), z);
        }
        var velocity = direction * StartSpeed;
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Vector3.Transform(position, toWorld);
            velocity = Vector3.TransformNormal(velocity, toWorld);
        }
        return new Particle { Position = position, Velocity = velocity, Lifetime = MathF.Max(1e-4f, StartLifetime) };
    }

    // Its own random stream, so particles never shift the game's draws; seeded from the run's seed and
    // the object's name so a run replays the same sprays.
    private int StableSeed()
    {
        // Name and place in the hierarchy: emitters of the same name side by side still draw apart,
        // and a seeded run draws the same particles every time.
        int seed = Engine.Options.Seed;
        foreach (char c in Name) seed = seed * 31 + c;
        for (var t = Transform; t is not null; t = t.Parent) seed = seed * 31 + t.GetSiblingIndex();
        return seed;
    }

    private float NextFloat() => (float)_random!.NextDouble();

    private Vector3 RandomUnit()
    {
        float z = NextFloat() * 2f - 1f, a = NextFloat() * MathF.Tau, ring = MathF.Sqrt(1f - z * z);
        return new Vector3(ring * MathF.Cos(a), ring * MathF.Sin(a), z);
    }

    private void Kill(int i) => _particles[i] = _particles[--_count];

    private void EnsureBuffer()
    {
        int capacity = Math.Max(1, MaxParticles);
        if (_particles.Length == capacity) return;
        var grown = new Particle[capacity];
        _count = Math.Min(_count, capacity);
        Array.Copy(_particles, grown, _count);
        _particles = grown;
    }

    private void UpdateBounds()
    {
        if (_count == 0) { _bounds = new Bounds(Transform.Position, Vector3.Zero); return; }
        var toWorld = Transform.LocalToWorldMatrix;
        bool world = SimulationSpace == ParticleSimulationSpace.World;
        Vector3 mn = new(float.MaxValue), mx = new(float.MinValue);
        for (int i = 0; i < _count; i++)
        {
            var p = world ? _particles[i].Position : Vector3.Transform(_particles[i].Position, toWorld);
            mn = Vector3.Min(mn, p);
            mx = Vector3.Max(mx, p);
        }
        var pad = new Vector3(StartSize * 0.5f);
        _bounds = Bounds.FromMinMax(mn - pad, mx + pad);
    }

    public override void Submit(IDrawContext context)
    {
        if (_count == 0) return;
        var mat = Material!;
        if (mat.Color != StartColor) mat.Color = StartColor;
        _billboards ??= new ParticleBillboards();
        var toWorld = Transform.LocalToWorldMatrix;
        _billboards.Build(_particles.AsSpan(0, _count), StartSize, SimulationSpace == ParticleSimulationSpace.World, toWorld, context.Camera);
        context.DrawMesh(_billboards.Mesh, 0, mat, toWorld, SortingOrder);
    }

    protected internal override void Awake()
    {
        if (SharedMaterials.Count == 0)
            SharedMaterial = new Material(ShaderKind.Transparent, "particles") { MainTexture = Engine.GetSystem<ParticleSimulation>().SoftDotTexture };
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Engine.GetSystem<ParticleSimulation>().Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Engine.GetSystem<ParticleSimulation>().Remove(this);
        Stop(clear: true);
    }
}
