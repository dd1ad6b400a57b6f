using System.Numerics;

namespace Platform.Input;

/// <summary>
/// Where pointer events come in: the window host feeds the real mouse and touches, tests and the demo
/// player inject the same events, so both play exactly as a person does. Positions are screen pixels,
/// origin bottom left. Thread-safe, so a host may feed from its own thread.
/// </summary>
public sealed class InputFeed
{
    internal const int FirstExtraFinger = 10;
    private readonly object _gate = new();
    private readonly List<InputEvent> _events = new();
    private float _scroll;
    private int _backs;

    /// <summary>Events not yet taken into a frame. Only the engine's sampler touches this, under the frame.</summary>
    internal List<InputEvent> Events
    {
        get { lock (_gate) return _events; }
    }

    private void Add(InputEvent e)
    {
        lock (_gate) _events.Add(e);
    }

    /// <summary>Primary pointer (mouse; also finger 0).</summary>
    public void PointerMove(Vector2 position) => Add(new InputEvent(InputEventKind.Move, 0, position));

    public void PointerDown(Vector2 position, int button = 0)
    {
        Add(new InputEvent(InputEventKind.Move, 0, position));
        Add(new InputEvent(InputEventKind.Down, Math.Clamp(button, 0, 2), position));
    }

    public void PointerUp(Vector2 position, int button = 0)
    {
        Add(new InputEvent(InputEventKind.Move, 0, position));
        Add(new InputEvent(InputEventKind.Up, Math.Clamp(button, 0, 2), position));
    }

    /// <summary>Extra fingers for multi-touch, numbered from 1 (finger 0 is the primary pointer).</summary>
    public void TouchDown(int finger, Vector2 position) => Add(new InputEvent(InputEventKind.Down, FingerId(finger), position));

    public void TouchMove(int finger, Vector2 position) => Add(new InputEvent(InputEventKind.Move, FingerId(finger), position));

    public void TouchUp(int finger, Vector2 position) => Add(new InputEvent(InputEventKind.Up, FingerId(finger), position));

    public void Scroll(float amount)
    {
        lock (_gate) _scroll += amount;
    }

    /// <summary>
    /// The back button (a phone's, or Esc and Backspace on a desktop): each press reaches one frame, in
    /// turn, so two quick presses close a dialog and then the panel under it.
    /// </summary>
    public void Back()
    {
        lock (_gate) _backs++;
    }

    internal bool TakeBack()
    {
        lock (_gate)
        {
            if (_backs == 0) return false;
            _backs--;
            return true;
        }
    }

    internal float TakeScroll()
    {
        lock (_gate) { var s = _scroll; _scroll = 0f; return s; }
    }

    private static int FingerId(int finger) =>
        finger < 1 ? throw new ArgumentOutOfRangeException(nameof(finger), "finger 0 is the primary pointer") : FirstExtraFinger + finger - 1;
}
