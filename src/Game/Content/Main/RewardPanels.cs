/*
 * Builds four pop-up panels under the canvas and hands them to UiManager, which reaches them
 * through its fields. The panels start hidden, since ScreenKit.Overlay switches them off, and are
 * filled while off. Buttons are wired either to a ShowObject, which only toggles a panel, or to a
 * controller method given by name. The coins offer is opened by a button made elsewhere and passed
 * in.
 */
using System.Numerics;
using Game.core;
using Game.services;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>The shared watch-video dialog, the coins offer and its reward, and the new-model panel.</summary>
public static class RewardPanels
{
    /// <summary>
    /// Call once per UiManager: a second call would add another set of panels, point the fields at
    /// the new set and give coinsOffer a second listener.
    /// </summary>
    public static void Build(Transform canvas, UiManager ui, Button coinsOffer)
    {
        var video = ScreenKit.Overlay(canvas, "WatchVideoPanel");
        var videoCard = ScreenKit.Card(video.transform, "Card", new Vector2(860f, 700f));
        ScreenKit.Title(videoCard.transform, "Watch a video?");
        // Placed without a target or method, unlike EarnBtn below; the dialog is shared, so the
        // button goes to the controller through WatchVideoBtn.
        var watch = ScreenKit.PlacedButton(videoCard.transform, "WatchVideoBtn", "Watch", UiStyle.Mint, new Vector2(460f, 160f), new Vector2(0.5f, 0f), new Vector2(0f, 90f));
        watch.gameObject.AddComponent<CheckIsAddLoad>().AdBtn = watch;
        ScreenKit.Close(videoCard.transform, video);
        ui.WatchVideoPanel = video;
        ui.WatchVideoBtn = watch;

        var offer = ScreenKit.Overlay(canvas, "WatchVideoToEarnMoneyPanel");
        var offerCard = ScreenKit.Card(offer.transform, "Card", new Vector2(860f, 760f));
        ScreenKit.Title(offerCard.transform, "Free coins!");
        // Fixed text, repeated in the reward title below; neither follows the sum actually paid,
        // so change them together with it.
        var offerText = UiBuilder.AddText(offerCard.transform, "Amount", "+200", new Vector2(400f, 140f), 110f);
        UiBuilder.Place(offerText.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f));
        var earn = ScreenKit.PlacedButton(offerCard.transform, "EarnBtn", "Watch", UiStyle.Butter, new Vector2(460f, 160f), new Vector2(0.5f, 0f), new Vector2(0f, 90f), ui, nameof(UiManager.ShowRewardAdToEarnCoins));
        earn.gameObject.AddComponent<CheckIsAddLoad>().AdBtn = earn;
        ScreenKit.Close(offerCard.transform, offer);
        ui.WatchVideoToEarnMoneyPanel = offer;
        coinsOffer.onClick.AddPersistent(ScreenKit.Hider(coinsOffer.transform, offer), nameof(ShowObject.Show));

        // The coin flight must be the card's second child: the menu enables the controller there.
        var reward = ScreenKit.Overlay(canvas, "MoneyRewardPanel");
        var rewardCard = ScreenKit.Card(reward.transform, "Card", new Vector2(860f, 760f));
        ScreenKit.Title(rewardCard.transform, "+200 coins");
        // The title is child 0, so this call makes the flight child 1; adding anything to the card
        // before it would shift that index.
        CoinFlight.Build(rewardCard.transform, startEnabled: false);
        ScreenKit.PlacedButton(rewardCard.transform, "OkBtn", "Great!", UiStyle.Mint, new Vector2(420f, 150f), new Vector2(0.5f, 0f), new Vector2(0f, 80f),
            ScreenKit.Hider(rewardCard.transform, reward), nameof(ShowObject.Hide));
        ui.MoneyRewardPanel = reward;

        var newItem = ScreenKit.Overlay(canvas, "NewItemPanel");
        var items = newItem.AddComponent<ItemsAmnager>();
        var newCard = ScreenKit.Card(newItem.transform, "Card", new Vector2(900f, 1100f));
        ScreenKit.Title(newCard.transform, "New phone!");
        items.Itemimage = UiBuilder.AddImage(newCard.transform, "Itemimage", Color.white, new Vector2(400f, 520f));
        items.Itemimage.preserveAspect = true;
        UiBuilder.Place(items.Itemimage.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f));
        var unlock = ScreenKit.PlacedButton(newCard.transform, "UnlockBtn", "Unlock", UiStyle.Coral, new Vector2(460f, 160f), new Vector2(0.5f, 0f), new Vector2(0f, 190f), items, nameof(ItemsAmnager.RewardNextLevelbtn));
        unlock.gameObject.AddComponent<CheckIsAddLoad>().AdBtn = unlock;
        // This card has no close cross: declining goes through UiManager.Home instead of a
        // ShowObject.
        ScreenKit.PlacedButton(newCard.transform, "LaterBtn", "Later", UiStyle.Lavender, new Vector2(320f, 110f), new Vector2(0.5f, 0f), new Vector2(0f, 50f), ui, nameof(UiManager.Home));
        ui.NewItemPanel = newItem;
    }
}
