using System.Numerics;

namespace Platform.Particles;

/// <summary>
/// What particle collisions ask of the physics world: the first collider on a segment. Kept this small
/// so particles need nothing else from physics.
/// </summary>
public interface IParticleCollisionWorld
{
    /// <summary>The nearest hit from <paramref name="from"/> to <paramref name="to"/> on the layers of <paramref name="layerMask"/>;
    /// fills intersection, normal and collider.</summary>
    bool Cast(Vector3 from, Vector3 to, int layerMask, out ParticleCollisionEvent hit);
}
