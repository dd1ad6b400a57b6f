namespace Platform.Scene;

/// <summary>
/// Backing store for the game's single-instance fields (<c>LevelManager.Instance</c> and the like).
/// They read as static fields in game code, but live per engine, so each test's engine (and each run)
/// starts with every slot empty.
/// </summary>
public sealed class InstanceSlots
{
    private readonly Dictionary<Type, object> _slots = new();

    public T? Get<T>() where T : class => _slots.TryGetValue(typeof(T), out var v) ? (T)v : null;

    public void Set<T>(T? value) where T : class
    {
        if (value is null) _slots.Remove(typeof(T));
        else _slots[typeof(T)] = value;
    }
}
