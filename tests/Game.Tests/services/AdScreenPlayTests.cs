using System.Numerics;
using Game.Content.Workbench;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.services;

/// <summary>The player's side of the ads: presses on the drawn screens, with the game's own button under them.</summary>
public sealed class AdScreenPlayTests
{
    private static (AdsFixture Ads, int[] GameClicks) Setup()
    {
        var f = AdsFixture.Settled(AdsFixture.Quick with { RewardedSeconds = 6 });
        var canvas = UiBuilder.AddCanvas("GameUi");
        var button = UiBuilder.AddButton(canvas.Transform, "Everything", "", Palette.Mint, Vector2.Zero);
        UiBuilder.Stretch(button.GetComponent<RectTransform>()!);
        var clicks = new int[1];
        button.OnClick.AddListener(() => clicks[0]++);
        return (f, clicks);
    }

    private static void Tap(AdsFixture f, Vector2 at)
    {
        f.Engine.Input.Feed.PointerDown(at);
        f.Engine.Frames(1);
        f.Engine.Input.Feed.PointerUp(at);
        f.Engine.Frames(1);
    }

    [Fact]
    public void Closing_a_video_early_with_its_button_pays_nothing_reloads_and_the_game_never_hears_the_tap()
    {
        var (f, gameClicks) = Setup();
        using var _ = f;
        int paid = 0;
        f.Ads.ShowRewardAd(_ => paid++);
        f.Engine.Seconds(2f);
        Assert.Equal(AdFormat.Rewarded, f.OnScreen);

        Tap(f, f.Network.Screen.Layout.CloseCenter);
        // Back in the game after a video, an app-open ad may follow; the video itself is gone.
        Assert.NotEqual(AdFormat.Rewarded, f.OnScreen);
        f.Engine.Seconds(8f);
        Assert.Equal(0, paid);
        Assert.Equal(0, gameClicks[0]);
        Assert.True(f.Ads.CheckRewardIsAvailable());
    }

    [Fact]
    public void A_video_watched_to_its_end_pays_once_and_taps_on_it_stay_on_the_ad()
    {
        var (f, gameClicks) = Setup();
        using var _ = f;
        var paid = new List<string>();
        f.Ads.ShowRewardAd(paid.Add);
        f.Engine.Seconds(1f);
        Tap(f, new Vector2(270, 480)); // the middle of the video: the ad's, not the game's
        f.Until(() => f.OnScreen is null);
        f.Engine.Seconds(5f);
        Assert.Equal(["Reward Received."], paid);
        Assert.Equal(0, gameClicks[0]);
    }
}
