using Game.Tests.App;

namespace Game.Tests.Demo;

public sealed class AutoplayAppTests
{
    [Fact]
    public void A_headless_autoplay_that_cannot_get_going_exits_1_and_logs_where_it_stood()
    {
        // The showcase has no menu to play from, so the demo waits at start-up until its minute runs out.
        using var dir = new TempFolder();
        var (code, _, stderr) = AppProcess.Run("--headless", "--autoplay", "--scene", "showcase", "--seed", "2", "--data-dir", dir.Path);

        Assert.Equal(1, code);
        Assert.Contains("Autoplay: no progress for 60 s in step 'Start-up'", stderr);
        var log = File.ReadAllText(Path.Combine(dir.Path, "log.txt"));
        Assert.Contains("Autoplay: playing 1 day(s) from day 1", log);
        Assert.Contains("exit code 1", log);
    }
}
