using Game.core;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Steps;

/// <summary>
/// The step's one-line instruction at the top of the screen. It follows the step's hints: each hint
/// brings its own line, and the line stays after the hint's hand has gone at the first press, so a
/// player who looks up from the phone can still read what the step wants. A step whose work comes in
/// phases switches hints per phase, and with them the line.
/// </summary>
public sealed class StepInstruction : Behaviour
{
    public Text? label;

    /// <summary>The pill behind the line: out of sight until the step has a line to show.</summary>
    public Image? pill;

    /// <summary>The step's hints and, at the same index, the line each brings.</summary>
    public GameObject?[] hints = [];
    public string[] lines = [];

    /// <summary>The step's own done button, when it has one: once pressed, the line has been followed.</summary>
    public GameObject? done;

    /// <summary>
    /// For a step whose work is over when the HUD's DONE comes (the glass change): the line goes with it,
    /// rather than ask for a gesture the step no longer takes.
    /// </summary>
    public bool untilLevelUp;

    /// <summary>The same for a step that ends on a button of its own (the ear-bud case's Next).</summary>
    public GameObject? until;

    private const int Hidden = -2, NoLine = int.MinValue;

    private int _shown = -1, _lineAtDone = NoLine;
    private bool _doneShown;

    /// <summary>A step opens on its first line only when that line is not a hint's own: a hint's waits for its hint.</summary>
    protected override void Start()
    {
        done ??= Transform.Parent?.Find("Done")?.GameObject;
        if (hints.Length > 0 && hints[0] is null) Show(0);
        else Hide();
    }

    protected override void LateUpdate()
    {
        // A step that shows its phone off after its own done (the dusty phone) waits for the HUD's DONE:
        // the line would still ask for work already done. A done that starts a next phase (acrylic)
        // brings that phase's hint, and with it a new line.
        if (done is { } button && button)
        {
            if (button.ActiveInHierarchy) _doneShown = true;
            else if (_doneShown)
            {
                _doneShown = false;
                _lineAtDone = _shown;
            }
        }
        bool over = _shown == _lineAtDone
            || (untilLevelUp && UiManager.Instance is { LevelUpBtn: { } levelUp } && levelUp && levelUp.ActiveInHierarchy)
            || (until is { } end && end && end.ActiveInHierarchy);
        if (over)
        {
            Hide();
            return;
        }
        // The latest phase's hint wins: hints are added in the order the step uses them.
        for (int i = hints.Length - 1; i >= 0; i--)
        {
            if (hints[i] is not { } hint || !hint || !hint.ActiveInHierarchy) continue;
            Show(i);
            return;
        }
    }

    /// <summary>Adds a hint (none for a line that only opens the step) and its line; done while the template is built, never in play.</summary>
    public void Add(GameObject? hint, string line)
    {
        hints = [.. hints, hint];
        lines = [.. lines, line];
    }

    private void Show(int index)
    {
        if (index == _shown || index >= lines.Length || label is null) return;
        _shown = index;
        label.Content = lines[index];
        label.Enabled = true;
        if (pill) pill.Enabled = true;
    }

    private void Hide()
    {
        if (_shown == Hidden) return;
        _shown = Hidden;
        if (label) label.Enabled = false;
        if (pill) pill.Enabled = false;
    }
}
