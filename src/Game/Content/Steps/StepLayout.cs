using System.Numerics;
using Game.Content.Workbench;

namespace Game.Content.Steps;

/// <summary>
/// Where the step templates put their tools: templates keep their own positions when the sequencer
/// makes them, so they are laid out around the phone's rest spot on the craft mat.
/// </summary>
public static class StepLayout
{
    /// <summary>The middle of the phone's back, facing up on the mat.</summary>
    public static readonly Vector3 PhoneBack = new(0f, TableBuilder.SurfaceY + DisplayPhoneModel.Depth, 0.45f);

    /// <summary>A tool waits beside the phone, to the right and a little towards the player.</summary>
    public static readonly Vector3 ToolRest = PhoneBack + new Vector3(1.2f, 0.2f, -1.2f);

    /// <summary>Tools ride above the point they work on, tilted towards the camera so the point stays in view.</summary>
    public static readonly Vector3 ToolLift = new(0.25f, 0.9f, -0.35f);
}
