using System.Numerics;
using Platform.Physics;

namespace Platform.Gestures;

/// <summary>
/// The nearest point of a collider's solid to a world point (the point itself when inside). Boxes and
/// spheres are exact; a mesh counts as its oriented bounds, which for the phone's rounded bodies is
/// close enough to keep a dragged tool on them.
/// </summary>
internal static class ColliderClosestPoint
{
    public static Vector3 Of(Collider collider, Vector3 point)
    {
        var shape = collider.Shape;
        if (shape.Kind == ShapeKind.Sphere)
        {
            var d = point - shape.Center;
            float len = d.Length();
            return len <= shape.Radius ? point : shape.Center + d * (shape.Radius / len);
        }
        var box = shape.AsBox();
        var rel = point - box.Center;
        float x = Math.Clamp(Vector3.Dot(rel, box.AxisX), -box.Half.X, box.Half.X);
        float y = Math.Clamp(Vector3.Dot(rel, box.AxisY), -box.Half.Y, box.Half.Y);
        float z = Math.Clamp(Vector3.Dot(rel, box.AxisZ), -box.Half.Z, box.Half.Z);
        return box.Center + box.AxisX * x + box.AxisY * y + box.AxisZ * z;
    }
}
