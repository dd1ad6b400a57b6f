using System.Numerics;
using Platform.Scene;

namespace Platform.Physics;

/// <summary>What an OnCollisionEnter / OnCollisionExit handler learns about the other side of the contact.</summary>
public sealed class Collision
{
    internal Collision(Collider other, Vector3 relativeVelocity)
    {
        Collider = other;
        this.RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other object's collider.</summary>
    public Collider Collider { get; }

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>Velocity of the other side relative to the receiver, as the contact began (zero at exit).</summary>
    public Vector3 RelativeVelocity { get; }
}
