using Platform.Physics;
using Platform.Scene;

namespace Game.activities.makeup;

/// <summary>A group of ingredient pieces held in place until they are let go into the jug, when each becomes a falling body.</summary>
public sealed class RigidMaker : Behaviour
{
    public GameObject?[] Objs = [];

    public void Convert()
    {
        foreach (var piece in Objs)
        {
            if (!piece || piece.GetComponent<Rigidbody>() is not { } body) continue;
            body.IsKinematic = false;
            body.UseGravity = true;
        }
    }
}
