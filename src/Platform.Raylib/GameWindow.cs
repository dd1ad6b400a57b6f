using RL = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// The window once it is open and showing its title card (<see cref="WindowHost.Open"/>), waiting for the game
/// to be built; disposing it closes the window.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private readonly WindowHostOptions _options;
    private readonly DesktopWindow _placed;
    private bool _closed;

    internal GameWindow(WindowHostOptions options, DesktopWindow placed)
    {
        _options = options;
        _placed = placed;
    }

    /// <summary>Plays the engine here; returns the exit code as <see cref="WindowHost.Run"/> does.</summary>
    public int Run(Engine engine)
    {
        ObjectDisposedException.ThrowIf(_closed, this);
        return WindowHost.Play(engine, _options, _placed);
    }

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        RL.CloseWindow();
    }
}
