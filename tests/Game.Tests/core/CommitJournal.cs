using Platform.Storage;

namespace Game.Tests.core;

/// <summary>
/// A store that keeps nothing but the list of its commits, each with its keys and whatever
/// <see cref="Observe"/> saw at that moment: a test reads which writes the game made together.
/// </summary>
internal sealed class CommitJournal : IPrefsStore
{
    public sealed record Entry(string[] Keys, bool Observed);

    public List<Entry> Commits { get; } = [];

    public Func<bool> Observe { get; set; } = () => false;

    public IEnumerable<KeyValuePair<string, PrefValue>> LoadAll() => [];

    public void Write(string key, PrefValue value) => Commits.Add(new([key], Observe()));

    public void Delete(string key) => Commits.Add(new([key], Observe()));

    public void DeleteAll() => Commits.Add(new(["*"], Observe()));

    public void Commit(IReadOnlyList<PrefChange> changes) => Commits.Add(new([.. changes.Select(c => c.Key)], Observe()));

    public void Dispose() { }
}
