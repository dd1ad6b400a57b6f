using System.Numerics;
using Platform.Scene;

namespace Game.activities.makeup;

/// <summary>
/// On a vegetable made of stacked rounds: a round that has sunk below the grater's face has been grated
/// away and is hidden, so the vegetable gets shorter as it sinks rather than pass through the grater; and
/// the crumbs stay where the vegetable meets the grater, wherever the finger takes it.
/// </summary>
public sealed class GratedAway : Behaviour
{
    /// <summary>The grater's face: its world height is where the grating happens.</summary>
    public Transform? face;

    /// <summary>The object whose children are the rounds, lowest first.</summary>
    public Transform? rounds;

    /// <summary>The crumbs, kept at the vegetable's foot on the face.</summary>
    public Transform? crumbs;

    protected override void LateUpdate()
    {
        if (face is null || !face) return;
        float y = face.Position.Y;
        if (rounds && rounds.GameObject.ActiveInHierarchy)
            for (int k = 0; k < rounds.ChildCount; k++)
            {
                var round = rounds.GetChild(k);
                bool above = round.Position.Y >= y;
                if (round.GameObject.ActiveSelf != above) round.GameObject.SetActive(above);
            }
        if (crumbs) crumbs.Position = new Vector3(Transform.Position.X, y, Transform.Position.Z);
    }
}
