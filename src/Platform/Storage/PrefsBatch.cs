namespace Platform.Storage;

/// <summary>
/// Writes that must land together, such as the counters of a day's end: after a crash the store holds all
/// of them or none, and <see cref="Commit"/> returns only once they are committed. Made by
/// <see cref="Prefs.BeginBatch"/>; use it in a using block and commit at its end.
/// </summary>
public sealed class PrefsBatch : IDisposable
{
    private readonly Prefs _prefs;
    private readonly List<PrefChange> _changes = [];
    private readonly List<PrefChange> _previous = [];
    private readonly bool _joined;
    private bool _finished;

    /// <param name="joined">A batch begun inside another: the outer batch commits or takes back its writes.</param>
    internal PrefsBatch(Prefs prefs, bool joined)
    {
        _prefs = prefs;
        _joined = joined;
    }

    internal void Record(string key, PrefValue? previous, PrefValue? value)
    {
        _previous.Add(new PrefChange(key, previous));
        // A key written twice is stored once, with its last value.
        int at = _changes.FindIndex(c => c.Key == key);
        if (at >= 0) _changes.RemoveAt(at);
        _changes.Add(new PrefChange(key, value));
    }

    public void Commit()
    {
        if (_finished || _joined) return;
        _finished = true;
        _prefs.CommitBatch(_changes);
    }

    public void Dispose()
    {
        if (_finished || _joined) return;
        _finished = true;
        _prefs.RollBackBatch(_previous);
    }
}
