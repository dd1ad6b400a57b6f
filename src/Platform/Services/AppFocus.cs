namespace Platform.Services;

/// <summary>
/// Whether the game has the foreground: its window has focus and no full-screen ad covers it. The window
/// host reports the player switching away and back (<see cref="Set"/>); a full-screen ad covers the game
/// while it is up (<see cref="Cover"/>). Switching away and back while an ad is up is not a return to the
/// game (the ad is still in front), so listeners hear the return when the ad closes, once, on the main thread.
/// </summary>
public sealed class AppFocus
{
    private bool _window = true;
    private bool _covered;

    public bool IsFocused { get; private set; } = true;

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
        bool focused = _window && !_covered;
        if (focused == IsFocused) return;
        IsFocused = focused;
        Changed?.Invoke(focused);
    }
}
