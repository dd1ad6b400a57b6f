namespace Game.Tests.App;

/// <summary>
/// Starting in a window: the window shows before the store is opened and the game built; a bad store must
/// still be moved aside before anything reads it. Needs a display (CI runs under xvfb-run).
/// </summary>
public sealed class WindowStartTests
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void A_store_that_is_no_database_is_moved_aside_before_the_game_reads_and_the_window_shows_first()
    {
        if (!HasDisplay) return;
        using var dir = new TempFolder();
        var store = Path.Combine(dir.Path, "prefs.db");
        var garbage = "this is not a database, just bytes a disk left behind"u8.ToArray();
        File.WriteAllBytes(store, garbage);

        var (code, stdout, stderr) = AppProcess.Run("--frames", "30", "--data-dir", dir.Path, "--seed", "1");

        Assert.True(code == 0, stderr);
        var aside = Assert.Single(Directory.GetFiles(dir.Path, "prefs.db.corrupt-*"));
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        var log = File.ReadAllText(Path.Combine(dir.Path, "log.txt"));
        int shown = log.IndexOf("First frame shown", StringComparison.Ordinal);
        int movedAside = log.IndexOf("moved it aside", StringComparison.Ordinal);
        int starting = log.IndexOf("Phone Workbench starting", StringComparison.Ordinal);
        Assert.True(shown >= 0 && movedAside >= 0 && starting >= 0, log);
        Assert.True(movedAside < starting, "the game started before the bad store was moved aside");
        Assert.True(shown < starting, "the window's first frame waited for the game to be built");
        // The fresh store is the one the game played on.
        var (_, printed, _) = AppProcess.Run("--print-prefs", "--data-dir", dir.Path);
        Assert.StartsWith("{", printed.TrimStart());
        Assert.DoesNotContain("crashed", stderr + stdout);
    }
}
