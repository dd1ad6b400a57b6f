using Game.activities.phone;
using Game.Content.Phones;
using Game.core;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// Tells the press, as its step is made, whether the phone in use is an Apple model, so the cube row
/// shows that model's requirement line: the template is built once, and the model changes between plays.
/// </summary>
public sealed class PressPhoneKind : Behaviour
{
    protected override void Awake()
    {
        if (GetComponent<PressMachineManager>() is not { } press) return;
        int model = StartManager.Instance?.MobilesIndex ?? 0;
        bool apple = model >= 0 && model < PhoneCatalogue.Styles.Length && PhoneCatalogue.Styles[model].Group == MobileType.APPLE;
        press.isSmartPhone = !apple;
    }
}
