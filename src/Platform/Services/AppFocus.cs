namespace Platform.Services;

/// <summary>
/// Whether the game has the foreground. A full-screen ad takes it away and gives it back when it closes;
/// the window host reports the player switching away. Listeners hear each change once, on the main thread.
/// </summary>
public sealed class AppFocus
{
    public bool IsFocused { get; private set; } = true;

    public event Action<bool>? Changed;

    /// <summary>Call on the main thread; a repeat of the current state is not a change.</summary>
    public void Set(bool focused)
    {
        if (focused == IsFocused) return;
        IsFocused = focused;
        Changed?.Invoke(focused);
    }
}
