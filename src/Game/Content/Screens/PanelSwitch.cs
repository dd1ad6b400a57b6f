using Platform.Scene;

namespace Game.Content.Screens;

/// <summary>
/// Sits on a control that opens or closes a panel no game operation opens or closes (the coins offer,
/// the dialogs' close buttons): buttons call it by name, so the wiring survives cloning.
/// </summary>
public sealed class PanelSwitch : Behaviour
{
    public GameObject? panel;

    public void Open() => Set(true);

    public void Close() => Set(false);

    private void Set(bool on)
    {
        if (panel) panel.SetActive(on);
    }
}
