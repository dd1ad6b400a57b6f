using Game.activities.phone;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Steps;

/// <summary>
/// The requirement line over the cubes names what this play presses: the press draws a phone cover or a
/// popit as its step starts, and a line promising a cover over a play that makes a popit misleads.
/// </summary>
public sealed class PressRequirementLine : Behaviour
{
    public PressMachineManager? press;
    public Text? label;
    public string coverLine = "";
    public string popitLine = "";

    protected override void OnEnable()
    {
        if (!press || label is null) return;
        label.Content = press.IsMoileOrPopit != 0 ? popitLine : coverLine;
    }
}
