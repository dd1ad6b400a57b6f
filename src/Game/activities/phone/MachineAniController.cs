using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// On the press handle, bound to its <see cref="OnmouseClick"/> events: the press runs only while the
/// finger moves along the handle, and freezes where it is when the finger stops or lets go.
/// </summary>
public sealed class MachineAniController : Behaviour
{
    public void MDown() { }

    public void MDrag()
    {
        if (PressMachineManager.Instance is not { } press) return;
        press.PlayMobileAnimator();
        if (press.HandIndication is { } hint && hint) hint.SetActive(false);
    }

    public void MHold() => PressMachineManager.Instance?.StopMobileAnimator();

    public void MUp() => PressMachineManager.Instance?.StopMobileAnimator();
}
