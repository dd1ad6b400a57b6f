/*
 * Tests the ads facade and its MAX provider against a simulated ad network on a simulated clock.
 * Each test starts a fixture with a network configuration and, where needed, facade settings, then
 * shows ads or leaves and returns to the game, and reads the screen, the callbacks, the log or the
 * active scene. Changing the network's configuration partway through is how a test makes later
 * loads fail or succeed. The cases cover load retries, reward payment, status texts, app-open
 * timing, the start-up scene switch, banner placement and the masking of ids.
 */
using Game.services;
using Platform.Services;

namespace Game.Tests.services;

public sealed class MaxAdsProviderTests
{
    /// <summary>
    /// Refuses loads without any latency, so the time between two logged failures is the retry
    /// delay alone.
    /// </summary>
    private static readonly AdNetworkConfig NoFillAtOnce = AdsFixture.Quick with { FillRate = 0, LoadLatency = 0 };

    /// <summary>
    /// Pairs each time with the one after it and rounds the gap to whole seconds: failures at 0, 2
    /// and 6 give [2, 4]. A list of n times yields n - 1 gaps.
    /// </summary>
    private static int[] Intervals(List<double> times) =>
        times.Zip(times.Skip(1), (a, b) => (int)Math.Round(b - a)).ToArray();

    [Fact]
    public void Failed_loads_back_off_2_4_8_16_32_64_64_and_a_load_resets_the_delay()
    {
        using var f = AdsFixture.Start(NoFillAtOnce);
        var interstitial = f.TimesOf("MAX Applovin: Interstitial failed to load with error code: NoFill");
        var rewarded = f.TimesOf("MAX Applovin: Rewarded ad failed to load with error code: NoFill");
        // Eight failures are needed for the seven gaps in the table. These add up to 190 seconds,
        // which the 200-second limit just covers.
        f.Until(() => interstitial.Count == 8 && rewarded.Count == 8, 200f);
        int[] table = [2, 4, 8, 16, 32, 64, 64];
        Assert.Equal(table, Intervals(interstitial));
        Assert.Equal(table, Intervals(rewarded));

        // The next retry may still be up to 64 seconds away when loads start to succeed, hence the
        // 70-second limit.
        f.Network.Config = AdsFixture.Quick;
        f.Until(() => f.Ads.CheckInterstitialIsAvailable() && f.Ads.CheckRewardIsAvailable(), 70f);
        // Both ads are loaded by now, so failing the network again only affects the reloads that
        // follow the two shows.
        f.Network.Config = NoFillAtOnce;
        // The lists go on filling as lines are logged, so the earlier failures are cleared to
        // measure only the new gaps.
        interstitial.Clear();
        rewarded.Clear();
        f.Ads.ShowInterstitial();
        f.Until(() => interstitial.Count == 2, 10f);
        // A gap of 2 rather than 64 shows that the successful load put the delay back to its
        // start. The rewarded ad is checked separately below, since each format keeps its own
        // delay.
        Assert.Equal([2], Intervals(interstitial));
        f.Ads.ShowRewardAd();
        f.Until(() => rewarded.Count == 2, 10f);
        Assert.Equal([2], Intervals(rewarded));
    }

    [Fact]
    public void A_rewarded_video_closed_early_pays_nothing_and_is_reloaded()
    {
        // A ten-second video closed after five is cut off before its reward is earned.
        using var f = AdsFixture.Settled(AdsFixture.Quick with { RewardedSeconds = 10 });
        int paid = 0;
        f.Ads.ShowRewardAd(_ => paid++);
        f.Engine.Seconds(5f);
        Assert.Equal(AdFormat.Rewarded, f.OnScreen);
        Assert.True(f.Network.CloseShowing());
        // Leaves time both for a wrongly late reward to turn up and for the replacement video to
        // load, which the last assertion needs.
        f.Engine.Seconds(10f);
        Assert.Equal(0, paid);
        Assert.True(f.Engine.Log.Contains("MAX Applovin: Rewarded ad dismissed"));
        Assert.False(f.Engine.Log.Contains("MAX Applovin: Rewarded ad received reward"));
        Assert.True(f.Ads.CheckRewardIsAvailable());
    }

    [Fact]
    public void A_reward_is_paid_once_to_the_show_that_earned_it()
    {
        using var f = AdsFixture.Settled();
        var first = new List<string>();
        f.Ads.ShowRewardAd(first.Add);
        f.Until(() => first.Count == 1 && f.OnScreen is null);
        // A network that reports the same reward twice must not pay twice.
        f.Network.Rewarded.RaiseReceivedReward(new AdReward("coins", 1), new AdInfo(f.Ads.rewardedAdUnitId, AdFormat.Rewarded, "Simulated", null, 0));
        f.Until(f.Ads.CheckRewardIsAvailable);

        // The second show has its own list, so a reward credited to the wrong show would appear as
        // an extra entry in one list and a missing one in the other.
        var second = new List<string>();
        f.Ads.ShowRewardAd(second.Add);
        f.Until(() => second.Count == 1 && f.OnScreen is null);
        // Gives a late or repeated payment time to arrive before the lists are compared.
        f.Engine.Seconds(5f);
        Assert.Equal(["Reward Received."], first);
        Assert.Equal(["Reward Received."], second);
    }

    [Fact]
    public void Callbacks_hear_the_adapters_status_texts()
    {
        using var f = AdsFixture.Settled();
        var heard = new List<string>();
        // Each callback tags its text, so the final list shows which one was called as well as
        // what it heard. No entry starts with "skipped", so that callback must stay silent in both
        // shows.
        f.Ads.ShowInterstitial(t => heard.Add("complete: " + t), t => heard.Add("skipped: " + t), t => heard.Add("failed: " + t));
        f.Network.Config = NoFillAtOnce; // the reload after the close fails
        // The two entries are the completed show and then the failed reload, which reaches the
        // failure callback of the show before it.
        f.Until(() => heard.Count == 2);
        f.Network.Config = AdsFixture.Quick;
        // Waits out the retry after the failed reload, so that the rewarded part starts with both
        // formats loaded.
        f.Until(f.Ads.CheckInterstitialIsAvailable, 10f);
        f.Until(f.Ads.CheckRewardIsAvailable, 10f);

        f.Ads.ShowRewardAd(t => heard.Add("complete: " + t), t => heard.Add("skipped: " + t), t => heard.Add("failed: " + t));
        f.Engine.Frames(2);
        f.Network.Config = NoFillAtOnce;
        f.Until(() => heard.Count == 4);

        Assert.Equal(
            ["complete: Interstitial Shown", "failed: Interstitial Ad Failed!", "complete: Reward Received.", "failed: Rewarded Ad Failed to load!"],
            heard);
    }

    [Fact]
    public void A_show_with_nothing_ready_logs_and_keeps_the_app_open_flag()
    {
        using var f = AdsFixture.Settled(AdsFixture.Quick with { FillRate = 0 });
        f.Engine.Seconds(1.5f); // past the failures' own flag restore
        // With nothing loaded, a show returns false and logs the reason.
        Assert.False(f.Provider.ShowInterstitialAd(_ => { }, null, null));
        Assert.False(f.Provider.ShowRewardedAd(_ => { }, null, null));
        Assert.True(f.Engine.Log.Contains("MAX Applovin: Interstitial Not ready Yet!"));
        Assert.True(f.Engine.Log.Contains("MAX Applovin: Reward not ready yet!"));
        // The flag is still up: coming back asks for an app-open ad, and as the cold-start one never loaded,
        // this first one to load is shown as soon as it arrives.
        f.Network.Config = AdsFixture.Quick;
        f.LeaveAndReturn();
        f.Until(() => f.OnScreen == AdFormat.AppOpen, 2f);
    }

    /// <summary>
    /// The names must match those of AdFormat, because the test compares the two as text. The enum
    /// is public because it is a parameter type of a public test method.
    /// </summary>
    public enum Before { Interstitial, Rewarded, AppOpen }

    /// <summary>
    /// A null delay means the player never leaves: only the closing of the first ad is tested. The
    /// numbers are seconds from that close to the return, so 0.5 falls inside the one-second window
    /// and 1.5 outside it.
    /// </summary>
    [Theory]
    [InlineData(Before.Interstitial, null, false)] // the interstitial's own hand-back of the foreground
    [InlineData(Before.Interstitial, 0.5f, false)]
    [InlineData(Before.Interstitial, 1.5f, true)]
    [InlineData(Before.AppOpen, null, false)]
    [InlineData(Before.AppOpen, 0.5f, false)]
    [InlineData(Before.AppOpen, 1.5f, true)]
    [InlineData(Before.Rewarded, null, false)] // its close is no return of the window's focus
    [InlineData(Before.Rewarded, 0.5f, true)] // a rewarded video leaves the flag up for a real return
    public void Coming_back_to_the_game_shows_an_app_open_ad_except_within_1_s_of_another_full_screen_ad(Before before, float? returnAfter, bool shown)
    {
        using var f = AdsFixture.Settled();
        Assert.True(f.Network.IsAppOpenAdReady(f.Ads.appOpenAdUnitId));
        switch (before)
        {
            case Before.Interstitial: f.Ads.ShowInterstitial(); break;
            case Before.Rewarded: f.Ads.ShowRewardAd(); break;
            case Before.AppOpen: f.LeaveAndReturn(); break;
        }
        var first = f.OnScreen;
        Assert.Equal(before.ToString(), first?.ToString());
        f.Until(() => f.OnScreen != first);
        // The delay is measured from the close on the unscaled clock, not from the start of the
        // show.
        double closedAt = f.Engine.Time.UnscaledTime;
        // Gives an app-open ad wrongly triggered by the close a chance to appear before the
        // checks.
        f.Engine.Frames(2);
        if (returnAfter is { } s)
        {
            Assert.Null(f.OnScreen);
            // Waiting for a loaded ad as well as for the delay makes sure that a missing ad is due
            // to the time window and not to an unfinished load.
            f.Until(() => f.Network.IsAppOpenAdReady(f.Ads.appOpenAdUnitId) && f.Engine.Time.UnscaledTime >= closedAt + s);
            f.LeaveAndReturn();
        }
        Assert.Equal(shown ? AdFormat.AppOpen : null, f.OnScreen);
    }

    /// <summary>
    /// Row one has the switch off and stays on scene 0. Row two shows the ad first, and closing it
    /// loads scene 1. In row three the switch runs at time 0, before the ad is ready, so the ad
    /// waits for a return.
    /// </summary>
    [Theory]
    [InlineData(AdsManager.SplashSceneSwitcher.Disable, 9, true, 0)]
    [InlineData(AdsManager.SplashSceneSwitcher.Enable, 9, true, 1)]
    [InlineData(AdsManager.SplashSceneSwitcher.Enable, 0, false, 1)]
    public void The_first_app_open_ad_shows_at_a_cold_start_unless_the_start_up_switch_already_ran(
        AdsManager.SplashSceneSwitcher mode, int switchTime, bool coldStartShow, int sceneAfterClose)
    {
        using var f = AdsFixture.Start(setup: a => { a.splashSceneSwitch = mode; a.splashSceneSwitchTime = switchTime; }, withScenes: true);
        var mainLoads = f.TimesOf("Scene 'Main' (build index 1) loading");
        // A cold-start ad may go straight to the screen and no longer count as ready, so either
        // state ends the wait.
        f.Until(() => f.Network.IsAppOpenAdReady(f.Ads.appOpenAdUnitId) || f.OnScreen is not null);
        f.Engine.Frames(2);
        Assert.Equal(coldStartShow ? AdFormat.AppOpen : null, f.OnScreen);
        if (!coldStartShow)
        {
            Assert.True(f.Ads.isSceneSwitchedForAppOpen);
            f.Engine.Seconds(1.5f);
            f.LeaveAndReturn(); // kept for the next return to the game
            Assert.Equal(AdFormat.AppOpen, f.OnScreen);
        }
        if (coldStartShow) Assert.Equal(0, f.Engine.Scenes.ActiveScene.BuildIndex); // held on the start-up scene
        f.Until(() => f.OnScreen is null);
        f.Engine.Frames(2);
        // The same number serves as scene index and as load count: 0 when the main scene was never
        // loaded, 1 when it was loaded exactly once.
        Assert.Equal(sceneAfterClose, f.Engine.Scenes.ActiveScene.BuildIndex);
        // Once the switch has run, a later first close (a return to the game) must not load the main scene again.
        Assert.Equal(sceneAfterClose, mainLoads.Count);
        // No delayed load and no close handler may be left over, or a later event could load the
        // main scene again.
        Assert.False(f.Ads.IsInvoking(nameof(AdsManager.LoadScene)));
        Assert.Empty(f.Ads.OnLoadSceneOnAppOpenCloseOnStart);
    }

    /// <summary>With the facade's switch on no title timer runs: an answer that starts no ads must still move on.</summary>
    [Theory]
    [InlineData(false, AdsManager.Account.GooglePlay)]
    [InlineData(true, AdsManager.Account.None)]
    public void A_consent_answer_that_starts_no_ads_still_leaves_the_start_up_scene(bool accepted, AdsManager.Account account)
    {
        using var f = AdsFixture.Start(setup: a =>
        {
            a.splashSceneSwitch = AdsManager.SplashSceneSwitcher.Enable;
            a.userConsent = AdsManager.UserConsent.ShowConsent;
            a.accountName = account;
        }, withScenes: true);
        // Nothing has started before the consent answer, so the scene change below can only follow
        // from that answer.
        Assert.Empty(f.Ads.Providers);
        f.Ads.OnConsentUser(accepted, 30);
        f.Engine.Frames(2);
        Assert.Equal(1, f.Engine.Scenes.ActiveScene.BuildIndex);
    }

    /// <summary>
    /// Only Top and Bottom have a matching banner position; the four corners fall back to the
    /// centre. A null expectation means that no banner is created at all.
    /// </summary>
    [Theory]
    [InlineData(AdsManager.GameBanner.AutoInitialize, AdsManager.BannerPlacement.Top, BannerPosition.TopCenter)]
    [InlineData(AdsManager.GameBanner.AutoInitialize, AdsManager.BannerPlacement.Bottom, BannerPosition.BottomCenter)]
    [InlineData(AdsManager.GameBanner.AutoInitialize, AdsManager.BannerPlacement.TopLeft, BannerPosition.Centered)]
    [InlineData(AdsManager.GameBanner.AutoInitialize, AdsManager.BannerPlacement.TopRight, BannerPosition.Centered)]
    [InlineData(AdsManager.GameBanner.AutoInitialize, AdsManager.BannerPlacement.BottomLeft, BannerPosition.Centered)]
    [InlineData(AdsManager.GameBanner.AutoInitialize, AdsManager.BannerPlacement.BottomRight, BannerPosition.Centered)]
    [InlineData(AdsManager.GameBanner.ManualInitialize, AdsManager.BannerPlacement.Top, null)]
    [InlineData(AdsManager.GameBanner.Disable, AdsManager.BannerPlacement.Top, null)]
    public void The_banner_is_placed_from_the_facades_placement_on_a_strip_of_the_panels_white(
        AdsManager.GameBanner mode, AdsManager.BannerPlacement placement, BannerPosition? expected)
    {
        using var f = AdsFixture.Settled(setup: a => { a.gameBanner = mode; a.bannerPlacement = placement; });
        var banner = f.Network.BannerView;
        Assert.Equal(expected, banner?.Position);
        // The manual and disabled rows end here, as there is no banner to inspect.
        if (banner is null) return;
        Assert.True(banner.Visible);
        Assert.NotNull(banner.Ad);
        Assert.Equal(Platform.UI.UiStyle.Panel, banner.BackgroundColor);
    }

    [Fact]
    public void Ids_and_key_appear_in_the_log_only_masked()
    {
        // The order matters: the setup below assigns these by index to the key and the four unit
        // ids.
        string[] secrets = ["key-0123456789abcdef", "banner-unit-7f3a9c1e", "inter-unit-5d2b8e4f", "reward-unit-9a1c6d3b", "appopen-unit-2e7f4a8c"];
        using var f = AdsFixture.Settled(setup: a =>
        {
            (a.maxSdkKey, a.bannerAdUnitId, a.interstitialAdUnitId, a.rewardedAdUnitId, a.appOpenAdUnitId) =
                (secrets[0], secrets[1], secrets[2], secrets[3], secrets[4]);
        });
        // Showing both formats and waiting for their reloads sends the ids through the load, show
        // and close messages, so the search below has real entries to examine.
        f.Ads.ShowInterstitial();
        f.Until(() => f.OnScreen is null && f.Ads.CheckInterstitialIsAvailable());
        f.Ads.ShowRewardAd();
        f.Until(() => f.OnScreen is null && f.Ads.CheckRewardIsAvailable());

        var log = string.Join("\n", f.Engine.Log.Recent);
        // These two lines prove that the log holds the ad messages; without them the search for
        // secrets could pass on an empty log. The mask keeps the last four characters, so
        // "inter-unit-5d2b8e4f" becomes "****8e4f".
        Assert.Contains("adUnitIdentifier: ****8e4f", log);
        Assert.Contains("MAX Applovin: Rewarded ad revenue paid", log);
        foreach (var s in secrets) Assert.DoesNotContain(s, log);
    }
}
