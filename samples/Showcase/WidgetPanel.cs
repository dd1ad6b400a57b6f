using Platform.Scene;
using Platform.UI;

namespace Showcase;

/// <summary>
/// What the UI page's buttons do: count presses, lock and unlock the third button (a locked button is
/// greyed and ignores the pointer), say which scroll-view row was picked last; and keep the fading
/// group breathing and the status line current.
/// </summary>
public sealed class WidgetPanel : Behaviour
{
    public Text? clicksLabel;
    public Text? lockLabel;
    public Text? pickedLabel;
    public Button? lockable;
    public CanvasGroup? fading;
    public Text? statusLabel;

    [NonSerializedState] public int clicks;
    [NonSerializedState] public int lockedClicks;
    private GameObject? _shownSelection;
    private bool _shownOver, _shownOnce;

    protected override void Update()
    {
        if (fading is not null) fading.Alpha = 0.6f + 0.4f * MathF.Sin((float)Engine.Time.Time * 2f);
        if (statusLabel is null) return;
        var events = Engine.GetSystem<EventSystem>();
        var selected = events.CurrentSelectedGameObject;
        bool over = events.IsPointerOverGameObject();
        // Rewritten only when something changed, so an idle panel builds no strings.
        if (_shownOnce && ReferenceEquals(selected, _shownSelection) && over == _shownOver) return;
        (_shownOnce, _shownSelection, _shownOver) = (true, selected, over);
        statusLabel.Content = $"Selected: {(selected is null ? "none" : selected.Name)} · pointer over UI: {(over ? "yes" : "no")}";
    }

    public void Press()
    {
        clicks++;
        if (clicksLabel is not null) clicksLabel.Content = $"Clicks: {clicks}";
    }

    public void ToggleLock()
    {
        if (lockable is null) return;
        lockable.Interactable = !lockable.Interactable;
        if (lockLabel is not null) lockLabel.Content = lockable.Interactable ? "Lock" : "Unlock";
    }

    public void PressLockable()
    {
        lockedClicks++;
        if (pickedLabel is not null) pickedLabel.Content = $"Star button pressed {lockedClicks}×";
    }

    public void Pick(int row)
    {
        if (pickedLabel is not null) pickedLabel.Content = $"Picked row {row}";
    }
}
