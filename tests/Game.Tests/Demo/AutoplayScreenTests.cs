/*
 * Covers what the demo does on the menu screens, using a MenuDesk in place of played levels:
 * choosing an activity, taking an offered special, and ending the run. Each test steps the engine
 * once before Autoplay.Begin, sets up the buttons or counters it needs, and then lets time pass
 * and reads what was pressed or requested.
 */
using Game.Demo;

namespace Game.Tests.Demo;

public sealed class AutoplayScreenTests
{
    [Fact]
    public void The_menu_opens_the_panel_and_the_panel_picks_only_activities_it_can_play()
    {
        var picked = new HashSet<int>();
        for (int seed = 1; seed <= 8; seed++)
        {
            using var d = new MenuDesk(seed);
            d.Workbench.Engine.Step(EngineFixture.Frame);
            // Level 0 is a valid pick, so -1 makes a choice of 0 distinguishable from no choice at
            // all.
            d.Workbench.Levels.LevelNumber = -1;
            Autoplay.Begin(d.Workbench.Engine, 1);

            d.Workbench.Engine.Seconds(3f);

            Assert.False(d.Workbench.Ui.ActivityPanel!.ActiveSelf);
            Assert.Contains(d.Workbench.Levels.LevelNumber, new[] { 0, 2 });
            picked.Add(d.Workbench.Levels.LevelNumber);
            // Leaving out the level it cannot play is a fault of the demo, said once, not a silent gap.
            Assert.Single(d.Workbench.Engine.Log.Recent, l => l.StartsWith("[ERROR] Autoplay: level 3", StringComparison.Ordinal) && l.EndsWith("no player for step 'NoPlayerForThis'", StringComparison.Ordinal));
        }
        // One seed shows only one pick; together the eight must reach both playable levels.
        Assert.Equal(new HashSet<int> { 0, 2 }, picked);
    }

    [Theory]
    [InlineData(false, true, "C")]
    [InlineData(true, false, "U")]
    [InlineData(true, true, "U")] // the rewarded special is on top when both show
    public void An_offered_special_activity_is_always_taken(bool reward, bool plain, string pressed)
    {
        using var d = new MenuDesk();
        d.Workbench.Engine.Step(EngineFixture.Frame);
        d.Workbench.Ui.SpecialRewardActivityBtn!.SetActive(reward);
        d.Workbench.Ui.SpecialActivityBtn!.SetActive(plain);
        // With the simple button hidden, the demo is left with the special offers, and the first
        // recorded call tells which one it pressed.
        d.Workbench.Ui.SimpleActivityBtn!.SetActive(false);
        Autoplay.Begin(d.Workbench.Engine, 1);

        d.Workbench.Engine.Seconds(1f);

        Assert.StartsWith(pressed, d.Specials.Calls);
    }

    [Fact]
    public void The_run_ends_with_0_back_on_the_menu_once_the_days_are_done()
    {
        using var d = new MenuDesk();
        // Days count from where the run began: starting at 4 with two days to play, 5 is too few
        // and 6 is enough. Even then the quit waits until the main menu is showing again.
        d.Workbench.Engine.Prefs.SetInt("PlayDayCount", 4);
        d.Workbench.Engine.Step(EngineFixture.Frame);
        Autoplay.Begin(d.Workbench.Engine, 2);
        d.Workbench.Engine.Prefs.SetInt("PlayDayCount", 5);
        d.Workbench.Ui.MainMenu!.SetActive(false);
        d.Workbench.Engine.Frames(2);
        Assert.Null(d.Workbench.Engine.QuitRequested);

        d.Workbench.Engine.Prefs.SetInt("PlayDayCount", 6);
        d.Workbench.Engine.Frames(2);
        Assert.Null(d.Workbench.Engine.QuitRequested); // the day's last screens are not done yet
        d.Workbench.Ui.MainMenu.SetActive(true);
        d.Workbench.Engine.Frames(2);

        Assert.Equal(0, d.Workbench.Engine.QuitRequested);
        Assert.True(d.Workbench.Engine.Log.Contains("Autoplay: 2 day(s) played"));
    }
}
