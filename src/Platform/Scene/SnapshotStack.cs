namespace Platform.Scene;

/// <summary>
/// Reusable snapshot lists, one per nesting depth. A walk that calls out to game code copies what it
/// walks into the list for its depth, so a callback may change the original, or start the same walk
/// again one level deeper, without disturbing it; once warm, taking a snapshot allocates nothing.
/// Lists must be handed back in the reverse order they were taken (take, then try/finally release).
/// </summary>
internal sealed class SnapshotStack<T>
{
    private readonly List<List<T>> _levels = new();
    private int _depth;

    /// <summary>An empty list for the next depth, to fill with the snapshot.</summary>
    public List<T> Take()
    {
        if (_depth == _levels.Count) _levels.Add(new List<T>());
        return _levels[_depth++];
    }

    /// <summary>A list for the next depth holding a copy of <paramref name="source"/>.</summary>
    public List<T> Take(List<T> source)
    {
        var list = Take();
        list.AddRange(source);
        return list;
    }

    /// <summary>Hands back the deepest list, emptied so it holds on to nothing between walks.</summary>
    public void Release() => _levels[--_depth].Clear();
}
