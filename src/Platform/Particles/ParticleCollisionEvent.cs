using System.Numerics;
using Platform.Physics;
using Platform.Scene;

namespace Platform.Particles;

/// <summary>Where one particle met a collider this frame: the world point, the surface normal and the particle's velocity.</summary>
public struct ParticleCollisionEvent
{
    public Vector3 intersection;
    public Vector3 normal;
    public Vector3 velocity;

    /// <summary>The collider that was hit.</summary>
    public Collider colliderComponent;

    public readonly GameObject other => colliderComponent.gameObject;
}
