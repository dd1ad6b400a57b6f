using Platform.Core;
using Platform.Storage;

namespace Platform.Tests.Storage;

/// <summary>A fresh folder for one test's store file, removed afterwards, and a quiet log to read.</summary>
internal sealed class StoreFixture : IDisposable
{
    public StoreFixture()
    {
        Folder = Directory.CreateTempSubdirectory("pw-store-").FullName;
        StorePath = Path.Combine(Folder, DataFolder.StoreFileName);
    }

    public string Folder { get; }

    public string StorePath { get; }

    public Log Log { get; } = new() { ToConsole = false };

    public Prefs OpenPrefs() => new(SqlitePrefsStore.Open(StorePath, Log) ?? throw new InvalidOperationException("store did not open"));

    public void Dispose()
    {
        Log.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
