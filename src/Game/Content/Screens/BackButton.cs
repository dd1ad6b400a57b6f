using Game.core;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Screens;

/// <summary>
/// The back button of the phone (Esc or Backspace on a desktop), for the main scene's screens: it closes
/// the panel on top as that panel's own close control would; during an activity, with no panel up, it
/// asks before going home; on the menu it does nothing, so a player can never leave by accident. A panel
/// on top with no way to close it (the finish panel, the ads-loading wait) keeps it quiet too: those end
/// with a choice or by themselves.
/// </summary>
public sealed class BackButton : Behaviour
{
    public UiManager? ui;

    /// <summary>The canvas whose children are the screens and panels, in drawing order.</summary>
    public Transform? screens;

    public GameObject? leaveDialog;

    protected override void Update()
    {
        if (!Engine.Input.BackPressed || !ui || !screens) return;
        if (Shown(ui.loading)) return;
        var top = TopPanel();
        if (top is not null)
        {
            CloseControlOf(top)?.OnClick.Invoke();
            return;
        }
        if (Shown(ui.GamePlay) && Shown(ui.HomeBtn) && leaveDialog) leaveDialog.SetActive(true);
    }

    /// <summary>The topmost panel shown over the menu or the HUD, or null when none is.</summary>
    private GameObject? TopPanel()
    {
        for (int i = screens!.ChildCount - 1; i >= 0; i--)
        {
            var child = screens.GetChild(i).GameObject;
            if (!child.ActiveSelf || child == ui!.flash) continue;
            // Everything drawn over the menu and the HUD is a panel or a dialog.
            return child == ui.MainMenu || child == ui.GamePlay ? null : child;
        }
        return null;
    }

    /// <summary>A live button on the panel that closes it (its close corner, a collect button), if it has one.</summary>
    private static Button? CloseControlOf(GameObject panel)
    {
        foreach (var closer in panel.GetComponentsInChildren<PanelSwitch>())
        {
            if (closer.panel != panel || closer.GetComponent<Button>() is not { } button) continue;
            if (button.IsActiveAndEnabled && button.IsInteractable()) return button;
        }
        return null;
    }

    private static bool Shown(GameObject? go) => go && go.ActiveInHierarchy;
}
