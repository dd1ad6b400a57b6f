using Game.Content.Ads;
using Game.services;
using Platform;
using Platform.Core;
using Platform.Raylib;
using Platform.Services;
using Platform.Storage;

namespace App;

/// <summary>
/// The executable's composition: reads the command line, opens the data folder, the log and the store,
/// builds the engine with the game's scenes and runs it headless or in a window.
/// </summary>
internal sealed class GameApp(TextWriter stdout, TextWriter stderr)
{
    /// <summary>The data folder's name under $XDG_DATA_HOME or ~/.local/share.</summary>
    private const string DataFolderName = "phone-workbench";
    private const string WindowTitle = "Phone Workbench";

    private Log? _log;
    private string? _logPath;

    public int Run(IReadOnlyList<string> args)
    {
        AppOptions options;
        int startScene;
        try
        {
            options = CommandLine.Parse(args);
            startScene = StartScene(options.Scene);
        }
        catch (BadCommandLineException e)
        {
            stderr.WriteLine($"phone-workbench: {e.Message}");
            stderr.Write(CommandLine.Usage());
            return ExitCodes.BadCommandLine;
        }
        if (options.Help)
        {
            stdout.Write(CommandLine.Usage());
            return ExitCodes.Ok;
        }

        DataFolder folder;
        try
        {
            folder = DataFolder.Open(DataFolderName, options.DataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"phone-workbench: cannot use the data folder: {e.Message}");
            return ExitCodes.Failure;
        }

        var log = OpenLog(folder, quietConsole: options.PrintPrefs || options.StoreStress is not null);
        var store = SqlitePrefsStore.Open(folder.StorePath, log);
        var prefs = store is null ? new Prefs() : new Prefs(store);

        if (options.PrintPrefs || options.StoreStress is { })
        {
            try
            {
                if (options.StoreStress is { } n) StoreStress.Run(prefs, n, stdout);
                else stdout.WriteLine(PrefsJson.Write(prefs.All));
                return ExitCodes.Ok;
            }
            finally
            {
                prefs.Dispose();
                log.Dispose();
            }
        }
        return RunGame(options, startScene, folder, log, prefs);
    }

    private int RunGame(AppOptions options, int startScene, DataFolder folder, Log log, Prefs prefs)
    {
        int seed = options.Seed ?? System.Random.Shared.Next();
        using var engine = new Engine(new EngineOptions { Headless = options.Headless, Seed = seed, DataDirectory = folder.Path }, prefs, log);
        try
        {
            log.Info($"Phone Workbench starting ({(options.Headless ? "headless" : "window")}); data folder '{folder.Path}', seed {seed}");
            engine.Sdks.Ads = new SimulatedAdNetwork(engine, options.Ads, HouseAds.Look);
            using var analytics = new LocalAnalyticsSink(Path.Combine(folder.Path, "analytics.jsonl"), AnalyticsClock(engine, options.Headless),
                checkOnWorker: !options.Headless);
            engine.Sdks.Analytics = analytics;
            if (AdsSettingsPath(options, folder) is { } adsPath) engine.Instances.Set(AdsSettingsFile.Read(adsPath, log));
            AppScenes.Install(engine);
            engine.Scenes.LoadSceneNow(startScene);
            if (options.Autoplay is { } days) Game.Demo.Autoplay.Begin(engine, days);
            int code = options.Headless
                ? HeadlessLoop.Run(engine, options.Frames, options.Seconds)
                : WindowHost.Run(engine, new WindowHostOptions
                {
                    Title = WindowTitle,
                    Frames = options.Frames,
                    Seconds = options.Seconds,
                    CaptureDirectory = options.CaptureDirectory is { } dir ? Path.GetFullPath(dir) : null,
                    CaptureEvery = options.CaptureEvery ?? new WindowHostOptions().CaptureEvery,
                });
            log.Info($"Run ended after {engine.Time.FrameCount} frames ({engine.Time.UnscaledTime:0.##} s on the game clock), exit code {code}");
            return code;
        }
        catch (Exception e)
        {
            ReportCrash(e);
            return ExitCodes.Crash;
        }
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

    private Log OpenLog(DataFolder folder, bool quietConsole)
    {
        // Output modes keep stdout for their output alone; warnings and errors still reach stderr.
        var log = new Log { ConsoleLevel = quietConsole ? LogLevel.Warning : LogLevel.Info };
        try
        {
            log.OpenFile(folder.LogPath);
            _logPath = folder.LogPath;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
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
        var names = AppScenes.BuildList().Select(s => s.Name).ToList();
        if (int.TryParse(scene, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int index))
        {
            return index < names.Count
                ? index
                : throw new BadCommandLineException($"--scene: there is no build index {index} (the build list has {names.Count} scenes)");
        }
        int byName = names.IndexOf(scene);
        return byName >= 0
            ? byName
            : throw new BadCommandLineException($"--scene: no scene named '{scene}' (scenes: {string.Join(", ", names)})");
    }
}
