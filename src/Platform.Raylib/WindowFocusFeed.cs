using RL = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Tells the game when the player switches away from the window and back, as a phone reports the app
/// leaving and regaining the foreground. Only changes are fed: the state the window opens in is not an
/// event (a virtual display may never focus the window at all). A full-screen ad up at the time keeps
/// the game covered; <see cref="Platform.Services.AppFocus"/> combines the two.
/// </summary>
internal sealed class WindowFocusFeed
{
    private bool? _last;

    /// <summary>Call once a frame on the main thread, before the frame runs.</summary>
    public void Feed(Engine engine)
    {
        bool focused = RL.IsWindowFocused();
        // Heard inside the frame, like every other outside event, so listeners run with the engine current.
        if (_last is { } last && last != focused) Post(engine, focused);
        _last = focused;
    }

    // Its own method: a lambda in Feed would capture Feed's locals, and C# allocates that capture on every
    // call of Feed, not only when the lambda is made, which cost an allocation every frame.
    private static void Post(Engine engine, bool focused) => engine.MainThread.Post(() => engine.Sdks.Focus.Set(focused));
}
