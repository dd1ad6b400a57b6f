using System.Collections;
using System.Numerics;
using Game.activities.phone;
using Game.core;
using Platform.Particles;
using Platform.Physics;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;

namespace Game.activities.makeup;

/// <summary>
/// The melting pot: pressed, it tips and pours, a fixed share per frame, until the container is full (at most
/// five seconds a press); let go, it rights itself. Letting go stops only this pot's own tweens.
/// </summary>
public sealed class HeatingMouseDown : Behaviour
{
    /// <summary>The name of a tool that pours by emptying (its weight falls to the threshold) rather than filling.</summary>
    public const string MeltingSpoonWithClay = "melting spoon with clay";
    public const string Bowl = "Bowl";
    public const string DiyFill = "DiyFill";
    public const float PourSeconds = 5f;
    private static readonly WaitForSeconds BeforeTheCap = new(0.2f);
    private static readonly WaitForSeconds CapCloses = new(1f);

    public GameObject? BlendinObj;
    public GameObject? BlendoutObj;
    public GameObject? BlendinObjRot;
    public ParticleSystem? Particles;
    public Vector3 BlendinObjRot2;
    public bool workDone = true;
    public bool isMouseDown;
    public float blendInnvalue = 100f;
    public float blendoutvalue = 100f;
    public float ValueToAddInBlending = 1f;
    public float blendout;

    private BoxCollider? _box;
    private bool _poured;

    protected override void Awake() => _box = GetComponent<BoxCollider>();

    protected override void Start() => BlendinObjRot2 = Transform.EulerAngles;

    protected override void OnDestroy() => Tween.Kill(this);

    private void OnMouseDown()
    {
        if (!workDone || _poured) return;
        if (HeatingManager.Instance is { indications: [var hint, ..] }) hint.SetActiveIfAlive(false);
        MakeupSounds.Loop(s => s.Pouring);
        MakeupSounds.Tick();
        if (Particles) Particles.Play();
        workDone = false;
        isMouseDown = true;
        if (BlendinObjRot) Transform.RotateTo(BlendinObjRot.Transform.Rotation, 0.2f).SetId(this);
        BlendOut();
    }

    /// <summary>The pour: a five-second ticker that moves both meshes on by a fixed share at each update while the finger is down.</summary>
    public void BlendOut()
    {
        blendout = BlendWeight.Of(BlendoutObj);
        Tween.To(() => blendout, v => blendout = v, blendoutvalue, PourSeconds).SetEase(Ease.Linear).SetId(this).SetLink(GameObject).OnUpdate(BlendOutUpdate);
    }

    public void BlendOutUpdate()
    {
        if (!isMouseDown) return;
        float weight = BlendWeight.Of(BlendoutObj) + ValueToAddInBlending;
        BlendWeight.Set(BlendoutObj, weight);
        if (BlendinObj) BlendWeight.Set(BlendinObj, BlendWeight.Of(BlendinObj) + ValueToAddInBlending);
        bool full = Name == MeltingSpoonWithClay ? weight <= blendInnvalue : weight >= blendInnvalue;
        if (!full) return;
        isMouseDown = false;
        BlendInnComplete();
    }

    protected override void Update()
    {
        if (!Engine.Input.GetMouseButtonUp(0) || !(_box && _box.Enabled) || PhoneStep.UiHasPointer()) return;
        MakeupSounds.Stop();
        if (Particles) Particles.Stop();
        workDone = true;
        isMouseDown = false;
        // Only this pot's own tweens: a camera glide or a hint elsewhere in the game goes on.
        Tween.Kill(this);
        Transform.RotateTo(BlendinObjRot2, 0.2f).SetId(this);
    }

    /// <summary>The container is full: the pot goes, the cap closes and the step hands back.</summary>
    public void BlendInnComplete()
    {
        _poured = true;
        if (_box) _box.Enabled = false;
        Tween.Kill(this);
        Transform.LocalMoveXTo(-10f, 0.1f);
        if (Particles) Particles.Stop();
        MakeupSounds.Stop();
        if (BlendinObj && BlendinObj.Name is Bowl or DiyFill) StartCoroutine(ActvityCompleteCheck());
        else Engine.Log.Error($"{Name}: poured into '{BlendinObj?.Name}', which no step hands on from; the level cannot go on");
    }

    public IEnumerator ActvityCompleteCheck()
    {
        yield return BeforeTheCap;
        HeatingManager.Instance?.CloseCapNailPolish();
        yield return CapCloses;
        LevelManager.Instance?.ActivityChekAndupdate();
    }
}
