using System.Numerics;
using Platform.Rendering;

namespace Platform.Gestures;

/// <summary>
/// One finger on the screen (finger 0 is the mouse's left button), in pixels with the origin at the
/// bottom left. A finger object lives from the frame it goes down to the frame after it lifts, so a
/// component may hold on to it for a whole drag; the next touch gets a new one.
/// </summary>
public sealed class Finger
{
    internal Finger(int index, Vector2 position)
    {
        Index = index;
        ScreenPosition = LastScreenPosition = StartScreenPosition = position;
        Down = Set = true;
    }

    public int Index { get; }

    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Where it was last frame.</summary>
    public Vector2 LastScreenPosition { get; internal set; }

    public Vector2 StartScreenPosition { get; }

    public Vector2 ScreenDelta => ScreenPosition - LastScreenPosition;

    /// <summary>Went down this frame.</summary>
    public bool Down { get; internal set; }

    /// <summary>Lifted this frame (its last frame).</summary>
    public bool Up { get; internal set; }

    /// <summary>Touching the screen (false in its <see cref="Up"/> frame).</summary>
    public bool Set { get; internal set; }

    public bool Moved => ScreenDelta != Vector2.Zero;

    /// <summary>Real seconds since it went down.</summary>
    public float Age { get; internal set; }

    public Ray GetRay(Camera camera) => camera.ScreenPointToRay(ScreenPosition);

    /// <summary>The world point under the finger, <paramref name="distance"/> in front of the camera.</summary>
    public Vector3 GetWorldPosition(float distance, Camera camera) =>
        camera.ScreenToWorldPoint(new Vector3(ScreenPosition, distance));

    public override string ToString() => $"finger {Index} at {ScreenPosition}";
}
