namespace Platform.Storage;

/// <summary>Where <see cref="Prefs"/> keeps its values durably. Every write is committed before it returns.</summary>
public interface IPrefsStore : IDisposable
{
    IEnumerable<KeyValuePair<string, PrefValue>> LoadAll();

    void Write(string key, PrefValue value);

    void Delete(string key);

    void DeleteAll();

    /// <summary>Several changes as one transaction: after a crash the file holds all of them or none.</summary>
    void Commit(IReadOnlyList<PrefChange> changes);
}
