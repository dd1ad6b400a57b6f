using Platform.Physics;
using Platform.Scene;

namespace Game.activities.makeup;

/// <summary>Inside the jug or the bowl: a slice or a blob of paste that falls in is gone from sight, taken into what it holds.</summary>
public sealed class GetObjToDell : Behaviour
{
    public const string CutingObj = "CutingObj";

    private void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(CutingObj)) other.GameObject.SetActive(false);
    }
}
