using System.Numerics;
using Platform.Rendering;

namespace Platform.Physics;

/// <summary>
/// A collider's solid in world space for one query: a sphere, an oriented box (unit axes, half sizes)
/// or a triangle mesh read through its collider's transform (with its oriented bounds as the box).
/// </summary>
internal readonly struct WorldShape
{
    public readonly ShapeKind Kind;
    public readonly Vector3 Center;
    public readonly Vector3 AxisX, AxisY, AxisZ;
    public readonly Vector3 Half;
    public readonly float Radius;
    public readonly MeshCollider? Mesh;

    private WorldShape(ShapeKind kind, Vector3 center, Vector3 ax, Vector3 ay, Vector3 az, Vector3 half, float radius, MeshCollider? mesh)
    {
        Kind = kind;
        Center = center;
        AxisX = ax;
        AxisY = ay;
        AxisZ = az;
        Half = Vector3.Abs(half);
        Radius = radius;
        Mesh = mesh;
    }

    public static WorldShape Sphere(Vector3 center, float radius) =>
        new(ShapeKind.Sphere, center, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector3(radius), radius, null);

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half) =>
        new(ShapeKind.Box, center, Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation),
            Vector3.Transform(Vector3.UnitZ, rotation), half, 0f, null);

    public static WorldShape ForMesh(MeshCollider mesh, Vector3 center, Quaternion rotation, Vector3 half) =>
        new(ShapeKind.Mesh, center, Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation),
            Vector3.Transform(Vector3.UnitZ, rotation), half, 0f, mesh);

    /// <summary>The same solid seen as a box: a mesh becomes its oriented bounds.</summary>
    public WorldShape AsBox() => Kind == ShapeKind.Mesh ? new(ShapeKind.Box, Center, AxisX, AxisY, AxisZ, Half, 0f, null) : this;

    /// <summary>World axis-aligned bounds.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Kind == ShapeKind.Sphere) return new Bounds(Center, new Vector3(Radius));
            var e = Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z;
            return new Bounds(Center, e);
        }
    }

    /// <summary>Half the length of the box's projection on a unit axis.</summary>
    public float ProjectedRadius(Vector3 axis) =>
        Half.X * MathF.Abs(Vector3.Dot(AxisX, axis)) + Half.Y * MathF.Abs(Vector3.Dot(AxisY, axis)) + Half.Z * MathF.Abs(Vector3.Dot(AxisZ, axis));
}
