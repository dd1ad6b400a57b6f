namespace Platform.Core;

/// <summary>
/// The engine's log: levelled lines to the console and, once a data folder is known, to log.txt.
/// The last lines are kept in memory so tests and the demo player can read what happened.
/// </summary>
public sealed class Log : IDisposable
{
    private readonly object _gate = new();
    private readonly Queue<string> _recent = new();
    private TextWriter? _file;

    public LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public LogLevel FileLevel { get; set; } = LogLevel.Debug;

    /// <summary>Echo to the console; off in tests, which read <see cref="Recent"/> instead.</summary>
    public bool ToConsole { get; set; } = true;

    public int RecentCapacity { get; set; } = 2000;

    public int ErrorCount { get; private set; }

    /// <summary>Also raised for every line, for listeners such as an on-screen console.</summary>
    public event Action<LogLevel, string>? Written;

    /// <summary>Opens (appends to) the log file; earlier lines of this run stay in memory only.</summary>
    public void OpenFile(string path)
    {
        lock (_gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception e, string where) => Write(LogLevel.Error, $"Exception in {where}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    public void Write(LogLevel level, string message)
    {
        string line = $"{DateTime.Now:HH:mm:ss.fff} [{Tag(level)}] {message}";
        lock (_gate)
        {
            if (level == LogLevel.Error) ErrorCount++;
            _recent.Enqueue($"[{Tag(level)}] {message}");
            while (_recent.Count > RecentCapacity) _recent.Dequeue();
            if (ToConsole && level >= ConsoleLevel) (level >= LogLevel.Warning ? Console.Error : Console.Out).WriteLine(line);
            if (_file is not null && level >= FileLevel) _file.WriteLine(line);
        }
        Written?.Invoke(level, message);
    }

    /// <summary>Recent lines as "[LEVEL] message", oldest first.</summary>
    public IReadOnlyList<string> Recent
    {
        get { lock (_gate) return _recent.ToArray(); }
    }

    public bool Contains(string fragment) => Recent.Any(l => l.Contains(fragment, StringComparison.Ordinal));

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARN",
        _ => "ERROR",
    };

    public void Dispose()
    {
        lock (_gate) { _file?.Dispose(); _file = null; }
    }
}
