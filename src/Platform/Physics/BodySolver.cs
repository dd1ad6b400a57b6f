using System.Numerics;
using Platform.Rendering;

namespace Platform.Physics;

/// <summary>
/// One fixed step of the bodies: pending moves, then gravity and forces, then contacts resolved by a few
/// rounds of position correction and velocity impulses (no bounce, some friction). Fast bodies take
/// sub-steps so a fall does not pass through a thin floor. This is deliberately simple — bodies come
/// to rest on floors and in containers and stack roughly; contacts do not make them spin.
/// </summary>
internal sealed class BodySolver
{
    private const int Iterations = 6;
    private const int MaxSubSteps = 8;
    /// <summary>Overlap left in place so resting contacts stay in touch from step to step.</summary>
    internal const float Slop = 0.005f;
    private const float Friction = 0.4f;

    private readonly PhysicsSystem _system;

    public BodySolver(PhysicsSystem system) => _system = system;

    public void Step(float dt)
    {
        var bodies = _system.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].Order = i;
            bodies[i].Colliders.Clear();
        }
        foreach (var c in _system.Colliders)
        {
            var rb = c.attachedRigidbody;
            c.Body = rb is not null && rb.isActiveAndEnabled ? rb : null;
            c.Body?.Colliders.Add(c);
        }
        if (dt <= 0f) return;

        foreach (var b in bodies) b.ApplyMoves(dt);
        int subSteps = SubStepsFor(dt);
        float h = dt / subSteps;
        for (int s = 0; s < subSteps; s++)
        {
            foreach (var b in bodies) b.Integrate(h, _system.gravity);
            for (int it = 0; it < Iterations; it++) ResolveContacts();
        }
        foreach (var b in bodies) b.ClearForces();
    }

    /// <summary>Enough sub-steps that no body travels more than half its thinnest size in one.</summary>
    private int SubStepsFor(float dt)
    {
        int n = 1;
        foreach (var b in _system.Bodies)
        {
            if (!b.IsDynamic || b.Colliders.Count == 0) continue;
            float travel = b.velocity.Length() * dt + _system.gravity.Length() * dt * dt;
            float thin = float.MaxValue;
            foreach (var c in b.Colliders)
            {
                var s = c.Shape;
                thin = MathF.Min(thin, s.Kind == ShapeKind.Sphere ? s.Radius : MathF.Min(s.Half.X, MathF.Min(s.Half.Y, s.Half.Z)));
            }
            if (thin <= 1e-4f) continue;
            n = Math.Max(n, (int)MathF.Ceiling(travel / (thin * 0.5f)));
        }
        return Math.Clamp(n, 1, MaxSubSteps);
    }

    private void ResolveContacts()
    {
        var colliders = _system.Colliders;
        foreach (var a in _system.Bodies)
        {
            if (!a.IsDynamic) continue;
            foreach (var ca in a.Colliders)
            {
                if (ca.isTrigger) continue;
                var shapeA = ca.Shape.AsBox();
                foreach (var cb in colliders)
                {
                    if (cb.isTrigger || cb.Body == a) continue;
                    var b = cb.Body;
                    if (b is { IsDynamic: true } && b.Order < a.Order) continue; // resolved from b's side
                    var shapeB = b is { IsDynamic: true } ? cb.Shape.AsBox() : cb.Shape;
                    if (!Overlap(shapeA.Bounds, shapeB.Bounds, 0f)) continue;
                    if (!ContactTests.Test(shapeA, shapeB, out var n, out float depth)) continue;
                    Resolve(a, b, n, depth);
                    shapeA = ca.Shape.AsBox();
                }
            }
        }
    }

    /// <summary>Pushes a out of b along n and removes their closing speed, in proportion to their inverse masses.</summary>
    private static void Resolve(Rigidbody a, Rigidbody? b, Vector3 n, float depth)
    {
        float wa = Weight(a);
        float wb = b is { IsDynamic: true } ? Weight(b) : 0f;
        float w = wa + wb;
        if (w <= 0f) return;

        float correction = depth - Slop;
        if (correction > 0f)
        {
            a.transform.position += Rigidbody.Mask(n * (correction * wa / w), a.PositionFrozen);
            if (wb > 0f) b!.transform.position -= Rigidbody.Mask(n * (correction * wb / w), b.PositionFrozen);
        }

        var vb = b is null ? Vector3.Zero : b.IsDynamic ? b.velocity : b.KinematicVelocity;
        var rel = a.velocity - vb;
        float vn = Vector3.Dot(rel, n);
        if (vn >= 0f) return;
        float j = -vn / w;
        var tangent = rel - n * vn;
        float vt = tangent.Length();
        var friction = vt > 1e-6f ? tangent / vt * MathF.Min(vt / w, Friction * j) : Vector3.Zero;
        var impulse = n * j - friction;
        a.velocity += impulse * wa;
        if (wb > 0f) b!.velocity -= impulse * wb;
    }

    /// <summary>Inverse mass, or nothing for a body frozen on every position axis.</summary>
    private static float Weight(Rigidbody r) =>
        (r.constraints & RigidbodyConstraints.FreezePosition) == RigidbodyConstraints.FreezePosition ? 0f : r.InverseMass;

    public static bool Overlap(Bounds a, Bounds b, float margin)
    {
        var d = Vector3.Abs(a.center - b.center);
        var e = a.extents + b.extents + new Vector3(margin);
        return d.X <= e.X && d.Y <= e.Y && d.Z <= e.Z;
    }
}
