using Platform.Scene;
using Platform.UI;

namespace Game.salon;

/// <summary>
/// The manicure station's running order: the activity panel offers the activities one after another,
/// each opened from its button and finished once — its button then shows its tick and stays spent —
/// and the Home button takes the player back to the phone game.
/// </summary>
public sealed class SalonStation : Behaviour
{
    public GameObject? activitypanel;

    /// <summary>One per activity, in playing order: the button that opens it, what it shows on the station and on screen while it runs, and its own entry.</summary>
    public GameObject?[] activityButtons = [];
    public GameObject?[] activitySteps = [];
    public GameObject?[] activityHints = [];
    public List<SceneEvent> activityEntries = new();

    /// <summary>The loading screens that take the player home, and to the contest.</summary>
    public GameObject? homeloading;
    public GameObject? contestloading;

    /// <summary>The activity running now; -1 on the panel.</summary>
    public int current = -1;
    public bool[] finished = [];

    protected override void Awake()
    {
        if (finished.Length != activityButtons.Length) finished = new bool[activityButtons.Length];
    }

    protected override void Start() => RefreshButtons();

    /// <summary>An activity button: the panel gives way to the activity. A spent or not yet reached activity does not open.</summary>
    public void Open(int activity)
    {
        if (current >= 0 || !Ready(activity)) return;
        current = activity;
        SalonFeedback.Button();
        activitypanel.SetActiveIfAlive(false);
        Show(activity, true);
        if (activity < activityEntries.Count) activityEntries[activity].Invoke();
    }

    /// <summary>The station's next button: the activity is done for good and the panel comes back.</summary>
    public void Next()
    {
        if (current < 0) return;
        gamecontroller.instance?.nextbutton.SetActiveIfAlive(false);
        Show(current, false);
        finished[current] = true;
        current = -1;
        activitypanel.SetActiveIfAlive(true);
        RefreshButtons();
    }

    public void Home()
    {
        SalonFeedback.Button();
        homeloading.SetActiveIfAlive(true);
    }

    /// <summary>The contest is open whenever the panel is: it stands apart from the station's running order.</summary>
    public void Contest()
    {
        if (current >= 0) return;
        SalonFeedback.Button();
        contestloading.SetActiveIfAlive(true);
    }

    private void Show(int activity, bool on)
    {
        if (activity < activitySteps.Length) activitySteps[activity].SetActiveIfAlive(on);
        if (activity < activityHints.Length) activityHints[activity].SetActiveIfAlive(on);
    }

    /// <summary>True when every activity before this one is done and this one is not.</summary>
    public bool Ready(int activity)
    {
        if (activity < 0 || activity >= finished.Length || finished[activity]) return false;
        for (int i = 0; i < activity; i++)
            if (!finished[i]) return false;
        return true;
    }

    /// <summary>Done activities show their tick, the next one its pulse; the rest wait behind a lock.</summary>
    private void RefreshButtons()
    {
        for (int i = 0; i < activityButtons.Length; i++)
        {
            if (activityButtons[i] is not { } button || !button) continue;
            bool ready = Ready(i);
            if (button.GetComponent<Button>() is { } b) b.Interactable = ready;
            SetChild(button, "Done", finished[i]);
            SetChild(button, "Lock", !ready && !finished[i]);
        }
    }

    private static void SetChild(GameObject button, string name, bool on)
    {
        if (button.Transform.Find(name) is { } child) child.GameObject.SetActive(on);
    }
}
