using System.Numerics;
using Platform.Physics;
using Platform.Rendering;

namespace Platform.Particles;

/// <summary>
/// Collision queries of one system for one frame. The colliders near the whole spray are gathered once
/// (one sphere overlap around the frame's particle movement), so each particle then casts only against
/// those few instead of every collider of the scene.
/// </summary>
internal sealed class ParticleCollisions
{
    private Collider[] _near = new Collider[16];
    private Bounds[] _nearBounds = new Bounds[16];
    private int _count;

    /// <summary>Gathers the solid colliders on <paramref name="layers"/> that touch the box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void Begin(Engine engine, Vector3 min, Vector3 max, int layers)
    {
        var physics = engine.GetSystem<PhysicsSystem>();
        var centre = (min + max) * 0.5f;
        float radius = Vector3.Distance(min, max) * 0.5f;
        while (true)
        {
            _count = physics.OverlapSphereNonAlloc(centre, radius, _near, layers, QueryTriggerInteraction.Ignore);
            if (_count < _near.Length) break;
            _near = new Collider[_near.Length * 2];
        }
        if (_nearBounds.Length < _near.Length) _nearBounds = new Bounds[_near.Length];
        for (int i = 0; i < _count; i++) _nearBounds[i] = _near[i].Bounds;
    }

    public bool Any => _count > 0;

    /// <summary>The nearest gathered collider on the segment.</summary>
    public bool Cast(Vector3 from, Vector3 to, out RaycastHit nearest)
    {
        nearest = default;
        var delta = to - from;
        float length = delta.Length();
        if (length < 1e-7f) return false;
        var ray = new Ray(from, delta);
        var lo = Vector3.Min(from, to);
        var hi = Vector3.Max(from, to);
        bool found = false;
        for (int i = 0; i < _count; i++)
        {
            var b = _nearBounds[i];
            if (hi.X < b.Min.X || lo.X > b.Max.X || hi.Y < b.Min.Y || lo.Y > b.Max.Y || hi.Z < b.Min.Z || lo.Z > b.Max.Z) continue;
            if (!_near[i].Raycast(ray, out var hit, length)) continue;
            if (found && hit.Distance >= nearest.Distance) continue;
            nearest = hit;
            found = true;
        }
        return found;
    }
}
