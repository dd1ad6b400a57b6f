using Platform.Scene;

namespace Game.Content.Main;

/// <summary>
/// Scene wiring for a control that only opens or closes one object (a close cross, the coins offer,
/// a button that hides itself once pressed): button events can only call components.
/// </summary>
public sealed class ShowObject : Behaviour
{
    public GameObject? target;

    public void Show() => SetTarget(true);

    public void Hide() => SetTarget(false);

    private void SetTarget(bool active)
    {
        if (target is not null && target) target.SetActive(active);
    }
}
