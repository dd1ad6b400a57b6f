/*
 * Checks the bonus button's rewarded video with an ads fake that holds the video until the test
 * finishes it, so the balance can be read before and after payment.
 */
using Game.services;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.services;

public sealed class Rewarded_CanvasTests
{
    [Fact]
    public void A_watched_bonus_video_pays_two_hundred_coins_once()
    {
        using var engine = EngineFixture.Create();
        engine.Prefs.SetInt("Coin", 50);
        var held = new FakeAdsSdk { Rewarded = true, HoldRewarded = true };
        engine.Sdks.Ads = held;
        var ads = new GameObject("Ads").AddComponent<AdsManager>();
        ads.accountName = AdsManager.Account.GooglePlay;
        var label = new GameObject("TextMain").AddComponent<Text>();
        var bonusGo = new GameObject("Bonus");
        bonusGo.AddComponent<Button>();
        var bonus = bonusGo.AddComponent<Rewarded_Canvas>();
        engine.Frames(1);
        Assert.True(bonus.one); // its button has been seen working

        bonus.ShowRewardedVideo();
        Assert.Equal(50, engine.Prefs.GetInt("Coin", 0));
        held.Finish();
        // Finishing again must not pay again: 50 + 200 gives 250, not 450.
        held.Finish();
        Assert.Equal(250, engine.Prefs.GetInt("Coin", 0));
        Assert.Equal("250", label.Content);

        bonus.ShowRewardedVideo(); // the video was used up and nothing grants coins without one
        // The count of shows is still 1, so the second press neither started a video nor paid.
        Assert.Equal(1, held.Shows);
        Assert.Equal(250, engine.Prefs.GetInt("Coin", 0));

        // The multiplier call hides the bonus button's own object.
        bonus.coinsMultiplier();
        Assert.False(bonusGo.ActiveSelf);
    }
}
