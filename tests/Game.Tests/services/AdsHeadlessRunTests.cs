using Game.Tests.App;

namespace Game.Tests.services;

public sealed class AdsHeadlessRunTests
{
    [Fact]
    public void A_headless_run_loads_retries_and_plays_the_cold_start_app_open_ad_on_the_game_clock()
    {
        using var dir = new TempFolder();
        // A fill rate of 0.5 makes both failed and successful loads possible in one run, and the
        // fixed seed keeps the draw repeatable, so NoFill and the loaded lines can both be
        // expected.
        var (code, _, stderr) = AppProcess.Run("--headless", "--seconds", "20", "--data-dir", dir.Path, "--seed", "3", "--ads", "fill=0.5,latency=1.5");

        Assert.True(code == 0, stderr);
        string log = File.ReadAllText(Path.Combine(dir.Path, "log.txt"));
        Assert.Contains("MAX Applovin: MAX SDK Initialized", log);
        Assert.Contains("failed to load with error code: NoFill", log);
        Assert.Contains("MAX Applovin: Interstitial loaded", log);
        Assert.Contains("MAX Applovin: Rewarded ad loaded", log);
        Assert.Contains("Simulated ad network: app-open ad ****HERE on screen for 3 s", log);
        Assert.Contains("Simulated ad network: app-open ad closed after 3 s", log);
        Assert.DoesNotContain("ENTER_", log); // ids and key appear masked only
        Assert.DoesNotContain("[ERROR]", log);
    }

    /// <summary>
    /// Either the title's own timer or the ads facade moves on to the main scene, never both: a second
    /// switch would load the main scene again, mid-activity when the facade's longer timer fires.
    /// </summary>
    [Theory]
    [InlineData("Disable", "fill=1")]
    [InlineData("Enable", "fill=1")]
    [InlineData("Enable", "network=off")]
    public void The_main_scene_loads_once_whichever_switch_starts_the_game(string facadeSwitch, string network)
    {
        using var dir = new TempFolder();
        string config = Path.Combine(dir.Path, "ads-settings.json");
        File.WriteAllText(config, $$"""{ "splashSceneSwitch": "{{facadeSwitch}}" }""");
        var (code, _, stderr) = AppProcess.Run("--headless", "--seconds", "30", "--data-dir", dir.Path, "--seed", "3", "--ads", network, "--ads-config", config);

        Assert.True(code == 0, stderr);
        var loads = File.ReadAllLines(Path.Combine(dir.Path, "log.txt")).Count(l => l.Contains("Scene 'Main' (build index 1) loading"));
        Assert.Equal(1, loads);
    }
}
