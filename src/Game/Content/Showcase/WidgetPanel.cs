using Platform.Scene;
using Platform.UI;

namespace Game.Content.Showcase;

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
        if (fading is not null) fading.alpha = 0.6f + 0.4f * MathF.Sin((float)Engine.Time.time * 2f);
        if (statusLabel is null) return;
        var events = Engine.GetSystem<EventSystem>();
        var selected = events.currentSelectedGameObject;
        bool over = events.IsPointerOverGameObject();
        // Rewritten only when something changed, so an idle panel builds no strings.
        if (_shownOnce && ReferenceEquals(selected, _shownSelection) && over == _shownOver) return;
        (_shownOnce, _shownSelection, _shownOver) = (true, selected, over);
        statusLabel.text = $"Selected: {(selected is null ? "none" : selected.name)} · pointer over UI: {(over ? "yes" : "no")}";
    }

    public void Press()
    {
        clicks++;
        if (clicksLabel is not null) clicksLabel.text = $"Clicks: {clicks}";
    }

    public void ToggleLock()
    {
        if (lockable is null) return;
        lockable.interactable = !lockable.interactable;
        if (lockLabel is not null) lockLabel.text = lockable.interactable ? "Lock" : "Unlock";
    }

    public void PressLockable()
    {
        lockedClicks++;
        if (pickedLabel is not null) pickedLabel.text = $"Star button pressed {lockedClicks}×";
    }

    public void Pick(int row)
    {
        if (pickedLabel is not null) pickedLabel.text = $"Picked row {row}";
    }
}
