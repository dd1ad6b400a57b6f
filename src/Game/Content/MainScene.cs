using Game.audio;
using Game.Content.Main;
using Game.Content.Steps;
using Game.Content.Workbench;
using Game.core;
using Platform;
using Platform.Scene;
using Platform.UI;

namespace Game.Content;

/// <summary>
/// Build index 1: the workbench with its camera rig and stations, the phone template, the sequencer
/// and its levels, the menu characters, and every screen of the phone game wired to its controller.
/// </summary>
public static class MainScene
{
    private const int PopupOrder = 50;

    public static void Build(Engine engine)
    {
        var scenery = WorkbenchScenery.Build();
        // The spawned phone template takes the rest spot; the scenery's own phone only dresses other views.
        scenery.Phone.SetActive(false);
        new GameObject("Vibrations").AddComponent<vibratoins>();

        var canvas = UiBuilder.AddCanvas("Canvas").transform;
        // Panels open over everything, the steps' own controls and hints included.
        var popups = UiBuilder.AddCanvas("Popups", PopupOrder).transform;
        var ui = new GameObject("UiManager").AddComponent<UiManager>();
        var (galleryContent, thumbnail) = GalleryPanel.Build(popups, ui);
        var gallery = ScreenshotCamera.Build(galleryContent, thumbnail);
        ui.SSManager = gallery;
        WorkbenchHub.Build(scenery, gallery);

        var sequencer = new GameObject("LevelManager").AddComponent<LevelManager>();
        sequencer.levels = StepTemplates.NormalLevels();
        sequencer.Spesiallevels = StepTemplates.SpecialLevels();
        var coinsOffer = PlainMenu.Build(canvas, popups, ui);
        MenuCharacters.Build(ui.MainMenu!.transform);
        RewardPanels.Build(popups, ui, coinsOffer);
        FinishPanel.Build(popups, ui);
        AdsLoadingPanel.Build(popups, ui);
        LoadingScreen.Build(popups, ui);
        ui.AllPanel = [ui.finiPanel, ui.NewItemPanel, ui.WatchVideoPanel, ui.WatchVideoToEarnMoneyPanel, ui.MoneyRewardPanel, ui.ingeridientPanel, ui.AdsLoadingPanel, ui.ActivityPanel];
    }
}
