/*
 * Drives the simulated ad network through whole ad lifecycles by stepping an engine's clock, and
 * checks which events arrive and in what order. Most cases get an initialised network from one
 * helper, attach a recorder to a format's events before loading, then let time pass between load,
 * show and close. Waits are chosen to fall just short of or just past the configured latency or ad
 * length, so changing a number in a config means changing the waits beside it.
 */
using System.Globalization;
using Platform.Services;

namespace Platform.Tests.Services;

public sealed class SimulatedAdNetworkTests
{
    private const string Unit = "unit-1234";

    /// <summary>
    /// Hands back an engine the caller must dispose. Initialising takes the load latency as well,
    /// so the helper waits 0.1 s beyond it: 0.3 s for a latency of 0.2.
    /// </summary>
    private static (Engine, SimulatedAdNetwork) Initialised(AdNetworkConfig config)
    {
        var engine = EngineFixture.Create();
        engine.Sdks.Ads = new SimulatedAdNetwork(engine, config);
        var network = (SimulatedAdNetwork)engine.Sdks.Ads;
        network.InitializeSdk();
        engine.Seconds((float)config.LoadLatency + 0.1f);
        Assert.True(network.IsInitialized);
        return (engine, network);
    }

    /// <summary>Every event of one format as "Name" or "Name:detail", in arrival order.</summary>
    private static List<string> Record(AdEvents events)
    {
        // The list is returned empty and fills as events arrive, so it must be attached before the
        // call under test.
        var seen = new List<string>();
        events.OnAdLoadedEvent += (_, _) => seen.Add("Loaded");
        events.OnAdLoadFailedEvent += (_, e) => seen.Add("LoadFailed:" + e.Code);
        events.OnAdDisplayedEvent += (_, _) => seen.Add("Displayed");
        events.OnAdDisplayFailedEvent += (_, e, _) => seen.Add("DisplayFailed:" + e.Code);
        // The invariant culture keeps "0.05" from turning into "0,05" on some machines.
        events.OnAdRevenuePaidEvent += (_, i) => seen.Add("Revenue:" + i.Revenue.ToString(CultureInfo.InvariantCulture));
        events.OnAdReceivedRewardEvent += (_, _, _) => seen.Add("Reward");
        events.OnAdHiddenEvent += (_, _) => seen.Add("Hidden");
        return seen;
    }

    [Fact]
    public void Events_reach_the_game_on_the_main_thread_in_a_later_frame_never_inside_the_call()
    {
        var config = new AdNetworkConfig { LoadLatency = 0.5 };
        var engine = EngineFixture.Create();
        using var _ = engine;
        var network = new SimulatedAdNetwork(engine, config);
        int mainThread = Environment.CurrentManagedThreadId;
        var heard = new List<(string What, int Thread, int Frame)>();
        network.OnSdkInitializedEvent += _ => heard.Add(("init", Environment.CurrentManagedThreadId, engine.Time.FrameCount));
        network.Interstitial.OnAdLoadedEvent += (_, _) => heard.Add(("loaded", Environment.CurrentManagedThreadId, engine.Time.FrameCount));

        network.InitializeSdk();
        Assert.Empty(heard);
        // 0.45 s falls short of the 0.5 s latency and the next 0.1 s passes it. The load below is
        // timed in the same way, from its own call.
        engine.Seconds(0.45f);
        Assert.Empty(heard);
        engine.Seconds(0.1f);
        network.LoadInterstitial(Unit);
        Assert.False(network.IsInterstitialReady(Unit));
        engine.Seconds(0.45f);
        // Still only "init": the load has not finished.
        Assert.Single(heard);
        engine.Seconds(0.1f);

        Assert.Equal(["init", "loaded"], heard.Select(h => h.What));
        Assert.All(heard, h => Assert.Equal(mainThread, h.Thread));
        Assert.True(network.IsInterstitialReady(Unit));
    }

    /// <summary>
    /// An error given in the spec replaces NoFill as the reported code, and a network that is off
    /// fails the load even at a fill of 1.
    /// </summary>
    [Theory]
    [InlineData("fill=1", "Loaded")]
    [InlineData("fill=0", "LoadFailed:NoFill")]
    [InlineData("fill=0,error=NetworkTimeout", "LoadFailed:NetworkTimeout")]
    [InlineData("fill=1,network=off", "LoadFailed:NoNetwork")]
    public void A_load_reports_what_the_network_is_set_to(string spec, string outcome)
    {
        var (engine, network) = Initialised(AdNetworkConfig.Parse(spec + ",latency=0.2"));
        using var _ = engine;
        var seen = Record(network.Rewarded);
        network.LoadRewardedAd(Unit);
        engine.Seconds(0.3f);
        Assert.Equal([outcome], seen);
        Assert.Equal(outcome == "Loaded", network.IsRewardedAdReady(Unit));
    }

    [Fact]
    public void Fill_rate_is_the_share_of_loads_that_find_an_ad()
    {
        var (engine, network) = Initialised(new AdNetworkConfig { FillRate = 0.3, LoadLatency = 0 });
        using var _ = engine;
        var seen = Record(network.Interstitial);
        for (int i = 0; i < 400; i++)
        {
            // A new unit for each load keeps an ad already held for one unit out of the next
            // result.
            network.LoadInterstitial("unit-" + i);
            engine.Frames(1);
        }
        engine.Frames(2);
        Assert.Equal(400, seen.Count);
        // 0.3 of 400 is 120 expected. The standard deviation is about 9, so a margin of 30 leaves
        // room for chance yet catches a wrong rate.
        Assert.InRange(seen.Count(s => s == "Loaded"), 90, 150);
    }

    [Theory]
    [InlineData(false, new[] { "Displayed", "Revenue:0.05", "Reward", "Hidden" })]
    [InlineData(true, new[] { "Displayed", "Revenue:0.05", "Hidden" })]
    public void A_rewarded_video_rewards_only_when_it_plays_to_its_end(bool closeEarly, string[] expected)
    {
        var (engine, network) = Initialised(AdNetworkConfig.Parse("latency=0.2,rewarded=10,revenue.rewarded=0.05"));
        using var _ = engine;
        var seen = Record(network.Rewarded);
        var focus = new List<bool>();
        engine.Sdks.Focus.Changed += focus.Add;
        network.LoadRewardedAd(Unit);
        engine.Seconds(0.3f);
        // Drops "Loaded", so the list holds only what the show causes.
        seen.Clear();

        network.ShowRewardedAd(Unit);
        // Half a second before the 10 s video ends: still showing, and closing now must cost the
        // reward. The further second below carries an unclosed one past its end.
        engine.Seconds(9.5f);
        Assert.Equal(AdFormat.Rewarded, network.Showing?.Format);
        Assert.False(engine.Sdks.Focus.IsFocused);
        if (closeEarly) Assert.True(network.CloseShowing());
        engine.Seconds(1f);

        Assert.Equal(expected, seen);
        Assert.Null(network.Showing);
        Assert.Empty(focus); // drawn inside the game's window, it takes no focus from the desktop
        Assert.False(network.IsRewardedAdReady(Unit)); // an ad is shown once
    }

    [Fact]
    public void A_show_with_nothing_loaded_or_over_another_ad_fails_to_display()
    {
        var (engine, network) = Initialised(new AdNetworkConfig { LoadLatency = 0.2 });
        using var _ = engine;
        var interstitial = Record(network.Interstitial);
        var appOpen = Record(network.AppOpen);
        // Nothing is loaded yet, so this show fails as not ready. Later the interstitial takes the
        // screen, the app-open ad is refused, and its loaded ad stays ready for another show.
        network.ShowInterstitial(Unit);
        network.LoadInterstitial(Unit);
        network.LoadAppOpenAd(Unit);
        engine.Seconds(0.3f);
        network.ShowInterstitial(Unit);
        network.ShowAppOpenAd(Unit);
        engine.Frames(2);

        Assert.Equal(["DisplayFailed:FullscreenAdNotReady", "Loaded", "Displayed", "Revenue:0.01"], interstitial);
        Assert.Equal(["Loaded", "DisplayFailed:FullscreenAdAlreadyShowing"], appOpen);
        Assert.True(network.IsAppOpenAdReady(Unit));
    }

    [Fact]
    public void Ads_keep_the_real_clock_while_the_game_is_paused()
    {
        var (engine, network) = Initialised(new AdNetworkConfig { LoadLatency = 0.5 });
        using var _ = engine;
        // Scaled time now stands still, so the load can finish only on unscaled time.
        engine.Time.TimeScale = 0f;
        network.LoadInterstitial(Unit);
        engine.Seconds(0.6f);
        Assert.True(network.IsInterstitialReady(Unit));
    }

    [Fact]
    public void A_banner_pays_for_its_impression_once_it_is_loaded_and_shown()
    {
        var (engine, network) = Initialised(new AdNetworkConfig { LoadLatency = 0.2 });
        using var _ = engine;
        var seen = Record(network.Banner);
        // Creating the banner starts its load; no load call follows.
        network.CreateBanner(Unit, BannerPosition.TopCenter);
        engine.Seconds(0.3f);
        network.ShowBanner(Unit);
        engine.Frames(2);
        network.HideBanner(Unit);
        // Hiding keeps the banner view, and only destroying it clears the view.
        Assert.False(network.BannerView!.Visible);
        network.DestroyBanner(Unit);
        Assert.Null(network.BannerView);
        Assert.Equal(["Loaded", "Revenue:0.0005"], seen);
    }
}
