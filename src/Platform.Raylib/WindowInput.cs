/*
 * Polls raylib on each Feed call and turns what it finds into events on the engine's input feed,
 * in the coordinates of the ViewArea passed in. The mouse move goes before buttons, so a press
 * lands where the pointer already is; touches come last. Finger numbers and last positions carry
 * over between calls, so one instance must serve the whole run.
 */
using System.Numerics;
using Platform.Raylib.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Feeds the real mouse and touch screen into the engine's input, in view pixels (bottom-left origin).
/// The mouse is the primary pointer; touch points after the first become fingers 1, 2, … by their ids.
/// </summary>
internal sealed class WindowInput
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private readonly Dictionary<int, (int Finger, Vector2 Position)> _fingers = new();
    /// <summary>
    /// Scratch for FeedTouches: filled with the tracked ids, then ids still reported are struck
    /// out, leaving those to release.
    /// </summary>
    private readonly List<int> _lifted = new();
    /// <summary>
    /// NaN equals nothing, so the first Feed sends a move wherever the mouse is.
    /// </summary>
    private Vector2 _lastMouse = new(float.NaN);

    public void Feed(Engine engine, ViewArea view)
    {
        var feed = engine.Input.Feed;
        var mouse = view.ToView(RL.GetMousePosition());
        if (mouse != _lastMouse)
        {
            feed.PointerMove(mouse);
            _lastMouse = mouse;
        }
        for (int b = 0; b < Buttons.Length; b++)
        {
            if (RL.IsMouseButtonPressed(Buttons[b])) feed.PointerDown(mouse, b);
            if (RL.IsMouseButtonReleased(Buttons[b])) feed.PointerUp(mouse, b);
        }
        float wheel = RL.GetMouseWheelMove();
        if (wheel != 0f) feed.Scroll(wheel);
        FeedTouches(engine, view);
    }

    private void FeedTouches(Engine engine, ViewArea view)
    {
        var feed = engine.Input.Feed;
        int count = RL.GetTouchPointCount();
        // Touch point 0 is the one the mouse already stands for.
        foreach (var id in _fingers.Keys) _lifted.Add(id);
        for (int i = 1; i < count; i++)
        {
            int id = RL.GetTouchPointId(i);
            var p = view.ToView(RL.GetTouchPosition(i));
            _lifted.Remove(id);
            if (_fingers.TryGetValue(id, out var f))
            {
                if (f.Position != p) feed.TouchMove(f.Finger, p);
                _fingers[id] = (f.Finger, p);
                continue;
            }
            int finger = FreeFinger();
            _fingers[id] = (finger, p);
            feed.TouchDown(finger, p);
        }
        foreach (var id in _lifted)
        {
            var f = _fingers[id];
            // The point is no longer read here, so its last stored position is sent.
            feed.TouchUp(f.Finger, f.Position);
            _fingers.Remove(id);
        }
        _lifted.Clear();
    }

    /// <summary>
    /// Picks the lowest number from 1 not in use: with 1 and 3 held, 2. Releases run after new
    /// touches, so a finger lifting in the same call still holds its number.
    /// </summary>
    private int FreeFinger()
    {
        for (int finger = 1; ; finger++)
        {
            bool taken = false;
            foreach (var f in _fingers.Values) taken |= f.Finger == finger;
            if (!taken) return finger;
        }
    }
}
