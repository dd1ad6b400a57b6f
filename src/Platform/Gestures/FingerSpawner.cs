using Platform.Rendering;
using Platform.Scene;

namespace Platform.Gestures;

/// <summary>
/// A tray item: a finger that goes down on this object's colliders gets a copy of <see cref="template"/>
/// under it, which it then drags (through the copy's <see cref="DragTranslate"/>, added if missing).
/// The copy is recorded in <see cref="record"/> (shared by the tray's spawners) before
/// <see cref="onSpawned"/> runs, so a handler reading the record sees the new object.
/// </summary>
public sealed class FingerSpawner : Behaviour
{
    public GameObject? template;
    public SpawnRecord? record;

    /// <summary>Off: copies are left where they appear (a placed accessory ends further dragging).</summary>
    public bool dragSpawned = true;

    /// <summary>Off: only explicit <see cref="Spawn"/> calls make copies.</summary>
    public bool spawnOnTouch = true;

    /// <summary>How far in front of the camera a copy appears.</summary>
    public float distance = 10f;

    public Camera? camera;
    public FingerEvent onSpawned = new();

    private GameObject? _last;

    /// <summary>What this spawner made last (the shared record's object when there is one).</summary>
    public GameObject? lastSpawned => record is not null ? record.last : _last;

    public GameObject? Spawn(Finger finger)
    {
        var cam = camera ?? Camera.main;
        if (template is null || cam is null) return null;
        var copy = Instantiate(template, finger.GetWorldPosition(distance, cam), template.transform.rotation);
        _last = copy;
        if (record is not null) record.last = copy;
        if (dragSpawned)
        {
            var drag = copy.GetComponent<DragTranslate>() ?? copy.AddComponent<DragTranslate>();
            drag.camera ??= camera;
            drag.BeginDrag(finger);
        }
        onSpawned.Invoke(finger);
        return copy;
    }

    // Finger tracking starts with the first component that needs it, so no early frame is missed.
    protected internal override void Awake() => Engine.GetSystem<GestureSystem>();

    protected internal override void Update()
    {
        if (!spawnOnTouch) return;
        var cam = camera ?? Camera.main;
        if (cam is null) return;
        var finger = Gestures.FingerDownOn(transform, cam);
        if (finger is not null) Spawn(finger);
    }
}
