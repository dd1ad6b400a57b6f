using System.Numerics;
using Platform.Scene;

namespace Platform.Physics;

/// <summary>What an OnCollisionEnter / OnCollisionExit handler learns about the other side of the contact.</summary>
public sealed class Collision
{
    internal Collision(Collider other, Vector3 relativeVelocity)
    {
        collider = other;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The other object's collider.</summary>
    public Collider collider { get; }

    public Rigidbody? rigidbody => collider.attachedRigidbody;

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    /// <summary>Velocity of the other side relative to the receiver, as the contact began (zero at exit).</summary>
    public Vector3 relativeVelocity { get; }
}
