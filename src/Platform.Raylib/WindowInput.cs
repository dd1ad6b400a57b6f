using System.Numerics;
using Platform.Raylib.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Feeds the real mouse and touch screen into the engine's input, in view pixels (bottom-left origin).
/// The mouse is the primary pointer; touch points after the first become fingers 1, 2, … by their ids.
/// Where the window's own events can be heard (<see cref="X11PointerEvents"/>), the mouse comes from them,
/// each press and release in order; elsewhere from raylib's per-frame button state.
/// </summary>
internal sealed class WindowInput(X11PointerEvents? events)
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private readonly Dictionary<int, (int Finger, Vector2 Position)> _fingers = new();
    private readonly List<int> _lifted = new();
    private Vector2 _lastMouse = new(float.NaN);

    public void Feed(Engine engine, ViewArea view)
    {
        if (events is null) FeedMouseState(engine, view);
        else FeedMouseEvents(engine, view, events);
        float wheel = RL.GetMouseWheelMove();
        if (wheel != 0f) engine.Input.Feed.Scroll(wheel);
        FeedTouches(engine, view);
    }

    private void FeedMouseEvents(Engine engine, ViewArea view, X11PointerEvents events)
    {
        var feed = engine.Input.Feed;
        while (events.TryTake(out var e))
        {
            var p = view.ToView(new Vector2(e.X, e.Y));
            int button = ButtonOf(e.Button);
            switch (e.Kind)
            {
                case PointerEventKind.Move when p != _lastMouse:
                    feed.PointerMove(p);
                    break;
                case PointerEventKind.Down when button >= 0:
                    feed.PointerDown(p, button);
                    break;
                case PointerEventKind.Up when button >= 0:
                    feed.PointerUp(p, button);
                    break;
            }
            _lastMouse = p;
        }
    }

    /// <summary>X numbers the buttons left 1, middle 2, right 3; ours are left 0, right 1, middle 2. The wheel's buttons are not presses.</summary>
    private static int ButtonOf(int xButton) => xButton switch
    {
        1 => 0,
        2 => 2,
        3 => 1,
        _ => -1,
    };

    private void FeedMouseState(Engine engine, ViewArea view)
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
            feed.TouchUp(f.Finger, f.Position);
            _fingers.Remove(id);
        }
        _lifted.Clear();
    }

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
