using System.Numerics;
using Game.core;
using Platform.Particles;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>Turns sprinkle particles that land on the phone into sprinkle objects fixed to its main part.</summary>
public sealed class ParticleCollisionScript : Behaviour
{
    /// <summary>Reused for every collision, so a busy spray allocates no lists.</summary>
    public List<ParticleCollisionEvent> collisionEvents = new();

    /// <summary>The template of one sprinkle.</summary>
    public GameObject? activeobject;
    [NonSerializedState] public GameObject? newparticle;

    private ParticleSystem? _particles;

    protected override void Start() => _particles = GetComponent<ParticleSystem>();

    /// <summary>Called by the particle system for every object its particles hit this frame.</summary>
    public void OnParticleCollision(GameObject other)
    {
        if (!other.CompareTag("RaycastCollider") || _particles is null || activeobject is null || !activeobject) return;
        var parts = GameManger.Instance?.mobileParts;
        var phone = parts is { Length: > 0 } && parts[0] is { } part && part ? part.Transform : null;
        int count = _particles.GetCollisionEvents(other, collisionEvents);
        for (int i = 0; i < count; i++)
        {
            newparticle = Instantiate(activeobject, collisionEvents[i].Intersection, Quaternion.Identity);
            if (phone is null) continue;
            newparticle.Transform.SetParent(phone, true);
            newparticle.Transform.LocalRotation = Quaternion.Identity;
        }
    }
}
