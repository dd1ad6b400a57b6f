/*
 * Fills a preferences store on disk, or leaves the folder without one, then runs the app in the
 * test process with --print-prefs on that folder and parses what it prints as JSON.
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
        // The block disposes the store before the app opens the same file, and the log, declared
        // first, is disposed last.
        using (var log = new Log { ToConsole = false })
        using (var prefs = new Prefs(SqlitePrefsStore.Open(Path.Combine(dir.Path, DataFolder.StoreFileName), log)!))
        {
            prefs.SetInt("Coins", 3);
            prefs.SetFloat("Volume", 0.25f);
            // The quotes inside the value check that the printed JSON is escaped.
            prefs.SetString("unlockedItem", "0,1 \"quoted\"");
            // JSON has no number for NaN, so it is expected below as the string "NaN".
            prefs.SetFloat("Odd", float.NaN);
        }

        var stdout = new StringWriter();
        int code = new GameApp(stdout, new StringWriter()).Run(["--print-prefs", "--data-dir", dir.Path]);

        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(stdout.ToString());
        var root = doc.RootElement;
        Assert.Equal(4, root.EnumerateObject().Count());
        Assert.Equal("int", root.GetProperty("Coins").GetProperty("type").GetString());
        Assert.Equal(3, root.GetProperty("Coins").GetProperty("value").GetInt32());
        Assert.Equal("float", root.GetProperty("Volume").GetProperty("type").GetString());
        // 0.25 is exact in binary, so the float compares equal as a double without a tolerance.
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
        // Trim drops the line ending around the object.
        Assert.Equal("{}", stdout.ToString().Trim());
    }
}
