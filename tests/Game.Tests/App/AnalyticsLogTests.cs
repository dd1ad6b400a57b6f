/*
 * Plays the built game twice as a child process with the same seed, then compares the two
 * analytics logs as whole strings and inspects the first event of the first log.
 */
using System.Text.Json;

namespace Game.Tests.App;

public sealed class AnalyticsLogTests
{
    [Fact]
    public void A_seeded_headless_run_writes_the_same_event_log_stamped_from_the_game_clock()
    {
        string Run()
        {
            // Each run gets its own folder, so the second starts without the first one's saved
            // data.
            using var dir = new TempFolder();
            var (code, _, stderr) = AppProcess.Run("--headless", "--seconds", "3", "--data-dir", dir.Path, "--seed", "2");
            Assert.True(code == 0, stderr);
            return File.ReadAllText(Path.Combine(dir.Path, "analytics.jsonl"));
        }

        string first = Run();
        // The comparison covers the time stamps too, so a stamp from the wall clock would make the
        // logs differ.
        Assert.Equal(first, Run());
        var login = JsonDocument.Parse(first.Split('\n')[0]).RootElement;
        Assert.Equal("login", login.GetProperty("name").GetString());
        Assert.Equal(JsonValueKind.Object, login.GetProperty("parameters").ValueKind);
        // The analytics manager starts 0.1 s into the run, after the fixed start of headless runs.
        var time = DateTimeOffset.Parse(login.GetProperty("time").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(time, new DateTimeOffset(2026, 1, 1, 9, 0, 0, TimeSpan.Zero), new DateTimeOffset(2026, 1, 1, 9, 0, 1, TimeSpan.Zero));
    }
}
