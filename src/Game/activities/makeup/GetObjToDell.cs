using Platform.Physics;
using Platform.Scene;

namespace Game.activities.makeup;

/// <summary>Inside the jug: a slice that falls in is gone from sight, taken into what the jug holds.</summary>
public sealed class GetObjToDell : Behaviour
{
    public const string CutingObj = "CutingObj";

    private void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(CutingObj)) other.GameObject.SetActive(false);
    }
}
