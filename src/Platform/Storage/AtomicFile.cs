using Platform.Core;

namespace Platform.Storage;

/// <summary>
/// Writes a whole file or leaves the old one: the bytes go to a temporary file beside it, reach the disk,
/// and only then take the file's name. A process killed part way leaves at most that temporary file, never
/// a half-written picture under a name the store already counts.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".partial";

    /// <summary>Throws what <see cref="FileErrors.IsWriteFailure"/> names when the file cannot be written; the old file then stays.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (FileErrors.IsWriteFailure(e)) { }
    }
}
