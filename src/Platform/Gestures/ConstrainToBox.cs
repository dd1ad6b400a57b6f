using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Gestures;

/// <summary>
/// Keeps its object inside a box, after everything has moved it for the frame. The box is
/// <see cref="center"/> ± <see cref="size"/>/2 in the space of <see cref="relativeTo"/> (world when unset).
/// With <see cref="draggable"/> on it is also the object's drag: a finger that touches the object moves
/// it in the camera-facing plane, so enabling the constraint is what lets the player drag the object
/// inside its box, and disabling it ends the drag.
/// </summary>
public sealed class ConstrainToBox : Behaviour
{
    public Vector3 center;
    public Vector3 size = Vector3.One;
    public Transform? relativeTo;
    public bool draggable;
    public Camera? camera;

    private Finger? _finger;

    /// <summary>The nearest point inside the box.</summary>
    public Vector3 Clamp(Vector3 world)
    {
        var local = relativeTo is null ? world : relativeTo.InverseTransformPoint(world);
        var half = Vector3.Abs(size) * 0.5f;
        var clamped = Vector3.Clamp(local, center - half, center + half);
        return relativeTo is null ? clamped : relativeTo.TransformPoint(clamped);
    }

    // Finger tracking starts with the first component that needs it, so no early frame is missed.
    protected internal override void Awake() => Engine.GetSystem<GestureSystem>();

    protected internal override void Update()
    {
        if (!draggable) return;
        var cam = camera ?? Camera.main;
        if (cam is null) return;
        _finger ??= Gestures.FingerDownOn(transform, cam);
        if (_finger is null) return;
        transform.position += Gestures.PlaneDelta(cam, _finger.LastScreenPosition, _finger.ScreenPosition, transform.position, cam.transform.forward);
        if (!_finger.Set) _finger = null;
    }

    protected internal override void LateUpdate()
    {
        var p = transform.position;
        var clamped = Clamp(p);
        if (clamped != p) transform.position = clamped;
    }

    protected internal override void OnDisable() => _finger = null;
}
