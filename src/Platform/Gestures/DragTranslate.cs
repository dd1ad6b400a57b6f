using System.Numerics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Gestures;

/// <summary>
/// Moves its object with the finger that touched it (or that a spawner handed it), keeping the object
/// under the finger: in the camera-facing plane, in a given plane, or along the surface under the
/// finger. The drag ends when the finger lifts or the component is disabled.
/// </summary>
public sealed class DragTranslate : Behaviour
{
    public DragSpace Space = DragSpace.CameraPlane;

    /// <summary>World normal of the plane for <see cref="DragSpace.Plane"/>; the plane runs through the object.</summary>
    public Vector3 PlaneNormal = Vector3.UnitY;

    /// <summary>Layers the object slides on with <see cref="DragSpace.Surface"/>.</summary>
    public int SurfaceLayers = Physics.Physics.DefaultRaycastLayers;

    /// <summary>How far off the surface, along its normal, the object rides.</summary>
    public float SurfaceOffset;

    /// <summary>Start only for a finger that goes down on this object's colliders; off: any new finger drags it.</summary>
    public bool RequireTouchOnObject = true;

    /// <summary>The camera the finger looks through; the main camera when unset.</summary>
    public Camera? Camera;

    private Finger? _finger;
    private readonly RaycastHit[] _hits = new RaycastHit[16];

    public bool IsDragging => _finger is not null;

    public Finger? DraggingFinger => _finger;

    /// <summary>Drags with this finger from now until it lifts.</summary>
    public void BeginDrag(Finger finger) => _finger = finger.Set ? finger : null;

    public void EndDrag() => _finger = null;

    // Finger tracking starts with the first component that needs it, so no early frame is missed.
    protected internal override void Awake() => Engine.GetSystem<GestureSystem>();

    protected internal override void Update()
    {
        var cam = Camera ?? Camera.Main;
        if (cam is null) return;
        _finger ??= RequireTouchOnObject ? Gestures.FingerDownOn(Transform, cam) : FirstDown();
        if (_finger is null) return;
        Move(cam, _finger);
        if (!_finger.Set) _finger = null;
    }

    protected internal override void OnDisable() => _finger = null;

    // An index loop, as the finger is looked for every frame until one comes.
    private static Finger? FirstDown()
    {
        var fingers = Gestures.Fingers;
        for (int i = 0; i < fingers.Count; i++)
            if (fingers[i].Down) return fingers[i];
        return null;
    }

    private void Move(Camera cam, Finger finger)
    {
        if (Space == DragSpace.Surface && SurfaceUnder(cam, finger.ScreenPosition, out var hit))
        {
            Transform.Position = hit.Point + hit.Normal * SurfaceOffset;
            return;
        }
        var normal = Space == DragSpace.Plane && PlaneNormal != Vector3.Zero ? Vector3.Normalize(PlaneNormal) : cam.Transform.Forward;
        Transform.Position += Gestures.PlaneDelta(cam, finger.LastScreenPosition, finger.ScreenPosition, Transform.Position, normal);
    }

    // The nearest surface under the finger that is not the dragged object itself.
    private bool SurfaceUnder(Camera cam, Vector2 screen, out RaycastHit nearest)
    {
        nearest = default;
        int n = Physics.Physics.RaycastNonAlloc(cam.ScreenPointToRay(screen), _hits, float.PositiveInfinity, SurfaceLayers, QueryTriggerInteraction.Ignore);
        bool found = false;
        for (int i = 0; i < n; i++)
        {
            if (Gestures.IsWithin(_hits[i].Collider.Transform, Transform)) continue;
            if (!found || _hits[i].Distance < nearest.Distance) { nearest = _hits[i]; found = true; }
        }
        return found;
    }
}
