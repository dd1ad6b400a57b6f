using System.Numerics;
using Platform.Physics;
using Platform.Scene;

namespace Platform.Gestures;

/// <summary>
/// Keeps its object on or inside a set of colliders: after everything has moved it for the frame, a
/// position outside all of them is pulled to the nearest point of the nearest one. The list is scene
/// data that set-up code overwrites entry by entry (the current phone's parts); empty entries and
/// disabled colliders are skipped, and with none usable the object stays where it is.
/// <see cref="SetCollider"/> grows the list when a phone has more parts than it was authored for,
/// instead of failing on the index.
/// </summary>
public sealed class ConstrainToColliders : Behaviour
{
    public List<Collider?> Colliders = new();

    /// <summary>Overwrites entry <paramref name="index"/>, adding empty entries up to it when the list is shorter.</summary>
    public void SetCollider(int index, Collider? collider)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (Colliders.Count <= index) Colliders.Add(null);
        Colliders[index] = collider;
    }

    /// <summary>The nearest allowed point to <paramref name="world"/>.</summary>
    public Vector3 Clamp(Vector3 world)
    {
        var best = world;
        float bestDistance = float.PositiveInfinity;
        foreach (var c in Colliders)
        {
            if (c is null || c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            var p = ColliderClosestPoint.Of(c, world);
            float d = Vector3.DistanceSquared(p, world);
            if (d <= 1e-12f) return world;
            if (d < bestDistance) { bestDistance = d; best = p; }
        }
        return best;
    }

    protected internal override void LateUpdate()
    {
        var p = Transform.Position;
        var clamped = Clamp(p);
        if (clamped != p) Transform.Position = clamped;
    }
}
