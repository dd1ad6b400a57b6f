/*
 * Covers LevelManager as the sequencer that walks a level through its steps. Start() picks a level
 * and spawns its first step; ActivityChekAndupdate then reports a completion, which spawns the
 * next step, holds for an interstitial until OnActivityDone, or closes the level. PreviousActivity
 * is the step now live, and value is its index. The later tests cover choosing and storing the
 * level number.
 */
using Game.core;
using Platform.Scene;

namespace Game.Tests.core;

public sealed class SequencerTests
{
    /// <summary>
    /// Null when no step is live, which is also how a closed level shows up.
    /// </summary>
    private static string? Live(Workbench w) => w.Levels.PreviousActivity?.Name;

    /// <summary>
    /// The level has to be added beforehand. One frame lets the workbench start up before the
    /// spawn, and a second lets the new step start.
    /// </summary>
    private static void Start(Workbench w, int level = 0, bool special = false)
    {
        w.Levels.LevelNumber = level;
        w.Levels.IsActivitySpecial = special;
        w.Engine.Frames(1);
        w.Levels.SpawnNewActivity();
        w.Engine.Frames(1);
    }

    [Fact]
    public void Every_second_completion_waits_for_a_loaded_interstitial()
    {
        using var w = new Workbench();
        var ads = w.AddAds();
        // Loaded from the outset, so only the completion count can hold the ad back.
        ads.Interstitial = true;
        w.AddLevel(false, "Spray", "Dryer", "Decal", "Glue");
        Start(w);

        w.Levels.ActivityChekAndupdate(); // the first completion is never an interstitial
        Assert.Equal("Dryer(Clone)", Live(w));
        Assert.False(w.Ui.AdsLoadingPanel!.ActiveSelf);

        w.Levels.ActivityChekAndupdate();
        Assert.True(w.Ui.AdsLoadingPanel.ActiveSelf);
        Assert.Equal("Dryer(Clone)", Live(w)); // nothing moves on until the panel hands back
        w.Engine.Frames(1);
        // Still the index of Dryer: the step counter waits along with the spawn.
        Assert.Equal(1, w.Levels.value);

        w.Levels.OnActivityDone();
        Assert.Equal("Decal(Clone)", Live(w));
        w.Engine.Frames(1);
        // A frame later only Decal is left, so each finished step was removed and not just hidden.
        Assert.Single(w.Engine.Scenes.AllRoots(), r => r.Name.EndsWith("(Clone)", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_loaded_interstitial_every_completion_goes_straight_on()
    {
        using var w = new Workbench();
        w.AddAds();
        w.AddLevel(false, "Spray", "Dryer", "Decal", "Glue");
        Start(w);
        // Includes the second completion, the one that would have stopped for an ad had one been
        // loaded.
        foreach (var next in new[] { "Dryer(Clone)", "Decal(Clone)", "Glue(Clone)" })
        {
            w.Levels.ActivityChekAndupdate();
            Assert.Equal(next, Live(w));
        }
        Assert.False(w.Ui.AdsLoadingPanel!.ActiveSelf);
    }

    [Fact]
    public void With_no_ads_loading_panel_to_hand_back_the_level_goes_straight_on()
    {
        using var w = new Workbench();
        w.AddAds().Interstitial = true;
        // OnActivityDone is called from that panel, so waiting without it would leave the level
        // stuck at the second completion.
        w.Ui.AdsLoadingPanel = null;
        w.AddLevel(false, "Spray", "Dryer", "Decal");
        Start(w);
        w.Levels.ActivityChekAndupdate();
        w.Levels.ActivityChekAndupdate();
        Assert.Equal("Decal(Clone)", Live(w));
    }

    [Fact]
    public void The_last_completion_removes_the_step_and_plays_the_closing_animation()
    {
        using var w = new Workbench();
        // With a single step, the first completion is also the last.
        w.AddLevel(false, "KeyChainActivity");
        Start(w);
        w.Levels.ActivityChekAndupdate();
        Assert.Null(w.Levels.PreviousActivity);
        Assert.Equal(GameManger.MobileEndRotateAnim, w.Phone.CurrentStateName);
        w.Engine.Frames(1);
        Assert.DoesNotContain(w.Engine.Scenes.AllRoots(), r => r.Name.EndsWith("(Clone)", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two completions are reported below, so a normal level replays the burst twice and a special
    /// one not at all.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void Only_normal_levels_replay_the_completion_particles(bool special, int replays)
    {
        using var w = new Workbench();
        var template = new GameObject("PhoneTemplate");
        template.AddComponent<MobileController>().CompleteionParticles = new GameObject("Burst");
        var counter = template.GetComponent<MobileController>()!.CompleteionParticles!.AddComponent<EnableCounter>();
        w.AddLevel(special, "CleanMobilesWithDuster", "JeckCleaning", "KeyChainActivity");
        Start(w, special: special);
        // Taken after the first step has spawned, so activations during set-up are not counted as
        // replays.
        int before = counter.Enables;
        w.Levels.ActivityChekAndupdate();
        w.Levels.ActivityChekAndupdate();
        Assert.Equal("KeyChainActivity(Clone)", Live(w));
        Assert.Equal(replays, counter.Enables - before);
    }

    [Fact]
    public void Skipping_the_remaining_steps_closes_the_level_at_the_next_completion()
    {
        using var w = new Workbench();
        w.AddLevel(false, "Popit", "Press", "KeyChainActivity");
        Start(w);
        // Spawns and closes nothing that is checked here; it makes the following completion end
        // the level, though two of the three steps are still unplayed.
        w.Levels.RemainingActivityTapaoAndupdate();
        w.Levels.ActivityChekAndupdate();
        Assert.Null(w.Levels.PreviousActivity);
        Assert.Equal(GameManger.MobileEndRotateAnim, w.Phone.CurrentStateName);
    }

    /// <summary>
    /// Three levels exist, so stored values 0 and 2 are used directly and also become the number to
    /// show. For 3 and 8 a level from 0 to 2 is drawn and the shown number keeps its earlier 9; -1
    /// marks those rows.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2)]
    [InlineData(0, 0, 0)]
    [InlineData(3, -1, 9)]
    [InlineData(8, -1, 9)]
    public void Level_declaration_past_the_last_level_draws_one_and_stores_nothing(int stored, int expectedLevel, int shown)
    {
        using var w = new Workbench();
        for (int i = 0; i < 3; i++) w.AddLevel(false, "Step" + i);
        w.Engine.Prefs.SetInt("Levels", stored);
        w.Engine.Prefs.SetInt("LEVELNUMBERTOSHOWKEY", 9);
        MethodDispatcher.Call(w.Levels, "LevelDeclaration");
        if (expectedLevel >= 0) Assert.Equal(expectedLevel, w.Levels.LevelNumber);
        else Assert.InRange(w.Levels.LevelNumber, 0, 2);
        Assert.Equal(expectedLevel >= 0 ? expectedLevel : shown, w.Int("LEVELNUMBERTOSHOWKEY"));
    }

    [Fact]
    public void Next_level_counts_up_the_stored_level()
    {
        using var w = new Workbench();
        w.Levels.NextLevel();
        w.Levels.NextLevel();
        // Starts from nothing stored, so two calls give 2.
        Assert.Equal(2, w.Int("Levels"));
    }

    [Fact]
    public void A_missing_step_is_reported_and_spawns_nothing()
    {
        using var w = new Workbench();
        w.AddLevel(false, "Spray");
        // Only level 0 was added, so index 4 is out of range; the spawn must log both indices
        // instead of throwing.
        w.Levels.LevelNumber = 4;
        w.Levels.SpawnNewActivity();
        Assert.Null(w.Levels.PreviousActivity);
        Assert.True(w.Engine.Log.Contains("LevelManager: no step 0 in normal level 4"));
    }
}
