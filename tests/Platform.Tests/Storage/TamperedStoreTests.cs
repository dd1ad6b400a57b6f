/*
 * Builds damaged, foreign or empty stores with raw SQL and file calls, then opens them through the
 * prefs code. Make produces one state per case name, and the theory checks which keys survive,
 * what is logged and whether the old store was moved aside. It then writes a key, closes and
 * reopens, so the store must also be usable afterwards. A separate test covers a healthy store
 * that is only out of reach, which must be refused without being touched.
 */
using Microsoft.Data.Sqlite;
using Platform.Storage;

namespace Platform.Tests.Storage;

/// <summary>Store files edited by hand or by another program: the game must start on each, keeping what it can.</summary>
public sealed class TamperedStoreTests : IDisposable
{
    private readonly StoreFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private const string OurTable = "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value)";

    /// <summary>
    /// The star in a log line stands for the store path, which differs per test and is filled in at
    /// run time. Kept keys must be listed in ascending order, because they are compared with sorted
    /// keys.
    /// </summary>
    public static TheoryData<string, string[], string, bool> Cases => new()
    {
        // case                         keys kept            log line says                      moved aside
        { "out-of-range int",           ["Coins"],           "[WARN] Store '*': dropped key 'DayCount': its value 99999999999", false },
        { "text in an int key",         ["Coins"],           "[WARN] Store '*': dropped key 'DayCount': its value 'two'", false },
        { "untyped table, NULL key",    ["Coins"],           "[WARN] Store '*': dropped key NULL", false },
        { "foreign database",           [],                  "[ERROR] Store '*' could not be used (it is not this game's store: it holds the tables customers)", true },
        { "foreign application id",     [],                  "[ERROR] Store '*' could not be used (it is another program's database (application id 0x00000007))", true },
        { "zero-length file",           [],                  "[INFO] Store '*' is an empty file; starting a fresh store in it", false },
        { "directory in its place",     [],                  "[ERROR] Store '*' could not be used (a folder is in its place)", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tampered_store_opens_with_what_can_be_read(string kind, string[] kept, string line, bool movedAside)
    {
        Make(kind);

        using (var prefs = _fx.OpenPrefs())
        {
            Assert.Equal(kept, prefs.All.Keys.Order());
            if (kept.Contains("Coins")) Assert.Equal(5, prefs.GetInt("Coins"));
            string expected = line.Replace("*", _fx.StorePath);
            Assert.Contains(_fx.Log.Recent, l => l.StartsWith(expected, StringComparison.Ordinal));
            // Whatever was found, the store takes writes again.
            prefs.SetInt("DayCount", 3);
        }
        // Counts folders as well as files, since the thing moved aside may be a directory.
        Assert.Equal(movedAside, Directory.GetFileSystemEntries(_fx.Folder, DataFolder.StoreFileName + ".corrupt-*").Length == 1);

        // The first prefs object is closed by now, so DayCount comes from the file, even where its
        // bad row was dropped earlier.
        using var reopened = _fx.OpenPrefs();
        Assert.Equal(3, reopened.GetInt("DayCount"));
        if (kept.Contains("Coins")) Assert.Equal(5, reopened.GetInt("Coins"));
    }

    [Fact]
    public void A_store_that_cannot_be_opened_just_now_is_left_alone()
    {
        using (var prefs = _fx.OpenPrefs()) prefs.SetInt("Coins", 5);
        // Read after the prefs are closed, so the later comparison sees only what the failed open
        // changed.
        byte[] before = File.ReadAllBytes(_fx.StorePath);
        // SQLite cannot open its WAL: the store is fine, only out of reach for this run.
        Directory.CreateDirectory(_fx.StorePath + "-wal");

        Assert.Null(SqlitePrefsStore.Open(_fx.StorePath, _fx.Log));

        Assert.Contains(_fx.Log.Recent, l => l.StartsWith($"[ERROR] Store '{_fx.StorePath}' cannot be opened", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFileSystemEntries(_fx.Folder, "*.corrupt-*"));
        Assert.Equal(before, File.ReadAllBytes(_fx.StorePath));
    }

    private void Make(string kind)
    {
        switch (kind)
        {
            case "out-of-range int":
                // 99999999999 is above int.MaxValue (2147483647). The value column has no declared
                // type, so SQLite keeps the number, or the text in the next case, as given.
                Sql(OurTable, "INSERT INTO prefs VALUES ('Coins', 'int', 5), ('DayCount', 'int', 99999999999)");
                break;
            case "text in an int key":
                Sql(OurTable, "INSERT INTO prefs VALUES ('Coins', 'int', 5), ('DayCount', 'int', 'two')");
                break;
            case "untyped table, NULL key":
                // OurTable declares its key NOT NULL and would reject this row, so the table is
                // made without constraints.
                Sql("CREATE TABLE prefs (key, type, value)", "INSERT INTO prefs VALUES ('Coins', 'int', 5), (NULL, 'int', 1)");
                break;
            case "foreign database":
                Sql("CREATE TABLE customers (id INTEGER PRIMARY KEY, name TEXT)", "INSERT INTO customers VALUES (1, 'Ann')");
                break;
            case "foreign application id":
                // The table is the right one, so only the id marks the file as foreign; 7 shows in
                // the log line as 0x00000007.
                Sql(OurTable, "PRAGMA application_id = 7");
                break;
            case "zero-length file":
                File.WriteAllBytes(_fx.StorePath, []);
                break;
            case "directory in its place":
                Directory.CreateDirectory(Path.Combine(_fx.StorePath, "inside"));
                break;
        }
    }

    private void Sql(params string[] statements)
    {
        // Without pooling, disposing the connection closes the file, so no handle is left over
        // when the store is opened or moved.
        using var c = new SqliteConnection($"Data Source={_fx.StorePath};Pooling=False");
        c.Open();
        foreach (var s in statements)
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = s;
            cmd.ExecuteNonQuery();
        }
    }
}
