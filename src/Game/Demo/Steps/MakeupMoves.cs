using System.Collections;
using System.Numerics;
using Platform.Physics;

namespace Game.Demo.Steps;

/// <summary>The makeup players' moves on things in the world: a tap on a prop once it stands still, a press held on it, a stir over it, a rub across it, a drag to a place.</summary>
public static class MakeupMoves
{
    /// <summary>Waits for <paramref name="box"/> to take touches, then for its middle to rest on screen, then taps it.</summary>
    public static IEnumerator Tap(Autoplay demo, Collider? box, string what)
    {
        yield return Ready(demo, box, what);
        if (box && DemoView.OnScreen(box.Bounds.Center) is { } at) yield return demo.Hand.Tap(at);
        demo.MadeProgress();
    }

    /// <summary>Presses <paramref name="box"/> and keeps the finger down until <paramref name="done"/> or <paramref name="seconds"/> pass.</summary>
    public static IEnumerator Hold(Autoplay demo, Collider? box, string what, Func<bool> done, float seconds)
    {
        yield return Ready(demo, box, what);
        if (!box || DemoView.OnScreen(box.Bounds.Center) is not { } at) yield break;
        demo.Hand.Down(at);
        for (float held = 0f; held < seconds && !done(); held += demo.Engine.Time.DeltaTime)
        {
            demo.MadeProgress();
            yield return null;
        }
        demo.Hand.Up();
        yield return null;
    }

    /// <summary>Round and round over <paramref name="box"/>, a little each frame, until <paramref name="done"/>; then the finger lifts.</summary>
    public static IEnumerator Stir(Autoplay demo, Collider? box, string what, Func<bool> done)
    {
        yield return Ready(demo, box, what);
        if (!box || DemoView.OnScreen(box.Bounds.Center) is not { } centre) yield break;
        const float radius = 60f;
        demo.Hand.Down(centre + new Vector2(radius, 0f));
        for (int frame = 0; frame < 3000 && !done(); frame++)
        {
            float a = frame * 0.25f;
            demo.Hand.MoveTo(centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
            demo.MadeProgress();
            yield return null;
        }
        demo.Hand.Up();
        yield return null;
    }

    /// <summary>
    /// Presses <paramref name="box"/> and rubs to and fro along the screen's width, a few pixels a frame, until
    /// <paramref name="done"/>; then the finger lifts.
    /// </summary>
    public static IEnumerator Rub(Autoplay demo, Collider? box, string what, Func<bool> done)
    {
        yield return Ready(demo, box, what);
        if (!box || DemoView.OnScreen(box.Bounds.Center) is not { } start) yield break;
        const float reach = 90f, step = 6f;
        demo.Hand.Down(start);
        float x = 0f, way = 1f;
        for (int frame = 0; frame < 3000 && !done(); frame++)
        {
            x += way * step;
            if (MathF.Abs(x) >= reach) way = -way;
            demo.Hand.MoveTo(start + new Vector2(x, 0f));
            demo.MadeProgress();
            yield return null;
        }
        demo.Hand.Up();
        yield return null;
    }

    /// <summary>Presses <paramref name="box"/>, carries it a little each frame to where <paramref name="to"/> is on screen, and lets go there.</summary>
    public static IEnumerator DragTo(Autoplay demo, Collider? box, string what, Vector3 to)
    {
        yield return Ready(demo, box, what);
        if (!box || DemoView.OnScreen(box.Bounds.Center) is not { } from || DemoView.OnScreen(to) is not { } target) yield break;
        demo.Hand.Down(from);
        yield return null;
        const int frames = 40;
        for (int frame = 1; frame <= frames; frame++)
        {
            demo.Hand.MoveTo(Vector2.Lerp(from, target, frame / (float)frames));
            demo.MadeProgress();
            yield return null;
        }
        demo.Hand.Up();
        yield return null;
    }

    /// <summary>Until the collider takes touches and its middle has stopped moving on screen (the camera glides, props fly in).</summary>
    private static IEnumerator Ready(Autoplay demo, Collider? box, string what)
    {
        demo.WaitingOn = $"waiting for {what}";
        while (!(box && box.Enabled && box.GameObject.ActiveInHierarchy)) yield return null;
        yield return DemoMoves.UntilStillOnScreen(demo, () => box ? box.Bounds.Center : Vector3.Zero);
        demo.WaitingOn = null;
    }
}
