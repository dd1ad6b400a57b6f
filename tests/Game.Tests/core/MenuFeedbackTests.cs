/*
 * Measures vibration ticks, effect clip and background loop for each press listed in Presses. The
 * first frame opens the menu, which itself ticks once and starts BG1, so the press is counted on
 * top of that. Feedback is attached to the workbench's engine before that frame so that it catches
 * the opening too.
 */
namespace Game.Tests.core;

/// <summary>Each menu and workbench press ticks the haptics once and plays its own clip; choosing an activity swaps the menu loop.</summary>
public sealed class MenuFeedbackTests
{
    /// <summary>
    /// Ticks leave out the one from opening the menu, and a null clip means no effect is playing
    /// after the press.
    /// </summary>
    public static TheoryData<string, int, string?, string> Presses => new()
    {
        // press, ticks, effect clip, background loop afterwards
        { "OpenActivitySelection", 1, null, "BG2" },
        { "PlayBtn", 1, "PlayBtn", "BG1" },
        { "Home", 1, "click", "BG1" },
        // The dusty phone enters through PlayBtn, which ticks again.
        { "OpenSpecialActivity0", 2, "PlayBtn", "BG2" },
        { "OpenSpecialActivity2", 2, "PlayBtn", "BG2" },
        { "ActivityComplete", 1, "EndingFlash", "BG1" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_ticks_and_sounds(string press, int ticks, string? clip, string loop)
    {
        using var w = new Workbench();
        var feedback = new Feedback(w.Engine);
        w.Ui.MainMenu = new Platform.Scene.GameObject("MainMenu");
        w.Ui.GamePlay = w.Panel("GamePlay");
        w.Ui.loading = w.Panel("Loading");
        w.AddLevel(true, "Special0");
        w.Engine.Frames(1);
        Assert.Equal("BG1", feedback.Background);
        Assert.Equal(1, feedback.Ticks);
        Assert.Equal(0.1f, feedback.Sounds.efxBackgrondSource.Volume);

        // There is no default case: a misspelt name presses nothing and then fails on the tick
        // count, since each row expects at least one.
        switch (press)
        {
            case "OpenActivitySelection": w.Ui.OpenActivitySelection(); break;
            case "PlayBtn": w.Ui.PlayBtn(); break;
            case "Home": w.Ui.Home(); break;
            case "OpenSpecialActivity0": w.Ui.OpenSpecialActivity(0); break;
            case "OpenSpecialActivity2": w.Ui.OpenSpecialActivity(2); break;
            case "ActivityComplete": w.Bench.ActivityComplete(); break;
        }

        Assert.Equal(1 + ticks, feedback.Ticks);
        Assert.Equal(clip, feedback.Playing);
        Assert.Equal(loop, feedback.Background);
    }

    [Fact]
    public void With_vibration_and_music_off_the_menu_opens_silent_and_still()
    {
        using var w = new Workbench();
        var feedback = new Feedback(w.Engine);
        // Both switches go off before the first frame because opening the menu already ticks and
        // starts a loop.
        feedback.Sounds.vibrationOn = false;
        feedback.Sounds.musicnOn = false;
        w.Engine.Frames(1);
        w.Ui.OpenActivitySelection();
        Assert.Equal(0, feedback.Ticks);
        Assert.Null(feedback.Background);
    }
}
