using System.Collections;
using System.Numerics;
using Platform;

namespace Game.Demo;

/// <summary>
/// The demo's finger: every press, drag and release goes in through the engine's input feed, the same
/// door the window's mouse uses, so the game cannot tell the demo from a player.
/// </summary>
public sealed class DemoHand(Engine engine)
{
    /// <summary>Screen pixels the finger travels per second while dragging: a brisk but human swipe.</summary>
    public const float DragSpeed = 900f;

    public Vector2 Position { get; private set; }
    public bool IsDown { get; private set; }

    public void Down(Vector2 at)
    {
        Position = at;
        IsDown = true;
        engine.Input.Feed.PointerDown(at);
    }

    public void MoveTo(Vector2 at)
    {
        Position = at;
        engine.Input.Feed.PointerMove(at);
    }

    public void Up()
    {
        if (!IsDown) return;
        IsDown = false;
        engine.Input.Feed.PointerUp(Position);
    }

    /// <summary>Press and lift on the spot, one frame apart, as a tap on a button.</summary>
    public IEnumerator Tap(Vector2 at)
    {
        MoveTo(at);
        yield return null;
        Down(at);
        yield return null;
        Up();
        yield return null;
    }

    /// <summary>Slides the finger (down or not) to a point at <see cref="DragSpeed"/>, one step per frame.</summary>
    public IEnumerator Glide(Vector2 to)
    {
        while (StepTowards(to)) yield return null;
        yield return null;
    }

    /// <summary>One frame's step of a glide towards <paramref name="to"/>; false once the finger is there.</summary>
    public bool StepTowards(Vector2 to)
    {
        var gap = to - Position;
        if (gap == Vector2.Zero) return false;
        float step = DragSpeed * MathF.Max(engine.Time.UnscaledDeltaTime, 1f / 240f);
        MoveTo(gap.Length() <= step ? to : Position + Vector2.Normalize(gap) * step);
        return true;
    }
}
