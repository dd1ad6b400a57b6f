/*
 * Builds its world sphere afresh from the transform on each read, and answers rays by passing that
 * sphere to RayTests.Sphere.
 */
using System.Numerics;

namespace Platform.Physics;

/// <summary>A sphere around <see cref="center"/>; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;

    internal override WorldShape Shape
    {
        get
        {
            var t = transform;
            // Absolute values keep a mirrored scale from shrinking the radius: scale (1,-3,2) with
            // radius 0.5 gives 1.5.
            var s = Vector3.Abs(t.lossyScale);
            return WorldShape.Sphere(t.TransformPoint(center), radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
        }
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var shape = Shape;
        if (!RayTests.Sphere(origin, direction, shape.Center, shape.Radius, maxDistance, out var t, out var n)) return false;
        // The collider field stays unset here; PhysicsSystem fills it in after the call.
        hit = new RaycastHit { point = origin + direction * t, normal = n, distance = t, triangleIndex = -1 };
        return true;
    }
}
