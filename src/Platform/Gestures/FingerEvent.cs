using Platform.Scene;

namespace Platform.Gestures;

/// <summary>
/// An event that hands the finger to its handlers: persistent calls (scene data, a target and a method
/// name taking one <see cref="Finger"/>, remapped when cloned) first, then runtime listeners.
/// </summary>
[Serializable]
public sealed class FingerEvent
{
    public List<PersistentCall> Persistent = new();

    [NonSerialized] private List<Action<Finger>>? _listeners;

    public void AddPersistent(Component target, string method) => Persistent.Add(new PersistentCall(target, method));

    public void AddListener(Action<Finger> listener) => (_listeners ??= new()).Add(listener);

    public void RemoveListener(Action<Finger> listener) => _listeners?.Remove(listener);

    public void RemoveAllListeners() => _listeners?.Clear();

    public void Invoke(Finger finger)
    {
        foreach (var call in Persistent)
            if (call.Target is { } t && EngineObject.IsAlive(t)) MethodDispatcher.Call(t, call.Method, finger);
        if (_listeners is null) return;
        foreach (var l in _listeners.ToArray())
        {
            try { l(finger); }
            catch (Exception e) { Engine.Current.Log.Exception(e, "finger event listener"); }
        }
    }
}
