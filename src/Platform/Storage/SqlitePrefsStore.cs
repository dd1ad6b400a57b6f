using System.Globalization;
using Microsoft.Data.Sqlite;
using Platform.Core;

namespace Platform.Storage;

/// <summary>
/// The durable side of <see cref="Prefs"/>: one SQLite file in WAL mode with one table. Each write, and each
/// batch of writes, is one transaction committed before the call returns, so a write the game has made is
/// never waiting in a buffer when the process dies.
/// </summary>
/// <remarks>
/// synchronous=FULL: every commit is fsynced to the WAL. NORMAL would already survive the process being
/// killed (a finished write() sits in the kernel's page cache), but not a power cut or an OS crash, and the
/// game writes a handful of keys per activity, so the fsync costs nothing the player can feel.
/// </remarks>
public sealed class SqlitePrefsStore : IPrefsStore
{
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
        _upsert.CommandText = $"INSERT INTO {StoreFile.Table} (key, type, value) VALUES ($key, $type, $value) " +
                              "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";
        _key = _upsert.Parameters.Add("$key", SqliteType.Text);
        _type = _upsert.Parameters.Add("$type", SqliteType.Text);
        // No declared type: each write binds INTEGER, REAL or TEXT from the value it carries.
        _value = _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        _upsert.Prepare();

        _delete = connection.CreateCommand();
        _delete.CommandText = $"DELETE FROM {StoreFile.Table} WHERE key = $key";
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _delete.Prepare();
    }

    public string Path => _connection.DataSource;

    /// <summary>
    /// Opens the store at <paramref name="path"/>, creating it if missing. A file that is damaged or not this
    /// game's is moved aside as "name.corrupt-TIMESTAMP" (kept for whoever wants to look at it) and a fresh
    /// store takes its place. A file that cannot be opened just now (permissions, a full disk) is left alone.
    /// Returns null, with the reason logged, when no store can be used; the caller then keeps values in
    /// memory for this run.
    /// </summary>
    public static SqlitePrefsStore? Open(string path, Log log)
    {
        path = System.IO.Path.GetFullPath(path);
        try
        {
            return OpenChecked(path, log);
        }
        catch (Exception e) when (StoreErrors.IsCannotOpen(e))
        {
            log.Error($"Store '{path}' cannot be opened ({e.Message}); it is left as it is and progress of this run will not be saved");
            return null;
        }
        catch (Exception e)
        {
            return Replace(path, e.Message, log);
        }
    }

    private static SqlitePrefsStore? Replace(string path, string reason, Log log)
    {
        string? aside;
        try
        {
            aside = StoreQuarantine.MoveAside(path);
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
        {
            log.Error($"Store '{path}' cannot be used ({reason}) nor moved aside ({moveError.Message}); progress of this run will not be saved");
            return null;
        }
        if (aside is null)
        {
            log.Error($"Store '{path}' cannot be created ({reason}); progress of this run will not be saved");
            return null;
        }
        log.Error($"Store '{path}' could not be used ({reason}); moved it aside to '{aside}' and started a fresh store");
        try
        {
            return OpenChecked(path, log);
        }
        catch (Exception again)
        {
            log.Error($"Fresh store '{path}' cannot be created either ({again.Message}); progress of this run will not be saved");
            return null;
        }
    }

    private static SqlitePrefsStore OpenChecked(string path, Log log)
    {
        if (Directory.Exists(path)) throw new StoreUnusableException("a folder is in its place");
        var file = new FileInfo(path);
        bool existed = file.Exists;
        bool zeroLength = existed && file.Length == 0;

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
            // Everything is read and checked before the first change to the file.
            var contents = StoreFile.Inspect(connection, path, log);
            Execute(connection, "PRAGMA journal_mode=WAL");
            Execute(connection, "PRAGMA synchronous=FULL");
            switch (contents.Shape)
            {
                case StoreShape.Empty:
                    if (zeroLength) log.Info($"Store '{path}' is an empty file; starting a fresh store in it");
                    else if (existed) log.Info($"Store '{path}' holds no table yet; starting a fresh store in it");
                    Execute(connection, StoreFile.CreateTable(StoreFile.Table));
                    break;
                case StoreShape.NeedsRebuild:
                    Rebuild(connection, contents.Rows);
                    log.Warning($"Store '{path}': its table lacked its types or key; rebuilt it with the {contents.Rows.Count} readable keys");
                    break;
            }
            if (!contents.Stamped)
            {
                Execute(connection, $"PRAGMA application_id = {StoreFile.ApplicationId}");
                Execute(connection, $"PRAGMA user_version = {StoreFile.SchemaVersion}");
            }
            return new SqlitePrefsStore(connection, contents.Rows, log);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Copies the readable rows into a table of the usual shape, in one transaction; a later key wins over an earlier duplicate.</summary>
    private static void Rebuild(SqliteConnection connection, List<KeyValuePair<string, PrefValue>> rows)
    {
        const string Fresh = StoreFile.Table + "_rebuilt";
        using var tx = connection.BeginTransaction();
        Execute(connection, StoreFile.CreateTable(Fresh), tx);
        using (var insert = connection.CreateCommand())
        {
            insert.Transaction = tx;
            insert.CommandText = $"INSERT OR REPLACE INTO {Fresh} (key, type, value) VALUES ($key, $type, $value)";
            var key = insert.Parameters.Add("$key", SqliteType.Text);
            var type = insert.Parameters.Add("$type", SqliteType.Text);
            var value = insert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
            foreach (var (k, v) in rows)
            {
                key.Value = k;
                type.Value = PrefTypeNames.Of(v.Type);
                value.Value = Stored(v);
                insert.ExecuteNonQuery();
            }
        }
        Execute(connection, $"DROP TABLE {StoreFile.Table}", tx);
        Execute(connection, $"ALTER TABLE {Fresh} RENAME TO {StoreFile.Table}", tx);
        tx.Commit();
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? tx = null)
    {
        using var cmd = connection.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private static object Stored(PrefValue value) => value.Type switch
    {
        PrefType.Int => value.Int,
        // SQLite turns a NaN into NULL, so values a REAL cannot hold are kept as their name.
        PrefType.Float when !float.IsFinite(value.Float) => value.Float.ToString(CultureInfo.InvariantCulture),
        PrefType.Float => (double)value.Float,
        _ => value.String ?? "",
    };

    public IEnumerable<KeyValuePair<string, PrefValue>> LoadAll() => _loaded;

    public void Write(string key, PrefValue value)
    {
        BindUpsert(key, value);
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
        cmd.CommandText = $"DELETE FROM {StoreFile.Table}";
        Run(cmd, "every key");
    }

    public void Commit(IReadOnlyList<PrefChange> changes)
    {
        if (changes.Count == 0) return;
        SqliteTransaction? tx = null;
        try
        {
            tx = _connection.BeginTransaction();
            _upsert.Transaction = tx;
            _delete.Transaction = tx;
            for (int i = 0; i < changes.Count; i++)
            {
                var change = changes[i];
                if (change.Value is { } value)
                {
                    BindUpsert(change.Key, value);
                    _upsert.ExecuteNonQuery();
                }
                else
                {
                    _deleteKey.Value = change.Key;
                    _delete.ExecuteNonQuery();
                }
            }
            tx.Commit();
        }
        catch (SqliteException e)
        {
            // The transaction never committed, so the file still holds none of the batch.
            try { tx?.Rollback(); }
            catch (SqliteException) { }
            _log.Error($"Store '{Path}': writing {string.Join(", ", changes.Select(c => c.Key))} together failed ({e.Message}); the values are kept for this run only");
        }
        finally
        {
            _upsert.Transaction = null;
            _delete.Transaction = null;
            tx?.Dispose();
        }
    }

    private void BindUpsert(string key, PrefValue value)
    {
        _key.Value = key;
        _type.Value = PrefTypeNames.Of(value.Type);
        _value.Value = Stored(value);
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
