using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Rendering;

namespace Platform.Physics;

/// <summary>
/// One fixed step of the bodies. Each (sub-)step: gravity and forces change the velocities; the contacts
/// found at the current poses take away closing speed (sequential impulses with friction, no bounce,
/// and a contact not yet touching lets a body close just the gap); bodies then move; a few rounds of
/// position correction push out what still overlaps. Fast bodies take sub-steps so a fall does not pass
/// through a thin floor. Deliberately simple: bodies come to rest on floors and in containers and stack
/// roughly; contacts never make them spin.
/// </summary>
internal sealed class BodySolver
{
    private const int VelocityIterations = 8;
    private const int PositionIterations = 4;
    private const int MaxSubSteps = 8;
    /// <summary>Overlap left in place so resting contacts stay in touch from step to step.</summary>
    private const float Slop = 0.005f;
    /// <summary>Solids closer than this are treated as in contact for the velocity pass.</summary>
    private const float Margin = 0.02f;
    private const float Friction = 0.5f;

    private readonly PhysicsSystem _system;
    private readonly List<Contact> _contacts = new();

    private struct Contact
    {
        public Rigidbody A;
        public Rigidbody? B;          // null or kinematic: it does not give way
        public Vector3 Normal;        // pushes A away from B
        public float Depth;           // negative while there is still a gap
        public float NormalImpulse;   // accumulated over the iterations, never negative
        public Vector3 FrictionImpulse;
    }

    public BodySolver(PhysicsSystem system) => _system = system;

    public void Step(float dt)
    {
        var bodies = _system.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].Order = i;
            bodies[i].Colliders.Clear();
        }
        foreach (var b in bodies) b.ApplyMoves(dt);
        foreach (var c in _system.Colliders)
        {
            var rb = c.AttachedRigidbody;
            c.Body = rb is not null && rb.IsActiveAndEnabled ? rb : null;
            c.Body?.Colliders.Add(c);
            c.RefreshStepShape();
        }
        if (dt <= 0f) return;

        int subSteps = SubStepsFor(dt);
        float h = dt / subSteps;
        for (int s = 0; s < subSteps; s++)
        {
            foreach (var b in bodies)
                if (b.IsDynamic) b.IntegrateVelocity(h, _system.Gravity);
            FindContacts(Margin);
            for (int it = 0; it < VelocityIterations; it++) SolveVelocities(h);
            foreach (var b in bodies)
            {
                if (!b.IsDynamic) continue;
                b.IntegratePose(h);
                RefreshShapes(b);
            }
            for (int it = 0; it < PositionIterations && CorrectPositions(); it++) { }
        }
        foreach (var b in bodies) b.ClearForces();
    }

    private static void RefreshShapes(Rigidbody b)
    {
        foreach (var c in b.Colliders) c.RefreshStepShape();
    }

    /// <summary>Enough sub-steps that no body travels more than half its thinnest size in one.</summary>
    private int SubStepsFor(float dt)
    {
        int n = 1;
        foreach (var b in _system.Bodies)
        {
            if (!b.IsDynamic || b.Colliders.Count == 0) continue;
            float travel = b.Velocity.Length() * dt + _system.Gravity.Length() * dt * dt;
            float thin = float.MaxValue;
            foreach (var c in b.Colliders)
            {
                var s = c.StepShape;
                thin = MathF.Min(thin, s.Kind == ShapeKind.Sphere ? s.Radius : MathF.Min(s.Half.X, MathF.Min(s.Half.Y, s.Half.Z)));
            }
            if (thin <= 1e-4f) continue;
            n = Math.Max(n, (int)MathF.Ceiling(travel / (thin * 0.5f)));
        }
        return Math.Clamp(n, 1, MaxSubSteps);
    }

    /// <summary>
    /// Every solid pair with a dynamic body that overlaps or nearly does. Each dynamic pair is taken once,
    /// from the body that comes first. A moving mesh acts as its bounding box.
    /// </summary>
    private void FindContacts(float margin)
    {
        _contacts.Clear();
        var colliders = _system.Colliders;
        foreach (var a in _system.Bodies)
        {
            if (!a.IsDynamic) continue;
            foreach (var ca in a.Colliders)
            {
                if (ca.IsTrigger) continue;
                foreach (var cb in colliders)
                {
                    if (cb.IsTrigger || ReferenceEquals(cb.Body, a)) continue;
                    if (!Overlap(ca.StepBounds, cb.StepBounds, margin)) continue;
                    var b = cb.Body;
                    bool bMoves = b is { IsDynamic: true };
                    if (bMoves && b!.Order < a.Order) continue;
                    var shapeB = bMoves ? cb.StepShape.AsBox() : cb.StepShape;
                    bool hit = ContactTests.Test(ca.StepShape.AsBox(), shapeB, out var n, out float depth);
                    if (!hit && depth <= -margin) continue;
                    if (!hit && depth == 0f) continue; // apart by an unknown gap (a box beside a triangle)
                    _contacts.Add(new Contact { A = a, B = b, Normal = n, Depth = depth });
                }
            }
        }
    }

    private void SolveVelocities(float h)
    {
        foreach (ref var c in CollectionsMarshal.AsSpan(_contacts))
        {
            var a = c.A;
            var b = c.B is { IsDynamic: true } ? c.B : null;
            float wa = Weight(a), wb = b is null ? 0f : Weight(b);
            float w = wa + wb;
            if (w <= 0f) continue;
            var vb = b?.Velocity ?? c.B?.KinematicVelocity ?? Vector3.Zero;
            var rel = a.Velocity - vb;

            // Normal: a gap may close within this step, an overlap may not deepen.
            float allowed = c.Depth < 0f ? c.Depth / h : 0f;
            float vn = Vector3.Dot(rel, c.Normal);
            float old = c.NormalImpulse;
            c.NormalImpulse = MathF.Max(old + (allowed - vn) / w, 0f);
            var jn = c.Normal * (c.NormalImpulse - old);

            // Friction, bounded by the normal push so far.
            var relAfter = rel + jn * w;
            var tangent = relAfter - c.Normal * Vector3.Dot(relAfter, c.Normal);
            var oldF = c.FrictionImpulse;
            var f = oldF - tangent / w;
            float limit = Friction * c.NormalImpulse;
            if (f.LengthSquared() > limit * limit) f = f.LengthSquared() > 0f ? Vector3.Normalize(f) * limit : Vector3.Zero;
            c.FrictionImpulse = f;
            var impulse = jn + (f - oldF);

            a.Velocity += impulse * wa;
            if (b is not null) b.Velocity -= impulse * wb;
        }
    }

    /// <summary>One round of pushing overlapping solids apart; false when nothing needed it.</summary>
    private bool CorrectPositions()
    {
        bool moved = false;
        var colliders = _system.Colliders;
        foreach (var a in _system.Bodies)
        {
            if (!a.IsDynamic) continue;
            foreach (var ca in a.Colliders)
            {
                if (ca.IsTrigger) continue;
                foreach (var cb in colliders)
                {
                    if (cb.IsTrigger || ReferenceEquals(cb.Body, a)) continue;
                    if (!Overlap(ca.StepBounds, cb.StepBounds, 0f)) continue;
                    var b = cb.Body;
                    bool bMoves = b is { IsDynamic: true };
                    if (bMoves && b!.Order < a.Order) continue;
                    var shapeB = bMoves ? cb.StepShape.AsBox() : cb.StepShape;
                    if (!ContactTests.Test(ca.StepShape.AsBox(), shapeB, out var n, out float depth)) continue;
                    float correction = depth - Slop;
                    if (correction <= 1e-4f) continue;
                    float wa = Weight(a), wb = bMoves ? Weight(b!) : 0f;
                    if (wa + wb <= 0f) continue;
                    a.Transform.Position += Rigidbody.Mask(n * (correction * wa / (wa + wb)), a.PositionFrozen);
                    RefreshShapes(a);
                    if (wb > 0f)
                    {
                        b!.Transform.Position -= Rigidbody.Mask(n * (correction * wb / (wa + wb)), b.PositionFrozen);
                        RefreshShapes(b);
                    }
                    moved = true;
                }
            }
        }
        return moved;
    }

    /// <summary>Inverse mass, or nothing for a body frozen on every position axis.</summary>
    private static float Weight(Rigidbody r) =>
        (r.Constraints & RigidbodyConstraints.FreezePosition) == RigidbodyConstraints.FreezePosition ? 0f : r.InverseMass;

    public static bool Overlap(Bounds a, Bounds b, float margin)
    {
        var d = Vector3.Abs(a.Center - b.Center);
        var e = a.Extents + b.Extents + new Vector3(margin);
        return d.X <= e.X && d.Y <= e.Y && d.Z <= e.Z;
    }
}
