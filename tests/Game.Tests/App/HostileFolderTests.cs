using Microsoft.Data.Sqlite;

namespace Game.Tests.App;

/// <summary>Data folders the player did not mean to give the game: a full disk, a store edited by hand.</summary>
public sealed class HostileFolderTests
{
    /// <summary>Files may grow to this many KiB; the store, log and analytics file are made to reach it during the day.</summary>
    private const int FileLimitKiB = 40;

    [Fact]
    public void On_a_full_disk_a_day_is_played_to_its_end()
    {
        using var dir = new TempFolder();
        // Log and analytics start just under the limit, so both fail on the day's first lines; the
        // store's WAL grows past it a few commits in.
        File.WriteAllText(Path.Combine(dir.Path, "log.txt"), new string('x', FileLimitKiB * 1024 - 100));
        File.WriteAllText(Path.Combine(dir.Path, "analytics.jsonl"), new string('y', FileLimitKiB * 1024 - 100));
        var info = AppProcess.Command("--headless", "--autoplay", "1", "--data-dir", dir.Path, "--seed", "3");
        // A file size limit fails writes the way a full disk does. The limit's signal is ignored so the
        // write fails instead of killing the process, and the runtime is kept off the file-backed memory
        // that needs files larger than the limit.
        string game = string.Join(' ', info.ArgumentList.Select(a => $"'{a}'"));
        info.ArgumentList.Clear();
        info.FileName = "bash";
        foreach (var a in new[] { "-c", $"trap '' XFSZ; ulimit -f {FileLimitKiB}; exec '{AppProcess.Host}' {game}" }) info.ArgumentList.Add(a);
        info.Environment["DOTNET_EnableWriteXorExecute"] = "0";

        var (code, stdout, stderr) = AppProcess.Run(info);

        Assert.True(code == 0, stderr);
        Assert.Contains("Autoplay: 1 day(s) played", stdout);
        Assert.Single(stderr.Split('\n'), l => l.Contains("cannot write the log file"));
        Assert.Single(stderr.Split('\n'), l => l.Contains("Analytics file") && l.Contains("cannot be written"));
        Assert.Contains(stderr.Split('\n'), l => l.Contains("[ERROR] Store") && l.Contains("failed"));
        Assert.DoesNotContain("crashed", stderr);
    }

    [Fact]
    public void A_store_with_a_value_out_of_range_starts_with_the_rest_kept()
    {
        using var dir = new TempFolder();
        using (var c = new SqliteConnection($"Data Source={Path.Combine(dir.Path, "prefs.db")};Pooling=False"))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            cmd.CommandText = "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value);" +
                              "INSERT INTO prefs VALUES ('DayCount', 'int', 99999999999), ('Coins', 'int', 40)";
            cmd.ExecuteNonQuery();
        }

        var (code, _, stderr) = AppProcess.Run("--headless", "--frames", "120", "--data-dir", dir.Path, "--seed", "1");

        Assert.True(code == 0, stderr);
        Assert.Contains("dropped key 'DayCount'", stderr);
        var (_, printed, _) = AppProcess.Run("--print-prefs", "--data-dir", dir.Path);
        Assert.Contains("\"Coins\"", printed);
        Assert.Empty(Directory.GetFileSystemEntries(dir.Path, "*.corrupt-*"));
    }
}
