namespace Platform.Scene;

/// <summary>A part of a game object. Transform, renderers and every behaviour derive from it.</summary>
public abstract class Component : EngineObject
{
    // Set by GameObject.Attach; a component is never used before it has an owner.
    public GameObject gameObject { get; internal set; } = null!;

    public Transform transform => gameObject.transform;

    public Engine Engine => gameObject.Engine;

    public override string name { get => gameObject.name; set => gameObject.name = value; }

    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    public bool CompareTag(string t) => gameObject.tag == t;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public void SendMessage(string methodName, object? argument = null, bool requireReceiver = true) =>
        gameObject.SendMessage(methodName, argument, requireReceiver);

    /// <summary>
    /// Called on the copy after <see cref="Cloner"/> has copied the scene-data fields, for state that a
    /// plain field copy cannot carry (pixel buffers, mesh instances). References inside the cloned
    /// hierarchy are already remapped when this runs.
    /// </summary>
    protected internal virtual void OnCloned(Component source, CloneMap map) { }
}
