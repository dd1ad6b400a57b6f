using System.Globalization;
using Microsoft.Data.Sqlite;
using Platform.Core;

namespace Platform.Storage;

/// <summary>
/// How this game's store file is recognised and read. A file is ours when its header carries our
/// application id, or (files from before the id was stamped) when its only table is the prefs table.
/// Reading never changes the file, so a file that turns out not to be ours is moved aside as it was found.
/// </summary>
internal static class StoreFile
{
    /// <summary>"PWKB" in the header's application id field.</summary>
    public const int ApplicationId = 0x50574B42;

    /// <summary>The layout of the prefs table, in the header's user version field.</summary>
    public const int SchemaVersion = 1;

    public const string Table = "prefs";

    private static readonly string[] Columns = ["key", "type", "value"];

    /// <summary>The table as the game creates it. The value column has no declared type: each row keeps INTEGER, REAL or TEXT as written.</summary>
    public static string CreateTable(string name) => $"CREATE TABLE {name} (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value)";

    /// <summary>
    /// Checks the open file and reads every row that can be read as its type; a row that cannot is left
    /// out with one warning naming its key. Throws <see cref="StoreUnusableException"/> when the file is
    /// damaged or another program's.
    /// </summary>
    public static StoreContents Inspect(SqliteConnection connection, string path, Log log)
    {
        string verdict = Scalar(connection, "PRAGMA quick_check") as string ?? "no answer";
        if (verdict != "ok") throw new StoreUnusableException($"integrity check failed: {verdict}");

        long id = Convert.ToInt64(Scalar(connection, "PRAGMA application_id"), CultureInfo.InvariantCulture);
        if (id != 0 && id != ApplicationId)
            throw new StoreUnusableException($"it is another program's database (application id 0x{id:X8})");

        var tables = TableNames(connection);
        var foreign = tables.Where(t => t != Table).ToList();
        if (foreign.Count > 0)
            throw new StoreUnusableException($"it is not this game's store: it holds the tables {string.Join(", ", foreign)}");
        if (tables.Count == 0) return new StoreContents([], StoreShape.Empty, id == ApplicationId);

        var shape = TableShape(connection);
        return new StoreContents(ReadRows(connection, path, log), shape, id == ApplicationId);
    }

    private static StoreShape TableShape(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = $"SELECT name, type, \"notnull\", pk FROM pragma_table_info('{Table}') ORDER BY cid";
        var names = new List<string>();
        bool current = true;
        using (var reader = cmd.ExecuteReader())
        {
            while (reader.Read())
            {
                string name = reader.GetString(0);
                names.Add(name);
                string declared = reader.GetString(1);
                bool notNull = reader.GetInt64(2) != 0;
                bool key = reader.GetInt64(3) != 0;
                current &= name switch
                {
                    "key" => declared == "TEXT" && notNull && key,
                    "type" => declared == "TEXT" && notNull && !key,
                    _ => declared.Length == 0 && !key,
                };
            }
        }
        if (!names.SequenceEqual(Columns))
            throw new StoreUnusableException($"it is not this game's store: its {Table} table has the columns ({string.Join(", ", names)})");
        return current ? StoreShape.Current : StoreShape.NeedsRebuild;
    }

    private static List<KeyValuePair<string, PrefValue>> ReadRows(SqliteConnection connection, string path, Log log)
    {
        var rows = new List<KeyValuePair<string, PrefValue>>();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = $"SELECT key, type, value FROM {Table}";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            // Read as plain values: a typed getter throws on a value a hand edit put out of its range.
            object key = reader.GetValue(0), type = reader.GetValue(1), value = reader.GetValue(2);
            if (key is string k && type is string t && Decode(t, value) is { } v) rows.Add(new(k, v));
            else log.Warning($"Store '{path}': dropped key {Show(key)}: its value {Show(value)} cannot be read as type {Show(type)}; reads of it see the default");
        }
        return rows;
    }

    private static PrefValue? Decode(string type, object stored) => type switch
    {
        PrefTypeNames.Int => stored is long l && l is >= int.MinValue and <= int.MaxValue ? PrefValue.Of((int)l) : null,
        PrefTypeNames.Float => stored switch
        {
            double d => PrefValue.Of((float)d),
            long l => PrefValue.Of((float)l),
            // Values a REAL cannot hold (NaN, infinities) are written as their name.
            string s when float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) => PrefValue.Of(f),
            _ => null,
        },
        PrefTypeNames.String => stored is string s ? PrefValue.Of(s) : null,
        _ => null,
    };

    private static string Show(object stored) => stored switch
    {
        DBNull => "NULL",
        string s => $"'{s}'",
        byte[] b => $"(a blob of {b.Length} bytes)",
        _ => Convert.ToString(stored, CultureInfo.InvariantCulture) ?? "?",
    };

    private static List<string> TableNames(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite\\_%' ESCAPE '\\' ORDER BY name";
        var names = new List<string>();
        using var reader = cmd.ExecuteReader();
        while (reader.Read()) names.Add(reader.GetString(0));
        return names;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }
}
