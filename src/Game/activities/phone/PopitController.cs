using System.Collections;
using Game.core;
using Game.services;
using Platform.Scene;
using Platform.Timing;

namespace Game.activities.phone;

/// <summary>
/// The popit step. On the popit level the player first picks a popit model and paints it; anywhere else
/// (the press hands over a freshly pressed popit) popping starts at once. Popping never has to end: the
/// level-up button is up from its first moment, and every step of the level already counts as done, so
/// that button closes the level.
/// </summary>
public sealed class PopitController : Behaviour
{
    private const int PopitLevel = 3;
    private const int PopitGroup = 2;
    private const string InstanceName = "PopitController(Clone)";

    private static readonly WaitForSeconds StartAnimTime = new(2.3f);
    private static readonly WaitForSeconds PoseTime = new(1f);

    /// <summary>The painting phase's panel and tools.</summary>
    public GameObject? paint;

    /// <summary>The popit-model choice panel.</summary>
    public GameObject? popitSelelction;

    /// <summary>The hand hint, shown when popping begins and hidden by the first touch.</summary>
    public GameObject? handIndication;

    /// <summary>The choice panel's done button, shown once a model is chosen.</summary>
    public GameObject? PopitDoneBtn;

    private bool _popping;

    protected override void Start()
    {
        if (LevelManager.Instance is { LevelNumber: PopitLevel })
        {
            GameManger.Instance?.GameStartAnim();
            StartCoroutine(startanim());
        }
        else BeginPopping();
        if (GameObject.Name == InstanceName) AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("Popit_Started"));
    }

    private IEnumerator startanim()
    {
        yield return StartAnimTime;
        popitSelelction.SetActiveIfAlive(true);
    }

    /// <summary>A model button of the choice panel, with the popit model's index.</summary>
    public void enablePopit(int i)
    {
        if (GameManger.Instance is { } bench) bench.PopitIndex = i;
        MobileController.Instance?.OnPopitObjects(i);
        PopitDoneBtn.SetActiveIfAlive(true);
    }

    /// <summary>The choice panel's done button: the model is settled, painting begins.</summary>
    public void doneForPopitBtn()
    {
        paint.SetActiveIfAlive(true);
        popitSelelction.SetActiveIfAlive(false);
        // The step's only completion event: it marks the choice, since popping has no end of its own.
        if (GameObject.Name == InstanceName) AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("Popit_Completed"));
    }

    /// <summary>The painting phase's done button.</summary>
    public void PaintDoneBtn()
    {
        BeginPopping();
        paint.SetActiveIfAlive(false);
        popitSelelction.SetActiveIfAlive(false);
    }

    public void doneBtn() => popitSelelction.SetActiveIfAlive(false);

    // A second press of the painting's done button would otherwise run the whole hand-over twice.
    private void BeginPopping()
    {
        if (_popping) return;
        _popping = true;
        StartCoroutine(startToPopit());
    }

    private IEnumerator startToPopit()
    {
        if (GetComponent<MultiTouch>() is { } touch) touch.Enabled = true;
        GameManger.Instance?.CamToEndMobilePos();
        yield return PoseTime;
        GameManger.Instance?.GameEndAnim();
        yield return PoseTime;
        ShowPoppableModel();
        handIndication.SetActiveIfAlive(true);
        LevelManager.Instance?.RemainingActivityTapaoAndupdate();
        PhoneStep.ShowLevelUpButton();
    }

    // Each popit model holds a flat version (child 0) for the choice and the paint, and the poppable one (child 1).
    private void ShowPoppableModel()
    {
        int index = GameManger.Instance?.PopitIndex ?? 0;
        if (MobileController.Instance is not { } phone || PopitGroup >= phone.AllMobiles.Count
            || index < 0 || index >= phone.AllMobiles[PopitGroup].mobiles.Count
            || phone.AllMobiles[PopitGroup].mobiles[index] is not { } model || !model || model.Transform.ChildCount < 2)
        {
            Engine.Log.Error($"PopitController: no poppable popit model {index}");
            return;
        }
        model.Transform.GetChild(0).GameObject.SetActive(false);
        model.Transform.GetChild(1).GameObject.SetActive(true);
    }
}
