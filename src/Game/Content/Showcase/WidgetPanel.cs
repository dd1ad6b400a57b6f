using Platform.Scene;
using Platform.UI;

namespace Game.Content.Showcase;

/// <summary>
/// What the UI page's buttons do: count presses, lock and unlock the third button (a locked button is
/// greyed and ignores the pointer) and say which scroll-view row was picked last.
/// </summary>
public sealed class WidgetPanel : Behaviour
{
    public Text? clicksLabel;
    public Text? lockLabel;
    public Text? pickedLabel;
    public Button? lockable;

    [NonSerializedState] public int clicks;
    [NonSerializedState] public int lockedClicks;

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
