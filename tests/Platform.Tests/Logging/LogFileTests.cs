/*
 * Checks the log's file output: what happens when writing fails, and how a file that reaches its
 * size limit is moved aside. The rotation tests write in a temporary folder that belongs to one
 * test instance and is deleted by Dispose. They leave the log's using block before inspecting
 * files, so the log is disposed by then.
 */
using Platform.Core;

namespace Platform.Tests.Logging;

public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pw-log-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_log_file_that_cannot_be_written_is_reported_once_and_the_log_goes_on()
    {
        var failures = new StringWriter();
        using var log = new Log { ToConsole = false, FailureOutput = failures };
        // Every write to /dev/full fails as on a full disk.
        log.OpenFile("/dev/full");
        // Five failing writes must give a single report, while all five lines still reach the
        // in-memory Recent list.
        for (int i = 0; i < 5; i++) log.Info("line " + i);

        var reported = failures.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("cannot write the log file '/dev/full'", Assert.Single(reported));
        Assert.Equal(5, log.Recent.Count);
    }

    [Fact]
    public void The_log_moves_to_log_1_at_its_size_and_keeps_the_newest_lines()
    {
        string path = Path.Combine(_folder, "log.txt");
        using (var log = new Log { ToConsole = false, MaxFileBytes = 4096 })
        {
            log.OpenFile(path);
            // Each message is 22 characters, so 300 of them exceed 6600 bytes and must pass the
            // 4096 limit.
            for (int i = 0; i < 300; i++) log.Info($"line {i:000} of a long run");
        }
        string rotated = Path.Combine(_folder, "log.1.txt");
        Assert.True(new FileInfo(path).Length < 4096);
        Assert.True(new FileInfo(rotated).Length >= 4096);
        Assert.EndsWith("line 299 of a long run", File.ReadAllLines(path)[^1]);
        Assert.Equal(["log.1.txt", "log.txt"], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_log_already_over_size_is_rotated_when_opened()
    {
        string path = Path.Combine(_folder, "log.txt");
        // The file is 904 bytes over the limit before the log sees it, so the old content must
        // move away whole.
        File.WriteAllText(path, new string('x', 5000));
        using (var log = new Log { ToConsole = false, MaxFileBytes = 4096 })
        {
            log.OpenFile(path);
            log.Info("a new run");
        }
        Assert.Equal(5000, new FileInfo(Log.RotatedPath(path)).Length);
        Assert.Contains("a new run", Assert.Single(File.ReadAllLines(path)));
    }
}
