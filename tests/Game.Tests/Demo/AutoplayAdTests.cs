using Game.Demo;
using Game.Tests.services;
using Platform.Services;

namespace Game.Tests.Demo;

/// <summary>The demo's finger on the ads themselves: the facade and its adapter over the simulated network, with nothing of the game below.</summary>
public sealed class AutoplayAdTests
{
    private static readonly AdNetworkConfig Network = AdsFixture.Quick with { InterstitialSeconds = 5, RewardedSeconds = 6 };

    private static (AdsFixture Ads, Autoplay Demo) Start(int seed = 1)
    {
        var f = AdsFixture.Settled(Network);
        f.Engine.Random.Reseed(seed);
        var demo = Autoplay.Begin(f.Engine, 1);
        f.Engine.Frames(1);
        return (f, demo);
    }

    /// <summary>Seconds the ad on screen now stays up, stepping frame by frame; fails past the limit.</summary>
    private static double SecondsUp(AdsFixture f, float limit = 30f)
    {
        f.Until(() => f.Network.Showing is not null);
        double from = f.Engine.Time.UnscaledTime;
        f.Until(() => f.Network.Showing is null, limit);
        return f.Engine.Time.UnscaledTime - from;
    }

    [Fact]
    public void An_interstitial_is_closed_with_its_close_button_once_that_works()
    {
        var (f, demo) = Start();
        using var _ = f;
        var closed = new List<string>();
        f.Ads.ShowInterstitial(closed.Add);

        double up = SecondsUp(f);

        // The button works after 3 s; the demo takes a beat to find it, well before the card's own 5 s.
        Assert.InRange(up, SimulatedAdScreen.InterstitialCloseDelay, Network.InterstitialSeconds - 1);
        f.Engine.Frames(2);
        Assert.Equal(["Interstitial Shown"], closed);
        Assert.True(f.Engine.Log.Contains("interstitial closed after") && f.Engine.Log.Contains("before its end"));
        Assert.Null(f.Engine.QuitRequested);
    }

    [Fact]
    public void The_app_open_ad_on_a_return_to_the_game_is_closed_at_once()
    {
        var (f, _) = Start();
        using var __ = f;

        f.LeaveAndReturn();
        Assert.Equal(AdFormat.AppOpen, f.OnScreen);

        Assert.InRange(SecondsUp(f), 0.1, Network.AppOpenSeconds - 0.3);
    }

    [Fact]
    public void A_rewarded_video_pays_exactly_when_the_demo_watched_it_to_its_end()
    {
        var outcomes = new HashSet<bool>();
        for (int seed = 1; seed <= 12; seed++)
        {
            var (f, _) = Start(seed);
            using var __ = f;
            int paid = 0;
            f.Ads.ShowRewardAd(_ => paid++);

            double up = SecondsUp(f);
            f.Engine.Frames(2);

            bool early = f.Engine.Log.Contains("Autoplay: closing the video early");
            Assert.Equal(early, up < Network.RewardedSeconds);
            Assert.Equal(early ? 0 : 1, paid);
            outcomes.Add(early);
        }
        Assert.Equal([false, true], outcomes.Order());
    }

    [Fact]
    public void A_video_longer_than_the_stall_limit_is_sat_through_without_ending_the_run()
    {
        for (int seed = 1; seed <= 12; seed++)
        {
            using var f = AdsFixture.Settled(Network with { RewardedSeconds = 100 });
            f.Engine.Random.Reseed(seed);
            Autoplay.Begin(f.Engine, 1);
            f.Ads.ShowRewardAd();

            f.Engine.Seconds(95f);

            // A seed whose demo closes this video early says nothing about sitting one through.
            if (f.Engine.Log.Contains("Autoplay: closing the video early")) continue;
            Assert.Null(f.Engine.QuitRequested);
            Assert.Equal(AdFormat.Rewarded, f.OnScreen);
            return;
        }
        Assert.Fail("every seed closed the video early");
    }
}
