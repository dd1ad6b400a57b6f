using System.Globalization;
using Microsoft.Data.Sqlite;
using Platform.Core;

namespace Platform.Storage;

/// <summary>
/// The durable side of <see cref="Prefs"/>: one SQLite file in WAL mode with one table. Each write is its
/// own transaction, committed before <see cref="Write"/> returns, so a write the game has made is never
/// waiting in a buffer when the process dies.
/// </summary>
/// <remarks>
/// synchronous=FULL: every commit is fsynced to the WAL. NORMAL would already survive the process being
/// killed (a finished write() sits in the kernel's page cache), but not a power cut or an OS crash, and the
/// game writes a handful of keys per activity, so the fsync costs nothing the player can feel.
/// </remarks>
public sealed class SqlitePrefsStore : IPrefsStore
{
    private const string Schema = "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value)";

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _key;
    private readonly SqliteParameter _type;
    private readonly SqliteParameter _value;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;
    private readonly List<KeyValuePair<string, PrefValue>> _loaded;
    private readonly Log _log;

    private SqlitePrefsStore(SqliteConnection connection, List<KeyValuePair<string, PrefValue>> loaded, Log log)
    {
        _connection = connection;
        _loaded = loaded;
        _log = log;

        _upsert = connection.CreateCommand();
        _upsert.CommandText = "INSERT INTO prefs (key, type, value) VALUES ($key, $type, $value) " +
                              "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";
        _key = _upsert.Parameters.Add("$key", SqliteType.Text);
        _type = _upsert.Parameters.Add("$type", SqliteType.Text);
        // No declared type: each write binds INTEGER, REAL or TEXT from the value it carries.
        _value = _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        _upsert.Prepare();

        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _delete.Prepare();
    }

    public string Path => _connection.DataSource;

    /// <summary>
    /// Opens the store at <paramref name="path"/>, creating it if missing. A file that cannot be opened, is not
    /// a database or fails its integrity check is moved aside as "name.corrupt-TIMESTAMP" (kept for whoever
    /// wants to look at it) and a fresh store takes its place. Returns null, with the reason logged, only when
    /// even that is impossible; the caller then keeps values in memory for this run.
    /// </summary>
    public static SqlitePrefsStore? Open(string path, Log log)
    {
        path = System.IO.Path.GetFullPath(path);
        try
        {
            return OpenExisting(path, log);
        }
        catch (SqliteException e) when (!IsContention(e))
        {
            string? aside;
            try
            {
                aside = StoreQuarantine.MoveAside(path);
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                log.Error($"Store '{path}' cannot be opened ({e.Message}) nor moved aside ({moveError.Message}); progress of this run will not be saved");
                return null;
            }
            if (aside is null)
            {
                log.Error($"Store '{path}' cannot be created ({e.Message}); progress of this run will not be saved");
                return null;
            }
            log.Error($"Store '{path}' could not be opened ({e.Message}); moved it aside to '{aside}' and started a fresh store");
            try
            {
                return OpenExisting(path, log);
            }
            catch (SqliteException again)
            {
                log.Error($"Fresh store '{path}' cannot be created either ({again.Message}); progress of this run will not be saved");
                return null;
            }
        }
        catch (SqliteException e)
        {
            // Another process holds the file: its data is fine, so it must not be moved aside.
            log.Error($"Store '{path}' is locked by another process ({e.Message}); progress of this run will not be saved");
            return null;
        }
    }

    private static bool IsContention(SqliteException e) =>
        e.SqliteErrorCode is SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED;

    private static SqlitePrefsStore OpenExisting(string path, Log log)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooling would keep the file open after Dispose, which blocks moving a bad file aside.
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            // Everything is read and checked before the first change to the file, so a file that turns
            // out not to be ours is moved aside exactly as it was found.
            CheckIntegrity(connection);
            bool existing = HasTable(connection);
            var loaded = existing ? ReadAll(connection, log, path) : [];
            Execute(connection, "PRAGMA journal_mode=WAL");
            Execute(connection, "PRAGMA synchronous=FULL");
            if (!existing) Execute(connection, Schema);
            return new SqlitePrefsStore(connection, loaded, log);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA quick_check";
        var verdict = cmd.ExecuteScalar() as string;
        if (verdict != "ok") throw new SqliteException($"integrity check failed: {verdict}", SQLitePCL.raw.SQLITE_CORRUPT);
    }

    private static bool HasTable(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'prefs'";
        return Convert.ToInt64(cmd.ExecuteScalar(), CultureInfo.InvariantCulture) > 0;
    }

    private static List<KeyValuePair<string, PrefValue>> ReadAll(SqliteConnection connection, Log log, string path)
    {
        var rows = new List<KeyValuePair<string, PrefValue>>();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, type, value FROM prefs";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            string type = reader.GetString(1);
            PrefValue? value = type switch
            {
                PrefTypeNames.Int when !reader.IsDBNull(2) => PrefValue.Of(reader.GetInt32(2)),
                PrefTypeNames.Float => ReadFloat(reader.GetValue(2)),
                PrefTypeNames.String when !reader.IsDBNull(2) => PrefValue.Of(reader.GetString(2)),
                _ => null,
            };
            if (value is { } v) rows.Add(new(key, v));
            else log.Warning($"Store '{path}': key '{key}' has an unreadable value of type '{type}'; reads of it see the default");
        }
        return rows;
    }

    private static PrefValue? ReadFloat(object stored) => stored switch
    {
        double d => PrefValue.Of((float)d),
        long l => PrefValue.Of((float)l),
        string s when float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) => PrefValue.Of(f),
        _ => null,
    };

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    public IEnumerable<KeyValuePair<string, PrefValue>> LoadAll() => _loaded;

    public void Write(string key, PrefValue value)
    {
        _key.Value = key;
        _type.Value = PrefTypeNames.Of(value.Type);
        _value.Value = value.Type switch
        {
            PrefType.Int => value.Int,
            // SQLite turns a NaN into NULL, so values a REAL cannot hold are kept as their name.
            PrefType.Float when !float.IsFinite(value.Float) => value.Float.ToString(CultureInfo.InvariantCulture),
            PrefType.Float => (double)value.Float,
            _ => value.String ?? "",
        };
        Run(_upsert, key);
    }

    public void Delete(string key)
    {
        _deleteKey.Value = key;
        Run(_delete, key);
    }

    public void DeleteAll()
    {
        using var cmd = _connection.CreateCommand();
        cmd.CommandText = "DELETE FROM prefs";
        Run(cmd, "every key");
    }

    /// <summary>
    /// A failed commit (disk full, file gone) is logged as an error and the game goes on with the value in
    /// memory: losing the rest of the run over it would be worse than losing that one write.
    /// </summary>
    private void Run(SqliteCommand command, string what)
    {
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            _log.Error($"Store '{Path}': writing {what} failed ({e.Message}); the value is kept for this run only");
        }
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _connection.Dispose();
    }
}
