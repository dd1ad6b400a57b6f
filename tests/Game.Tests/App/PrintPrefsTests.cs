/*
 * Covers --print-prefs, which writes the stored keys to stdout as one JSON object. The first tests
 * check the types and values printed for a filled store and for an empty folder. The theory then
 * builds a folder in each of several states, runs the command on it and compares snapshots from
 * before and after, because printing must change nothing on disk, even when it fails.
 */
using System.Text.Json;
using global::App;
using Platform.Core;
using Platform.Storage;

namespace Game.Tests.App;

public sealed class PrintPrefsTests
{
    [Fact]
    public void Print_prefs_writes_every_key_as_one_json_object()
    {
        using var dir = new TempFolder();
        // The block ends before the game runs, so the store is closed by then; prefs is disposed
        // ahead of the log its store was opened with.
        using (var log = new Log { ToConsole = false })
        using (var prefs = new Prefs(SqlitePrefsStore.Open(Path.Combine(dir.Path, DataFolder.StoreFileName), log)!))
        {
            prefs.SetInt("Coins", 3);
            prefs.SetFloat("Volume", 0.25f);
            prefs.SetString("unlockedItem", "0,1 \"quoted\"");
            // JSON has no number for NaN, so this value has to come out as the string "NaN" while
            // the type of value varies for the other keys.
            prefs.SetFloat("Odd", float.NaN);
        }

        var stdout = new StringWriter();
        int code = new GameApp(stdout, new StringWriter()).Run(["--print-prefs", "--data-dir", dir.Path]);

        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(stdout.ToString());
        var root = doc.RootElement;
        // The count catches extra entries, which the lookups by name below would miss.
        Assert.Equal(4, root.EnumerateObject().Count());
        Assert.Equal("int", root.GetProperty("Coins").GetProperty("type").GetString());
        Assert.Equal(3, root.GetProperty("Coins").GetProperty("value").GetInt32());
        Assert.Equal("float", root.GetProperty("Volume").GetProperty("type").GetString());
        // 0.25 is exact in binary, so the stored float equals the double without a tolerance.
        Assert.Equal(0.25, root.GetProperty("Volume").GetProperty("value").GetDouble());
        Assert.Equal("string", root.GetProperty("unlockedItem").GetProperty("type").GetString());
        Assert.Equal("0,1 \"quoted\"", root.GetProperty("unlockedItem").GetProperty("value").GetString());
        Assert.Equal("NaN", root.GetProperty("Odd").GetProperty("value").GetString());
    }

    [Fact]
    public void An_empty_store_prints_an_empty_object()
    {
        using var dir = new TempFolder();
        var stdout = new StringWriter();
        Assert.Equal(0, new GameApp(stdout, new StringWriter()).Run(["--print-prefs", "--data-dir", dir.Path]));
        Assert.Equal("{}", stdout.ToString().Trim());
    }

    /// <summary>
    /// The exit code also picks the stream that is searched: stdout for 0, stderr for 1.
    /// </summary>
    public static TheoryData<string, int, string> Folders => new()
    {
        // folder                  exit  printed (or the error's start)
        { "missing",               0,    "{}" },
        { "garbage store",         1,    "phone-workbench: cannot read the store" },
        { "foreign database",      1,    "phone-workbench: cannot read the store" },
        { "wal of a killed run",   0,    "\"Coins\"" },
        { "value out of range",    0,    "\"Coins\"" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void Print_prefs_leaves_the_folder_as_it_found_it(string kind, int exit, string output)
    {
        using var root = new TempFolder();
        // The data folder lies one level below the snapshot's root, so in the "missing" case a run
        // that created it would show up as a new entry.
        string dir = Path.Combine(root.Path, "data");
        Make(kind, dir);
        var before = Snapshot(root.Path);

        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = new GameApp(stdout, stderr).Run(["--print-prefs", "--data-dir", dir]);

        Assert.Equal(exit, code);
        Assert.Contains(output, exit == 0 ? stdout.ToString() : stderr.ToString());
        // Entries are compared by path and content, so a file added beside the store, such as a
        // WAL, fails the test just as a changed byte does.
        Assert.Equal(before, Snapshot(root.Path));
    }

    private static void Make(string kind, string dir)
    {
        if (kind == "missing") return;
        Directory.CreateDirectory(dir);
        string store = Path.Combine(dir, DataFolder.StoreFileName);
        switch (kind)
        {
            case "garbage store":
                // The cast keeps the low eight bits, so the bytes run 0, 7, 14 and wrap at i = 37,
                // where 259 becomes 3. They do not begin with SQLite's header text.
                File.WriteAllBytes(store, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 7))]);
                break;
            case "foreign database":
                // A valid database, but without the prefs table.
                Sql(store, "CREATE TABLE customers (id INTEGER PRIMARY KEY)");
                break;
            case "value out of range":
                // 99999999999 is above int's maximum of 2147483647, while Coins beside it is valid
                // and must still be printed.
                Sql(store, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value)",
                    "INSERT INTO prefs VALUES ('Coins', 'int', 1), ('DayCount', 'int', 99999999999)");
                break;
            case "wal of a killed run":
                // Copied while the store is open: the file and its WAL as a killed run leaves them.
                string live = Path.Combine(dir, "live");
                Directory.CreateDirectory(live);
                using (var log = new Log { ToConsole = false })
                using (var prefs = new Prefs(SqlitePrefsStore.Open(Path.Combine(live, DataFolder.StoreFileName), log)!))
                {
                    prefs.SetInt("Coins", 7);
                    foreach (var f in Directory.GetFiles(live)) File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
                }
                Directory.Delete(live, recursive: true);
                // Guards the setup: without a WAL among the copies, this case would only test a
                // store that was closed normally.
                Assert.True(File.Exists(store + "-wal"));
                break;
        }
    }

    private static void Sql(string path, params string[] statements)
    {
        // With pooling off, disposing the connection really closes the file, so no handle is left
        // on it when the snapshot is taken and the game runs.
        using var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
        c.Open();
        foreach (var s in statements)
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = s;
            cmd.ExecuteNonQuery();
        }
    }

    /// <summary>Every file and folder under <paramref name="root"/> with its bytes.</summary>
    private static SortedDictionary<string, string> Snapshot(string root) => new(
        Directory.GetFileSystemEntries(root, "*", SearchOption.AllDirectories).ToDictionary(
            p => Path.GetRelativePath(root, p),
            p => File.Exists(p) ? Convert.ToBase64String(File.ReadAllBytes(p)) : "(folder)"),
        StringComparer.Ordinal);
}
