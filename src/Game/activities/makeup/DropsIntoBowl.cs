using System.Collections;
using System.Numerics;
using Platform.Gestures;
using Platform.Particles;
using Platform.Physics;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;

namespace Game.activities.makeup;

/// <summary>
/// The mixing bench's bottle of drops: while the finger holds it over the bowl it is where it belongs, and let
/// go there it tips its drops in and goes back to its place, and the spoon comes. Let go anywhere else, its
/// <see cref="Resetposition"/> takes it back.
/// </summary>
public sealed class DropsIntoBowl : Behaviour
{
    private static readonly WaitForSeconds Dripping = new(1f);

    /// <summary>The middle of the bowl, and how near (across the bench) counts as over it.</summary>
    public Transform? bowl;
    public float radius = 0.6f;

    /// <summary>Where the bottle tips over the bowl, and the drops it lets fall there.</summary>
    public Transform? pourAt;
    public ParticleSystem? drops;

    /// <summary>The bottle's own hint: while the bottle waits it stands in for the stirring hint, which comes with the spoon.</summary>
    public GameObject? hint;

    private Resetposition? _back;
    private Vector3 _home;
    private Quaternion _homeTurn;
    private bool _pouring;

    protected override void Awake()
    {
        _back = GetComponent<Resetposition>();
        _home = Transform.Position;
        _homeTurn = Transform.Rotation;
    }

    protected override void OnEnable()
    {
        if (MixingManager.Instance is { indications: [_, var stir, ..] }) stir.SetActiveIfAlive(false);
        hint.SetActiveIfAlive(true);
    }

    protected override void Update()
    {
        if (_back is null || !_back || bowl is null || !bowl || _pouring) return;
        var off = Transform.Position - bowl.Position;
        _back.collison = off.X * off.X + off.Z * off.Z <= radius * radius;
    }

    private void OnMouseUp()
    {
        if (_pouring || _back is null || !_back || !_back.collison) return;
        _pouring = true;
        hint.SetActiveIfAlive(false);
        if (GetComponent<ManualTranslate>() is { } follow) follow.Enabled = false;
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        if (pourAt) Transform.MoveToMarker(pourAt, 0.5f).OnComplete(() => StartCoroutine(Pour()));
        else StartCoroutine(Pour());
    }

    private IEnumerator Pour()
    {
        MakeupSounds.Play(s => s.itemdropiniquid);
        if (drops) drops.Play();
        yield return Dripping;
        if (drops) drops.Stop();
        // Home again, ready for the next pass, before the spoon's coming hides it.
        Transform.Position = _home;
        Transform.Rotation = _homeTurn;
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = true;
        if (_back) _back.collison = false;
        _pouring = false;
        MixingManager.Instance?.startstirring();
    }
}
