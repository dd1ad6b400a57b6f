using System.Collections;
using System.Numerics;
using Game.core;
using Platform.Scene;
using Platform.UI;

namespace Game.Demo.Screens;

/// <summary>
/// The menu: now and then (once a day at most) a look through the gallery, a try at the free-coins
/// offer or a trip to the nail salon, as a curious player does; then the special activity whenever it
/// is offered (the rewarded one too), else the activity panel.
/// </summary>
public sealed class MenuPlayer : StepPlayer
{
    /// <summary>One chance in this many, per day, of each side trip.</summary>
    public const int SideTripOdds = 3;

    /// <summary>How long the demo looks at the gallery, before and after scrolling it.</summary>
    public const float LookSeconds = 1.2f;

    private int _plannedDay;
    private bool _wantsGallery;
    private bool _wantsCoins;
    private bool _wantsSalon;

    public override IEnumerator Play(Autoplay demo, GameObject target)
    {
        if (UiManager.Instance is not { } ui) yield break;
        // Back from the coins video: the reward card waits to be collected, or, after closing the video
        // early, the offer is still open and is closed unpaid. A video's reward arrives a frame after it
        // closes, so the screen is given a moment to settle first.
        if (DemoView.Shown(ui.MoneyRewardPanel) || DemoView.Shown(ui.WatchVideoToEarnMoneyPanel))
        {
            yield return DemoMoves.Wait(demo, DemoMoves.SettleSeconds);
            if (DemoView.Shown(ui.MoneyRewardPanel)) yield return Collect(demo, ui);
            if (DemoView.Shown(ui.WatchVideoToEarnMoneyPanel)) yield return DemoMoves.TapWhenReady(demo, ButtonNamed(ui.WatchVideoToEarnMoneyPanel, "Close"));
        }

        // Planned once a day and kept until done: an ad popping up over the menu restarts this routine.
        int day = demo.Engine.Prefs.GetInt("DayCount", 1);
        if (_plannedDay != day)
        {
            _plannedDay = day;
            _wantsGallery = demo.Random.Range(0, SideTripOdds) == 0;
            _wantsCoins = demo.Random.Range(0, SideTripOdds) == 0;
            // Drawn from a stream of its own: the salon came later, and the phone game's draws stay as they were.
            _wantsSalon = demo.SalonTrips.Range(0, SideTripOdds) == 0;
        }
        if (_wantsGallery)
        {
            yield return BrowseGallery(demo, ui, target);
            _wantsGallery = false;
        }
        if (_wantsCoins)
        {
            _wantsCoins = false;
            yield return TryCoinsOffer(demo, ui, target);
        }

        if (_wantsSalon && ButtonNamed(target, Content.Main.SalonEntrance.ButtonName) is { } salon)
        {
            _wantsSalon = false;
            demo.Engine.Log.Info("Autoplay: a trip to the nail salon");
            yield return DemoMoves.TapWhenReady(demo, salon);
            // The salon's loading screen takes it from here.
            while (true) yield return null;
        }

        GameObject? button = null;
        while (button is null)
        {
            if (DemoView.Shown(ui.SpecialRewardActivityBtn)) button = ui.SpecialRewardActivityBtn;
            else if (DemoView.Shown(ui.SpecialActivityBtn)) button = ui.SpecialActivityBtn;
            else if (DemoView.Shown(ui.SimpleActivityBtn)) button = ui.SimpleActivityBtn;
            else yield return null;
        }
        yield return DemoMoves.WaitUntilTappable(demo, button);
        // The rewarded special opens the video dialog, which takes the screen and ends this routine.
        if (button == ui.SpecialRewardActivityBtn) demo.Offered("the special activity");
        if (DemoView.Centre(button) is { } at) yield return demo.Hand.Tap(at);
    }

    /// <summary>Opens the gallery, looks, scrolls down through the pictures and back, closes it.</summary>
    private static IEnumerator BrowseGallery(Autoplay demo, UiManager ui, GameObject menu)
    {
        if (ButtonNamed(menu, "GalleryBtn") is not { } open || ui.ingeridientPanel is not { } panel) yield break;
        // Already open when an ad over the gallery restarted this routine.
        if (!DemoView.Shown(panel)) yield return DemoMoves.TapWhenReady(demo, open);
        yield return DemoMoves.Wait(demo, LookSeconds);
        if (panel.GetComponentInChildren<ScrollRect>() is { } scroll && scroll.GetComponent<RectTransform>() is { } box)
        {
            var r = box.Rect;
            var low = new Vector2(r.Center.X, r.YMin + r.Height * 0.2f);
            var high = new Vector2(r.Center.X, r.YMax - r.Height * 0.2f);
            yield return DemoMoves.Drag(demo, low, high);
            yield return DemoMoves.Wait(demo, LookSeconds);
            yield return DemoMoves.Drag(demo, high, low);
        }
        yield return DemoMoves.TapWhenReady(demo, ButtonNamed(panel, "Close"));
    }

    /// <summary>Opens the free-coins offer and takes it when its button is live; otherwise closes it again.</summary>
    private static IEnumerator TryCoinsOffer(Autoplay demo, UiManager ui, GameObject menu)
    {
        if (ButtonNamed(menu, "CoinsOfferBtn") is not { } open || ui.WatchVideoToEarnMoneyPanel is not { } panel) yield break;
        yield return DemoMoves.TapWhenReady(demo, open);
        yield return DemoMoves.Wait(demo, DemoMoves.SettleSeconds);
        var get = ButtonNamed(panel, "GetCoinsBtn");
        if (!DemoView.Tappable(get))
        {
            yield return DemoMoves.TapWhenReady(demo, ButtonNamed(panel, "Close"));
            yield break;
        }
        yield return DemoMoves.WaitUntilTappable(demo, get);
        // Noted before the tap, which asks for the video straight away: the video takes the screen and ends this routine.
        demo.Offered("free coins", ShownAmount(panel), asksAtOnce: true);
        if (DemoView.Centre(get) is { } at) yield return demo.Hand.Tap(at);
        // With no video loaded the coins come at once.
        for (float t = 0f; t < 1f && !DemoView.Shown(ui.MoneyRewardPanel); t += demo.Engine.Time.UnscaledDeltaTime) yield return null;
        if (!DemoView.Shown(ui.MoneyRewardPanel)) yield break;
        demo.Earned();
        yield return Collect(demo, ui);
    }

    /// <summary>The coins the offer's card promises ("+200"); 0 when it shows none.</summary>
    private static int ShownAmount(GameObject panel)
    {
        foreach (var text in panel.GetComponentsInChildren<Text>(true))
            if (text.Name == "Amount" && int.TryParse(text.Content.TrimStart('+'), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int coins))
                return coins;
        return 0;
    }

    private static IEnumerator Collect(Autoplay demo, UiManager ui) => DemoMoves.TapWhenReady(demo, ButtonNamed(ui.MoneyRewardPanel, "CollectBtn"));

    private static GameObject? ButtonNamed(GameObject? root, string name)
    {
        if (root is null || !root) return null;
        foreach (var button in root.GetComponentsInChildren<Button>(true))
            if (button.Name == name) return button.GameObject;
        return null;
    }
}
