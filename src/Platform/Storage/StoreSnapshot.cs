using Microsoft.Data.Sqlite;
using Platform.Core;

namespace Platform.Storage;

/// <summary>
/// Reads a store without writing a byte in its folder, for reports such as --print-prefs. Even a read-only
/// SQLite connection may create the shared-memory file or replay a WAL left by a killed run, so the file and
/// its WAL are copied to a private temporary folder and read there.
/// </summary>
public static class StoreSnapshot
{
    /// <summary>
    /// Every readable key; none for a missing store. Throws <see cref="StoreUnusableException"/> for a damaged
    /// or foreign file, IOException or UnauthorizedAccessException when it cannot be read.
    /// </summary>
    public static IReadOnlyList<KeyValuePair<string, PrefValue>> Read(string path, Log log)
    {
        path = Path.GetFullPath(path);
        if (Directory.Exists(path)) throw new StoreUnusableException("a folder is in its place");
        if (!File.Exists(path)) return [];

        var scratch = Directory.CreateTempSubdirectory("pw-snapshot-");
        try
        {
            string copy = Path.Combine(scratch.FullName, DataFolder.StoreFileName);
            File.Copy(path, copy);
            if (File.Exists(path + "-wal")) File.Copy(path + "-wal", copy + "-wal");
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = copy,
                Mode = SqliteOpenMode.ReadWrite,
                Pooling = false,
            }.ToString());
            try
            {
                connection.Open();
                // Warnings name the player's file, not the copy.
                return StoreFile.Inspect(connection, path, log).Rows;
            }
            catch (SqliteException e)
            {
                throw new StoreUnusableException(e.Message, e);
            }
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }
}
