using System.Numerics;
using Platform.Rendering;

namespace Platform.Physics;

/// <summary>
/// The engine's physics: the live colliders and bodies, the queries behind <see cref="Physics"/>, and the
/// per-frame work — bodies and contact messages in each fixed step, pointer messages on colliders once
/// a frame after the fixed steps. Colliders and bodies join it when they are enabled on an active object.
/// Other engine libraries call the queries here (<c>engine.GetSystem&lt;PhysicsSystem&gt;().Raycast(…)</c>):
/// inside a <c>Platform.*</c> namespace the name <c>Physics</c> means this namespace, not the static class.
/// Contacts need no reset between scenes: pairs with destroyed objects end with an Exit to the survivors.
/// </summary>
public sealed class PhysicsSystem : EngineSystem
{
    private static readonly FramePhase[] MyPhases = [FramePhase.FixedStep, FramePhase.PointerEvents];
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private BodySolver _solver = null!;
    private ContactTracker _contacts = null!;
    private ColliderPointerEvents _pointer = null!;

    public override IReadOnlyList<FramePhase> Phases => MyPhases;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Whether queries that do not say otherwise hit trigger colliders.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    internal List<Collider> Colliders => _colliders;

    internal List<Rigidbody> Bodies => _bodies;

    protected internal override void Initialize()
    {
        var sender = new MessageSender(Engine);
        _solver = new BodySolver(this);
        _contacts = new ContactTracker(this, sender);
        _pointer = new ColliderPointerEvents(this, sender);
    }

    public override void Run(FramePhase phase)
    {
        if (phase == FramePhase.FixedStep)
        {
            float dt = Engine.Time.FixedDeltaTime;
            _solver.Step(dt);
            _contacts.Update();
        }
        else if (phase == FramePhase.PointerEvents)
        {
            _pointer.Update();
        }
    }

    internal void Add(Collider c) => _colliders.Add(c);

    internal void Remove(Collider c) => _colliders.Remove(c);

    internal void Add(Rigidbody b) => _bodies.Add(b);

    internal void Remove(Rigidbody b) => _bodies.Remove(b);

    private bool Passes(Collider c, int layerMask, QueryTriggerInteraction triggers)
    {
        if ((layerMask & (1 << c.GameObject.Layer)) == 0) return false;
        if (!c.IsTrigger) return true;
        return triggers switch
        {
            QueryTriggerInteraction.Ignore => false,
            QueryTriggerInteraction.Collide => true,
            _ => QueriesHitTriggers,
        };
    }

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        bool found = false;
        float best = maxDistance;
        var inv = SafeReciprocal(ray.Direction);
        foreach (var c in _colliders)
        {
            if (!Passes(c, layerMask, triggers)) continue;
            var b = c.Bounds;
            if (!RayTests.Aabb(ray.Origin, inv, b.Min, b.Max, best, out _)) continue;
            if (!c.RaycastShape(ray.Origin, ray.Direction, best, out var h)) continue;
            if (found && h.Distance >= best) continue;
            h.Collider = c;
            hit = h;
            best = h.Distance;
            found = true;
        }
        return found;
    }

    /// <summary>Every hit along the ray (one per collider), nearest first, written into <paramref name="results"/>.</summary>
    public int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        int count = 0;
        var inv = SafeReciprocal(ray.Direction);
        foreach (var c in _colliders)
        {
            if (count == results.Length) break;
            if (!Passes(c, layerMask, triggers)) continue;
            var b = c.Bounds;
            if (!RayTests.Aabb(ray.Origin, inv, b.Min, b.Max, maxDistance, out _)) continue;
            if (!c.RaycastShape(ray.Origin, ray.Direction, maxDistance, out var h)) continue;
            h.Collider = c;
            results[count++] = h;
        }
        Array.Sort(results, 0, count, HitDistanceComparer.Instance);
        return count;
    }

    /// <summary>Colliders overlapping the sphere, written into <paramref name="results"/>.</summary>
    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        int count = 0;
        var probe = WorldShape.Sphere(center, radius);
        var pb = probe.Bounds;
        foreach (var c in _colliders)
        {
            if (count == results.Length) break;
            if (!Passes(c, layerMask, triggers)) continue;
            var shape = c.Shape;
            if (!BodySolver.Overlap(pb, shape.Bounds, 0f)) continue;
            if (ContactTests.Test(probe, shape, out _, out _, anyContact: true)) results[count++] = c;
        }
        return count;
    }

    private static Vector3 SafeReciprocal(Vector3 d) => Vector3.One / new Vector3(NonZero(d.X), NonZero(d.Y), NonZero(d.Z));

    private static float NonZero(float x) => MathF.Abs(x) < 1e-30f ? 1e-30f : x;

    private sealed class HitDistanceComparer : IComparer<RaycastHit>
    {
        public static readonly HitDistanceComparer Instance = new();

        public int Compare(RaycastHit x, RaycastHit y) => x.Distance.CompareTo(y.Distance);
    }
}
