using System.Numerics;
using Platform.Physics;
using Platform.Scene;

namespace Platform.Particles;

/// <summary>Where one particle met a collider this frame: the world point, the surface normal and the particle's velocity.</summary>
public struct ParticleCollisionEvent
{
    public Vector3 Intersection;
    public Vector3 Normal;
    public Vector3 Velocity;

    /// <summary>The collider that was hit.</summary>
    public Collider ColliderComponent;

    public readonly GameObject Other => ColliderComponent.GameObject;
}
