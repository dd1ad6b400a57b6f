using System.Numerics;

namespace Platform.Gestures;

/// <summary>
/// Turns the engine's touches into <see cref="Finger"/>s right after input is sampled, so every
/// component sees the same fingers in its Update, and keeps the fingers' average movement.
/// </summary>
public sealed class GestureSystem : EngineSystem
{
    private static readonly FramePhase[] OwnPhases = [FramePhase.Input];
    private readonly List<Finger> _fingers = new();

    public override IReadOnlyList<FramePhase> Phases => OwnPhases;

    /// <summary>Fingers touching, plus those that lifted this frame.</summary>
    public IReadOnlyList<Finger> Fingers => _fingers;

    /// <summary>Average screen movement this frame of the fingers still touching; zero with none.</summary>
    public Vector2 AverageScreenDelta { get; private set; }

    public int TouchingCount { get; private set; }

    public override void Run(FramePhase phase)
    {
        float dt = Engine.Time.UnscaledDeltaTime;
        for (int i = _fingers.Count - 1; i >= 0; i--)
        {
            if (_fingers[i].Up) _fingers.RemoveAt(i);
            else
            {
                _fingers[i].Down = false;
                _fingers[i].LastScreenPosition = _fingers[i].ScreenPosition;
                _fingers[i].Age += dt;
            }
        }

        var touches = Engine.Input.Touches;
        for (int t = 0; t < touches.Count; t++)
        {
            var touch = touches[t];
            var finger = Find(touch.FingerId);
            if (finger is null)
            {
                finger = new Finger(touch.FingerId, touch.Position);
                _fingers.Add(finger);
            }
            finger.ScreenPosition = touch.Position;
            if (touch.Phase is Input.TouchPhase.Ended or Input.TouchPhase.Canceled) { finger.Up = true; finger.Set = false; }
        }
        // A finger the input no longer reports has gone without an end event: end it now.
        foreach (var f in _fingers)
            if (f.Set && !Reported(f.Index)) { f.Up = true; f.Set = false; }

        var sum = Vector2.Zero;
        int touching = 0;
        foreach (var f in _fingers)
        {
            if (!f.Set) continue;
            sum += f.ScreenDelta;
            touching++;
        }
        TouchingCount = touching;
        AverageScreenDelta = touching > 0 ? sum / touching : Vector2.Zero;
    }

    private Finger? Find(int index)
    {
        foreach (var f in _fingers) if (f.Index == index && !f.Up) return f;
        return null;
    }

    private bool Reported(int index)
    {
        var touches = Engine.Input.Touches;
        for (int t = 0; t < touches.Count; t++) if (touches[t].FingerId == index) return true;
        return false;
    }
}
