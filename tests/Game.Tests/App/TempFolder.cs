namespace Game.Tests.App;

/// <summary>A data folder of one test's own, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("pw-app-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
