using System.CommandLine;
using Game.Content.Ads;
using Game.Content.Phones;
using Game.core;
using Game.services;
using Platform;
using Platform.Core;
using Platform.Raylib;
using Platform.Services;
using Platform.Storage;

namespace App;

/// <summary>
/// The executable's composition: reads the command line, opens the data folder (taking its lock), the log
/// and the store, builds the engine with the game's scenes and runs it headless or in a window.
/// </summary>
internal sealed class GameApp(TextWriter stdout, TextWriter stderr)
{
    /// <summary>The data folder's name under $XDG_DATA_HOME or ~/.local/share.</summary>
    private const string DataFolderName = "phone-workbench";

    /// <summary>How desktop files and window rules know the game's window (its X11 WM_CLASS).</summary>
    private const string WindowClass = "phone-workbench";
    private const string WindowTitle = "Phone Workbench";

    private Log? _log;
    private string? _logPath;

    public int Run(IReadOnlyList<string> args)
    {
        AppOptions options;
        int startScene;
        try
        {
            var parsed = CommandLine.Read(args);
            // -h, --help, --version and shell completion answer and exit; a mistake beside them is still a mistake.
            if (parsed.Errors.Count == 0 && parsed.Action is not null)
                return parsed.Invoke(new InvocationConfiguration { Output = stdout, Error = stderr });
            options = CommandLine.Options(parsed);
            startScene = StartScene(options.Scene);
        }
        catch (BadCommandLineException e)
        {
            stderr.WriteLine($"phone-workbench: {e.Message}");
            stderr.WriteLine(CommandLine.UsageHint);
            return ExitCodes.BadCommandLine;
        }

        if (options.PrintPrefs) return PrintPrefs(options);

        if (options.CaptureDirectory is { } capture && WritableFolder.Problem(Path.GetFullPath(capture)) is { } captureProblem)
        {
            stderr.WriteLine($"phone-workbench: cannot use '{Path.GetFullPath(capture)}' as the capture folder: {captureProblem}");
            return ExitCodes.Failure;
        }

        if (options.Headless) CodeWarmup.Start(typeof(Game.Content.MainScene).Assembly, typeof(Engine).Assembly);

        // A headless run is a test or a demo: unless told where, it plays in a folder of its own and
        // leaves the player's save alone.
        bool scratch = options.Headless && options.DataDirectory is null && options.StoreStress is null;
        string? wanted = scratch ? Directory.CreateTempSubdirectory("phone-workbench-").FullName : options.DataDirectory;
        DataFolder folder;
        try
        {
            folder = DataFolder.Open(DataFolderName, wanted);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string path = Path.GetFullPath(wanted ?? DataFolder.DefaultPath(DataFolderName, Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
                Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)));
            stderr.WriteLine($"phone-workbench: cannot use '{path}' as the data folder: {WritableFolder.Why(path, e)}");
            return ExitCodes.Failure;
        }

        using var folderLock = FolderLock.TryAcquire(folder.Path, out int holder, out string? unlockedBecause);
        if (folderLock is null)
        {
            string who = holder > 0 ? $"process {holder}" : "another process";
            stderr.WriteLine($"phone-workbench: the data folder '{folder.Path}' is in use by {who}, a game already running on it; close that one first or pick another folder with --data-dir");
            return ExitCodes.Failure;
        }

        var log = OpenLog(folder, quietConsole: options.StoreStress is not null, options.Verbose);
        if (unlockedBecause is not null)
            log.Warning($"Cannot lock the data folder '{folder.Path}' ({unlockedBecause}); a second game on it would not be stopped");
        if (scratch) log.Info($"Headless without --data-dir: this run keeps its store, log and pictures in the fresh folder '{folder.Path}'");
        bool windowed = !options.Headless && options.StoreStress is null;
        // The engine is made once the store is open: a display lost before then has no game to close.
        Engine? engine = null;
        // In a window the title card is up before anything else is done: the store (checked, moved aside when
        // bad, read) opens right after it, still before anything reads from it. The icon is drawn on a worker
        // meanwhile, since making the window is the long part of opening it.
        var icon = windowed ? Task.Run(() => (Platform.Rendering.Texture2D)PhoneIcon.Draw(PhoneCatalogue.Styles[0]).Texture) : null;
        var window = windowed ? WindowHost.Open(HostOptions(options, folder, icon, () => engine), log) : null;
        if (windowed && window is null)
        {
            log.Dispose();
            return ExitCodes.Failure;
        }
        var store = SqlitePrefsStore.Open(folder.StorePath, log);
        var prefs = store is null ? new Prefs() : new Prefs(store);

        if (options.StoreStress is { } n)
        {
            try
            {
                StoreStress.Run(prefs, n, stdout);
                return ExitCodes.Ok;
            }
            finally
            {
                prefs.Dispose();
                log.Dispose();
            }
        }
        using (window) return RunGame(options, startScene, folder, log, prefs, window, made => engine = made);
    }

    private static WindowHostOptions HostOptions(AppOptions options, DataFolder folder, Task<Platform.Rendering.Texture2D>? icon, Func<Engine?> engine) => new()
    {
        Title = WindowTitle,
        Frames = options.Frames,
        Seconds = options.Seconds,
        CaptureDirectory = options.CaptureDirectory is { } dir ? Path.GetFullPath(dir) : null,
        CaptureEvery = options.CaptureEvery ?? new WindowHostOptions().CaptureEvery,
        DisplayLost = () =>
        {
            if (engine() is { } made) EndRun(made, ExitCodes.Failure);
        },
        WindowClass = WindowClass,
        PlacePath = Path.Combine(folder.Path, WindowStateFile.FileName),
        Icon = icon is null ? null : () => icon.GetAwaiter().GetResult(),
        NoDisplayHint = NoDisplayHint.For(Environment.ProcessPath, Environment.GetCommandLineArgs()),
    };

    /// <summary>
    /// Prints the store and writes nothing: no folder, log or store is created and a bad store stays where it
    /// is. A missing store prints {}; one that cannot be read is an error, exit 1.
    /// </summary>
    private int PrintPrefs(AppOptions options)
    {
        var folder = DataFolder.Locate(DataFolderName, options.DataDirectory);
        // Console only: warnings about dropped keys go to stderr, stdout keeps the JSON alone.
        using var log = new Log { ConsoleLevel = LogLevel.Warning };
        try
        {
            var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
            foreach (var (k, v) in StoreSnapshot.Read(folder.StorePath, log)) values[k] = v;
            stdout.WriteLine(PrefsJson.Write(values));
            return ExitCodes.Ok;
        }
        catch (Exception e) when (e is StoreUnusableException or IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"phone-workbench: cannot read the store '{folder.StorePath}': {e.Message}");
            return ExitCodes.Failure;
        }
    }

    /// <summary>Builds the game and plays it headless, or in <paramref name="window"/> (already open, showing its title card).</summary>
    private int RunGame(AppOptions options, int startScene, DataFolder folder, Log log, Prefs prefs, GameWindow? window, Action<Engine> made)
    {
        int seed = options.Seed ?? System.Random.Shared.Next();
        using var engine = new Engine(new EngineOptions { Headless = options.Headless, Seed = seed, DataDirectory = folder.Path }, prefs, log);
        made(engine);
        try
        {
            log.Info($"Phone Workbench starting ({(options.Headless ? "headless" : "window")}); data folder '{folder.Path}', seed {seed}");
            using var signals = new StopSignals(engine);
            engine.Sdks.Ads = new SimulatedAdNetwork(engine, options.Ads, HouseAds.Look);
            using var analytics = new LocalAnalyticsSink(Path.Combine(folder.Path, "analytics.jsonl"), AnalyticsClock(engine, options.Headless),
                checkOnWorker: !options.Headless, log: log);
            engine.Sdks.Analytics = analytics;
            if (AdsSettingsPath(options, folder) is { } adsPath) engine.Instances.Set(AdsSettingsFile.Read(adsPath, log));
            if (options.Special is { } special) engine.Instances.Set(new ForcedSpecial(special));
            AppScenes.Install(engine);
            engine.Scenes.LoadSceneNow(startScene);
            if (options.Autoplay is { } days) Game.Demo.Autoplay.Begin(engine, days);
            int code = window is null
                ? HeadlessLoop.Run(engine, options.Frames, options.Seconds)
                : window.Run(engine);
            return EndRun(engine, code);
        }
        catch (Exception e)
        {
            ReportCrash(e);
            return ExitCodes.Crash;
        }
    }

    /// <summary>
    /// The end of every run that is not a crash: the store is closed first (its WAL checkpointed into the
    /// file), then the last log line says how the run went.
    /// </summary>
    private static int EndRun(Engine engine, int code)
    {
        engine.Prefs.Dispose();
        engine.Log.Info($"Run ended after {engine.Time.FrameCount} frames ({engine.Time.UnscaledTime:0.##} s on the game clock), exit code {code}");
        return code;
    }

    /// <summary>
    /// Headless runs stamp events from the game clock after a fixed start, so a seeded run writes the
    /// same log every time; a windowed run is played by a person, in real time.
    /// </summary>
    private static Func<DateTimeOffset> AnalyticsClock(Engine engine, bool headless)
    {
        if (!headless) return () => DateTimeOffset.Now;
        var start = new DateTimeOffset(2026, 1, 1, 9, 0, 0, TimeSpan.Zero);
        return () => start.AddSeconds(engine.Time.UnscaledTime);
    }

    /// <summary>The named ads settings file (read even when missing, so the mistake is reported), or the data folder's own when it has one.</summary>
    private static string? AdsSettingsPath(AppOptions options, DataFolder folder)
    {
        if (options.AdsConfig is { } named) return Path.GetFullPath(named);
        string own = Path.Combine(folder.Path, AdsSettingsFile.FileName);
        return File.Exists(own) ? own : null;
    }

    /// <summary>Writes an exception that escaped the game to the log and one crash line to stderr.</summary>
    public void ReportCrash(Exception? e)
    {
        _log?.Write(LogLevel.Error, $"Crash: {e}");
        string where = _logPath is null ? "" : $" (details in {_logPath})";
        stderr.WriteLine($"phone-workbench crashed: {e?.GetType().Name}: {e?.Message}{where}");
    }

    private Log OpenLog(DataFolder folder, bool quietConsole, bool verbose)
    {
        // Output modes keep stdout for their output alone; warnings and errors still reach stderr. Debug
        // lines are for whoever asked for them: in a long play they would bury the rest of the file.
        var everyday = verbose ? LogLevel.Debug : LogLevel.Info;
        var log = new Log { ConsoleLevel = quietConsole ? LogLevel.Warning : everyday, FileLevel = everyday, FailureOutput = stderr };
        try
        {
            log.OpenFile(folder.LogPath);
            _logPath = folder.LogPath;
        }
        catch (Exception e) when (FileErrors.IsWriteFailure(e))
        {
            log.Error($"Cannot open the log file '{folder.LogPath}' ({e.Message}); logging to the console only");
        }
        _log = log;
        return log;
    }

    /// <summary>The build index named by --scene (an index or a scene name); 0 when none is given.</summary>
    private static int StartScene(string? scene)
    {
        if (scene is null) return 0;
        var names = CommandLine.SceneNames();
        if (int.TryParse(scene, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int index))
        {
            return index < names.Count
                ? index
                : throw new BadCommandLineException($"--scene: there is no build index {index} (the build list has {names.Count} scenes)");
        }
        int byName = names.ToList().FindIndex(n => string.Equals(n, scene, StringComparison.OrdinalIgnoreCase));
        return byName >= 0
            ? byName
            : throw new BadCommandLineException($"--scene: no scene named '{scene}' (scenes: {string.Join(", ", names)})");
    }
}
