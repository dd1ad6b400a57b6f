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
    public static void Build(Engine engine)
    {
        var scenery = WorkbenchScenery.Build();
        // The spawned phone template takes the rest spot; the scenery's own phone only dresses other views.
        scenery.Phone.SetActive(false);
        new GameObject("Vibrations").AddComponent<vibratoins>();

        var canvas = UiBuilder.AddCanvas("Canvas").transform;
        var ui = new GameObject("UiManager").AddComponent<UiManager>();
        var (galleryContent, thumbnail) = GalleryPanel.Build(canvas, ui);
        var gallery = ScreenshotCamera.Build(galleryContent, thumbnail);
        ui.SSManager = gallery;
        WorkbenchHub.Build(scenery, gallery);

        var sequencer = new GameObject("LevelManager").AddComponent<LevelManager>();
        sequencer.levels = StepTemplates.NormalLevels();
        sequencer.Spesiallevels = StepTemplates.SpecialLevels();
        MenuCharacters.Build(canvas);

        var coinsOffer = PlainMenu.Build(canvas, ui);
        RewardPanels.Build(canvas, ui, coinsOffer);
        FinishPanel.Build(canvas, ui);
        AdsLoadingPanel.Build(canvas, ui);
        LoadingScreen.Build(canvas, ui);
        ui.AllPanel = [ui.finiPanel, ui.NewItemPanel, ui.WatchVideoPanel, ui.WatchVideoToEarnMoneyPanel, ui.MoneyRewardPanel, ui.ingeridientPanel, ui.AdsLoadingPanel, ui.ActivityPanel];
    }
}
