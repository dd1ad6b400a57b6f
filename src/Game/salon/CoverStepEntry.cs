using Platform.Rendering;
using Platform.Scene;

namespace Game.salon;

/// <summary>
/// How the steps that work on the nail's cover open: the nail takes the station's current colour, the bare
/// nail gives way to its paintable cover, and the activity panel to the step's own picker.
/// </summary>
internal static class CoverStepEntry
{
    /// <summary>The colour the nail took, or none when the station has no current colour.</summary>
    public static Platform.Core.Color? Open(Material? basematerial, GameObject? activitypanel, GameObject? picker)
    {
        SalonFeedback.Button();
        Platform.Core.Color? taken = null;
        var shared = gamecontroller.instance;
        if (shared?.activematerial is { } colour)
        {
            taken = colour.Color;
            if (basematerial is not null) basematerial.Color = colour.Color;
        }
        if (shared is not null)
        {
            shared.activenail.SetActiveIfAlive(false);
            shared.activecover.SetActiveIfAlive(true);
        }
        activitypanel.SetActiveIfAlive(false);
        picker.SetActiveIfAlive(true);
        return taken;
    }
}
