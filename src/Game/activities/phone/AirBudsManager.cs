using System.Collections;
using Game.core;
using Game.services;
using Platform.Animation;
using Platform.Painting;
using Platform.Scene;
using Platform.Timing;

namespace Game.activities.phone;

/// <summary>
/// The ear-bud case: it opens, the player wipes its dust off with the cleaner until half of it is clean,
/// it closes, and its end button counts the activity and goes home through the loading screen. It hands
/// nothing back to the sequencer; it keeps the day's count itself.
/// </summary>
public sealed class AirBudsManager : Behaviour
{
    private const float FloodRadius = 50f;
    private static readonly WaitForSeconds FloodPause = new(0.2f);
    private static readonly WaitForSeconds Settle = new(1f);
    private static readonly WaitForSeconds SpinBeforeHome = new(1.5f);

    public static AirBudsManager? Instance => SingleInstance.Get<AirBudsManager>();

    public Animator? Anim;

    /// <summary>Carries the cleaner's <see cref="TintworkManager"/>.</summary>
    public GameObject? Painter;
    public GameObject? LoadsceneBtn;
    public GameObject? Indication;

    /// <summary>The case's paintable parts; element 0 carries the counter the cleaner shows.</summary>
    public GameObject?[] AirBudsParts = [];

    public string AirBudsStartAnim = "AirBudsStartAnim";
    public string AirBudsEndAnim = "AirBudsEndAnim";
    public string AirBudRotation = "AirBudRotation";

    private bool _ending;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    protected override void Start()
    {
        if (Anim) Anim.Play(AirBudsStartAnim);
        GameManger.Instance?.CamToAirPodPos();
        AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("AirBud_Started"));
    }

    /// <summary>The case has opened: the cleaner comes out and the camera moves in.</summary>
    public void StartAvtivity()
    {
        Painter.SetActiveIfAlive(true);
        GameManger.Instance?.CamZoomToAirPodPos();
    }

    /// <summary>The cleaner's done button.</summary>
    public void EndAvtivity()
    {
        // The done button stays up until the cleaner is put away; a second tap must not end it twice.
        if (_ending) return;
        _ending = true;
        StartCoroutine(end());
    }

    private IEnumerator end()
    {
        Indication.SetActiveIfAlive(false);
        if (Painter && Painter.GetComponent<TintworkManager>() is { PAINT: { } paint } && paint)
        {
            paint.SetActive(true);
            if (paint.GetComponent<SphereBrush>() is { } brush)
            {
                // The flood wipes what is left of the dust everywhere, not only under a finger that has
                // lifted: the brush paints from where it stands, over the case.
                brush.Radius = FloodRadius;
                brush.HitMode = BrushHitMode.Transform;
                if (Anim) paint.Transform.Position = Anim.Transform.Position;
            }
        }
        yield return FloodPause;
        Painter.SetActiveIfAlive(false);
        yield return Settle;
        GameManger.Instance?.CamToEndMobilePos();
        if (Anim) Anim.Play(AirBudsEndAnim);
        yield return Settle;
        LoadsceneBtn.SetActiveIfAlive(true);
    }

    /// <summary>The end button: count the activity, a celebration spin, then home.</summary>
    public void SceneReloader()
    {
        LoadsceneBtn.SetActiveIfAlive(false);
        if (GameManger.Instance is { baseCamera: { } camera } && camera)
            for (int i = 0; i < 2 && i < camera.Transform.ChildCount; i++) camera.Transform.GetChild(i).GameObject.SetActive(true);
        bool dayEnded = LevelUpdate();
        if (Anim) Anim.Play(AirBudRotation);
        // At the day's end the new-model panel is up, and its own buttons lead home.
        if (!dayEnded) StartCoroutine(Home());
    }

    private static IEnumerator Home()
    {
        yield return SpinBeforeHome;
        if (UiManager.Instance is { } ui) ui.loading.SetActiveIfAlive(true);
    }

    /// <summary>
    /// Counts the activity and its share of the next model. As the day's last activity it ends the day
    /// the way every other last activity does (the case is always offered last, and otherwise the day
    /// would stay open for good). True when it did.
    /// </summary>
    public bool LevelUpdate() => UiManager.Instance is { } ui && GameManger.Instance is { } bench && bench.CountActivity(ui);
}
