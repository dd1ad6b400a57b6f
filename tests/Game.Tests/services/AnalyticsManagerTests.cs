/*
 * Covers how AnalyticsManager turns event names into what the SDK receives, when it starts
 * sending, and what LocalAnalyticsSink writes to disk. Most tests call Started, which binds a fake
 * SDK, adds the manager and lets it become ready, then send through the static
 * TriggerFirebaseEvent and read the fake's Sent list. A ready manager logs a login event first, so
 * expected lists begin with "login". The sink test needs no engine and works on a temporary file.
 */
using Game.services;
using Platform;
using Platform.Scene;
using Platform.Services;

namespace Game.Tests.services;

public sealed class AnalyticsManagerTests
{
    /// <summary>
    /// The SDK is bound before the component is added so the manager finds it. The 0.2 s run is
    /// needed because readiness arrives some frames later, even though the fake's check has already
    /// completed. The caller must dispose the returned engine.
    /// </summary>
    private static (Engine, FakeAnalyticsSdk) Started(DependencyStatus status = DependencyStatus.Available)
    {
        var engine = EngineFixture.Create();
        var sdk = new FakeAnalyticsSdk(status);
        engine.Sdks.Analytics = sdk;
        new GameObject("Analytics").AddComponent<AnalyticsManager>();
        engine.Seconds(0.2f);
        return (engine, sdk);
    }

    /// <summary>
    /// The last number counts replaced characters: "a-b:c d" has a hyphen, a colon and a space, so
    /// 3. Underscores already present and dots pass unchanged and are not counted.
    /// </summary>
    [Theory]
    [InlineData("D3_A1_Glue Started", "D3_A1_Glue_Started", 1)]
    [InlineData("Play Button Pressed", "Play_Button_Pressed", 2)]
    [InlineData("a-b:c d", "a_b_c_d", 3)]
    [InlineData("Ends.With.Dots", "Ends.With.Dots", 0)]
    public void Separators_become_underscores_and_each_is_logged(string written, string sent, int specials)
    {
        var (engine, sdk) = Started();
        // A tuple cannot be declared with using, so this discard-style variable takes over
        // disposal of the engine.
        using var _ = engine;
        AnalyticsManager.TriggerFirebaseEvent(written);
        Assert.Equal(["login", sent], sdk.Sent);
        Assert.Equal(specials, engine.Log.Recent.Count(l => l.Contains("Special character found", StringComparison.Ordinal)));
        Assert.True(engine.Log.Contains("Firebase Event Triggered : " + sent));
    }

    [Fact]
    public void Forty_characters_are_sent_and_forty_one_refused()
    {
        var (engine, sdk) = Started();
        using var _ = engine;
        // The limit is inclusive: 40 characters go out whole, while 41 are dropped rather than cut
        // short.
        AnalyticsManager.TriggerFirebaseEvent(new string('x', 40));
        AnalyticsManager.TriggerFirebaseEvent(new string('y', 41));
        Assert.Equal(["login", new string('x', 40)], sdk.Sent);
        Assert.True(engine.Log.Contains("Error: Event Name exceed 40 characters, Firebase event will not trigger..."));
    }

    [Fact]
    public void Events_before_the_sdk_is_ready_are_lost_not_queued()
    {
        using var engine = EngineFixture.Create();
        var sdk = new FakeAnalyticsSdk();
        engine.Sdks.Analytics = sdk;
        new GameObject("Analytics").AddComponent<AnalyticsManager>();
        // Three frames are too few for the manager to become ready, so "Early" is lost; after 0.2
        // s more, login alone has been sent.
        engine.Frames(3);
        AnalyticsManager.TriggerFirebaseEvent("Early");
        engine.Seconds(0.2f);
        Assert.Equal(["login"], sdk.Sent);
    }

    [Fact]
    public void A_failed_dependency_check_logs_once_and_keeps_analytics_off()
    {
        var (engine, sdk) = Started(DependencyStatus.UnavailableMissing);
        using var _ = engine;
        AnalyticsManager.TriggerFirebaseEvent("Anything");
        // Even the login event is missing, which shows that the failed check stops the manager's
        // own events too.
        Assert.Empty(sdk.Sent);
        Assert.Single(engine.Log.Recent, l => l.Contains("Could not resolve all Firebase dependencies: UnavailableMissing", StringComparison.Ordinal));
    }

    [Fact]
    public void Day_and_activity_numbers_come_from_the_store_at_send_time()
    {
        var (engine, sdk) = Started();
        using var _ = engine;
        // An empty store reads as day 1, activity 0. After 3 and 1 are stored, the same call
        // yields the D3_A1 prefix, and sending turns the space in "Glue Started" into an
        // underscore.
        Assert.Equal("D1_A0_Started", AnalyticsManager.DayActivityName("Started"));
        engine.Prefs.SetInt("DayCount", 3);
        engine.Prefs.SetInt("ActivityPlayNumber", 1);
        AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("Glue Started"));
        Assert.Equal("D3_A1_Glue_Started", sdk.Sent[^1]);
    }

    [Fact]
    public void The_local_sink_writes_one_json_line_per_event()
    {
        // The random part of the name keeps runs from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), $"analytics-{Guid.NewGuid():N}.jsonl");
        try
        {
            // The fixed clock makes the timestamp exact to the millisecond. The inner block
            // disposes the sink before the file is read, so both lines are written out and the
            // file is released.
            using (var sink = new LocalAnalyticsSink(path, () => new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero)))
            {
                sink.LogEvent("A_Spray_Selected");
                sink.LogEvent("With", [new AnalyticsParameter("coins", 5)]);
            }
            var lines = File.ReadAllLines(path);
            Assert.Equal(2, lines.Length);
            using var first = System.Text.Json.JsonDocument.Parse(lines[0]);
            Assert.Equal("A_Spray_Selected", first.RootElement.GetProperty("name").GetString());
            Assert.Equal("2026-01-02T03:04:05.000+00:00", first.RootElement.GetProperty("time").GetString());
            // An event without parameters still carries an empty object, so readers can rely on
            // the property.
            Assert.Empty(first.RootElement.GetProperty("parameters").EnumerateObject());
            using var second = System.Text.Json.JsonDocument.Parse(lines[1]);
            Assert.Equal(5, second.RootElement.GetProperty("parameters").GetProperty("coins").GetInt32());
        }
        finally { File.Delete(path); }
    }
}
