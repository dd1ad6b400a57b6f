using Game.Content.Steps;
using Game.core;
using Game.Demo;
using Game.Tests.App;
using Platform.UI;

namespace Game.Tests.Content;

/// <summary>The finish panel on the game's own main scene, after an activity played to its end.</summary>
public sealed class FinishPanelPictureTests
{
    [Fact]
    public void The_finish_panel_shows_the_picture_just_taken_of_the_phone_and_at_least_one_star()
    {
        using var folder = new TempFolder();
        using var b = new MainSceneBench(dataFolder: folder.Path);
        var engine = b.Engine;
        var ui = b.Ui;
        var picture = ui.finiPanel!.Transform.Find("Card/PictureFrame/Picture")!.GetComponent<Image>()!;
        Assert.False(picture.Enabled);

        ui.ActivitySelectionBtn(StepTemplates.IndexOf("Popit"));
        Autoplay.Begin(engine, 1);
        for (int i = 0; i < 60 * 120 && !ui.finiPanel.ActiveInHierarchy && engine.QuitRequested is null; i++) engine.Frames(1);
        Assert.True(ui.finiPanel.ActiveInHierarchy, string.Join("\n", engine.Log.Recent.TakeLast(12)));
        engine.Seconds(1f);

        // The gallery's own picture of this activity, the first the store counts.
        Assert.True(picture.Enabled);
        Assert.Equal("screenshot", picture.Sprite!.Texture.Name);
        Assert.Equal(1, engine.Prefs.GetInt(ui.SSManager!.SSNumber, 0));
        Assert.InRange(ui.finiPanel.GetComponent<finishManager>()!.Stars!.StarNum, 1, 3);
    }
}
