using System.Numerics;
using Platform.Particles;
using Platform.Scene;
using Platform.Tweening;

namespace Game.activities.phone;

/// <summary>
/// A press tilts the object into the pose of <see cref="BlendinObjRot"/> and, once it is there, sprays
/// <see cref="Particles"/>; the release turns it back to its rest pose and stops the spray. A press
/// while it is tilted is ignored, and a release without a press does nothing.
/// </summary>
public sealed class butterBodyMouseDown : Behaviour
{
    private const float TiltSeconds = 0.2f;

    public GameObject? BlendinObjRot;
    public ParticleSystem? Particles;

    /// <summary>The rest pose (Euler angles), taken before the first frame.</summary>
    [NonSerializedState] public Vector3 BlendinObjRot2;

    /// <summary>Ready for a press.</summary>
    [NonSerializedState] public bool workDone = true;
    [NonSerializedState] public bool isMouseDown;

    private TweenHandle _turn;
    private Action? _spray;

    protected override void Start() => BlendinObjRot2 = Transform.EulerAngles;

    private void OnMouseDown()
    {
        if (!workDone || BlendinObjRot is null || !BlendinObjRot) return;
        workDone = false;
        isMouseDown = true;
        // A press during the turn back takes over from it rather than fighting it for the rotation.
        _turn.Kill();
        _turn = Transform.RotateTo(BlendinObjRot.Transform.Rotation, TiltSeconds).SetLink(GameObject).OnComplete(_spray ??= Spray);
    }

    protected override void Update()
    {
        if (workDone || !Engine.Input.GetMouseButtonUp(0) || PhoneStep.UiHasPointer()) return;
        workDone = true;
        isMouseDown = false;
        // A quick tap releases before the tilt is reached: its spray must not start after the release.
        _turn.Kill();
        if (Particles is { } spray && spray) spray.Stop();
        _turn = Transform.RotateTo(BlendinObjRot2, TiltSeconds).SetLink(GameObject);
    }

    private void Spray()
    {
        if (Particles is { } spray && spray) spray.Play();
    }
}
