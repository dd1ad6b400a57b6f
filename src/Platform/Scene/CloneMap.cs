namespace Platform.Scene;

/// <summary>Original → copy for every object and component of a hierarchy being cloned.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<EngineObject, EngineObject> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject original, EngineObject copy) => _map[original] = copy;

    /// <summary>The copy of an object inside the cloned hierarchy; anything outside maps to itself.</summary>
    public T Remap<T>(T original) where T : EngineObject? =>
        original is not null && _map.TryGetValue(original, out var copy) ? (T)copy : original;

    public bool Contains(EngineObject original) => _map.ContainsKey(original);
}
