using Game.core;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// The drag area over the texture box: while the finger moves the phone's dip animation runs, and it
/// stops wherever the finger rests or lifts, so the player pushes the phone into the box by hand.
/// One swipe seldom pushes it all the way, so a finger that lifts before the phone is through brings
/// back a hint to keep going.
/// </summary>
public sealed class MobileDipAnimController : Behaviour
{
    public GameObject? HandIndication;

    /// <summary>The hint shown when the finger lifts with the phone only part way in; its own press hides it.</summary>
    public GameObject? KeepGoingIndication;

    public void MDown() { }

    public void MDrag()
    {
        GameManger.Instance?.PlayMobileAnimator();
        if (HandIndication) HandIndication.SetActive(false);
        if (KeepGoingIndication) KeepGoingIndication.SetActive(false);
    }

    public void MHold() => GameManger.Instance?.StopMobileAnimator();

    public void MUp()
    {
        GameManger.Instance?.StopMobileAnimator();
        // The clip hands the phone back to itself (its event clears CanAnimateByCode) once the phone is
        // out of the paint: until then the push is still the player's to finish, unless DONE has come,
        // which lets the phone run out by itself.
        if (GameManger.Instance is not { CanAnimateByCode: true } || !HandIndication || HandIndication.ActiveSelf || !KeepGoingIndication) return;
        if (UiManager.Instance is { LevelUpBtn: { } done } && done && done.ActiveInHierarchy) return;
        KeepGoingIndication.SetActive(true);
    }
}
