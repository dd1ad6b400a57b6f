/*
 * Exercises the AdsManager facade against the simulated ad network: refusals without an account,
 * missing ads, the consent gate, adapter creation, the single-instance rule and banner placement.
 * Tests that need loaded ads use AdsFixture.Settled, which runs past the cold start; those about
 * start-up use Start, which runs one frame. The setup callback changes the facade before that
 * first frame, so its settings are in place when the facade decides whether to create its adapter.
 */
using Game.services;
using Platform.Scene;
using Platform.Services;

namespace Game.Tests.services;

public sealed class AdsManagerTests
{
    /// <summary>
    /// Counts matching lines in the recent log, which lets a test demand an exact number of
    /// refusals.
    /// </summary>
    private static int Errors(AdsFixture f) => f.Engine.Log.Recent.Count(l => l.Contains("No Account Selected!", StringComparison.Ordinal));

    [Fact]
    public void Without_an_account_every_request_is_refused_with_one_error_each()
    {
        using var f = AdsFixture.Settled(setup: a => a.accountName = AdsManager.Account.None);
        // The adapter itself has both ads loaded, so the refusals below can come only from the
        // missing account.
        Assert.True(f.Provider.CheckInterstitialIsAvailable() && f.Provider.CheckRewardIsAvailable());
        bool called = false;
        f.Ads.ShowInterstitial(_ => called = true);
        f.Ads.ShowRewardAd(_ => called = true);
        f.Ads.ShowBanner();
        f.Ads.HideBanner();
        Assert.False(f.Ads.CheckRewardIsAvailable());
        Assert.False(f.Ads.CheckInterstitialIsAvailable()); // silent
        f.Engine.Seconds(3f);
        Assert.False(called);
        Assert.Null(f.Network.Showing);
        Assert.True(f.Network.BannerView!.Visible); // the adapter made it at start-up; the refused hide left it
        // One error each from ShowInterstitial, ShowRewardAd, ShowBanner, HideBanner and the
        // reward check makes 5; the interstitial check adds none.
        Assert.Equal(5, Errors(f));
    }

    [Fact]
    public void Nothing_ready_means_no_show_and_no_callback()
    {
        using var f = AdsFixture.Settled(AdsFixture.Quick with { FillRate = 0 });
        bool called = false;
        f.Ads.ShowInterstitial(_ => called = true);
        f.Ads.ShowRewardAd(_ => called = true);
        f.Engine.Frames(2);
        Assert.False(called);
        Assert.Null(f.Network.Showing);

        // Filling starts again without a restart, so the adapter's own retry has to load the
        // video. The 70 s limit leaves room for the wait between retries.
        f.Network.Config = AdsFixture.Quick;
        f.Until(f.Ads.CheckRewardIsAvailable, 70f);
        f.Ads.ShowRewardAd(_ => called = true);
        f.Until(() => called);
    }

    [Fact]
    public void An_empty_provider_list_refuses_the_reward_check_with_the_account_error()
    {
        // Consent is required but none is stored, so no adapter is created. The account is still
        // GooglePlay, yet the reward check logs the account error.
        using var f = AdsFixture.Start(setup: a => a.userConsent = AdsManager.UserConsent.ShowConsent);
        Assert.Empty(f.Ads.Providers);
        Assert.False(f.Ads.CheckRewardIsAvailable());
        Assert.Equal(1, Errors(f));
        Assert.False(f.Ads.CheckInterstitialIsAvailable());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Consent_dialog_shows_only_until_consent_is_stored(int stored, bool dialogShown)
    {
        // Stored 0 gives a dialog and no adapter; stored 1 gives no dialog and one adapter
        // straight away.
        using var f = AdsFixture.Start(setup: a =>
        {
            var dialog = GameObject.CreateTemplate("ConsentDialog");
            a.Engine.Prefs.SetInt(AdsManager.ConsentKey, stored);
            a.userConsent = AdsManager.UserConsent.ShowConsent;
            a.consentDialogue = dialog;
        });
        Assert.Equal(dialogShown, GameObject.Find("ConsentDialog(Clone)") is not null);
        Assert.Equal(dialogShown ? 0 : 1, f.Ads.Providers.Count);
        if (!dialogShown) return;
        // Declining stores nothing and creates no adapter, so the facade can still take a later
        // acceptance, which stores 1 and the age and then starts the SDK.
        f.Ads.OnConsentUser(false, 30);
        Assert.Equal(0, f.Engine.Prefs.GetInt(AdsManager.ConsentKey));
        Assert.Empty(f.Ads.Providers);
        f.Ads.OnConsentUser(true, 30);
        Assert.Equal((1, 30), (f.Engine.Prefs.GetInt(AdsManager.ConsentKey), f.Ads.GetUserCurrentAge()));
        Assert.IsType<MaxAdsProvider>(Assert.Single(f.Ads.Providers));
        f.Until(() => f.Network.IsInitialized);
    }

    [Fact]
    public void The_facade_creates_one_adapter_on_its_own_object()
    {
        using var f = AdsFixture.Start();
        var adapter = Assert.IsType<MaxAdsProvider>(Assert.Single(f.Ads.Providers));
        Assert.Same(f.Ads.GameObject, adapter.GameObject);
    }

    [Fact]
    public void A_second_facade_destroys_its_own_object_and_the_first_stays()
    {
        using var f = AdsFixture.Start();
        var second = new GameObject("Ads2").AddComponent<AdsManager>();
        f.Engine.Frames(2);
        // Uses the overloaded equality, under which a destroyed component equals null; the C#
        // reference itself is still set, so Assert.Null would not do.
        Assert.True(second == null);
        Assert.Same(f.Ads, AdsManager.Instance);
        Assert.Single(f.Ads.Providers);
    }

    [Fact]
    public void Banner_at_the_top_replaces_the_banner_only_when_the_adapter_next_creates_one()
    {
        using var f = AdsFixture.Settled();
        f.Ads.ShowBanner();
        Assert.True(f.Engine.Log.Contains("AdsManager : Showing Banner Ad... MaxAdsProvider"));
        f.Ads.ShowBannerAtTop();
        Assert.Equal(AdsManager.BannerPlacement.Top, f.Ads.bannerPlacement);
        Assert.True(f.Engine.Log.Contains("Destroy Banner"));
        // Changing the placement destroys the current banner without making another; the new
        // position takes effect at the next LoadBannerAD.
        Assert.Null(f.Network.BannerView);
        f.Provider.LoadBannerAD();
        Assert.Equal(BannerPosition.TopCenter, f.Network.BannerView!.Position);
    }
}
