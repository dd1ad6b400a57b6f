/*
 * Builds the box's world shape anew from the transform at each request, and casts rays against
 * that same shape, so both follow the current pose.
 */
using System.Numerics;

namespace Platform.Physics;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    internal override WorldShape Shape
    {
        get
        {
            var t = transform;
            // Halved because the shape takes half extents: size 2 at scale 3 gives 3.
            return WorldShape.Box(t.TransformPoint(center), t.rotation, size * t.lossyScale * 0.5f);
        }
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var shape = Shape;
        if (!RayTests.Box(origin, direction, shape, maxDistance, out var t, out var n)) return false;
        // The collider field stays unset here; Collider.Raycast fills it in after a hit.
        hit = new RaycastHit { point = origin + direction * t, normal = n, distance = t, triangleIndex = -1 };
        return true;
    }
}
