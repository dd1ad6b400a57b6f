using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Gestures;

/// <summary>
/// Keeps its object inside a box, after everything has moved it for the frame. The box is
/// <see cref="Center"/> ± <see cref="Size"/>/2 in the space of <see cref="RelativeTo"/> (world when unset).
/// With <see cref="Draggable"/> on it is also the object's drag: a finger that touches the object moves
/// it in the camera-facing plane, so enabling the constraint is what lets the player drag the object
/// inside its box, and disabling it ends the drag.
/// </summary>
public sealed class ConstrainToBox : Behaviour
{
    public Vector3 Center;
    public Vector3 Size = Vector3.One;
    public Transform? RelativeTo;
    public bool Draggable;
    public Camera? Camera;

    private Finger? _finger;

    /// <summary>The nearest point inside the box.</summary>
    public Vector3 Clamp(Vector3 world)
    {
        var local = RelativeTo is null ? world : RelativeTo.InverseTransformPoint(world);
        var half = Vector3.Abs(Size) * 0.5f;
        var clamped = Vector3.Clamp(local, Center - half, Center + half);
        return RelativeTo is null ? clamped : RelativeTo.TransformPoint(clamped);
    }

    // Finger tracking starts with the first component that needs it, so no early frame is missed.
    protected internal override void Awake() => Engine.GetSystem<GestureSystem>();

    protected internal override void Update()
    {
        if (!Draggable) return;
        var cam = Camera ?? Camera.Main;
        if (cam is null) return;
        _finger ??= Gestures.FingerDownOn(Transform, cam);
        if (_finger is null) return;
        Transform.Position += Gestures.PlaneDelta(cam, _finger.LastScreenPosition, _finger.ScreenPosition, Transform.Position, cam.Transform.Forward);
        if (!_finger.Set) _finger = null;
    }

    protected internal override void LateUpdate()
    {
        var p = Transform.Position;
        var clamped = Clamp(p);
        if (clamped != p) Transform.Position = clamped;
    }

    protected internal override void OnDisable() => _finger = null;
}
