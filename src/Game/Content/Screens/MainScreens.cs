using Game.core;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Screens;

/// <summary>
/// Every screen of the main scene on one canvas, assigned to the menu controller. The finish panel,
/// the gallery and the loading screen are built on their own and fill <c>finiPanel</c>,
/// <c>ingeridientPanel</c> and <c>loading</c>; <see cref="Finish"/> then puts the dialogs back on top
/// (later siblings draw on top), with the back button's question to leave an activity above them.
/// </summary>
public static class MainScreens
{
    public const string CanvasName = "MainCanvas";

    /// <summary>The screens' canvas order: the HUD, the panels and the dialogs, over every step's canvas.</summary>
    public const int SortingOrder = 10;

    public static Canvas Build(UiManager ui)
    {
        var canvas = UiBuilder.AddCanvas(CanvasName, sortingOrder: SortingOrder, match: 0.5f);
        var root = canvas.Transform;

        var coinsOffer = MenuScreen.Build(root, ui);
        HudScreen.Build(root, ui);
        ActivityPanelScreen.Build(root, ui);
        OfferScreens.NewModel(root, ui);
        OfferScreens.CoinsOffer(root, ui, coinsOffer);
        OfferScreens.MoneyReward(root, ui);
        AdsLoadingScreen.Build(root, ui);
        SettingsScreen.Build(ui.MainMenu!.Transform, root);
        OfferScreens.WatchVideo(root, ui);
        Flash(root, ui);

        ListPanels(ui);
        return canvas;
    }

    /// <summary>
    /// For after the finish panel, the gallery and the loading screen are built on the same canvas: the
    /// shared video dialog (which the finish panel's double coins opens) and the flash go back on top,
    /// and the new panels join the ones the menu hides on a restart.
    /// </summary>
    public static void Finish(UiManager ui)
    {
        ui.WatchVideoPanel?.Transform.SetAsLastSibling();
        var canvas = ui.WatchVideoPanel!.Transform.Parent!;
        var back = canvas.GameObject.AddComponent<BackButton>();
        back.ui = ui;
        back.screens = canvas;
        back.leaveDialog = LeaveActivityDialog.Build(canvas, ui);
        ui.flash?.Transform.SetAsLastSibling();
        ListPanels(ui, back.leaveDialog);
    }

    private static void ListPanels(UiManager ui, GameObject? leaveDialog = null)
    {
        GameObject?[] panels =
        [
            ui.ActivityPanel, ui.NewItemPanel, ui.WatchVideoPanel, ui.WatchVideoToEarnMoneyPanel, ui.MoneyRewardPanel,
            ui.AdsLoadingPanel, ui.LevelUpBtn, ui.finiPanel, ui.ingeridientPanel, leaveDialog,
        ];
        ui.AllPanel = Array.FindAll(panels, p => p);
    }

    /// <summary>A white veil over everything, flashed by the menu for a second and fading as it goes.</summary>
    private static void Flash(Platform.Scene.Transform root, UiManager ui)
    {
        var flash = UiBuilder.AddImage(root, "flash", new Platform.Core.Color(1f, 1f, 1f, 0.8f), System.Numerics.Vector2.One);
        UiBuilder.Stretch(flash.RectTransform);
        flash.RaycastTarget = false;
        flash.GameObject.AddComponent<FlashFade>();
        flash.GameObject.SetActive(false);
        ui.flash = flash.GameObject;
    }
}
