using System.Globalization;
using Game.services;
using Platform.Devices;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Ads;

/// <summary>
/// The consent dialog's behaviour: the player sets an age with the stepper, may read the privacy policy
/// and terms of use, then accepts or refuses. Accept stays greyed until an age is set, so no age is ever
/// assumed for the player. Either answer goes to the ads facade and closes the dialog; the facade decides
/// what is stored.
/// </summary>
public sealed class ConsentDialog : Behaviour
{
    /// <summary>The first press of the stepper starts here: the age below which most consent rules treat a player as a child.</summary>
    public const int FirstAge = 12;

    public const int MinAge = 4;
    public const int MaxAge = 99;

    public Text? ageLabel;
    public Button? acceptButton;

    /// <summary>0 until the player sets it.</summary>
    [NonSerializedState] public int age;

    // The start-up scene hands over to the next one on a timer; the question must stay until it is answered.
    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Start() => Show();

    public void AgeUp() => SetAge(age == 0 ? FirstAge : age + 1);

    public void AgeDown() => SetAge(age == 0 ? FirstAge : age - 1);

    public void Accept()
    {
        if (age == 0) return;
        Answer(true);
    }

    public void Refuse() => Answer(false);

    public void OpenPrivacyPolicy() => LinkOpener.OpenURL(AdsManager.Instance?.privacyPolicyLink);

    public void OpenTermsOfUse() => LinkOpener.OpenURL(AdsManager.Instance?.termOfUseLink);

    private void SetAge(int value)
    {
        age = Math.Clamp(value, MinAge, MaxAge);
        Show();
    }

    private void Show()
    {
        if (ageLabel is not null) ageLabel.Content = age == 0 ? "?" : age.ToString(CultureInfo.InvariantCulture);
        if (acceptButton is not null) acceptButton.Interactable = age > 0;
    }

    private void Answer(bool accepted)
    {
        int given = age;
        Destroy(GameObject);
        if (AdsManager.Instance is { } ads) ads.OnConsentUser(accepted, given);
        else Engine.Log.Error("Consent dialog: there is no ads facade to answer");
    }
}
