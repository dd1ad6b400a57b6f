using System.Collections;
using System.Numerics;
using Game.core;
using Platform.Animation;
using Platform.Painting;
using Platform.Particles;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;

namespace Game.salon;

/// <summary>
/// The paint step: pick a polish, the bottle opens, the brush follows the finger over the nail and
/// paints it in that polish; five seconds after the first pick the next button lets the player finish.
/// </summary>
public sealed class paintscenecontroller : Behaviour
{
    public const string OpenState = "textureanim";
    public const float BottleSeconds = 2f;
    public const float NextSeconds = 5f;

    /// <summary>The layer the decorated nail is drawn on while an activity works it.</summary>
    public const int CoverLayer = 4;

    private static readonly Vector3 PainterPosition = new(0.0058f, 0.0041f, -0.0202f);
    public static readonly Vector3 PainterAngles = new(-22.991f, 7.3f, 173.588f);
    private static readonly Vector3 PainterScale = new(2.39f, 0.18f, 1.56f);

    public static paintscenecontroller? instance => SingleInstance.Get<paintscenecontroller>();

    public GameObject? activitypanel;
    public GameObject? nailpoliselector;
    public GameObject? nailpolish;
    public GameObject? nailpolishcap;
    public Material?[] nailpolishcolor = [];
    public Animator? nailanim;
    public GameObject? nailparent;
    public GameObject? paintspherepainter;
    public GameObject? NailPolishPivot;
    public Material? basematerial;
    public Platform.Core.Color activecolor;
    public Platform.Core.Color nailactivecolor;
    public Platform.Core.Color resetcolor = Platform.Core.Color.White;
    public GameObject? nextblend;
    public ParticleSystem? shiningparticles;
    public bool buttonon = true;
    public bool counter;

    /// <summary>Set by the next button: the step is over and nothing it scheduled may bring the button back.</summary>
    public bool finished;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        // The base material is shared with the other steps and the competition: leave it as found.
        if (basematerial is not null) basematerial.Color = resetcolor;
        SingleInstance.Release(this);
    }

    public void Paintscene()
    {
        var shared = gamecontroller.instance;
        activecolor = shared?.activematerial?.Color ?? activecolor;
        if (basematerial is not null) basematerial.Color = activecolor;
        SalonFeedback.Button();
        if (shared is not null)
        {
            shared.activenail.SetActiveIfAlive(false);
            shared.activecover.SetActiveIfAlive(true);
            if (shared.activecover) shared.activecover.Layer = CoverLayer;
        }
        activitypanel.SetActiveIfAlive(false);
        nailpoliselector.SetActiveIfAlive(true);
        if (paintspherepainter)
        {
            paintspherepainter.Transform.LocalPosition = PainterPosition;
            paintspherepainter.Transform.LocalEulerAngles = PainterAngles;
            if (paintspherepainter.GetComponent<SphereBrush>() is { } brush) brush.Scale = PainterScale;
        }
    }

    public void SelectNailColor(int index)
    {
        if (finished || index < 0 || index >= nailpolishcolor.Length || nailpolishcolor[index] is not { } polish) return;
        nailactivecolor = polish.Color;
        SalonFeedback.Button();
        if (nailanim)
        {
            nailanim.Enabled = true;
            nailpolish.SetActiveIfAlive(true);
            nailanim.Play(OpenState);
        }
        if (nailpolishcap && nailpolishcap.GetComponentInChildren<SkinnedMeshRenderer>(true) is { } cap) cap.SharedMaterial = polish;
        if (paintspherepainter && paintspherepainter.GetComponent<SphereBrush>() is { } brush) brush.Color = nailactivecolor;
        counter = true;
        StartCoroutine(OpenBottle());
        // Scheduled once: a second pick before the button shows must not bring it back after it was pressed.
        if (buttonon)
        {
            buttonon = false;
            StartCoroutine(OfferNext());
        }
    }

    private IEnumerator OpenBottle()
    {
        yield return new WaitForSecondsRealtime(BottleSeconds);
        if (nailanim) nailanim.Enabled = false;
        NailPolishPivot.SetActiveIfAlive(true);
        if (nailpolishcap && nailparent) nailpolishcap.Transform.SetParent(nailparent.Transform, worldPositionStays: true);
        paintspherepainter.SetActiveIfAlive(true);
        if (nailparent && nailparent.GetComponent<nailpolishcontroller>() is { } follow) follow.Enabled = true;
    }

    private IEnumerator OfferNext()
    {
        yield return new WaitForSecondsRealtime(NextSeconds);
        if (!finished) nextblend.SetActiveIfAlive(true);
    }

    public void nextbutton()
    {
        if (finished) return;
        finished = true;
        nextblend.SetActiveIfAlive(false);
        nailpoliselector.SetActiveIfAlive(false);
        nailpolish.SetActiveIfAlive(false);
        // The brush goes with the bottle: a live brush would go on painting under every later tap.
        if (nailparent && nailparent.GetComponent<nailpolishcontroller>() is { } follow) follow.Enabled = false;
        paintspherepainter.SetActiveIfAlive(false);
        nailpolishcap.SetActiveIfAlive(false);
        if (shiningparticles) shiningparticles.Play();
        SalonFeedback.StepEnd();
        SalonFeedback.Button();
    }
}
