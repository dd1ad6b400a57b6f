using Game.audio;
using Game.Content.Main;
using Game.Content.Makeup;
using Game.Content.Screens;
using Game.Content.Steps;
using Game.Content.Workbench;
using Game.core;
using Platform;
using Platform.Scene;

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

        var ui = new GameObject("UiManager").AddComponent<UiManager>();
        var canvas = MainScreens.Build(ui).Transform;
        var (galleryContent, thumbnail) = GalleryPanel.Build(canvas, ui);
        var gallery = ScreenshotCamera.Build(galleryContent, thumbnail);
        ui.SSManager = gallery;
        FinishPanel.Build(canvas, ui);
        LoadingScreen.Build(canvas, ui);
        SalonEntrance.Build(ui.MainMenu!.Transform, canvas);
        MainScreens.Finish(ui);
        var cast = MenuCharacters.Build(ui.MainMenu!.Transform);

        var bench = WorkbenchHub.Build(scenery, gallery);
        MakeupBench.Build(bench, cast);
        var sequencer = new GameObject("LevelManager").AddComponent<LevelManager>();
        sequencer.levels = StepTemplates.NormalLevels();
        sequencer.Spesiallevels = StepTemplates.SpecialLevels();
        ui.SelectionEvents = StepTemplates.SelectionEvents();
    }
}
