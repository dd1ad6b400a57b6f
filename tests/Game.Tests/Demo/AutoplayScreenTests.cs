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
            d.W.Engine.Step(GameFixture.Frame);
            d.W.Levels.LevelNumber = -1;
            Autoplay.Begin(d.W.Engine, 1);

            d.W.Engine.Seconds(3f);

            Assert.False(d.W.Ui.ActivityPanel!.ActiveSelf);
            Assert.Contains(d.W.Levels.LevelNumber, new[] { 0, 2 });
            picked.Add(d.W.Levels.LevelNumber);
            // Leaving out the level it cannot play is a fault of the demo, said once, not a silent gap.
            Assert.Single(d.W.Engine.Log.Recent, l => l.StartsWith("[ERROR] Autoplay: level 3", StringComparison.Ordinal) && l.EndsWith("no player for step 'NoPlayerForThis'", StringComparison.Ordinal));
        }
        Assert.Equal(new HashSet<int> { 0, 2 }, picked);
    }

    [Theory]
    [InlineData(false, true, "C")]
    [InlineData(true, false, "U")]
    [InlineData(true, true, "U")] // the rewarded special is on top when both show
    public void An_offered_special_activity_is_always_taken(bool reward, bool plain, string pressed)
    {
        using var d = new MenuDesk();
        d.W.Engine.Step(GameFixture.Frame);
        d.W.Ui.SpecialRewardActivityBtn!.SetActive(reward);
        d.W.Ui.SpecialActivityBtn!.SetActive(plain);
        d.W.Ui.SimpleActivityBtn!.SetActive(false);
        Autoplay.Begin(d.W.Engine, 1);

        d.W.Engine.Seconds(1f);

        Assert.StartsWith(pressed, d.Specials.Calls);
    }

    [Fact]
    public void The_run_ends_with_0_back_on_the_menu_once_the_days_are_done()
    {
        using var d = new MenuDesk();
        d.W.Engine.Prefs.SetInt("PlayDayCount", 4);
        d.W.Engine.Step(GameFixture.Frame);
        Autoplay.Begin(d.W.Engine, 2);
        d.W.Engine.Prefs.SetInt("PlayDayCount", 5);
        d.W.Ui.MainMenu!.SetActive(false);
        d.W.Engine.Frames(2);
        Assert.Null(d.W.Engine.QuitRequested);

        d.W.Engine.Prefs.SetInt("PlayDayCount", 6);
        d.W.Engine.Frames(2);
        Assert.Null(d.W.Engine.QuitRequested); // the day's last screens are not done yet
        d.W.Ui.MainMenu.SetActive(true);
        d.W.Engine.Frames(2);

        Assert.Equal(0, d.W.Engine.QuitRequested);
        Assert.True(d.W.Engine.Log.Contains("Autoplay: 2 day(s) played"));
    }
}
