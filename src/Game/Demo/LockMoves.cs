using System.Collections;
using Game.services;
using Platform.Scene;
using Platform.UI;

namespace Game.Demo;

/// <summary>
/// What the demo does with the locks over a step's choices: which one to open this time, opening it (a video
/// lock through the watch-video dialog, a coin lock by paying), and topping up the colour shop's coins with
/// its bonus when a shop colour is too dear.
/// </summary>
public static class LockMoves
{
    /// <summary>One offered choice in this many goes to a lock (or the shop's bonus), when there is one to open.</summary>
    public const int LockOneIn = 3;

    /// <summary>A lock over one of the choices that the demo will open this time; null most times, and always when none can be opened.</summary>
    public static DemoLock? LockToOpen<T>(Autoplay demo, List<T> choices, bool draw = true) where T : Component
    {
        List<DemoLock>? open = null;
        foreach (var choice in choices)
            if (DemoView.LockOver(choice.GameObject) is { CanOpen: true } locked) (open ??= new List<DemoLock>()).Add(locked);
        // Drawn only when there is a lock to open, so steps without locks keep the demo's stream as it was.
        if (open is null || draw && demo.Random.Range(0, LockOneIn) != 0) return null;
        return DemoMoves.Pick(demo, open);
    }

    /// <summary>
    /// The colour shop's bonus button, when one of the choices is a shop colour the shop's coins do not cover
    /// and the bonus is in reach; taken as often as a lock is opened.
    /// </summary>
    public static GameObject? ShopBonus<T>(Autoplay demo, List<T> choices) where T : Component
    {
        foreach (var choice in choices)
        {
            if (DemoView.LockOver(choice.GameObject) is not { CanOpen: false, Shop: { } shop }) continue;
            var buttons = new List<Button>();
            DemoView.ButtonsCalling(shop.Transform.Parent?.GameObject, nameof(Rewarded_Canvas.ShowRewardedVideo), buttons);
            var bonus = buttons.Find(static b => DemoView.Tappable(b.GameObject));
            return bonus is not null && demo.Random.Range(0, LockOneIn) == 0 ? bonus.GameObject : null;
        }
        return null;
    }

    /// <summary>
    /// Taps the shop's bonus, which asks for its video itself: the video takes the screen (and ends this routine,
    /// the step's player carrying on after it), or with none loaded the coins come at once.
    /// </summary>
    public static IEnumerator TakeBonus(Autoplay demo, GameObject bonus)
    {
        yield return DemoMoves.WaitUntilTappable(demo, bonus);
        if (DemoView.Centre(bonus) is not { } at) yield break;
        demo.Offered("the colour shop's bonus", ShownAmount(bonus), asksAtOnce: true, purse: "colour coins");
        yield return demo.Hand.Tap(at);
        demo.Earned();
    }

    /// <summary>The coins a bonus button promises on its face ("+200"); 0 when it shows none.</summary>
    private static int ShownAmount(GameObject button)
    {
        foreach (var text in button.GetComponentsInChildren<Text>(true))
            if (int.TryParse(text.Content.TrimStart('+'), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int coins))
                return coins;
        return 0;
    }

    /// <summary>
    /// Taps a lock. A video lock opens the watch-video dialog, which takes the screen (the step's player
    /// carries on once the item is given); a coin lock lifts at once, the price it took is logged, and the
    /// item is tapped when the lock did not hand it over itself.
    /// </summary>
    public static IEnumerator Open(Autoplay demo, DemoLock locked, string what)
    {
        yield return DemoMoves.WaitUntilTappable(demo, locked.Button);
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
        if (!locked.GivesItem) yield return DemoMoves.TapWhenReady(demo, locked.Item);
    }
}
