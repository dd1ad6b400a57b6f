using System.Numerics;
using Game.core;
using Platform.Physics;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// Turns a finger on this object's box collider into template-bound events: a press, then while the
/// finger stays down a drag for every 20 pixels of travel and holds in between, and a release. Handlers
/// that run an animation at speed 1 on a drag and 0 on a hold advance it with the finger's travel.
/// Drags and holds flow only while an animation event has handed the animation to the player.
/// </summary>
public sealed class OnmouseClick : Behaviour
{
    public SceneEvent OnClick = new();
    public SceneEvent mouseUp = new();
    public SceneEvent MouseHold = new();
    public SceneEvent MouseDrag = new();

    /// <summary>The anchor, in screen pixels; it starts at the origin and is kept from one drag to the next.</summary>
    public Vector3 previousPos;
    public Vector3 curPos;
    public float distance;
    public bool visualizeMovement;

    private BoxCollider? _box;

    protected override void Awake() => _box = GetComponent<BoxCollider>();

    private bool BoxEnabled => _box && _box.Enabled;

    private static bool CanAnimateByCode => GameManger.Instance is { CanAnimateByCode: true };

    private void OnMouseDown()
    {
        if (BoxEnabled) OnClick.Invoke();
    }

    private void OnMouseDrag()
    {
        if (!BoxEnabled || !CanAnimateByCode) return;
        var pointer = Engine.Input.MousePosition;
        switch (TwentyPixelStep.Take(new Vector3(pointer, 0f), previousPos, ref curPos, ref distance, ref visualizeMovement))
        {
            case PointerStep.Drag:
                MouseDrag.Invoke();
                previousPos = curPos;
                break;
            case PointerStep.Hold:
                MouseHold.Invoke();
                break;
        }
    }

    // A release anywhere ends the drive, not only over this collider: the finger may have slid off it.
    // The UI test comes last only because it is the dearest; a release over the UI is still ignored.
    protected override void Update()
    {
        if (!Engine.Input.GetMouseButtonUp(0) || !CanAnimateByCode || PhoneStep.UiHasPointer()) return;
        mouseUp.Invoke();
    }
}
