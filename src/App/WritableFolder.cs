namespace App;

/// <summary>
/// Makes sure a folder the run writes into can be used, before the run starts: created when missing,
/// and written to once. A problem comes back as one plain sentence rather than the runtime's message.
/// </summary>
internal static class WritableFolder
{
    /// <summary>Null when the folder is ready, else why it cannot be used ("it is a file", "permission denied").</summary>
    public static string? Problem(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            string probe = Path.Combine(path, $".write-test-{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return Why(path, e);
        }
    }

    public static string Why(string path, Exception e)
    {
        if (File.Exists(path)) return "it is a file";
        for (var parent = Path.GetDirectoryName(path); !string.IsNullOrEmpty(parent); parent = Path.GetDirectoryName(parent))
        {
            if (File.Exists(parent)) return $"'{parent}' is a file";
            if (Directory.Exists(parent)) break;
        }
        return e switch
        {
            UnauthorizedAccessException => "permission denied",
            // What /proc and other special file systems answer to a new folder.
            FileNotFoundException or DirectoryNotFoundException => "no folder can be made there",
            _ => e.Message.TrimEnd('.'),
        };
    }
}
