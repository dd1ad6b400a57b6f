namespace Platform.Scene;

/// <summary>
/// An ordered list that tolerates adds and removes while it is being walked: removals leave a hole
/// that is compacted after the walk, additions land at the end and are visited in the same walk.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> _items = new();
    private int _iterating;
    private bool _holes;

    public int Count => _items.Count;

    public Behaviour? this[int i] => _items[i];

    public void Add(Behaviour b) => _items.Add(b);

    public void Remove(Behaviour b)
    {
        int i = _items.IndexOf(b);
        if (i < 0) return;
        if (_iterating > 0) { _items[i] = null; _holes = true; }
        else _items.RemoveAt(i);
    }

    public void BeginIteration() => _iterating++;

    public void EndIteration()
    {
        if (--_iterating > 0 || !_holes) return;
        _items.RemoveAll(static b => b is null);
        _holes = false;
    }
}
