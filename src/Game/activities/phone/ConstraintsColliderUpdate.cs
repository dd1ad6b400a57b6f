using Game.core;
using Platform.Gestures;
using Platform.Physics;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// Points the drag constraint on this object at the current phone's parts before the first frame, so a
/// tool dragged over the phone stays on its surface whichever model is on the workbench.
/// </summary>
public sealed class ConstraintsColliderUpdate : Behaviour
{
    protected override void Start()
    {
        var constraint = GetComponent<ConstrainToColliders>();
        if (constraint is null || GameManger.Instance is not { } bench) return;
        var parts = bench.mobileParts;
        // Entry by entry, growing the list where the phone has more parts than the template was authored for.
        for (int i = 0; i < parts.Length; i++)
            constraint.SetCollider(i, parts[i] is { } part && part ? part.GetComponent<Collider>() : null);
    }
}
