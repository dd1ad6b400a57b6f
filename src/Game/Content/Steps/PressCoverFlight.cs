using Game.core;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// On the press: as the pressed cover leaves the mould, the camera turns from the press to the phone, so
/// the player sees the cover land and the dressed phone whole before the done button comes.
/// </summary>
public sealed class PressCoverFlight : Component
{
    /// <summary>An event of the press's clip.</summary>
    public void LookAtPhone() => GameManger.Instance?.CamToMobilePos();
}
