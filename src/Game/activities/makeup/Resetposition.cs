using System.Numerics;
using Platform.Gestures;
using Platform.Scene;

namespace Game.activities.makeup;

/// <summary>
/// Something the player drags about the mixing bench: it follows the finger while it is shown, ticks as it
/// goes, and goes back to where the drag began when let go, unless it was let go where it belongs.
/// </summary>
public sealed class Resetposition : Behaviour
{
    public Vector3 previouspos;

    /// <summary>Set while it is over the place it belongs; only the template's own pieces set it.</summary>
    public bool collison;

    /// <summary>Set by the first drag: the drag's start is taken again there.</summary>
    public bool start;

    private Vector2 _tickedAt;

    /// <summary>It shows once the jars have poured: they stop, and it can be taken.</summary>
    protected override void OnEnable()
    {
        if (MixingManager.Instance is { } mixing)
            foreach (var jar in mixing.JarnAimators)
                if (jar) jar.Speed = 0f;
        if (GetComponent<ManualTranslate>() is { } follow) follow.Enabled = true;
        previouspos = Transform.Position;
    }

    private void OnMouseDown() => _tickedAt = Engine.Input.MousePosition;

    // A tick for every twenty pixels the finger takes it, as the bench's other drags tick. The first drag
    // frame counts at once: it comes before the finger has moved it, so that is where the drag began.
    private void OnMouseDrag()
    {
        var at = Engine.Input.MousePosition;
        if (start && Vector2.Distance(at, _tickedAt) <= 20f) return;
        _tickedAt = at;
        updatePos();
    }

    private void OnMouseUp() => resPOs();

    /// <summary>One step of the drag.</summary>
    public void updatePos()
    {
        if (!start)
        {
            start = true;
            previouspos = Transform.Position;
        }
        MakeupSounds.Play(s => s.objMoving);
        MakeupSounds.Tick();
    }

    /// <summary>Let go: back to where the drag began, unless it is where it belongs.</summary>
    public void resPOs()
    {
        if (!collison) Transform.Position = previouspos;
    }
}
