using Platform.Scene;

namespace Game.Content.Main;

/// <summary>
/// Keeps the menu's characters on the bench only while the menu is up: in play the camera moves in
/// close, and a character standing beside the phone would fill a corner of the view.
/// </summary>
public sealed class ShownWithMenu : Behaviour
{
    public GameObject? target;
    public GameObject? menu;

    protected override void LateUpdate()
    {
        if (target is null || !target || menu is null || !menu) return;
        bool show = menu.ActiveSelf;
        if (target.ActiveSelf != show) target.SetActive(show);
    }
}
