using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// The keys a desktop player expects of a window: Esc and Backspace are the phone's back button, F11
/// and Alt+Enter switch full screen and back. Keys are read from raylib's queue of presses, which keeps
/// every press of the frame, not from the per-frame key state. Knows the window's place outside full
/// screen, which is the one worth remembering.
/// </summary>
internal sealed class DesktopWindow(WindowBounds opened)
{
    private WindowBounds _windowed = opened;
    private bool _fullScreen;

    /// <summary>Call once a frame, before the frame runs.</summary>
    public void ReadKeys(Engine engine)
    {
        // A quick Alt+Enter can be pressed and let go within one frame: an Alt pressed in this frame's
        // queue counts as held, as well as one still down.
        bool alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        for (var key = (KeyboardKey)RL.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)RL.GetKeyPressed())
        {
            switch (key)
            {
                case KeyboardKey.LeftAlt or KeyboardKey.RightAlt:
                    alt = true;
                    break;
                case KeyboardKey.Escape or KeyboardKey.Backspace:
                    engine.Input.Feed.Back();
                    break;
                case KeyboardKey.F11:
                case KeyboardKey.Enter or KeyboardKey.KpEnter when alt:
                    ToggleFullScreen(engine);
                    break;
            }
        }
    }

    /// <summary>
    /// Borderless full screen at the monitor's own resolution: no video mode change, so switching is
    /// instant and the desktop is as it was afterwards.
    /// </summary>
    private void ToggleFullScreen(Engine engine)
    {
        if (!_fullScreen) _windowed = Current();
        RL.ToggleBorderlessWindowed();
        _fullScreen = !_fullScreen;
        engine.Log.Info(_fullScreen ? "Full screen" : "Windowed");
    }

    /// <summary>Where the window is, or where it was before it went full screen.</summary>
    public WindowBounds WindowedBounds() => _fullScreen ? _windowed : Current();

    private static WindowBounds Current()
    {
        var at = RL.GetWindowPosition();
        return new WindowBounds((int)at.X, (int)at.Y, RL.GetScreenWidth(), RL.GetScreenHeight());
    }
}
