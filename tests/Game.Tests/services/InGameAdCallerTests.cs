/*
 * Tests the countdown that holds the game on its ads-loading panel before an interstitial. Pacing
 * builds a four-step level and completes two steps, which opens the panel; each test then moves
 * the simulated clock and reads the count text, the live step and the number of ads shown. The
 * outcomes checked are a full countdown, a panel hidden midway, an ad lost while counting and a
 * stopped clock.
 */
using Game.services;
using Game.Tests.core;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.services;

public sealed class InGameAdCallerTests
{
    /// <summary>A level of four steps on the workbench, its second completion opening the ads-loading panel.</summary>
    private sealed class Pacing : IDisposable
    {
        public readonly Workbench Workbench = new();
        public readonly FakeAdsSdk Ads;
        public readonly Text Count;
        public readonly GameObject Panel;

        public Pacing()
        {
            Ads = Workbench.AddAds();
            Ads.Interstitial = true;
            Panel = Workbench.Ui.AdsLoadingPanel!;
            Panel.AddComponent<InGameAdCaller>().Count = Count = new GameObject("Count", Panel.Transform).AddComponent<Text>();
            Workbench.AddLevel(false, "Spray", "Dryer", "Decal", "Glue");
            Workbench.Engine.Frames(1);
            Workbench.Levels.SpawnNewActivity();
            Workbench.Engine.Frames(1);
            // After both completions Dryer is still the live step, because Decal is spawned only
            // once the countdown ends.
            Workbench.Levels.ActivityChekAndupdate();
            Workbench.Levels.ActivityChekAndupdate(); // the second completion opens the panel
        }

        public string? Live => Workbench.Levels.PreviousActivity?.Name;
        public int Shown => Ads.Calls.Count(c => c == "ShowInterstitial");

        public void Dispose() => Workbench.Dispose();
    }

    [Fact]
    public void Counts_down_for_four_seconds_then_shows_the_ad_and_spawns_the_next_step_in_that_frame()
    {
        using var p = new Pacing();
        Assert.True(p.Panel.ActiveSelf);
        var texts = new List<string> { p.Count.Content };
        int frames = 0;
        // The 600-frame cap ends the loop if no ad comes. The step is checked before each frame,
        // so Dryer must stay live right up to the frame that shows the ad.
        while (p.Shown == 0 && frames < 600)
        {
            Assert.Equal("Dryer(Clone)", p.Live);
            p.Workbench.Engine.Frames(1);
            frames++;
            if (texts[^1] != p.Count.Content) texts.Add(p.Count.Content);
        }
        Assert.Equal(["3", "2", "1", "0"], texts);
        // The four numbers last a second each, which is 240 frames at 60 a second; one extra frame
        // is tolerated.
        Assert.InRange(frames, 240, 241);
        Assert.Equal("Decal(Clone)", p.Live);
        Assert.False(p.Panel.ActiveSelf);

        p.Workbench.Engine.Seconds(5f);
        Assert.Equal(1, p.Shown);
        Assert.Equal("Decal(Clone)", p.Live);
    }

    [Fact]
    public void Hiding_the_panel_mid_count_abandons_it_and_showing_it_again_starts_from_three()
    {
        using var p = new Pacing();
        // The text changes at 1, 2 and 3 seconds, so after 2.5 it reads 1.
        p.Workbench.Engine.Seconds(2.5f);
        Assert.Equal("1", p.Count.Content);
        p.Panel.SetActive(false);
        p.Workbench.Engine.Seconds(5f);
        Assert.Equal(0, p.Shown);
        Assert.Equal("Dryer(Clone)", p.Live);

        p.Panel.SetActive(true);
        Assert.Equal("3", p.Count.Content);
        // 3.9 and then 0.2 seconds straddle the four-second mark, so time carried over from the
        // abandoned count would show the ad too early and fail here.
        p.Workbench.Engine.Seconds(3.9f);
        Assert.Equal(0, p.Shown);
        p.Workbench.Engine.Seconds(0.2f);
        Assert.Equal(1, p.Shown);
        Assert.Equal("Decal(Clone)", p.Live);
    }

    [Fact]
    public void An_ad_that_stopped_being_ready_is_skipped_and_the_game_still_advances()
    {
        using var p = new Pacing();
        p.Workbench.Engine.Seconds(2f);
        p.Ads.Interstitial = false;
        p.Workbench.Engine.Seconds(2.1f);
        Assert.Equal(0, p.Shown);
        Assert.Equal("Decal(Clone)", p.Live);
        Assert.False(p.Panel.ActiveSelf);
    }

    [Fact]
    public void A_stopped_clock_holds_the_count()
    {
        using var p = new Pacing();
        p.Workbench.Engine.Time.TimeScale = 0f;
        p.Workbench.Engine.Seconds(10f);
        Assert.Equal("3", p.Count.Content);
        Assert.Equal("Dryer(Clone)", p.Live);
    }
}
