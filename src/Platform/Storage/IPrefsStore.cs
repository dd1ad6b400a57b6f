namespace Platform.Storage;

/// <summary>Where <see cref="Prefs"/> keeps its values durably. Every write is committed before it returns.</summary>
public interface IPrefsStore : IDisposable
{
    IEnumerable<KeyValuePair<string, PrefValue>> LoadAll();

    void Write(string key, PrefValue value);

    void Delete(string key);

    void DeleteAll();
}
