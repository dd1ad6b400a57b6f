/*
 * Checks that CheckIsAddLoad decides whether its button is interactable at the moment its object
 * is activated, and not again while it stays active. FakeAdsSdk switches video availability by
 * hand, and it must be bound before AdsManager starts. One frame then lets the facade create its
 * adapter before the offer object is shown.
 */
using Game.core;
using Game.services;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.services;

public sealed class CheckIsAddLoadTests
{
    /// <summary>
    /// Either source of a reward is enough: a loaded video or GiveRewardWithoutAds. Only the row
    /// with neither disables the button.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void The_button_works_only_when_a_reward_can_be_granted(bool videoLoaded, bool withoutAds, bool interactable)
    {
        using var engine = EngineFixture.Create();
        var fake = new FakeAdsSdk { Rewarded = videoLoaded };
        engine.Sdks.Ads = fake;
        var ads = new GameObject("Ads").AddComponent<AdsManager>();
        ads.accountName = AdsManager.Account.GooglePlay;
        new GameObject("Workbench").AddComponent<GameManger>().GiveRewardWithoutAds = withoutAds;
        engine.Frames(1);

        var offer = new GameObject("Offer");
        // Kept inactive while it is assembled, so the check runs on activation with AdBtn already
        // assigned.
        offer.SetActive(false);
        var check = offer.AddComponent<CheckIsAddLoad>();
        check.AdBtn = offer.AddComponent<Button>();
        offer.SetActive(true);
        Assert.Equal(interactable, check.AdBtn.Interactable);
    }

    [Fact]
    public void A_video_loading_while_the_button_is_up_changes_nothing_until_it_is_shown_again()
    {
        using var engine = EngineFixture.Create();
        var fake = new FakeAdsSdk();
        engine.Sdks.Ads = fake;
        var ads = new GameObject("Ads").AddComponent<AdsManager>();
        ads.accountName = AdsManager.Account.GooglePlay;
        engine.Frames(1);

        var offer = new GameObject("Offer");
        offer.SetActive(false);
        var button = offer.AddComponent<Button>();
        offer.AddComponent<CheckIsAddLoad>().AdBtn = button;
        offer.SetActive(true);
        Assert.False(button.Interactable);

        // Ten frames with a video available leave the button disabled; hiding and showing the
        // object repeats the check and enables it.
        fake.Rewarded = true;
        engine.Frames(10);
        Assert.False(button.Interactable);
        offer.SetActive(false);
        offer.SetActive(true);
        Assert.True(button.Interactable);
    }
}
