using System.Numerics;

namespace Platform.Input;

/// <summary>
/// Pointer and touch state of the current frame. Screen positions are pixels with the origin at the
/// bottom left and y going up. The primary pointer (the mouse, or a test's injected pointer) is also
/// finger 0, so touch-driven steps work with a mouse; further fingers come only as touches.
/// Events arrive through <see cref="InputFeed"/> and are sampled once at the start of a frame; each
/// button or finger takes at most one press or release per frame, so a quick click still shows a
/// "down" frame and an "up" frame.
/// </summary>
public sealed class InputState
{
    private const int Buttons = 3;
    private readonly bool[] _held = new bool[Buttons];
    private readonly bool[] _down = new bool[Buttons];
    private readonly bool[] _up = new bool[Buttons];
    private Vector2 _mouse;
    private Vector2 _mouseDelta;
    private readonly List<Touch> _touches = new();
    private readonly Dictionary<int, (Vector2 Pos, Vector2 Last, bool Ending, bool Began)> _fingers = new();
    private readonly List<int> _fingerOrder = new();
    private readonly HashSet<int> _transitionTaken = new();

    public InputState() => Feed = new InputFeed();

    public InputFeed Feed { get; }

    public Vector2 MousePosition => _mouse;

    public Vector2 MouseDelta => _mouseDelta;

    public float MouseScrollDelta { get; private set; }

    /// <summary>The back button was pressed this frame (see <see cref="InputFeed.Back"/>).</summary>
    public bool BackPressed { get; private set; }

    public bool GetMouseButton(int button) => button is >= 0 and < Buttons && _held[button];

    public bool GetMouseButtonDown(int button) => button is >= 0 and < Buttons && _down[button];

    public bool GetMouseButtonUp(int button) => button is >= 0 and < Buttons && _up[button];

    public bool AnyPointerDown => _held[0] || _touches.Count > 0;

    public int TouchCount => _touches.Count;

    public Touch GetTouch(int index) => _touches[index];

    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>"Mouse X" / "Mouse Y": pointer movement this frame scaled like a desktop mouse axis.</summary>
    public float GetAxis(string axis) => axis switch
    {
        "Mouse X" => _mouseDelta.X * AxisSensitivity,
        "Mouse Y" => _mouseDelta.Y * AxisSensitivity,
        "Mouse ScrollWheel" => MouseScrollDelta,
        _ => 0f,
    };

    /// <summary>Pixels to axis units; 0.1 makes a 10-pixel move read as 1.</summary>
    public float AxisSensitivity { get; set; } = 0.1f;

    /// <summary>
    /// Something above the whole game that takes the pointer while it is up (a full-screen ad, a banner
    /// under the finger). Asked once a frame right after sampling, before any system, UI or behaviour
    /// reads input, with this frame's state; when it answers true the frame's presses, holds, releases,
    /// touches and scroll are dropped, so nothing below reacts to them.
    /// </summary>
    public Func<InputState, bool>? PointerCapture { get; set; }

    /// <summary>
    /// Real seconds since <see cref="PointerCapture"/> last took the pointer, 0 on a frame it takes it,
    /// infinite when it never has. A press a moment after a full-screen ad went away was aimed at the ad
    /// (its close button, or the spot it had just left), so the game may choose not to read it as play.
    /// </summary>
    public double SecondsSinceCaptured => _now - _capturedAt;

    private double _now, _capturedAt = double.NegativeInfinity;

    /// <summary>Takes the queued events into this frame's state. Called once per frame by the engine, with its real clock.</summary>
    internal void Sample(double now)
    {
        _now = now;
        Array.Clear(_down);
        Array.Clear(_up);
        var previousMouse = _mouse;
        MouseScrollDelta = Feed.TakeScroll();
        BackPressed = Feed.TakeBack();

        // Fingers that ended last frame leave now; the rest start the frame as stationary.
        for (int i = _fingerOrder.Count - 1; i >= 0; i--)
        {
            int id = _fingerOrder[i];
            var f = _fingers[id];
            if (f.Ending) { _fingers.Remove(id); _fingerOrder.RemoveAt(i); }
            else _fingers[id] = (f.Pos, f.Pos, false, false);
        }

        _transitionTaken.Clear();
        var events = Feed.Events;
        int taken = 0;
        for (; taken < events.Count; taken++)
        {
            var e = events[taken];
            bool isTransition = e.Kind != InputEventKind.Move;
            if (isTransition && !_transitionTaken.Add(e.Id)) break; // second press/release of one id: next frame
            Apply(e);
        }
        events.RemoveRange(0, taken);

        _mouseDelta = _mouse - previousMouse;
        _touches.Clear();
        foreach (var id in _fingerOrder)
        {
            var f = _fingers[id];
            var delta = f.Pos - f.Last;
            var phase = f.Began ? TouchPhase.Began : f.Ending ? TouchPhase.Ended
                : delta.LengthSquared() > 0f ? TouchPhase.Moved : TouchPhase.Stationary;
            _touches.Add(new Touch(id, f.Pos, f.Began ? Vector2.Zero : delta, phase));
        }
        if (PointerCapture?.Invoke(this) != true) return;
        _capturedAt = now;
        DropPointer();
    }

    /// <summary>
    /// Forgets held buttons and fingers too, so their later releases reach nobody. The back button goes
    /// with them: what covers the game answers it, not the screen underneath.
    /// </summary>
    private void DropPointer()
    {
        BackPressed = false;
        Array.Clear(_held);
        Array.Clear(_down);
        Array.Clear(_up);
        _mouseDelta = Vector2.Zero;
        MouseScrollDelta = 0f;
        _fingers.Clear();
        _fingerOrder.Clear();
        _touches.Clear();
    }

    private void Apply(InputEvent e)
    {
        // Id 0..2 are mouse buttons of the primary pointer; finger 0 mirrors button 0. Ids ≥ 10 are extra fingers.
        bool primary = e.Id < InputFeed.FirstExtraFinger;
        if (primary) _mouse = e.Position;
        int finger = primary ? 0 : e.Id - InputFeed.FirstExtraFinger + 1;
        bool fingerEvent = !primary || e.Id == 0;
        switch (e.Kind)
        {
            case InputEventKind.Move:
                if (fingerEvent && _fingers.TryGetValue(finger, out var f) && !f.Ending) _fingers[finger] = f with { Pos = e.Position };
                break;
            case InputEventKind.Down:
                if (primary) { _held[e.Id] = true; _down[e.Id] = true; }
                if (fingerEvent)
                {
                    if (!_fingers.ContainsKey(finger)) _fingerOrder.Add(finger);
                    _fingers[finger] = (e.Position, e.Position, false, true);
                }
                break;
            case InputEventKind.Up:
                if (primary && _held[e.Id]) { _held[e.Id] = false; _up[e.Id] = true; }
                if (fingerEvent && _fingers.TryGetValue(finger, out var g)) _fingers[finger] = g with { Pos = e.Position, Ending = true };
                break;
        }
    }
}
