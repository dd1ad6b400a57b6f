/*
 * Checks that a local analytics sink survives a file it cannot use, and that the lines it builds
 * are plain JSON. The failure cases hand the sink a log kept off the console and count what it
 * reports there; the format case calls the static line builder directly, so it needs no file.
 */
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

        // Single fails on none as well as on two, so five failing events must leave exactly one
        // error.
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
            // Declared inside the try, so the sink is disposed before the finally block deletes
            // its folder.
            using var sink = new LocalAnalyticsSink(path, log: log);
            sink.LogEvent("login");
            // Unfiltered: this must be the only line in the log.
            Assert.Contains("cannot be opened", Assert.Single(log.Recent));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Each kind of value an event carries, with text that needs escaping and text that must not be escaped.</summary>
    public static TheoryData<object> Values => new() { "Spray <pink> & \"gold\" \u00e9\n", 3, -7L, 0.1, 1e21, 2.5f, true, new[] { 1, 2 } };

    [Theory]
    [MemberData(nameof(Values))]
    public void An_event_line_is_what_the_serializer_wrote(object value)
    {
        var parameters = new[] { new AnalyticsParameter("level", value), new AnalyticsParameter("é key", "x") };
        // This encoder leaves <, & and é as they are but still escapes quotes and line breaks.
        var options = new System.Text.Json.JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        var record = new Dictionary<string, object>
        {
            ["time"] = "2026-01-01T09:00:00.133+00:00",
            ["name"] = "D1_A0_Started",
            ["parameters"] = parameters.ToDictionary(p => p.Name, p => p.Value),
        };

        // Compares whole strings, so the order of the keys counts too: time, name, parameters.
        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(record, options),
            LocalAnalyticsSink.Line("2026-01-01T09:00:00.133+00:00", "D1_A0_Started", parameters));
    }
}
