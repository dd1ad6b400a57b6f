/*
 * Runs the app as a headless process for six autoplay days with a fixed seed, then reads the log,
 * the analytics events and the picture files it left in a temporary data folder. The exit code is
 * checked first, so a failed run shows its last log lines rather than a missing event.
 */
using System.Text.Json;
using Game.Tests.App;

namespace Game.Tests.Demo;

/// <summary>Six days of the demo from a fresh install reach every workbench activity, each played to its finish.</summary>
public sealed class AutoplayEveryActivityFlowTests
{
    private static readonly string[] Selections =
        ["A_Spray_Selected", "A_Dip_Selected", "A_Stencil_Selected", "A_Popit_Selected", "A_Hydraulic_Selected", "A_Lamination_Selected"];

    [Fact]
    public void Six_days_play_each_of_the_six_activities_and_photograph_every_finish()
    {
        using var dir = new TempFolder();
        var (code, _, stderr) = AppProcess.Run("--headless", "--autoplay", "6", "--seed", "3", "--data-dir", dir.Path);
        var log = File.ReadAllLines(Path.Combine(dir.Path, "log.txt"));
        Assert.True(code == 0, stderr + string.Join('\n', log.TakeLast(20)));
        Assert.DoesNotContain(log, l => l.Contains("[ERROR]", StringComparison.Ordinal));

        var names = File.ReadLines(Path.Combine(dir.Path, "analytics.jsonl"))
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToList();
        Assert.All(Selections, s => Assert.Contains(s, names));
        int finished = names.Count(n => System.Text.RegularExpressions.Regex.IsMatch(n, @"^D\d+_A\d+_Completed$"));
        // Pictures are named by a running number from 0, so with 11 finished activities files 0 to
        // 10 must exist and 11 must not.
        for (int i = 0; i < finished; i++) Assert.True(File.Exists(Path.Combine(dir.Path, $"{i}")), $"picture {i} of {finished}");
        Assert.False(File.Exists(Path.Combine(dir.Path, $"{finished}")), "one picture per finished activity");
    }
}
