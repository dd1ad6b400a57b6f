using Game.core;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// The drag area over the texture box: while the finger moves the phone's dip animation runs, and it
/// stops wherever the finger rests or lifts, so the player pushes the phone into the box by hand.
/// </summary>
public sealed class MobileDipAnimController : Behaviour
{
    public GameObject? HandIndication;

    public void MDown() { }

    public void MDrag()
    {
        GameManger.Instance?.PlayMobileAnimator();
        if (HandIndication) HandIndication.SetActive(false);
    }

    public void MHold() => GameManger.Instance?.StopMobileAnimator();

    public void MUp() => GameManger.Instance?.StopMobileAnimator();
}
