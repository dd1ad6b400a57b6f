using System.Numerics;
using Platform.Scene;

namespace Platform.Physics;

/// <summary>Where a ray met a collider. Mesh colliders also fill the triangle and its texture coordinate.</summary>
public struct RaycastHit
{
    public Vector3 point;

    /// <summary>Surface normal at the hit, turned to face the ray's origin.</summary>
    public Vector3 normal;

    /// <summary>World distance from the ray's origin.</summary>
    public float distance;

    public Collider collider;

    /// <summary>Index into the mesh's <c>triangles</c> / 3 (all sub-meshes in order); −1 for primitive colliders.</summary>
    public int triangleIndex;

    /// <summary>Weights of the hit triangle's three corners; zero for primitive colliders.</summary>
    public Vector3 barycentricCoordinate;

    /// <summary>The mesh's first UV set at the hit; zero for primitive colliders or meshes without UVs.</summary>
    public Vector2 textureCoord;

    public readonly Transform transform => collider.transform;

    public readonly Rigidbody? rigidbody => collider.attachedRigidbody;
}
