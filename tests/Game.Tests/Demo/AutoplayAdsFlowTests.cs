using System.Text.Json;
using System.Text.RegularExpressions;
using Game.Tests.App;

namespace Game.Tests.Demo;

/// <summary>
/// Three days from a fresh install with a network that fills half its loads: the demo closes the ads, watches
/// (or walks out of) the videos and opens locks, and the store and the event log must hold exactly what the
/// log says the player earned and paid.
/// </summary>
public sealed partial class AutoplayAdsFlowTests
{
    private const int Days = 3;

    /// <summary>
    /// A seed whose run, as the game stands, closes a video early, earns a video lock, buys a lock and doubles
    /// coins. The checks below hold whichever paths a run walks (each path has its own test besides), so a
    /// change elsewhere that moves the demo's draws does not fail this test; it may only walk fewer paths.
    /// </summary>
    private const string Seed = "2";

    [Fact]
    public void Three_days_with_half_filled_ads_leave_the_coins_unlocks_and_events_the_log_accounts_for()
    {
        using var dir = new TempFolder();
        // The dusty phone on every special slot, so every activity ends through a finish panel the log counts.
        var (code, _, stderr) = AppProcess.Run("--headless", "--autoplay", $"{Days}", "--ads", "fill=0.5", "--special", "0", "--seed", Seed, "--data-dir", dir.Path);
        var lines = File.ReadAllLines(Path.Combine(dir.Path, "log.txt"));
        Assert.True(code == 0, stderr + string.Join('\n', lines.TakeLast(20)));

        var (_, json, _) = AppProcess.Run("--print-prefs", "--data-dir", dir.Path);
        var prefs = JsonDocument.Parse(json).RootElement;
        int Int(string key) => prefs.TryGetProperty(key, out var v) ? v.GetProperty("value").GetInt32() : 0;

        // Ads shown and closed by the demo, loads that failed and were tried again.
        Assert.Contains(lines, l => l.Contains("Simulated ad network: interstitial ") && l.Contains(" closed after ") && l.Contains("before its end"));
        Assert.Contains(lines, l => l.Contains("revenue paid"));
        foreach (var format in new[] { "Interstitial", "Rewarded ad" })
        {
            int failed = Array.FindIndex(lines, l => l.Contains($"MAX Applovin: {format} failed to load"));
            Assert.True(failed >= 0, $"no {format} load failed");
            Assert.Contains(lines.Skip(failed + 1), l => l.Contains($"MAX Applovin: {format} loaded"));
        }

        // A video pays only when it ran to its end: every early close is one the demo chose, and pays nothing.
        var videoCloses = lines.Where(l => l.Contains("Simulated ad network: rewarded video closed after")).ToList();
        int early = videoCloses.Count(l => l.Contains("before its end"));
        Assert.Equal(early, lines.Count(l => l.Contains("Autoplay: closing the video") && l.Contains("early, for no reward")));
        Assert.True(videoCloses.Count > early, "no video was watched to its end");
        Assert.Equal(videoCloses.Count - early, lines.Count(l => l.Contains("MAX Applovin: Rewarded ad received reward")));

        // Coins: what the finish panels counted and the videos doubled, less what the locks cost.
        int counted = Sum(lines, Counted()), earned = Sum(lines, EarnedCoins()), paid = Sum(lines, Bought());
        Assert.Equal(counted + earned - paid, Int("Coins"));

        // The colour shop's coins: its bonus, less the colours bought with them; the colours bought are the ones stored.
        Assert.Equal(Sum(lines, EarnedShopCoins()) - Sum(lines, ShopBought(), group: 2), Int("Coin"));
        var shopColours = lines.Select(l => ShopBought().Match(l)).Where(m => m.Success).Select(m => m.Groups[1].Value);
        Assert.Equal(string.Join(',', shopColours), prefs.TryGetProperty("unlockedItem1", out var bought) ? bought.GetProperty("value").GetString() : "");

        // Unlocks: each lock earned or bought is stored; one new model is earned a day.
        var unlocked = lines.Select(l => UnlockedKey().Match(l)).Where(m => m.Success).Select(m => m.Groups[1].Value).ToList();
        Assert.All(unlocked, key => Assert.Equal(1, Int(key)));
        Assert.Equal(Days, lines.Count(l => l.Contains("Autoplay: earned the new model")));

        // Events: one finished activity per finish panel the demo counted.
        var names = File.ReadLines(Path.Combine(dir.Path, "analytics.jsonl"))
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToList();
        Assert.Equal(lines.Count(l => Counted().IsMatch(l)), names.Count(n => ActivityCompleted().IsMatch(n)));
        Assert.Equal(Days, Int("PlayDayCount"));
    }

    [Fact]
    public void A_first_start_that_asks_for_consent_is_answered_with_an_age_and_the_ads_start()
    {
        using var dir = new TempFolder();
        File.WriteAllText(Path.Combine(dir.Path, "ads.json"), """{ "accountName": "GooglePlay", "userConsent": "ShowConsent" }""");
        var (code, _, stderr) = AppProcess.Run("--headless", "--autoplay", "1", "--seed", "2", "--data-dir", dir.Path);
        var log = File.ReadAllText(Path.Combine(dir.Path, "log.txt"));
        Assert.True(code == 0, stderr + log[^Math.Min(log.Length, 2000)..]);

        var (_, json, _) = AppProcess.Run("--print-prefs", "--data-dir", dir.Path);
        Assert.Equal(1, JsonDocument.Parse(json).RootElement.GetProperty("consent").GetProperty("value").GetInt32());
        int answered = log.IndexOf("Autoplay: accepting the ads consent at age ", StringComparison.Ordinal);
        Assert.True(answered >= 0, "the demo did not answer the dialog");
        Assert.True(log.IndexOf("MAX Applovin: MAX SDK Initialized", StringComparison.Ordinal) > answered, "the ads started before the answer");
    }

    private static int Sum(IEnumerable<string> lines, Regex pattern, int group = 1) =>
        lines.Select(l => pattern.Match(l)).Where(m => m.Success).Sum(m => int.Parse(m.Groups[group].Value, System.Globalization.CultureInfo.InvariantCulture));

    [GeneratedRegex(@"Autoplay: finish panel counted (\d+) coins")]
    private static partial Regex Counted();

    [GeneratedRegex(@"Autoplay: earned (\d+) coins")]
    private static partial Regex EarnedCoins();

    [GeneratedRegex(@"Autoplay: bought the .* for (\d+) coins")]
    private static partial Regex Bought();

    [GeneratedRegex(@"Autoplay: earned (\d+) colour coins")]
    private static partial Regex EarnedShopCoins();

    [GeneratedRegex(@"Autoplay: bought the colour '#(\d+)' for (\d+) colour coins")]
    private static partial Regex ShopBought();

    [GeneratedRegex(@"Autoplay: (?:earned|bought) the (?:colour|key chain) '([^'#][^']*)'")]
    private static partial Regex UnlockedKey();

    [GeneratedRegex(@"^D\d+_A\d+_Completed$")]
    private static partial Regex ActivityCompleted();
}
