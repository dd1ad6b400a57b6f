namespace Platform.Services;

/// <summary>
/// Whether the game has the foreground: its window has focus and no full-screen ad covers it. The window
/// host reports the player switching away and back (<see cref="Set"/>); a full-screen ad covers the game
/// while it is up (<see cref="Cover"/>). Listeners hear only the window's own changes: an ad drawn inside
/// the game's window never takes the application's focus, so its close is no return to the game. A
/// return while an ad is still up is heard when it closes, once, on the main thread.
/// </summary>
public sealed class AppFocus
{
    private bool _window = true;
    private bool _covered;
    private bool _heardFocused = true;

    public bool IsFocused => _window && !_covered;

    public event Action<bool>? Changed;

    /// <summary>The window gained or lost focus. Call on the main thread; a repeat is not a change.</summary>
    public void Set(bool focused)
    {
        _window = focused;
        Update();
    }

    /// <summary>A full-screen ad went up (true) or closed (false). Call on the main thread.</summary>
    public void Cover(bool covered)
    {
        _covered = covered;
        Update();
    }

    private void Update()
    {
        // Only the window's leaving is a loss; the return waits for an ad in front to close.
        bool heard = _heardFocused ? _window : _window && !_covered;
        if (heard == _heardFocused) return;
        _heardFocused = heard;
        Changed?.Invoke(heard);
    }
}
