/*
 * Builds the panels that offer or announce a reward. Each public method lays a hidden overlay on
 * the canvas, stores it in a UiManager field so that game code can show it, then fills a card with
 * pictures and buttons. Presses are bound by method name to a manager component or to a
 * PanelSwitch that hides the panel, while the watch-video button is left without a handler here.
 * Nothing in the class shows a panel or pays out coins: it only builds and wires.
 */
using System.Numerics;
using Game.Content.Workbench;
using Game.core;
using Game.services;
using Platform.Animation;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Screens;

/// <summary>
/// The rewarded offers: the new-model panel, the shared watch-video dialog (its button's handlers are
/// set by whichever offer opens it), the coins offer and the coin reward with its coin flight.
/// </summary>
public static class OfferScreens
{
    /// <summary>
    /// The loop in MoneyReward is fitted to five: the offset (i - 2) * 105 centres coins 0 to 4,
    /// and one coin starts every 0.12 s inside a 1.2 s clip. With eight coins the last would settle
    /// at 0.94 + 0.3 = 1.24 s, past the clip's end.
    /// </summary>
    public const int CoinsInFlight = 5;
    private static readonly Color Gold = Color.Hex("#FFB347");

    public static void NewModel(Transform canvas, UiManager ui)
    {
        var panel = ScreenParts.Overlay(canvas, "NewItemPanel");
        ui.NewItemPanel = panel.GameObject;
        var card = ScreenParts.Card(panel.Transform, "New phone!", new Vector2(900f, 1100f));
        var glow = UiBuilder.AddImage(card.Transform, "Glow", Palette.Lavender.WithAlpha(0.6f), new Vector2(520f, 520f), UiStyle.Pill);
        UiBuilder.Place(glow.RectTransform, ScreenParts.Centre, new Vector2(0f, 70f));
        glow.RaycastTarget = false;
        var offered = ScreenParts.Icon(glow.Transform, "Itemimage", ScreenIcons.Phone(Palette.Blush), 440f, ScreenParts.Centre, Vector2.Zero);
        ScreenParts.Pulse(offered.GameObject, 1.05f, 0.8f);
        // Added before the buttons because both take it as the target of their press. It receives
        // the Image itself, so the phone drawn above is only the picture the panel starts with.
        var manager = panel.GameObject.AddComponent<ItemsAmnager>();
        manager.Itemimage = offered;
        ScreenParts.WideButton(card.Transform, "UnlockBtn", "UNLOCK", ScreenIcons.Video(), Palette.Coral, new Vector2(600f, 170f), new Vector2(0.5f, 0f),
            new Vector2(0f, 150f), manager, nameof(ItemsAmnager.RewardNextLevelbtn));
        var later = UiBuilder.AddButton(card.Transform, "LaterBtn", "Later", UiStyle.Panel, new Vector2(300f, 90f), manager, nameof(ItemsAmnager.DeclineNewModel), labelColor: Palette.Ink);
        UiBuilder.Place(later.GetComponent<RectTransform>()!, new Vector2(0.5f, 0f), new Vector2(0f, 40f));
        // The overlay is already inactive, so the search has to include inactive objects (true);
        // otherwise the label would not be found and this line would throw.
        later.GetComponentInChildren<Text>(true)!.FontSize = 40f;
    }

    public static void WatchVideo(Transform canvas, UiManager ui)
    {
        var panel = ScreenParts.Overlay(canvas, "WatchVideoPanel");
        ui.WatchVideoPanel = panel.GameObject;
        var card = ScreenParts.Card(panel.Transform, "Free reward!", new Vector2(860f, 820f));
        ScreenParts.CloseButton(card.Transform, panel.GameObject);
        var badge = UiBuilder.AddImage(card.Transform, "Badge", Palette.Coral, new Vector2(240f, 240f), UiStyle.Pill);
        UiBuilder.Place(badge.RectTransform, ScreenParts.Centre, new Vector2(0f, 90f));
        badge.RaycastTarget = false;
        ScreenParts.Icon(badge.Transform, "Icon", ScreenIcons.Video(), 150f, ScreenParts.Centre, Vector2.Zero);
        var text = UiBuilder.AddText(card.Transform, "Text", "Watch a short video to get it", new Vector2(720f, 80f), UiStyle.LabelSize, color: Palette.Ink);
        UiBuilder.Place(text.RectTransform, ScreenParts.Centre, new Vector2(0f, -100f));
        var watch = ScreenParts.WideButton(card.Transform, "WatchVideoBtn", "WATCH", ScreenIcons.Play(), Palette.Coral, new Vector2(560f, 170f),
            new Vector2(0.5f, 0f), new Vector2(0f, 50f));
        ScreenParts.Pulse(watch.GameObject, 1.04f, 0.8f);
        // Judged as the dialog opens: with nothing to grant, the button greys rather than doing nothing.
        panel.GameObject.AddComponent<CheckIsAddLoad>().AdBtn = watch;
        // Whichever offer opens the dialog reaches the button through this reference to attach its
        // handler.
        ui.WatchVideoBtn = watch;
    }

    /// <summary>The coins offer, opened from the menu's coins button.</summary>
    public static void CoinsOffer(Transform canvas, UiManager ui, PanelSwitch opener)
    {
        var panel = ScreenParts.Overlay(canvas, "WatchVideoToEarnMoneyPanel");
        ui.WatchVideoToEarnMoneyPanel = panel.GameObject;
        // Until this is set the opener's Open does nothing, since PanelSwitch ignores a missing
        // panel.
        opener.panel = panel.GameObject;
        var card = ScreenParts.Card(panel.Transform, "Free coins", new Vector2(860f, 860f));
        ScreenParts.CloseButton(card.Transform, panel.GameObject);
        CoinPile(card.Transform, new Vector2(0f, 100f));
        var amount = UiBuilder.AddText(card.Transform, "Amount", "+200", new Vector2(400f, 110f), UiStyle.TitleSize, color: Gold);
        UiBuilder.Place(amount.RectTransform, ScreenParts.Centre, new Vector2(0f, -90f));
        var get = ScreenParts.WideButton(card.Transform, "GetCoinsBtn", "GET", ScreenIcons.Video(), Palette.Coral, new Vector2(520f, 170f),
            new Vector2(0.5f, 0f), new Vector2(0f, 50f), ui, nameof(UiManager.ShowRewardAdToEarnCoins));
        // Greyed out while no video is loaded (and rewards without ads are off), judged each time the offer opens.
        panel.GameObject.AddComponent<CheckIsAddLoad>().AdBtn = get;
    }

    /// <summary>
    /// The coin reward. Its first child is the card, whose second child carries the coin flight: an
    /// animator (off until the reward switches it on) whose clip pops the coins and fires the flight's events.
    /// </summary>
    public static void MoneyReward(Transform canvas, UiManager ui)
    {
        var panel = ScreenParts.Overlay(canvas, "MoneyRewardPanel");
        ui.MoneyRewardPanel = panel.GameObject;
        var card = ScreenParts.Card(panel.Transform, "You got coins!", new Vector2(860f, 820f));

        // Has to come straight after the card: Card has already added its title as the first
        // child, so the flight becomes the second. Anything added to the card in between would
        // push it out of that place.
        var flight = UiBuilder.AddBox(card.Transform, "CoinFlight", new Vector2(600f, 260f));
        UiBuilder.Place(flight, ScreenParts.Centre, new Vector2(0f, 60f));
        var controller = flight.GameObject.AddComponent<CoinAminController>();
        var clip = new AnimationClip("CoinFlight", 1.2f);
        var coin = ScreenIcons.Coin();
        for (int i = 0; i < CoinsInFlight; i++)
        {
            // x runs -210, -105, 0, 105, 210, and the odd coins sit 40 higher. The name matters
            // too, because the clip below finds its target by the same text.
            var c = ScreenParts.Icon(flight.Transform, "Coin" + i, coin, 130f, ScreenParts.Centre, new Vector2((i - 2) * 105f, (i % 2) * 40f));
            controller.coins.Add(c.GameObject);
            float t = 0.1f + i * 0.12f;
            // A scale of zero hides the coin until t, then it swells to 1.25 and settles at 1.
            // Coin 3 has t = 0.46, so it peaks at 0.61 s and rests at 0.76 s; the last coin rests
            // at 0.88 s.
            clip.Scale("Coin" + i, (0f, Vector3.Zero), (t, Vector3.Zero), (t + 0.15f, new Vector3(1.25f, 1.25f, 1f)), (t + 0.3f, Vector3.One));
        }
        // The sound leads the first coin, which starts to grow at 0.1 s. Completion sits on the
        // clip's last moment, so a change to its 1.2 s length has to be repeated here.
        clip.Event(0.05f, nameof(CoinAminController.SoundStart)).Event(1.2f, nameof(CoinAminController.CoinAnimComplete));
        var animator = flight.GameObject.AddComponent<Animator>();
        animator.AddState("CoinFlight", clip);
        animator.DefaultState = "CoinFlight";
        animator.Enabled = false;

        var amount = UiBuilder.AddText(card.Transform, "Amount", "+200", new Vector2(400f, 110f), UiStyle.TitleSize, color: Gold);
        UiBuilder.Place(amount.RectTransform, ScreenParts.Centre, new Vector2(0f, -120f));
        var collect = ScreenParts.WideButton(card.Transform, "CollectBtn", "COLLECT", null, Color.Hex("#4CC9A0"), new Vector2(520f, 170f),
            new Vector2(0.5f, 0f), new Vector2(0f, 50f));
        // A press hides the panel and, as wired here, does nothing else.
        var close = collect.GameObject.AddComponent<PanelSwitch>();
        close.panel = panel.GameObject;
        collect.OnClick.AddPersistent(close, nameof(PanelSwitch.Close));
    }

    private static void CoinPile(Transform card, Vector2 position)
    {
        var coin = ScreenIcons.Coin();
        var pile = UiBuilder.AddBox(card, "CoinPile", new Vector2(400f, 260f));
        UiBuilder.Place(pile, ScreenParts.Centre, position);
        // The large middle coin comes last so that it lies over its neighbours: it spans -105 to
        // 105, while they reach inward to -25 and 25, an overlap of 80 on each side.
        foreach (var (x, y, s) in new[] { (-110f, -30f, 170f), (110f, -30f, 170f), (0f, 20f, 210f) })
            ScreenParts.Icon(pile.Transform, "Coin", coin, s, ScreenParts.Centre, new Vector2(x, y));
    }
}
