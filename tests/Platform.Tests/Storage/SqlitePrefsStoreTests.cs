/*
 * Checks that preferences kept in a SQLite file survive a restart, keep their types and recover
 * from an unusable file. Most tests write through one store, dispose it, then open a second on the
 * same path, so what they read must come from disk. MakeBadStore prepares the broken files for the
 * recovery tests. StoreFixture supplies the folder, store path and log that the tests share with
 * the stores they open.
 */
using Microsoft.Data.Sqlite;
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class SqlitePrefsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// fixture and disposes it.
    /// </summary>
    private readonly StoreFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void Values_survive_closing_and_reopening_the_store()
    {
        using (var prefs = _fx.OpenPrefs())
        {
            prefs.SetInt("Coins", 250);
            prefs.SetInt("Min", int.MinValue);
            // 0.1 has no exact binary form, so the exact comparison after reopening fails if
            // storage loses any float precision.
            prefs.SetFloat("Volume", 0.1f);
            prefs.SetFloat("NaN", float.NaN);
            prefs.SetFloat("Inf", float.NegativeInfinity);
            prefs.SetString("unlockedItem", "0,1,2");
            prefs.SetString("Name", "Zoë ✨");
            prefs.SetString("Empty", "");
            prefs.SetInt("Changed", 1);
            // The second write replaces the type as well as the value, so GetInt on this key must
            // later give its default.
            prefs.SetString("Changed", "now a string");
            prefs.SetInt("Gone", 5);
            prefs.DeleteKey("Gone");
        }

        using var reopened = _fx.OpenPrefs();
        Assert.Equal(250, reopened.GetInt("Coins"));
        Assert.Equal(int.MinValue, reopened.GetInt("Min"));
        Assert.Equal(0.1f, reopened.GetFloat("Volume"));
        Assert.True(float.IsNaN(reopened.GetFloat("NaN")));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("Inf"));
        Assert.Equal("0,1,2", reopened.GetString("unlockedItem"));
        Assert.Equal("Zoë ✨", reopened.GetString("Name"));
        Assert.True(reopened.HasKey("Empty"));
        Assert.Equal("now a string", reopened.GetString("Changed"));
        Assert.Equal(-1, reopened.GetInt("Changed", -1));
        Assert.False(reopened.HasKey("Gone"));
        // Shows that no write or read above logged an error along the way.
        Assert.Equal(0, _fx.Log.ErrorCount);
    }

    [Fact]
    public void Delete_all_is_durable()
    {
        using (var prefs = _fx.OpenPrefs())
        {
            prefs.SetInt("a", 1);
            prefs.SetString("b", "x");
            prefs.DeleteAll();
            // Written after the wipe, so it must survive: the delete has to be stored in order,
            // not applied last.
            prefs.SetInt("c", 3);
        }
        using var reopened = _fx.OpenPrefs();
        Assert.Equal(["c"], reopened.All.Keys);
    }

    public static TheoryData<string, int, float, string> Reads => new()
    {
        // key read,    int default, float default, string default
        { "missing",     7,           2.5f,          "none" },
        { "DayCount",    1,           0f,            "" },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void Missing_keys_read_as_the_callers_default(string key, int i, float f, string s)
    {
        using var prefs = _fx.OpenPrefs();
        Assert.Equal(i, prefs.GetInt(key, i));
        Assert.Equal(f, prefs.GetFloat(key, f));
        Assert.Equal(s, prefs.GetString(key, s));
        // Reading with a default must not create the key.
        Assert.False(prefs.HasKey(key));
    }

    [Fact]
    public void A_key_read_as_another_type_gives_the_default_after_a_reopen()
    {
        using (var prefs = _fx.OpenPrefs())
        {
            prefs.SetInt("int", 3);
            prefs.SetFloat("float", 1.5f);
            // A numeric-looking string, to show that GetInt does not parse it: the default -1
            // comes back, not 12. Nor is the int 3 widened for GetFloat.
            prefs.SetString("string", "12");
        }
        using var reopened = _fx.OpenPrefs();
        Assert.Equal(-1, reopened.GetInt("float", -1));
        Assert.Equal(-1, reopened.GetInt("string", -1));
        Assert.Equal(-1f, reopened.GetFloat("int", -1f));
        Assert.Equal(-1f, reopened.GetFloat("string", -1f));
        Assert.Equal("d", reopened.GetString("int", "d"));
        Assert.Equal("d", reopened.GetString("float", "d"));
    }

    public static TheoryData<string> BadFiles => ["garbage", "truncated", "foreign table"];

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_store_that_cannot_be_used_is_moved_aside_and_a_fresh_one_starts(string kind)
    {
        MakeBadStore(kind);
        // Taken before the store opens, to prove later that the file was moved aside byte for
        // byte.
        byte[] original = File.ReadAllBytes(_fx.StorePath);

        using (var prefs = _fx.OpenPrefs())
        {
            Assert.Empty(prefs.All);
            prefs.SetInt("Coins", 10);
        }

        var aside = Directory.GetFiles(_fx.Folder, DataFolder.StoreFileName + ".corrupt-*");
        var kept = Assert.Single(aside);
        Assert.Equal(original, File.ReadAllBytes(kept));
        // One error line is expected, and it must name the kept file so the user can find it. A
        // line break in it would split the log entry.
        var error = Assert.Single(_fx.Log.Recent, l => l.StartsWith("[ERROR]", StringComparison.Ordinal));
        Assert.Contains(kept, error);
        Assert.DoesNotContain('\n', error);

        using var reopened = _fx.OpenPrefs();
        Assert.Equal(10, reopened.GetInt("Coins"));
        // Still one file set aside: the fresh store was accepted on reopening and not treated as
        // bad in its turn.
        Assert.Single(Directory.GetFiles(_fx.Folder, "*.corrupt-*"));
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_does_not_replace_the_first()
    {
        MakeBadStore("garbage");
        _fx.OpenPrefs().Dispose();
        // The first open left a good store at this path, so it has to be broken again before the
        // second open.
        MakeBadStore("garbage");
        _fx.OpenPrefs().Dispose();
        // Both files hold the same bytes, so the count is what shows that neither overwrote the
        // other.
        Assert.Equal(2, Directory.GetFiles(_fx.Folder, DataFolder.StoreFileName + ".corrupt-*").Length);
    }

    private void MakeBadStore(string kind)
    {
        switch (kind)
        {
            case "garbage":
                var bytes = new byte[4096];
                // The fixed seed gives the same bytes on each call, so a failure can be repeated.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(_fx.StorePath, bytes);
                break;
            case "truncated":
                // About 400,000 characters spread the data over many pages, so cutting the file to
                // a third leaves a real header with most of its pages missing.
                using (var prefs = _fx.OpenPrefs())
                    for (int i = 0; i < 2000; i++) prefs.SetString("key" + i, new string('x', 200));
                using (var f = new FileStream(_fx.StorePath, FileMode.Open)) f.SetLength(f.Length / 3);
                break;
            case "foreign table":
                // Without pooling, disposing the connection closes the file. A pooled handle could
                // stay open and get in the way when the store moves the file.
                using (var c = new SqliteConnection($"Data Source={_fx.StorePath};Pooling=False"))
                {
                    c.Open();
                    using var cmd = c.CreateCommand();
                    // This is an undamaged database with a prefs table of other columns, so the
                    // store has to notice the wrong shape rather than a corrupt file.
                    cmd.CommandText = "CREATE TABLE prefs (id INTEGER PRIMARY KEY, payload BLOB)";
                    cmd.ExecuteNonQuery();
                }
                break;
        }
    }
}
