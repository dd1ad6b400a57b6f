using System.Text.Json;
using Game.Content.Steps;
using Game.Tests.App;

namespace Game.Tests.Demo;

/// <summary>The whole game played by the demo from a fresh data folder, then the store and the event log checked against the day rules.</summary>
public sealed class AutoplayFlowTests
{
    private const int Days = 3;

    /// <summary>Activities of each day from a fresh install: one on day 1, then two, two, three.</summary>
    private static readonly int[] ActivitiesOfDay = [1, 2, 2];

    [Fact]
    public void Three_days_from_a_fresh_install_leave_the_counters_pictures_and_events_the_rules_give()
    {
        using var dir = new TempFolder();
        // The dusty phone on every special slot: it ends through the finish panel as the other activities do.
        var (code, _, stderr) = AppProcess.Run("--headless", "--autoplay", $"{Days}", "--special", "0", "--seed", "1", "--data-dir", dir.Path);
        Assert.True(code == 0, stderr + string.Join('\n', File.ReadLines(Path.Combine(dir.Path, "log.txt")).TakeLast(20)));

        var (_, json, _) = AppProcess.Run("--print-prefs", "--data-dir", dir.Path);
        var prefs = JsonDocument.Parse(json).RootElement;
        int Int(string key) => prefs.TryGetProperty(key, out var v) ? v.GetProperty("value").GetInt32() : 0;
        int activities = ActivitiesOfDay.Take(Days).Sum();
        Assert.Equal(Days + 1, Int("DayCount"));
        Assert.Equal(Days, Int("PlayDayCount"));
        Assert.Equal(0, Int("ActivityPlayNumber"));
        Assert.Equal(0, Int("percentageOfNewItemFill"));
        Assert.Equal(3, Int("NumberOfActivities")); // set when the third day ended
        Assert.Equal(activities, Int("SSNumber"));
        Assert.Equal(string.Join(',', Enumerable.Range(0, activities)), prefs.GetProperty("unlockedItem").GetProperty("value").GetString());
        for (int i = 0; i < activities; i++) Assert.True(File.Exists(Path.Combine(dir.Path, $"{i}")), $"picture {i}");
        // The demo watches every new-model video: one model unlocked per day (the key chain's locks have keys of their own).
        string[] chainLocks = [KeyChainTemplate.VideoLockKey, KeyChainTemplate.CoinLockKey];
        Assert.Equal(Days, prefs.EnumerateObject().Count(p => p.Name.StartsWith("Key", StringComparison.Ordinal) && !chainLocks.Contains(p.Name)
            && p.Value.GetProperty("value").GetInt32() == 1));

        var names = new List<string>();
        foreach (var line in File.ReadLines(Path.Combine(dir.Path, "analytics.jsonl")))
        {
            var e = JsonDocument.Parse(line).RootElement;
            Assert.True(DateTimeOffset.TryParse(e.GetProperty("time").GetString(), out _), line);
            Assert.Equal(JsonValueKind.Object, e.GetProperty("parameters").ValueKind);
            names.Add(e.GetProperty("name").GetString()!);
        }
        var expected = new List<string>();
        for (int d = 1; d <= Days; d++)
        {
            for (int a = 0; a < ActivitiesOfDay[d - 1]; a++) expected.Add($"D{d}_A{a}_Completed");
            expected.Add($"D{d}_Completed");
        }
        Assert.Equal(expected, names.Where(n => System.Text.RegularExpressions.Regex.IsMatch(n, @"^D\d+(_A\d+)?_Completed$")));
        // The second activity of a day is the special one, and the demo always takes it.
        Assert.Contains("D2_A1_CleanMobile_Started", names);
        Assert.Contains("D3_A1_CleanMobile_Started", names);
    }
}
