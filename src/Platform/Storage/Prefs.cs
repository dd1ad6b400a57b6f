namespace Platform.Storage;

/// <summary>
/// The persistent key-value store of ints, floats and strings. Reads are served from memory; every
/// write goes straight through to the durable store. A read of a missing key (or of a key holding
/// another type) returns the default the caller passes. Writes that belong together go in a
/// <see cref="BeginBatch"/>, which the store commits as one.
/// </summary>
public sealed class Prefs : IDisposable
{
    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private IPrefsStore? _store;
    private PrefsBatch? _batch;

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
        if (!_values.TryGetValue(key, out var old)) return;
        if (_batch is { } batch) batch.Record(key, old, null);
        else _store?.Delete(key);
        _values.Remove(key);
    }

    public void DeleteAll()
    {
        if (_batch is not null) throw new InvalidOperationException("DeleteAll cannot be part of a batch");
        _values.Clear();
        _store?.DeleteAll();
    }

    /// <summary>Kept for callers that flush by habit; every write is already durable.</summary>
    public void Save() { }

    public IReadOnlyDictionary<string, PrefValue> All => _values;

    /// <summary>
    /// Starts a batch: the writes that follow are read back at once but reach the store together, in one
    /// transaction, when <see cref="PrefsBatch.Commit"/> is called. A batch disposed without a commit (an
    /// exception on the way) takes its writes back, in memory too. A batch begun inside another joins it.
    /// </summary>
    public PrefsBatch BeginBatch()
    {
        if (_batch is not null) return new PrefsBatch(this, joined: true);
        _batch = new PrefsBatch(this, joined: false);
        return _batch;
    }

    internal void CommitBatch(IReadOnlyList<PrefChange> changes)
    {
        _batch = null;
        _store?.Commit(changes);
    }

    internal void RollBackBatch(IReadOnlyList<PrefChange> previous)
    {
        _batch = null;
        for (int i = previous.Count - 1; i >= 0; i--)
        {
            var (key, value) = previous[i];
            if (value is { } v) _values[key] = v;
            else _values.Remove(key);
        }
    }

    private void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        bool had = _values.TryGetValue(key, out var old);
        if (had && old == value) return;
        if (_batch is { } batch) batch.Record(key, had ? old : null, value);
        else _store?.Write(key, value);
        _values[key] = value;
    }

    /// <summary>Closes the store; a write after that stays in memory rather than failing.</summary>
    public void Dispose()
    {
        _store?.Dispose();
        _store = null;
    }
}
