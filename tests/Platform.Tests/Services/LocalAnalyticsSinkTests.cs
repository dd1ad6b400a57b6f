using Platform.Core;
using Platform.Services;

namespace Platform.Tests.Services;

public sealed class LocalAnalyticsSinkTests
{
    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_and_events_go_on()
    {
        using var log = new Log { ToConsole = false };
        // Every write to /dev/full fails as on a full disk.
        using var sink = new LocalAnalyticsSink("/dev/full", log: log);
        for (int i = 0; i < 5; i++) sink.LogEvent("D1_A0_Started");

        var error = Assert.Single(log.Recent, l => l.StartsWith("[ERROR]", StringComparison.Ordinal));
        Assert.Contains("Analytics file '/dev/full' cannot be written", error);
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_reported_once()
    {
        using var log = new Log { ToConsole = false };
        var folder = Directory.CreateTempSubdirectory("pw-sink-").FullName;
        try
        {
            // A folder where the file should be: opening it fails as in a read-only folder.
            string path = Path.Combine(folder, "analytics.jsonl");
            Directory.CreateDirectory(path);
            using var sink = new LocalAnalyticsSink(path, log: log);
            sink.LogEvent("login");
            Assert.Contains("cannot be opened", Assert.Single(log.Recent));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
