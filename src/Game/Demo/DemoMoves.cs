using System.Collections;
using System.Numerics;
using Game.core;
using Platform.Scene;

namespace Game.Demo;

/// <summary>The moves every player is made of: tapping a button once it has settled, sweeping the finger over the phone.</summary>
public static class DemoMoves
{
    /// <summary>A button must have stood still and uncovered this long before the demo taps it, as a person's eye needs.</summary>
    public const float SettleSeconds = 0.4f;

    /// <summary>Rows of one sweep over the phone, top to bottom.</summary>
    public const int SweepRows = 5;

    /// <summary>Waits until <paramref name="button"/> can be tapped and has stayed so for <see cref="SettleSeconds"/>, then taps its middle.</summary>
    public static IEnumerator TapWhenReady(Autoplay demo, GameObject? button)
    {
        yield return WaitUntilTappable(demo, button);
        if (DemoView.Centre(button) is { } at) yield return demo.Hand.Tap(at);
    }

    /// <summary>The wait of <see cref="TapWhenReady"/> alone, for a player that notes something just before its tap.</summary>
    public static IEnumerator WaitUntilTappable(Autoplay demo, GameObject? button)
    {
        float ready = 0f;
        demo.WaitingFor = button;
        while (ready < SettleSeconds)
        {
            ready = DemoView.Tappable(button) ? ready + demo.Engine.Time.UnscaledDeltaTime : 0f;
            yield return null;
        }
        demo.WaitingFor = null;
    }

    /// <summary>Closer than this (in pixels) from one frame to the next, a point stands still on screen.</summary>
    public const float StillPixels = 0.5f;

    /// <summary>Waits for the HUD's level-up button and taps it once it has settled.</summary>
    public static IEnumerator TapLevelUp(Autoplay demo) => TapWhenReady(demo, UiManager.Instance?.LevelUpBtn);

    /// <summary>
    /// Waits until a world point's place on screen has stood still for <see cref="SettleSeconds"/> (the camera
    /// glides between stations): a finger aims only at what it can see at rest.
    /// </summary>
    public static IEnumerator UntilStillOnScreen(Autoplay demo, Func<Vector3> world)
    {
        float still = 0f;
        Vector2? last = null;
        while (still < SettleSeconds)
        {
            var now = DemoView.OnScreen(world());
            still = now is { } a && last is { } b && Vector2.Distance(a, b) < StillPixels ? still + demo.Engine.Time.UnscaledDeltaTime : 0f;
            last = now;
            yield return null;
        }
    }

    /// <summary>The HUD's level-up button, and whether it is up.</summary>
    public static bool LevelUpShown(out GameObject? button)
    {
        button = UiManager.Instance?.LevelUpBtn;
        return DemoView.Shown(button);
    }

    /// <summary>
    /// One stroke over the phone: press at a top corner, zigzag down row by row, lift. Stops early, finger
    /// lifted, as soon as <paramref name="stop"/> says the step has what it needs. A step that wants the
    /// whole face covered asks for more <paramref name="rows"/>; a step on something else than the phone
    /// says what to sweep <paramref name="over"/>.
    /// </summary>
    public static IEnumerator Sweep(Autoplay demo, Func<bool> stop, int rows = SweepRows, Platform.Core.Rect? over = null)
    {
        if ((over ?? DemoView.PhoneBox()) is not { } box)
        {
            yield return null;
            yield break;
        }
        // A margin keeps the finger on the phone's face rather than grazing its edge.
        float left = box.XMin + box.Width * 0.15f, right = box.XMax - box.Width * 0.15f;
        float top = box.YMax - box.Height * 0.15f, bottom = box.YMin + box.Height * 0.15f;
        bool leftToRight = demo.Random.Range(0, 2) == 0;
        demo.Hand.Down(new Vector2(leftToRight ? left : right, top));
        yield return null;
        for (int row = 0; row < rows && !stop(); row++)
        {
            float y = top + (bottom - top) * row / (rows - 1);
            var from = new Vector2(leftToRight ? left : right, y);
            var to = new Vector2(leftToRight ? right : left, y);
            // Gliding inline, not through nested routines: a sweep is the demo's busiest stretch of frames.
            while (!stop() && demo.Hand.StepTowards(from)) yield return null;
            while (!stop() && demo.Hand.StepTowards(to)) yield return null;
            leftToRight = !leftToRight;
        }
        demo.Hand.Up();
        yield return null;
    }

    /// <summary>A drag from one screen point to another: press, glide, a beat to let go, lift.</summary>
    public static IEnumerator Drag(Autoplay demo, Vector2 from, Vector2 to)
    {
        demo.Hand.Down(from);
        yield return null;
        yield return null;
        yield return demo.Hand.Glide(to);
        yield return null;
        demo.Hand.Up();
        yield return null;
    }

    /// <summary>Hands still for a while on the game clock.</summary>
    public static IEnumerator Wait(Autoplay demo, float seconds)
    {
        for (float t = 0f; t < seconds; t += demo.Engine.Time.UnscaledDeltaTime) yield return null;
    }

    /// <summary>
    /// Taps one of <paramref name="choices"/> within the finger's reach, picked with the demo's random stream,
    /// after the screen has settled. When some are locked, now and then it opens one of those locks instead
    /// (<see cref="LockMoves"/>): a video lock, whose video is watched for the item, or a coin lock the coins
    /// cover, or it first takes the colour shop's bonus towards a shop colour too dear. When none is in reach
    /// (all under the banner or covered) the choice is skipped with a warning, for steps that have a default;
    /// the warning points at the layout fault.
    /// </summary>
    public static IEnumerator TapOneOf<T>(Autoplay demo, List<T> choices, string what) where T : Component
    {
        yield return Wait(demo, SettleSeconds);
        if (LockMoves.LockToOpen(demo, choices) is { } locked)
        {
            yield return LockMoves.Open(demo, locked, what);
            yield break;
        }
        if (LockMoves.ShopBonus(demo, choices) is { } bonus)
        {
            yield return LockMoves.TakeBonus(demo, bonus);
            // Paid at once (no video was loaded): spent straight away, as the player took it for that.
            if (LockMoves.LockToOpen(demo, choices, draw: false) is { } bought) yield return LockMoves.Open(demo, bought, what);
            yield break;
        }
        choices.RemoveAll(static c => !DemoView.Tappable(c.GameObject));
        if (Pick(demo, choices) is { } choice) yield return TapWhenReady(demo, choice.GameObject);
        else demo.Engine.Log.Warning($"Autoplay: no {what} within reach in step '{demo.StageName}'; going on without choosing");
    }

    /// <summary>Picks one of <paramref name="items"/> with the demo's random stream; default when there is none.</summary>
    public static T? Pick<T>(Autoplay demo, List<T> items) => items.Count == 0 ? default : items[demo.Random.Range(0, items.Count)];
}
