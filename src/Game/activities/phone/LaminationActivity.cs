using System.Collections;
using Game.core;
using Game.services;
using Platform.Core;
using Platform.Scene;
using Platform.Timing;

namespace Game.activities.phone;

/// <summary>
/// The lamination step: a film colour is chosen, the film starts to unroll over the phone, and once the
/// blower is out the player's drag runs the film on. The film animation's own events hand stretches of it
/// to the player and back, and its last event offers the level-up.
/// </summary>
public sealed class LaminationActivity : Behaviour
{
    public const string TemplateName = "Lemination(Clone)";
    private static readonly WaitForSeconds BlowerDelay = new(0.6f);

    public static LaminationActivity? Instance => SingleInstance.Get<LaminationActivity>();

    /// <summary>The drag area; its click component drives the film through the handlers below.</summary>
    public GameObject? ActivityObj;
    public GameObject? SelectionPanel;
    /// <summary>Shown with the drag area; the film's own events put it away when a stretch runs by itself.</summary>
    public GameObject? Blower;
    public GameObject? Indication;
    public Color[] LeminationColor = [];

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
        if (GameObject.Name == TemplateName)
            AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("Lamination_Started"));
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    /// <summary>A film-colour button: the film starts over in the new colour, and the blower follows shortly.</summary>
    public void ButtonSelection(int i)
    {
        if (SelectionPanel) SelectionPanel.SetActive(false);
        var bench = GameManger.Instance;
        if (bench?.MobileChildAnimator is { } film && film) film.Play(GameManger.LeminationPlane);
        // Each press waits on its own; none cancels another.
        StartCoroutine(ShowBlower());
        if (bench?.MobileLeminationMat is { } mat)
        {
            if ((uint)i < (uint)LeminationColor.Length) mat.Color = LeminationColor[i];
            else Engine.Log.Error($"LaminationActivity: no film colour {i} among {LeminationColor.Length}");
        }
        if (Indication) Indication.SetActive(true);
    }

    private IEnumerator ShowBlower()
    {
        yield return BlowerDelay;
        if (Blower) Blower.SetActive(true);
        if (ActivityObj) ActivityObj.SetActive(true);
    }

    public void MDown() { }

    public void MDrag() => GameManger.Instance?.PlayMobileChildAnimator();

    public void MHold() => GameManger.Instance?.StopMobileChildAnimator();

    public void MUp() => GameManger.Instance?.StopMobileChildAnimator();
}
