using System.Numerics;

namespace Game.activities.phone;

/// <summary>One vertex of a jelly: a damped spring pulling its world position towards where the mesh puts it.</summary>
public sealed class jellyVertex
{
    /// <summary>Below this a vertex's step is too small to see, so it snaps onto its target and rests.</summary>
    private const float RestStep = 0.001f;

    public int ID;
    public Vector3 Position;
    public Vector3 velocity;
    public Vector3 Force;

    public jellyVertex(int id, Vector3 position)
    {
        ID = id;
        Position = position;
    }

    /// <summary>One spring step towards <paramref name="target"/>, with mass <paramref name="m"/>, stiffness <paramref name="s"/> and damping <paramref name="d"/>.</summary>
    public void Shake(Vector3 target, float m, float s, float d)
    {
        Force = (target - Position) * s;
        velocity = (velocity + Force / m) * d;
        Position += velocity;
        if ((velocity + Force / m).Length() < RestStep) Position = target;
    }
}
