namespace Platform.Scene;

/// <summary>
/// An event with persistent calls (scene data, cloned with remapping) and runtime listeners (closures
/// added by code, not cloned). Persistent calls run first, in order, then runtime listeners.
/// A call whose target has been destroyed is skipped.
/// </summary>
[Serializable]
public sealed class SceneEvent
{
    public List<PersistentCall> Persistent = new();

    [NonSerialized] private List<Action>? _listeners;

    // Per thread, as each engine runs on its own; a listener may invoke again, one depth further down.
    [ThreadStatic] private static SnapshotStack<Action>? _snapshots;

    public void AddPersistent(Component target, string method, object? argument = null) =>
        Persistent.Add(new PersistentCall(target, method, argument));

    public void AddListener(Action listener) => (_listeners ??= new()).Add(listener);

    public void RemoveListener(Action listener) => _listeners?.Remove(listener);

    /// <summary>Removes runtime listeners only; persistent calls are scene data and stay.</summary>
    public void RemoveAllListeners() => _listeners?.Clear();

    public int ListenerCount => Persistent.Count + (_listeners?.Count ?? 0);

    public void Invoke()
    {
        for (int i = 0; i < Persistent.Count; i++)
        {
            var call = Persistent[i];
            if (call.Target is { } t && EngineObject.IsAlive(t)) MethodDispatcher.Call(t, call.Method, call.Argument);
        }
        if (_listeners is null || _listeners.Count == 0) return;
        var snapshots = _snapshots ??= new();
        // A snapshot: a listener may add or remove listeners, and those take effect from the next invoke.
        var listeners = snapshots.Take(_listeners);
        try
        {
            for (int i = 0; i < listeners.Count; i++)
            {
                try { listeners[i](); }
                catch (Exception e) { Engine.Current.Log.Exception(e, "event listener"); }
            }
        }
        finally { snapshots.Release(); }
    }
}
