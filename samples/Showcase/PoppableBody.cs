using System.Numerics;
using Platform.Physics;
using Platform.Scene;

namespace Showcase;

/// <summary>A tap on a falling body (a pointer event on its collider) throws it back up with a little spin.</summary>
public sealed class PoppableBody : Behaviour
{
    [NonSerializedState] public int pops;

    public void OnMouseDown()
    {
        var body = GetComponent<Rigidbody>();
        if (body is null) return;
        pops++;
        body.AddForce(new Vector3(Engine.Random.Range(-1f, 1f), 5.5f, 0f), ForceMode.VelocityChange);
        body.AngularVelocity = new Vector3(0f, 0f, Engine.Random.Range(-6f, 6f));
    }
}
