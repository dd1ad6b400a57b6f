using Game.core;
using Platform.Scene;
using Platform.UI;

namespace Game.activities.phone;

/// <summary>What every phone-case step does the same way: ignoring the pointer while the UI has it, and showing its done button.</summary>
public static class PhoneStep
{
    /// <summary>
    /// True while the UI owns the pointer: an element is selected, or the pointer is over one. Steps that read
    /// the pointer every frame skip the frame then, so a press on a button never paints the phone behind it.
    /// </summary>
    public static bool UiHasPointer()
    {
        var events = EventSystem.Current;
        return events.CurrentSelectedGameObject != null || events.IsPointerOverGameObject();
    }

    /// <summary>Real seconds after an ad took the pointer during which a press is still the ad's.</summary>
    public const double AfterAd = 1.5;

    /// <summary>
    /// False for a press while a full-screen ad covers the game or a moment after it went: it was aimed at
    /// the ad (its close button, just as the ad closed by itself), so it is not the player's first move in a
    /// step, and a hint waiting for that move stays.
    /// </summary>
    public static bool PressIsPlay() => Platform.Engine.Current.Input.SecondsSinceCaptured > AfterAd;

    /// <summary>The step's own done button, or the HUD's level-up button when the step has none.</summary>
    public static void ShowDoneButton(GameObject? doneBtn)
    {
        if (doneBtn) doneBtn.SetActive(true);
        else ShowLevelUpButton();
    }

    public static void ShowLevelUpButton()
    {
        if (UiManager.Instance is { LevelUpBtn: { } button } && button) button.SetActive(true);
    }
}
