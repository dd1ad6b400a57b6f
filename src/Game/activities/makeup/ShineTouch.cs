using Platform.Physics;
using Platform.Scene;

namespace Game.activities.makeup;

/// <summary>Hands a finger on the shine jar or the spoon to <see cref="ShineInBowlManager"/>: press, every frame it stays down, release.</summary>
public sealed class ShineTouch : Behaviour
{
    /// <summary>True on the spoon, false on the jar.</summary>
    public bool spoon;

    private BoxCollider? _box;

    protected override void Awake() => _box = GetComponent<BoxCollider>();

    private bool Live => _box && _box.Enabled && ShineInBowlManager.Instance is not null;

    private void OnMouseDown()
    {
        if (!Live) return;
        if (spoon) ShineInBowlManager.Instance!.Mousedown();
        else ShineInBowlManager.Instance!.MousedownOndabi();
    }

    private void OnMouseDrag()
    {
        if (!Live) return;
        if (spoon) ShineInBowlManager.Instance!.onMousestay();
        else ShineInBowlManager.Instance!.onMousestayOnDabi();
    }

    private void OnMouseUp()
    {
        if (ShineInBowlManager.Instance is not { } shine) return;
        if (spoon) shine.Mouseup();
        else shine.DabiMouseup();
    }
}
