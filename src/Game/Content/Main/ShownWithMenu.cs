using Game.core;
using Platform.Scene;

namespace Game.Content.Main;

/// <summary>
/// Keeps the menu's characters on the bench only while the menu is up: in play the camera moves in
/// close, and a character standing beside the phone would fill a corner of the view. The girl of the
/// makeup levels is the exception: those levels are made for her, so she stays while one plays.
/// </summary>
public sealed class ShownWithMenu : Behaviour
{
    public GameObject? target;
    public GameObject? menu;
    public GirlCharacter? girl;

    protected override void LateUpdate()
    {
        if (target is null || !target || menu is null || !menu) return;
        bool show = menu.ActiveSelf || girl is { InPlay: true };
        if (target.ActiveSelf != show) target.SetActive(show);
    }
}
