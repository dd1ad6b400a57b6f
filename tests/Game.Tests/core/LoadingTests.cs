/*
 * Checks the loading screen: enabling it starts a bar that fills in five seconds and then loads
 * the scene in SceneName, with at most one interstitial request when the bar reaches half. The Run
 * fixture's only scene reloads itself, so BuildMain replaces Run.Screen at each load and tests
 * must read it afresh afterwards. Ad tests call Home first, because the first loading screen of a
 * run shows no ad.
 */
using Game.core;
using Game.services;
using Game.Tests.services;
using Platform;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.core;

public sealed class LoadingTests
{
    /// <summary>
    /// A run with an ads facade that survives scene loads, and a main scene whose loading screen
    /// (hidden, as the menu's Home button finds it) reloads that same scene.
    /// </summary>
    private sealed class Run : IDisposable
    {
        public readonly Engine Engine = EngineFixture.Create();
        public readonly FakeAdsSdk Ads = new();
        public Loading Screen = null!;
        /// <summary>
        /// Already 1 when the constructor returns, so a test that completes one bar expects 2.
        /// </summary>
        public int MainLoads;

        public Run()
        {
            Engine.Scenes.SetBuildList([new SceneDefinition("Main", _ => BuildMain())]);
            Engine.Scenes.LoadSceneNow(0);
            var ads = new GameObject("Ads").AddComponent<AdsManager>();
            ads.accountName = AdsManager.Account.GooglePlay;
            Engine.Sdks.Ads = Ads;
            Engine.Frames(1);
        }

        private void BuildMain()
        {
            MainLoads++;
            var go = new GameObject("loading");
            // Off before Loading is added, so the bar does not start until a test enables the
            // object.
            go.SetActive(false);
            Screen = go.AddComponent<Loading>();
            Screen.SceneName = "Main";
            Screen.fillimage = new GameObject("Fill", go.Transform);
            // Starting full makes the reset visible: a fill of 0 right after enabling can only
            // come from the screen itself.
            Screen.fillimage.AddComponent<Image>().FillAmount = 1f;
        }

        public float Fill => Screen.fillimage!.GetComponent<Image>()!.FillAmount;

        public int Shown => Ads.Calls.Count(c => c == "ShowInterstitial");

        /// <summary>Home: show the loading screen and let the bar run its five seconds and the load.</summary>
        public void Home()
        {
            Screen.GameObject.SetActive(true);
            Engine.Seconds(5f);
            Engine.Frames(1);
        }

        public void Dispose() => Engine.Dispose();
    }

    [Fact]
    public void The_bar_fills_linearly_in_five_seconds_then_loads_the_named_scene()
    {
        using var run = new Run();
        run.Screen.GameObject.SetActive(true);
        Assert.Equal(0f, run.Fill);
        run.Engine.Seconds(2.5f);
        Assert.Equal(0.5f, run.Fill, 0.01f);
        Assert.Equal(run.Fill, run.Screen.loadValue);
        run.Engine.Seconds(2.4f);
        Assert.Equal(1, run.MainLoads);
        // The bar stands at 2.5 + 2.4 = 4.9 seconds, so these frames carry it over five seconds
        // and through the load.
        run.Engine.Frames(7);
        Assert.Equal(2, run.MainLoads);
        Assert.Contains(run.Engine.Log.Recent, l => l.Contains("Main", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_loading_screen_of_a_run_never_shows_an_ad_even_when_one_is_ready()
    {
        using var run = new Run();
        run.Ads.Interstitial = true;
        // False means no loading screen has finished in this run yet; the flag turns true once the
        // first has passed, which is what allows later ads.
        Assert.False(Loading.firstTime);
        run.Home();
        Assert.Equal(2, run.MainLoads);
        Assert.Equal(0, run.Shown);
        Assert.True(Loading.firstTime);
    }

    [Fact]
    public void A_later_loading_screen_asks_once_when_the_bar_first_reaches_half()
    {
        using var run = new Run();
        run.Ads.Interstitial = true;
        run.Home();
        run.Screen.GameObject.SetActive(true);
        run.Engine.Seconds(2.45f);
        Assert.Equal(0, run.Shown);
        // At 2.45 seconds the bar is just short of half; four more frames take it past 2.5.
        run.Engine.Frames(4);
        Assert.Equal(1, run.Shown);
        Assert.True(run.Screen.oneTimeAdShow);
        run.Engine.Seconds(3f);
        Assert.Equal(1, run.Shown);
        // One load from the constructor, one from Home and one from this bar.
        Assert.Equal(3, run.MainLoads);
    }

    [Fact]
    public void Enabling_the_same_screen_again_makes_no_second_attempt_and_runs_one_bar()
    {
        using var run = new Run();
        run.Ads.Interstitial = true;
        run.Home();
        var screen = run.Screen;
        screen.GameObject.SetActive(true);
        run.Engine.Seconds(3f);
        screen.GameObject.SetActive(false);
        screen.GameObject.SetActive(true);
        Assert.Equal(0f, run.Fill);
        // If the first bar were still running from its 3 seconds, it would reach five only 2
        // seconds into this wait and MainLoads would already be 3.
        run.Engine.Seconds(4.9f);
        Assert.Equal(2, run.MainLoads);
        run.Engine.Frames(7);
        Assert.Equal(1, run.Shown);
        Assert.Equal(3, run.MainLoads);
    }

    [Fact]
    public void No_ad_ready_at_half_spends_the_attempt()
    {
        using var run = new Run();
        run.Home();
        run.Screen.GameObject.SetActive(true);
        run.Engine.Seconds(2.6f);
        Assert.True(run.Screen.oneTimeAdShow);
        // The ad becomes ready only after the bar has passed half, and the spent attempt must not
        // be repeated.
        run.Ads.Interstitial = true;
        run.Engine.Seconds(2.5f);
        Assert.Equal(0, run.Shown);
        Assert.Equal(3, run.MainLoads);
    }

    [Fact]
    public void Each_engine_starts_its_run_with_the_flag_down()
    {
        // The flag is static, so without a reset per engine the second run would begin with it
        // raised and could show an ad on its first loading screen.
        using (var run = new Run()) { run.Home(); Assert.True(Loading.firstTime); }
        using var fresh = new Run();
        Assert.False(Loading.firstTime);
    }
}
