namespace Platform.Scene;

/// <summary>A part of a game object. Transform, renderers and every behaviour derive from it.</summary>
public abstract class Component : EngineObject
{
    // Set by GameObject.Attach; a component is never used before it has an owner.
    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public Engine Engine => GameObject.Engine;

    public override string Name { get => GameObject.Name; set => GameObject.Name = value; }

    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    public bool CompareTag(string t) => GameObject.Tag == t;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public void SendMessage(string methodName, object? argument = null, bool requireReceiver = true) =>
        GameObject.SendMessage(methodName, argument, requireReceiver);

    /// <summary>
    /// Called on the copy after <see cref="Cloner"/> has copied the scene-data fields, for state that a
    /// plain field copy cannot carry (pixel buffers, mesh instances). References inside the cloned
    /// hierarchy are already remapped when this runs.
    /// </summary>
    protected internal virtual void OnCloned(Component source, CloneMap map) { }
}
