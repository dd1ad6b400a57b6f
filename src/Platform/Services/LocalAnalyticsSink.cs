using System.Text.Encodings.Web;
using System.Text.Json;

namespace Platform.Services;

/// <summary>
/// The analytics SDK of a desktop build: every event becomes one JSON line in a file
/// ({"time": ISO 8601, "name": ..., "parameters": {...}}). The dependency check completes on a pool
/// thread, as the real SDK's does, so callers must hop back to the main thread themselves.
/// </summary>
public sealed class LocalAnalyticsSink : IAnalyticsSdk, IDisposable
{
    private static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly object _gate = new();
    private readonly StreamWriter? _writer;
    private readonly Func<DateTimeOffset> _clock;
    private readonly DependencyStatus _status;
    private readonly bool _checkOnWorker;

    /// <param name="path">The JSON-lines file, appended to; null writes nowhere.</param>
    /// <param name="clock">Timestamp source for the "time" field (the engine's clock in headless runs).</param>
    /// <param name="checkOnWorker">
    /// False answers the dependency check at once: a headless run steps frames faster than a pool thread
    /// wakes, so a worker's answer would land on a different frame from run to run.
    /// </param>
    public LocalAnalyticsSink(string? path, Func<DateTimeOffset>? clock = null, DependencyStatus status = DependencyStatus.Available, bool checkOnWorker = true)
    {
        _clock = clock ?? (() => DateTimeOffset.Now);
        _status = status;
        _checkOnWorker = checkOnWorker;
        if (path is null) return;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public string EventLogin => "login";

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => _checkOnWorker ? Task.Run(() => _status) : Task.FromResult(_status);

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var record = new Dictionary<string, object>
        {
            ["time"] = _clock().ToString("yyyy-MM-ddTHH:mm:ss.fffzzz", System.Globalization.CultureInfo.InvariantCulture),
            ["name"] = name,
            ["parameters"] = parameters.ToDictionary(p => p.Name, p => p.Value),
        };
        string line = JsonSerializer.Serialize(record, Json);
        // The file is the record: nothing is kept in memory, so a run of any length stays the same size.
        lock (_gate) _writer?.WriteLine(line);
    }

    public void Dispose()
    {
        lock (_gate) _writer?.Dispose();
    }
}
