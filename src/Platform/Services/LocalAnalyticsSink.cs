using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Platform.Core;

namespace Platform.Services;

/// <summary>
/// The analytics SDK of a desktop build: every event becomes one JSON line in a file
/// ({"time": ISO 8601, "name": ..., "parameters": {...}}). The dependency check completes on a pool
/// thread, as the real SDK's does, so callers must hop back to the main thread themselves.
/// A file that cannot be opened or written (a full disk, a read-only folder) is reported once and the
/// events of the rest of the run go nowhere: analytics must never stop play.
/// </summary>
public sealed class LocalAnalyticsSink : IAnalyticsSdk, IDisposable
{
    private static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly object _gate = new();
    private readonly Log? _log;
    private readonly string? _path;
    private StreamWriter? _writer;
    private readonly Func<DateTimeOffset> _clock;
    private readonly DependencyStatus _status;
    private readonly bool _checkOnWorker;

    /// <param name="path">The JSON-lines file, appended to; null writes nowhere.</param>
    /// <param name="clock">Timestamp source for the "time" field (the engine's clock in headless runs).</param>
    /// <param name="checkOnWorker">
    /// False answers the dependency check at once: a headless run steps frames faster than a pool thread
    /// wakes, so a worker's answer would land on a different frame from run to run.
    /// </param>
    /// <param name="log">Where a file that cannot be written is reported.</param>
    public LocalAnalyticsSink(string? path, Func<DateTimeOffset>? clock = null, DependencyStatus status = DependencyStatus.Available,
        bool checkOnWorker = true, Log? log = null)
    {
        _clock = clock ?? (() => DateTimeOffset.Now);
        _status = status;
        _checkOnWorker = checkOnWorker;
        _log = log;
        if (path is null) return;
        _path = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            _writer = new StreamWriter(new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (FileErrors.IsWriteFailure(e))
        {
            GiveUp(e, "opened");
        }
    }

    public string EventLogin => "login";

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => _checkOnWorker ? Task.Run(() => _status) : Task.FromResult(_status);

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        string line = Line(_clock().ToString("yyyy-MM-ddTHH:mm:ss.fffzzz", System.Globalization.CultureInfo.InvariantCulture), name, parameters);
        // The file is the record: nothing is kept in memory, so a run of any length stays the same size.
        lock (_gate)
        {
            if (_writer is null) return;
            try { _writer.WriteLine(line); }
            catch (Exception e) when (FileErrors.IsWriteFailure(e)) { GiveUp(e, "written"); }
        }
    }

    /// <summary>
    /// One event as a JSON line, written field by field: the serializer's reflection over a dictionary of
    /// objects cost a noticeable share of a short headless run the first time an event was sent. Strings,
    /// whole numbers and floating-point numbers are written as the serializer writes them; any other
    /// value still goes through it.
    /// </summary>
    internal static string Line(string time, string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = Json.Encoder }))
        {
            json.WriteStartObject();
            json.WriteString("time", time);
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            foreach (var p in parameters)
            {
                json.WritePropertyName(p.Name);
                switch (p.Value)
                {
                    case string text: json.WriteStringValue(text); break;
                    case int whole: json.WriteNumberValue(whole); break;
                    case long whole: json.WriteNumberValue(whole); break;
                    case double real: json.WriteNumberValue(real); break;
                    case float real: json.WriteNumberValue(real); break;
                    case bool flag: json.WriteBooleanValue(flag); break;
                    default: JsonSerializer.Serialize(json, p.Value, Json); break;
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private void GiveUp(Exception e, string what)
    {
        Close();
        _log?.Error($"Analytics file '{_path}' cannot be {what} ({e.Message}); the events of this run are not recorded");
    }

    private void Close()
    {
        try { _writer?.Dispose(); }
        catch (Exception e) when (FileErrors.IsWriteFailure(e)) { }
        _writer = null;
    }

    public void Dispose()
    {
        lock (_gate) Close();
    }
}
