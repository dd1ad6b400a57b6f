namespace Platform.Storage;

/// <summary>
/// The game's persistent folder: the store, the log, screenshots and the analytics log live here.
/// $XDG_DATA_HOME/&lt;app&gt;, else ~/.local/share/&lt;app&gt;, unless the command line names one; the app
/// gives its own folder name.
/// </summary>
public sealed class DataFolder
{
    public const string StoreFileName = "prefs.db";
    public const string LogFileName = "log.txt";

    private DataFolder(string path) => Path = path;

    public string Path { get; }

    public string StorePath => System.IO.Path.Combine(Path, StoreFileName);

    public string LogPath => System.IO.Path.Combine(Path, LogFileName);

    /// <summary>A file inside the folder, for callers that keep their own (screenshots, analytics).</summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Resolves the folder and creates it if missing; throws IOException or UnauthorizedAccessException when it cannot be.</summary>
    public static DataFolder Open(string appFolderName, string? explicitPath = null)
    {
        var folder = Locate(appFolderName, explicitPath);
        Directory.CreateDirectory(folder.Path);
        return folder;
    }

    /// <summary>Resolves the folder without touching the disk, for modes that only read it.</summary>
    public static DataFolder Locate(string appFolderName, string? explicitPath = null) =>
        new(System.IO.Path.GetFullPath(explicitPath ?? DefaultPath(appFolderName,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile))));

    /// <summary>
    /// The folder when none is named. A relative $XDG_DATA_HOME is ignored, as the XDG base directory rules
    /// ask: it would move the player's progress with the working directory.
    /// </summary>
    public static string DefaultPath(string appFolderName, string? xdgDataHome, string home) =>
        !string.IsNullOrEmpty(xdgDataHome) && System.IO.Path.IsPathRooted(xdgDataHome)
            ? System.IO.Path.Combine(xdgDataHome, appFolderName)
            : System.IO.Path.Combine(home, ".local", "share", appFolderName);
}
