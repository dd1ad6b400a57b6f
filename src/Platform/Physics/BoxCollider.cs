/*
 * Builds a world-space box from the live transform on every read of the shape, for the base class
 * to cache per fixed step and for ray casts to test directly.
 */
using System.Numerics;

namespace Platform.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center;
    public Vector3 Size = Vector3.One;

    internal override WorldShape Shape
    {
        get
        {
            var t = Transform;
            // Box takes half extents: Size 2 under scale 3 gives 3.
            return WorldShape.Box(t.TransformPoint(Center), t.Rotation, Size * t.LossyScale * 0.5f);
        }
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var shape = Shape;
        if (!RayTests.Box(origin, direction, shape, maxDistance, out var t, out var n)) return false;
        // The collider is left unset here; Collider.Raycast fills it in after a hit.
        hit = new RaycastHit { Point = origin + direction * t, Normal = n, Distance = t, TriangleIndex = -1 };
        return true;
    }
}
