/*
 * Covers reading the ads settings from JSON: what is left out, malformed text, single wrong
 * values, a missing file and the masking of secrets in the log. Parse is tested on strings, Read
 * on a real temporary file. Settings objects are compared by value, so one assertion covers the
 * named settings and the untouched defaults together. The log's Written event supplies the lines
 * to check.
 */
using Game.services;
using Platform.Core;

namespace Game.Tests.services;

public sealed class AdsSettingsFileTests
{
    /// <summary>The settings read and the warnings and errors written on the way.</summary>
    private static (AdsSettings Settings, List<(LogLevel Level, string Line)> Lines) Parse(string json)
    {
        var log = new Log { ToConsole = false };
        var lines = new List<(LogLevel, string)>();
        // Information lines are dropped, so an empty list means the text was accepted without
        // complaint.
        log.Written += (level, line) => { if (level >= LogLevel.Warning) lines.Add((level, line)); };
        return (AdsSettingsFile.Parse(json, "ads.json", log), lines);
    }

    [Fact]
    public void Settings_left_out_keep_the_facades_defaults()
    {
        // The lower-case "googleplay" must still resolve to GooglePlay, so enum names are matched
        // without regard to case.
        var (s, lines) = Parse("""{ "accountName": "googleplay", "bannerPlacement": "TopRight", "splashSceneSwitchTime": 4, "rewardedAdUnitId": "rw-123456789" }""");
        Assert.Empty(lines);
        Assert.Equal(new AdsSettings
        {
            accountName = AdsManager.Account.GooglePlay,
            bannerPlacement = AdsManager.BannerPlacement.TopRight,
            splashSceneSwitchTime = 4,
            rewardedAdUnitId = "rw-123456789",
        }, s);

        // The defaults are exactly what an unconfigured facade holds.
        var facade = new Platform.Engine(new Platform.EngineOptions { Headless = true });
        facade.Log.ToConsole = false;
        using (facade)
        {
            var fresh = new Platform.Scene.GameObject("Ads").AddComponent<AdsManager>();
            var applied = new Platform.Scene.GameObject("Ads2").AddComponent<AdsManager>();
            // Applying untouched settings to one facade must leave it equal to the other. No frame
            // runs in between, so neither facade has begun its start-up work.
            new AdsSettings().ApplyTo(applied);
            foreach (var field in typeof(AdsSettings).GetProperties())
            {
                // Settings properties and facade fields are paired by name, so a property without
                // a public field of the same name breaks the test here.
                var onFacade = typeof(AdsManager).GetField(field.Name)!;
                Assert.Equal(onFacade.GetValue(fresh), onFacade.GetValue(applied));
            }
        }
    }

    [Theory]
    [InlineData("{ \"accountName\": \"GooglePlay\", ")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_broken_file_gives_one_error_line_and_the_defaults(string json)
    {
        var log = new Log { ToConsole = false };
        var lines = new List<(LogLevel Level, string Line)>();
        // Every level is collected here, unlike in Parse, so the single-line check also rules out
        // extra information lines.
        log.Written += (level, line) => lines.Add((level, line));
        Assert.Equal(new AdsSettings(), AdsSettingsFile.Parse(json, "ads.json", log));
        var line = Assert.Single(lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("'ads.json'", line.Line);
        Assert.Contains("using the defaults", line.Line);
    }

    [Theory]
    [InlineData("gameBanner", "\"Sometimes\"")]
    [InlineData("accountName", "0")]
    [InlineData("splashSceneSwitchTime", "-3")]
    [InlineData("maxSdkKey", "12345")]
    [InlineData("unknownSetting", "true")]
    public void A_wrong_setting_is_named_and_keeps_its_default_while_the_others_apply(string name, string value)
    {
        var (s, lines) = Parse($$"""{ "{{name}}": {{value}}, "userConsent": "ShowConsent" }""");
        // userConsent comes after the bad entry in the text, so its value shows that reading
        // carries on past the error.
        Assert.Equal(new AdsSettings { userConsent = AdsManager.UserConsent.ShowConsent }, s);
        var line = Assert.Single(lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(name, line.Line);
    }

    [Fact]
    public void Reading_a_file_logs_the_key_and_ids_only_masked()
    {
        string path = Path.Combine(Path.GetTempPath(), $"ads-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, """{ "maxSdkKey": "SECRETKEY-abcdef-9876", "bannerAdUnitId": "banner-unit-5555", "accountName": "Amazon" }""");
        try
        {
            var log = new Log { ToConsole = false };
            var written = new List<string>();
            log.Written += (_, line) => written.Add(line);
            var s = AdsSettingsFile.Read(path, log);
            Assert.Equal("SECRETKEY-abcdef-9876", s.maxSdkKey);
            Assert.DoesNotContain(written, l => l.Contains("SECRETKEY") || l.Contains("banner-unit"));
            // The mask keeps the last four characters, so a key ending in 9876 is logged as
            // ****9876.
            Assert.Contains(written, l => l.Contains("****9876"));

            var missing = AdsSettingsFile.Read(path + ".gone", log);
            Assert.Equal(new AdsSettings(), missing);
            Assert.Contains(written, l => l.Contains(".gone") && l.Contains("using the defaults"));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
