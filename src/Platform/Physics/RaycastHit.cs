using System.Numerics;
using Platform.Scene;

namespace Platform.Physics;

/// <summary>Where a ray met a collider. Mesh colliders also fill the triangle and its texture coordinate.</summary>
public struct RaycastHit
{
    public Vector3 Point;

    /// <summary>Surface normal at the hit, turned to face the ray's origin.</summary>
    public Vector3 Normal;

    /// <summary>World distance from the ray's origin.</summary>
    public float Distance;

    public Collider Collider;

    /// <summary>Index into the mesh's <c>triangles</c> / 3 (all sub-meshes in order); −1 for primitive colliders.</summary>
    public int TriangleIndex;

    /// <summary>Weights of the hit triangle's three corners; zero for primitive colliders.</summary>
    public Vector3 BarycentricCoordinate;

    /// <summary>The mesh's first UV set at the hit; zero for primitive colliders or meshes without UVs.</summary>
    public Vector2 TextureCoord;

    public readonly Transform Transform => Collider.Transform;

    public readonly Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
