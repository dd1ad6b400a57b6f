/*
 * Gives the physics queries a world-space sphere, rebuilt from the transform at each read of
 * Shape, and ray-tests that same sphere in RaycastShape.
 */
using System.Numerics;

namespace Platform.Physics;

/// <summary>A sphere around <see cref="Center"/>; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center;
    public float Radius = 0.5f;

    internal override WorldShape Shape
    {
        get
        {
            var t = Transform;
            // Abs keeps a mirrored scale from making the radius negative: scale (-2, 1, 1) with
            // Radius 0.5 gives 1.
            var s = Vector3.Abs(t.LossyScale);
            return WorldShape.Sphere(t.TransformPoint(Center), Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
        }
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var shape = Shape;
        if (!RayTests.Sphere(origin, direction, shape.Center, shape.Radius, maxDistance, out var t, out var n)) return false;
        // Collider stays unset here; PhysicsSystem fills it in.
        hit = new RaycastHit { Point = origin + direction * t, Normal = n, Distance = t, TriangleIndex = -1 };
        return true;
    }
}
