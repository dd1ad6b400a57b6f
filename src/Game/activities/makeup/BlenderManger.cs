using System.Collections;
using Game.activities.phone;
using Game.core;
using Platform.Particles;
using Platform.Physics;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;

namespace Game.activities.makeup;

/// <summary>
/// The blender: the player holds its button until the ingredient in the jug is juice (five seconds of
/// holding in all, in as many presses as they like), then the jug pours the juice into the bowl and leaves,
/// and the step hands back. Letting go pauses only this step's own tweens: a camera glide or a hint fade
/// elsewhere in the game keeps running.
/// </summary>
public sealed class BlenderManger : Behaviour
{
    public const float BlendSeconds = 5f;
    private const float PiecesGoneAt = 20f;
    private const float LeaveX = 11f;
    private static readonly WaitForSeconds ShowJuice = new(0.3f);

    public static BlenderManger? Instance => SingleInstance.Get<BlenderManger>();

    public GameObject? Juice;
    public GameObject? bowl;
    public GameObject? jug;
    public GameObject? jugfinalPos;
    public GameObject? jugrotation;
    public GameObject? JuicePause;
    public GameObject? JuiceComplete;
    public GameObject? Kheera;
    public GameObject? WaterMesh;
    public BoxCollider? blenderBtn;
    public ParticleSystem? waterParticles;
    public GameObject? indication;
    public GameObject? indication1;
    public GameObject? Particles;
    public float JuiceValue;
    public float JuiceInBowlValue;
    public bool donemixing;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy()
    {
        Tween.Kill(this);
        SingleInstance.Release(this);
    }

    /// <summary>The jug is loaded and closed: the button may be held.</summary>
    public void StartJuicer()
    {
        indication.SetActiveIfAlive(true);
        if (blenderBtn) blenderBtn.Enabled = true;
    }

    /// <summary>A press on the button.</summary>
    public void Press()
    {
        if (PhoneStep.UiHasPointer() || donemixing) return;
        WaterMesh.SetActiveIfAlive(false);
        indication.SetActiveIfAlive(false);
        MakeupSounds.Loop(s => s.juicerLoop);
        MakeupSounds.Tick();
        Blending();
    }

    /// <summary>A release on the button.</summary>
    public void Release()
    {
        if (PhoneStep.UiHasPointer() || donemixing) return;
        indication.SetActiveIfAlive(true);
        MakeupSounds.Stop();
        PauseTween();
    }

    /// <summary>
    /// Resumes the blending paused so far and starts a fresh five seconds from the juice's weight now; the
    /// first press's tween, resumed with every press, is the one that completes.
    /// </summary>
    public void Blending()
    {
        Tween.Play(this);
        JuicePause.SetActiveIfAlive(false);
        Juice.SetActiveIfAlive(true);
        JuiceValue = BlendWeight.Of(Juice);
        Tween.To(() => JuiceValue, v => JuiceValue = v, 0f, BlendSeconds).SetEase(Ease.Linear).SetId(this).SetLink(GameObject)
            .OnUpdate(OnUpdateValue).OnComplete(Oncompleteed);
    }

    public void PauseTween()
    {
        Tween.Pause(this);
        JuicePause.SetActiveIfAlive(true);
        Juice.SetActiveIfAlive(false);
    }

    public void OnUpdateValue()
    {
        BlendWeight.Set(Juice, JuiceValue);
        BlendWeight.Set(JuicePause, JuiceValue);
        // The pieces are gone once the juice has taken them in; a destroyed object tests false after.
        if (BlendWeight.Of(Juice) <= PiecesGoneAt && Kheera) Destroy(Kheera);
    }

    public void Oncompleteed()
    {
        MakeupSounds.Stop();
        indication.SetActiveIfAlive(false);
        donemixing = true;
        Particles.SetActiveIfAlive(true);
        MakeupSounds.Play(s => s.Particles);
        MakeupSounds.Tick();
        StartCoroutine(juiceToBowl());
    }

    public IEnumerator juiceToBowl()
    {
        // The tweens of later presses are still running towards zero: they are stopped for good.
        Tween.Pause(this);
        JuiceComplete.SetActiveIfAlive(true);
        Juice.SetActiveIfAlive(false);
        bowl.SetActiveIfAlive(true);
        yield return ShowJuice;
        Juice.SetActiveIfAlive(false);
        JuiceComplete.SetActiveIfAlive(true);
        GameManger.Instance?.CamReset();
        if (jug is null || !jug || jugfinalPos is null || !jugfinalPos) yield break;
        jug.Transform.MoveToMarker(jugfinalPos.Transform).OnComplete(Tilt);
    }

    private void Tilt()
    {
        if (jug && jugrotation) jug.Transform.RotateTo(jugrotation.Transform.Rotation, 1f);
        DropBlending();
    }

    /// <summary>The jug empties.</summary>
    public void DropBlending()
    {
        JuiceValue = BlendWeight.Of(JuiceComplete);
        Tween.To(() => JuiceValue, v => JuiceValue = v, 100f, 1f).SetEase(Ease.Linear).SetLink(GameObject).OnUpdate(OnUpdateValue1).OnComplete(Oncompleteed1);
    }

    /// <summary>The bowl fills.</summary>
    public void Bowlfilling()
    {
        var fill = bowl && bowl.Transform.ChildCount > 0 ? bowl.Transform.GetChild(0).GameObject : null;
        fill.SetActiveIfAlive(true);
        JuiceInBowlValue = BlendWeight.Of(fill);
        Tween.To(() => JuiceInBowlValue, v => JuiceInBowlValue = v, 100f, 1f).SetEase(Ease.Linear).SetLink(GameObject)
            .OnUpdate(OnUpdateValue2).OnComplete(Oncompleteed2);
    }

    public void OnUpdateValue1() => BlendWeight.Set(JuiceComplete, JuiceValue);

    public void Oncompleteed1()
    {
        MakeupSounds.Play(s => s.Pouring);
        MakeupSounds.Tick();
        Bowlfilling();
        if (waterParticles) waterParticles.Play();
    }

    public void OnUpdateValue2()
    {
        if (bowl && bowl.Transform.ChildCount > 0) BlendWeight.Set(bowl.Transform.GetChild(0).GameObject, JuiceInBowlValue);
    }

    public void Oncompleteed2()
    {
        MakeupSounds.Stop();
        if (waterParticles) waterParticles.Stop();
        if (jug) jug.Transform.MoveXTo(LeaveX, 0.5f).OnComplete(HandOff);
        else HandOff();
    }

    private static void HandOff() => LevelManager.Instance?.ActivityChekAndupdate();
}
