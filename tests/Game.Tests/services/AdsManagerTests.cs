using Game.services;
using Platform;
using Platform.Scene;

namespace Game.Tests.services;

public sealed class AdsManagerTests
{
    private static (Engine, AdsManager, FakeAdsProvider) Make(AdsManager.Account account = AdsManager.Account.GooglePlay,
        AdsManager.UserConsent consent = AdsManager.UserConsent.None, bool withProvider = true)
    {
        var engine = GameFixture.Create();
        var fake = new FakeAdsProvider();
        var ads = new GameObject("Ads").AddComponent<AdsManager>();
        ads.accountName = account;
        ads.userConsent = consent;
        if (withProvider) ads.ProviderFactory = _ => [fake];
        engine.Frames(1);
        return (engine, ads, fake);
    }

    private static int Errors(Engine e) => e.Log.Recent.Count(l => l.Contains("No Account Selected!", StringComparison.Ordinal));

    [Fact]
    public void Without_an_account_every_request_is_refused_with_one_error_each()
    {
        var (engine, ads, fake) = Make(AdsManager.Account.None);
        using var _ = engine;
        fake.Interstitial = fake.Rewarded = fake.Banner = true;
        bool called = false;
        ads.ShowInterstitial(_ => called = true);
        ads.ShowRewardAd(_ => called = true);
        ads.ShowBanner();
        ads.HideBanner();
        Assert.False(ads.CheckRewardIsAvailable());
        Assert.False(ads.CheckInterstitialIsAvailable()); // silent
        Assert.False(called);
        Assert.Equal(5, Errors(engine));
        Assert.Equal(["Initialize"], fake.Calls);
    }

    [Fact]
    public void Nothing_ready_means_no_show_and_no_callback()
    {
        var (engine, ads, fake) = Make();
        using var _ = engine;
        bool called = false;
        ads.ShowInterstitial(_ => called = true);
        ads.ShowRewardAd(_ => called = true);
        Assert.False(called);
        fake.Rewarded = true;
        ads.ShowRewardAd(_ => called = true);
        Assert.True(called);
    }

    [Fact]
    public void An_empty_provider_list_refuses_the_reward_check_with_the_account_error()
    {
        var (engine, ads, _) = Make(withProvider: false);
        using var __ = engine;
        Assert.False(ads.CheckRewardIsAvailable());
        Assert.Equal(1, Errors(engine));
        Assert.False(ads.CheckInterstitialIsAvailable());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Consent_dialog_shows_only_until_consent_is_stored(int stored, bool dialogShown)
    {
        using var engine = GameFixture.Create();
        engine.Prefs.SetInt(AdsManager.ConsentKey, stored);
        var dialog = GameObject.CreateTemplate("ConsentDialog");
        var fake = new FakeAdsProvider();
        var ads = new GameObject("Ads").AddComponent<AdsManager>();
        ads.accountName = AdsManager.Account.GooglePlay;
        ads.userConsent = AdsManager.UserConsent.ShowConsent;
        ads.consentDialogue = dialog;
        ads.ProviderFactory = _ => [fake];
        engine.Frames(1);
        Assert.Equal(dialogShown, GameObject.Find("ConsentDialog(Clone)") is not null);
        Assert.Equal(!dialogShown, fake.Calls.Contains("Initialize"));
        if (!dialogShown) return;
        ads.OnConsentUser(false, 30);
        Assert.Equal(0, engine.Prefs.GetInt(AdsManager.ConsentKey));
        ads.OnConsentUser(true, 30);
        Assert.Equal((1, 30), (engine.Prefs.GetInt(AdsManager.ConsentKey), ads.GetUserCurrentAge()));
        Assert.Contains("Initialize", fake.Calls);
    }

    [Fact]
    public void A_second_facade_destroys_its_own_object_and_the_first_stays()
    {
        var (engine, first, _) = Make();
        using var __ = engine;
        var second = new GameObject("Ads2").AddComponent<AdsManager>();
        engine.Frames(2);
        Assert.True(second == null);
        Assert.Same(first, AdsManager.Instance);
    }

    [Theory]
    [InlineData(AdsManager.SplashSceneSwitcher.Enable, true)]
    [InlineData(AdsManager.SplashSceneSwitcher.Disable, false)]
    public void The_start_up_switch_moves_on_after_its_delay_or_at_the_first_app_open_close(AdsManager.SplashSceneSwitcher mode, bool moves)
    {
        using var engine = GameFixture.Create();
        engine.Scenes.SetBuildList([new SceneDefinition("Startup", _ => { }), new SceneDefinition("Main", _ => { })]);
        engine.Scenes.LoadSceneNow(0);
        var ads = new GameObject("Ads").AddComponent<AdsManager>();
        ads.accountName = AdsManager.Account.GooglePlay;
        ads.splashSceneSwitch = mode;
        engine.Frames(1);
        foreach (var a in ads.SceneLoad) a(); // the adapter does this as it initialises
        engine.Seconds(2f);
        foreach (var a in ads.OnLoadSceneOnAppOpenCloseOnStart) a();
        engine.Frames(1);
        Assert.Equal(moves ? 1 : 0, engine.Scenes.activeScene.buildIndex);
        Assert.Equal(moves, ads.isSceneSwitchedForAppOpen);
        Assert.False(ads.IsInvoking(nameof(AdsManager.LoadScene)));
    }

    [Fact]
    public void Banner_walks_providers_loading_until_one_can_show()
    {
        var (engine, ads, fake) = Make();
        using var _ = engine;
        ads.ShowBanner();
        fake.Banner = true;
        ads.ShowBanner();
        Assert.Equal(["Initialize", "LoadBanner", "ShowBanner"], fake.Calls);
        Assert.True(engine.Log.Contains("AdsManager : Showing Banner Ad... FakeAdsProvider"));
        ads.ShowBannerAtTop();
        Assert.Equal(AdsManager.BannerPlacement.Top, ads.bannerPlacement);
        Assert.True(engine.Log.Contains("Destroy Banner"));
    }
}
