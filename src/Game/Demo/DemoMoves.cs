using System.Collections;
using System.Numerics;
using Game.core;
using Game.services;
using Platform.Scene;
using Platform.UI;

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
            ready = DemoView.Tappable(button) ? ready + demo.Engine.Time.unscaledDeltaTime : 0f;
            yield return null;
        }
        demo.WaitingFor = null;
    }

    /// <summary>The HUD's level-up button, and whether it is up.</summary>
    public static bool LevelUpShown(out GameObject? button)
    {
        button = UiManager.Instance?.LevelUpBtn;
        return DemoView.Shown(button);
    }

    /// <summary>
    /// One stroke over the phone: press at a top corner, zigzag down row by row, lift. Stops early, finger
    /// lifted, as soon as <paramref name="stop"/> says the step has what it needs.
    /// </summary>
    public static IEnumerator Sweep(Autoplay demo, Func<bool> stop)
    {
        if (DemoView.PhoneBox() is not { } box)
        {
            yield return null;
            yield break;
        }
        // A margin keeps the finger on the phone's face rather than grazing its edge.
        float left = box.xMin + box.width * 0.15f, right = box.xMax - box.width * 0.15f;
        float top = box.yMax - box.height * 0.15f, bottom = box.yMin + box.height * 0.15f;
        bool leftToRight = demo.Random.Range(0, 2) == 0;
        demo.Hand.Down(new Vector2(leftToRight ? left : right, top));
        yield return null;
        for (int row = 0; row < SweepRows && !stop(); row++)
        {
            float y = top + (bottom - top) * row / (SweepRows - 1);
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
        for (float t = 0f; t < seconds; t += demo.Engine.Time.unscaledDeltaTime) yield return null;
    }

    /// <summary>One offered choice in this many goes to a lock, when some of the choices are locked and can be opened.</summary>
    public const int LockOneIn = 3;

    /// <summary>
    /// Taps one of <paramref name="choices"/> within the finger's reach, picked with the demo's random stream,
    /// after the screen has settled. When some are locked, now and then it opens one of those locks instead: a
    /// video lock (the video is watched and the item is given), or a coin lock the coins cover (the item is
    /// bought). When none is in reach (all under the banner or covered) the choice is
    /// skipped with a warning, for steps that have a default; the warning points at the layout fault.
    /// </summary>
    public static IEnumerator TapOneOf<T>(Autoplay demo, List<T> choices, string what) where T : Component
    {
        yield return Wait(demo, SettleSeconds);
        if (LockToOpen(demo, choices) is { } locked)
        {
            yield return OpenLock(demo, locked, what);
            yield break;
        }
        if (ShopBonus(demo, choices) is { } bonus)
        {
            yield return TakeBonus(demo, bonus);
            // Paid at once (no video was loaded): spend it, as the player took it for that.
            if (LockToOpen(demo, choices, draw: false) is { } bought) yield return OpenLock(demo, bought, what);
            yield break;
        }
        choices.RemoveAll(static c => !DemoView.Tappable(c.gameObject));
        if (Pick(demo, choices) is { } choice) yield return TapWhenReady(demo, choice.gameObject);
        else demo.Engine.Log.Warning($"Autoplay: no {what} within reach in step '{demo.StageName}'; going on without choosing");
    }

    /// <summary>A lock over one of the choices that the demo will open this time; null most times, and always when none can be opened.</summary>
    private static DemoLock? LockToOpen<T>(Autoplay demo, List<T> choices, bool draw = true) where T : Component
    {
        List<DemoLock>? open = null;
        foreach (var choice in choices)
            if (DemoView.LockOver(choice.gameObject) is { CanOpen: true } locked) (open ??= new List<DemoLock>()).Add(locked);
        // Drawn only when there is a lock to open, so steps without locks keep the demo's stream as it was.
        if (open is null || draw && demo.Random.Range(0, LockOneIn) != 0) return null;
        return Pick(demo, open);
    }

    /// <summary>
    /// The colour shop's bonus button, when one of the choices is a shop colour the shop's coins do not cover
    /// and the bonus is in reach; taken as often as a lock is opened.
    /// </summary>
    private static GameObject? ShopBonus<T>(Autoplay demo, List<T> choices) where T : Component
    {
        foreach (var choice in choices)
        {
            if (DemoView.LockOver(choice.gameObject) is not { CanOpen: false, Shop: { } shop }) continue;
            var buttons = new List<Button>();
            DemoView.ButtonsCalling(shop.transform.parent?.gameObject, nameof(Rewarded_Canvas.ShowRewardedVideo), buttons);
            var bonus = buttons.Find(static b => DemoView.Tappable(b.gameObject));
            return bonus is not null && demo.Random.Range(0, LockOneIn) == 0 ? bonus.gameObject : null;
        }
        return null;
    }

    /// <summary>
    /// Taps the shop's bonus, which asks for its video itself: the video takes the screen (and ends this routine,
    /// the step's player carrying on after it), or with none loaded the coins come at once.
    /// </summary>
    private static IEnumerator TakeBonus(Autoplay demo, GameObject bonus)
    {
        yield return WaitUntilTappable(demo, bonus);
        if (DemoView.Centre(bonus) is not { } at) yield break;
        demo.Offered("the colour shop's bonus", ShownAmount(bonus), asksAtOnce: true, purse: "colour coins");
        yield return demo.Hand.Tap(at);
        demo.Earned();
    }

    /// <summary>The coins a bonus button promises on its face ("+200"); 0 when it shows none.</summary>
    private static int ShownAmount(GameObject button)
    {
        foreach (var text in button.GetComponentsInChildren<Text>(true))
            if (int.TryParse(text.text.TrimStart('+'), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int coins))
                return coins;
        return 0;
    }

    /// <summary>
    /// Taps a lock. A video lock opens the watch-video dialog, which takes the screen (the step's player
    /// carries on once the item is given); a coin lock lifts at once, the price it took is logged, and the
    /// item is tapped when the lock did not hand it over itself.
    /// </summary>
    private static IEnumerator OpenLock(Autoplay demo, DemoLock locked, string what)
    {
        yield return WaitUntilTappable(demo, locked.Button);
        if (DemoView.Centre(locked.Button) is not { } at) yield break;
        if (locked.ByVideo)
        {
            // Noted before the tap: the dialog it opens ends this routine.
            demo.Offered($"the {what} '{locked.Name}'");
            yield return demo.Hand.Tap(at);
            yield break;
        }
        yield return demo.Hand.Tap(at);
        if (DemoView.Shown(locked.Button)) yield break;
        demo.Engine.Log.Info($"Autoplay: bought the {what} '{locked.Name}' for {locked.Price} {locked.Purse}");
        if (!locked.GivesItem) yield return TapWhenReady(demo, locked.Item);
    }

    /// <summary>Picks one of <paramref name="items"/> with the demo's random stream; default when there is none.</summary>
    public static T? Pick<T>(Autoplay demo, List<T> items) => items.Count == 0 ? default : items[demo.Random.Range(0, items.Count)];
}
