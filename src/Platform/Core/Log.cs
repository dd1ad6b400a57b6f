namespace Platform.Core;

/// <summary>
/// The engine's log: levelled lines to the console and, once a data folder is known, to log.txt.
/// The last lines are kept in memory so tests and the demo player can read what happened.
/// The file never takes the game down: when it cannot be written (a full disk, a folder gone read-only)
/// the log says so once on stderr and goes on without it. It is rotated to log.1.txt when it passes
/// <see cref="MaxFileBytes"/>, so the folder keeps the last few megabytes however long the game is played.
/// </summary>
public sealed class Log : IDisposable
{
    public const long DefaultMaxFileBytes = 2 * 1024 * 1024;

    private readonly object _gate = new();
    private readonly Queue<string> _recent = new();
    private FileStream? _stream;
    private StreamWriter? _file;
    private string? _path;

    public LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public LogLevel FileLevel { get; set; } = LogLevel.Debug;

    /// <summary>Echo to the console; off in tests, which read <see cref="Recent"/> instead.</summary>
    public bool ToConsole { get; set; } = true;

    public int RecentCapacity { get; set; } = 2000;

    /// <summary>The size at which log.txt moves to log.1.txt (replacing the older one) and starts again.</summary>
    public long MaxFileBytes { get; set; } = DefaultMaxFileBytes;

    /// <summary>Where the file's failure is reported: the log cannot report on itself.</summary>
    public TextWriter FailureOutput { get; set; } = Console.Error;

    public int ErrorCount { get; private set; }

    /// <summary>Also raised for every line, for listeners such as an on-screen console.</summary>
    public event Action<LogLevel, string>? Written;

    /// <summary>
    /// Opens (appends to) the log file, rotating it first when it is already over size; earlier lines of
    /// this run stay in memory only. Throws IOException or UnauthorizedAccessException when it cannot be opened.
    /// </summary>
    public void OpenFile(string path)
    {
        lock (_gate)
        {
            CloseFile();
            path = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var existing = new FileInfo(path);
            if (existing.Exists && existing.Length >= MaxFileBytes) Rotate(path);
            Attach(path);
        }
    }

    /// <summary>The file after rotation: log.txt → log.1.txt.</summary>
    public static string RotatedPath(string path) => Path.ChangeExtension(path, null) + ".1" + Path.GetExtension(path);

    private void Attach(string path)
    {
        _stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _file = new StreamWriter(_stream) { AutoFlush = true };
        _path = path;
    }

    private static void Rotate(string path) => File.Move(path, RotatedPath(path), overwrite: true);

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
            if (_file is not null && level >= FileLevel) WriteToFile(line);
        }
        Written?.Invoke(level, message);
    }

    private void WriteToFile(string line)
    {
        try
        {
            _file!.WriteLine(line);
            if (_stream!.Position >= MaxFileBytes)
            {
                string path = _path!;
                CloseFile();
                Rotate(path);
                Attach(path);
            }
        }
        catch (Exception e) when (FileErrors.IsWriteFailure(e))
        {
            string path = _path ?? "the log file";
            CloseFile();
            try { FailureOutput.WriteLine($"phone-workbench: cannot write the log file '{path}' ({e.Message}); logging to the console only from now on"); }
            catch (Exception failure) when (FileErrors.IsWriteFailure(failure)) { }
        }
    }

    /// <summary>Lets go of the file; a writer that cannot flush its last bytes has nowhere left to put them.</summary>
    private void CloseFile()
    {
        try { _file?.Dispose(); }
        catch (Exception e) when (FileErrors.IsWriteFailure(e)) { }
        try { _stream?.Dispose(); }
        catch (Exception e) when (FileErrors.IsWriteFailure(e)) { }
        _file = null;
        _stream = null;
        _path = null;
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
        lock (_gate) CloseFile();
    }
}
