namespace Platform.Storage;

/// <summary>
/// The persistent key-value store of ints, floats and strings. Reads are served from memory; every
/// write goes straight through to the durable store. A read of a missing key (or of a key holding
/// another type) returns the default the caller passes.
/// </summary>
public sealed class Prefs : IDisposable
{
    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private readonly IPrefsStore? _store;

    /// <summary>A store kept in memory only (tests, or when no data folder can be used).</summary>
    public Prefs() { }

    public Prefs(IPrefsStore store)
    {
        _store = store;
        foreach (var (k, v) in store.LoadAll()) _values[k] = v;
    }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Type == PrefType.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Type == PrefType.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Type == PrefType.String ? v.String ?? "" : defaultValue;

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));

    public void SetString(string key, string value) => Set(key, PrefValue.Of(value ?? ""));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!_values.Remove(key)) return;
        _store?.Delete(key);
    }

    public void DeleteAll()
    {
        _values.Clear();
        _store?.DeleteAll();
    }

    /// <summary>Kept for callers that flush by habit; every write is already durable.</summary>
    public void Save() { }

    public IReadOnlyDictionary<string, PrefValue> All => _values;

    private void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _store?.Write(key, value);
        _values[key] = value;
    }

    public void Dispose() => _store?.Dispose();
}
