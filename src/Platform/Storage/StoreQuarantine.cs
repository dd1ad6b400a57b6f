namespace Platform.Storage;

/// <summary>
/// Moves a store file that cannot be used out of the way, never deleting it: the player's progress may still
/// be recoverable from it by hand. Its WAL and shared-memory files go with it, since a stale WAL would be
/// replayed into the fresh store.
/// </summary>
internal static class StoreQuarantine
{
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>Returns where the main file went, or null when there was nothing to move.</summary>
    public static string? MoveAside(string path)
    {
        if (!Taken(path)) return null;
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'");
        string suffix = $".corrupt-{stamp}";
        for (int n = 2; Taken(path + suffix); n++) suffix = $".corrupt-{stamp}-{n}";

        Move(path, path + suffix);
        foreach (var c in Companions)
            if (File.Exists(path + c)) File.Move(path + c, path + c + suffix);
        return path + suffix;
    }

    private static bool Taken(string p) => File.Exists(p) || Directory.Exists(p);

    private static void Move(string from, string to)
    {
        if (Directory.Exists(from)) Directory.Move(from, to);
        else if (File.Exists(from)) File.Move(from, to);
    }
}
