using System.Collections;
using System.Numerics;
using Game.core;
using Platform.Animation;
using Platform.Physics;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;

namespace Game.activities.makeup;

/// <summary>
/// Mixing, in two passes: the butter pot is tapped and tips into the bowl while the jars pour, the spoon
/// comes, and the player stirs until enough strokes are made; the pot comes back for the second pass, and
/// after it the step hands back. It keeps the stroke count (the angle value) that the spoon raises.
/// </summary>
public sealed class MixingManager : StrokeCountingStep
{
    public const string Rotating = "Rotating";
    public const string FadeOut = "FadeOut";
    public const string FadeInn = "FadeInn";
    public const int Passes = 2;
    private static readonly WaitForSeconds JarsPourFor = new(4f);
    private static readonly WaitForSeconds SpoonLifts = new(0.2f);
    private static readonly Vector3 PotAside = new(-8.01f, 0f, 1.4f);
    private static readonly Vector3 SpoonAway = new(-10f, 0f, 0f);

    public static MixingManager? Instance => SingleInstance.Get<MixingManager>();

    public GameObject? spoons;
    public GameObject? spoonsPos;
    public GameObject? butterPot;
    public GameObject? butterPotPos;
    public GameObject? butterPotDropingPos;
    public GameObject? JArAnimatorCollider;
    public GameObject? endParticles;
    public List<Animator?> JarnAimators = new();
    public GameObject?[] indications = [];
    public int limitValue = 60;
    public bool StepStart;
    public int step;
    public bool startstirr = true;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    protected override void OnEnable()
    {
        SetJars(0f);
        base.OnEnable();
    }

    protected override void Start()
    {
        if (butterPot is null || !butterPot || butterPotPos is null || !butterPotPos) return;
        butterPot.SetActive(true);
        butterPot.Transform.MoveToMarker(butterPotPos.Transform).OnComplete(PotReady);
    }

    private void PotReady()
    {
        Indication(0).SetActiveIfAlive(true);
        SetCollider(butterPot, true);
    }

    /// <summary>The tap on the pot: it tips over the bowl while the jars pour.</summary>
    public void ButterPotSetPos()
    {
        if (!ColliderOn(butterPot)) return;
        Indication(0).SetActiveIfAlive(false);
        if (butterPot && butterPotDropingPos) butterPot.Transform.MoveToMarker(butterPotDropingPos.Transform);
        SetJars(1f);
        SetCollider(butterPot, false);
        StartCoroutine(StopAnimation());
    }

    public IEnumerator StopAnimation()
    {
        yield return JarsPourFor;
        Indication(1).SetActiveIfAlive(true);
        StepStart = true;
        SetJars(0f);
        JArAnimatorCollider.SetActiveIfAlive(true);
    }

    /// <summary>The tap on the bowl once the jars have poured: the spoon comes.</summary>
    public void startstirring()
    {
        JArAnimatorCollider.SetActiveIfAlive(false);
        if (spoons is null || !spoons || spoonsPos is null || !spoonsPos) return;
        spoons.SetActive(true);
        spoons.Transform.MoveToMarker(spoonsPos.Transform).OnComplete(() =>
        {
            Indication(1).SetActiveIfAlive(true);
            SetCollider(spoons, true);
        });
    }

    /// <summary>The first touch of the spoon: its hint goes, and the first time the stirring tweens start.</summary>
    public void disableIndication()
    {
        Indication(1).SetActiveIfAlive(false);
        if (!startstirr) return;
        startstirr = false;
        Tween.Restart(FadeOut);
        Tween.Restart(Rotating);
    }

    /// <summary>Told by the spoon that this pass has its strokes.</summary>
    public void Stirringcomplete()
    {
        endParticles.SetActiveIfAlive(true);
        MakeupSounds.Play(s => s.Particles);
        MakeupSounds.Tick();
        StartCoroutine(DelayToAnimate());
        Indication(1).SetActiveIfAlive(false);
    }

    public IEnumerator DelayToAnimate()
    {
        // Zeroed without telling the listeners: a new pass starts from nothing.
        angle = 0f;
        step++;
        if (butterPot) butterPot.Transform.Position = PotAside;
        SetCollider(spoons, false);
        yield return SpoonLifts;
        if (spoons is null || !spoons) yield break;
        spoons.Transform.RotateTo(Vector3.Zero, 1f);
        spoons.Transform.MoveTo(SpoonAway, 1f).OnComplete(PassDone);
    }

    private void PassDone()
    {
        endParticles.SetActiveIfAlive(false);
        spoons.SetActiveIfAlive(false);
        if (butterPot && butterPot.Transform.ChildCount > 1) butterPot.Transform.GetChild(1).GameObject.SetActive(true);
        if (JarnAimators.Count > 1 && JarnAimators[1] is { } jar && jar) jar.Speed = 0f;
        if (step >= Passes)
        {
            LevelManager.Instance?.ActivityChekAndupdate();
            return;
        }
        if (butterPot && butterPotPos) butterPot.Transform.MoveToMarker(butterPotPos.Transform).OnComplete(PotReady);
    }

    private void SetJars(float speed)
    {
        foreach (var jar in JarnAimators)
            if (jar) jar.Speed = speed;
    }

    private GameObject? Indication(int k) => k < indications.Length ? indications[k] : null;

    private static void SetCollider(GameObject? go, bool on)
    {
        if (go && go.GetComponent<BoxCollider>() is { } box) box.Enabled = on;
    }

    private static bool ColliderOn(GameObject? go) => go && go.GetComponent<BoxCollider>() is { Enabled: true };
}
