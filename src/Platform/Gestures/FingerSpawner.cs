using Platform.Rendering;
using Platform.Scene;

namespace Platform.Gestures;

/// <summary>
/// A tray item: a finger that goes down on this object's colliders gets a copy of <see cref="Template"/>
/// under it, which it then drags (through the copy's <see cref="DragTranslate"/>, added if missing).
/// The copy is recorded in <see cref="Record"/> (shared by the tray's spawners) before
/// <see cref="OnSpawned"/> runs, so a handler reading the record sees the new object.
/// </summary>
public sealed class FingerSpawner : Behaviour
{
    public GameObject? Template;
    public SpawnRecord? Record;

    /// <summary>Off: copies are left where they appear (a placed accessory ends further dragging).</summary>
    public bool DragSpawned = true;

    /// <summary>Off: only explicit <see cref="Spawn"/> calls make copies.</summary>
    public bool SpawnOnTouch = true;

    /// <summary>How far in front of the camera a copy appears.</summary>
    public float Distance = 10f;

    public Camera? Camera;
    public FingerEvent OnSpawned = new();

    private GameObject? _last;

    /// <summary>What this spawner made last (the shared record's object when there is one).</summary>
    public GameObject? LastSpawned => Record is not null ? Record.Last : _last;

    public GameObject? Spawn(Finger finger)
    {
        var cam = Camera ?? Camera.Main;
        if (Template is null || cam is null) return null;
        var copy = Instantiate(Template, finger.GetWorldPosition(Distance, cam), Template.Transform.Rotation);
        _last = copy;
        if (Record is not null) Record.Last = copy;
        if (DragSpawned)
        {
            var drag = copy.GetComponent<DragTranslate>() ?? copy.AddComponent<DragTranslate>();
            drag.Camera ??= Camera;
            drag.BeginDrag(finger);
        }
        OnSpawned.Invoke(finger);
        return copy;
    }

    // Finger tracking starts with the first component that needs it, so no early frame is missed.
    protected internal override void Awake() => Engine.GetSystem<GestureSystem>();

    protected internal override void Update()
    {
        if (!SpawnOnTouch) return;
        var cam = Camera ?? Camera.Main;
        if (cam is null) return;
        var finger = Gestures.FingerDownOn(Transform, cam);
        if (finger is not null) Spawn(finger);
    }
}
