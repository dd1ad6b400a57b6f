using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Physics;

/// <summary>
/// A solid that ray casts, triggers, contacts and pointer events see while it is enabled on an active
/// object. It takes its tag and layer from its object and lives in world space through the object's
/// transform, scale included. A trigger reports overlaps instead of blocking bodies.
/// </summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger;

    /// <summary>The body this collider moves with, found for each fixed step; null for a static collider.</summary>
    internal Rigidbody? Body;

    /// <summary>Nearest rigid body on this object or a parent.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var rb = t.GameObject.GetComponent<Rigidbody>();
                if (rb is not null) return rb;
            }
            return null;
        }
    }

    public int Layer => GameObject.Layer;

    /// <summary>World axis-aligned bounds.</summary>
    public Bounds Bounds => Shape.Bounds;

    internal abstract WorldShape Shape { get; }

    /// <summary>The solid as of the last <see cref="RefreshStepShape"/>: a fixed step computes each shape once and again only when its body moves.</summary>
    internal WorldShape StepShape;
    internal Bounds StepBounds;

    internal void RefreshStepShape()
    {
        StepShape = Shape;
        StepBounds = StepShape.Bounds;
    }

    /// <summary>Casts against this collider alone, whatever its layer or trigger flag.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        if (!RaycastShape(ray.Origin, ray.Direction, maxDistance, out hitInfo)) return false;
        hitInfo.Collider = this;
        return true;
    }

    internal abstract bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit);

    protected internal override void OnEnable() => Engine.GetSystem<PhysicsSystem>().Add(this);

    protected internal override void OnDisable() => Engine.GetSystem<PhysicsSystem>().Remove(this);
}
