namespace Platform.Scene;

/// <summary>
/// A named node of the scene: a transform, components, a tag, a layer and an active flag.
/// Objects built under a template root (see <see cref="CreateTemplate"/>) belong to no scene and get
/// no lifecycle calls; <see cref="EngineObject.Instantiate{T}(T)"/> makes live copies of them.
/// </summary>
public sealed class GameObject : EngineObject
{
    private string _name;
    private bool _activeSelf = true;
    internal readonly List<Component> components = new(4);
    internal bool isTemplateRoot;
    internal bool SurvivesSceneLoads;
    internal LoadedScene? scene;

    public GameObject(string name = "GameObject") : this(name, null) { }

    public GameObject(string name, Transform? parent)
    {
        _name = name;
        Engine = Engine.Current;
        Transform = new Transform();
        Transform.GameObject = this;
        components.Add(Transform);
        if (parent is not null) Transform.SetParent(parent, false);
        else Engine.Scenes.AddRoot(this);
    }

    private GameObject(string name, bool template)
    {
        _name = name;
        Engine = Engine.Current;
        isTemplateRoot = template;
        Transform = new Transform();
        Transform.GameObject = this;
        components.Add(Transform);
    }

    /// <summary>A root object kept outside every scene: a step template, a phone model, a prop.</summary>
    public static GameObject CreateTemplate(string name) => new(name, true);

    public Engine Engine { get; }

    public Transform Transform { get; }

    public override string Name { get => _name; set => _name = value; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and every parent is active and the object lives in a scene.</summary>
    public bool ActiveInHierarchy => InWorld && ChainActive;

    internal bool ChainActive
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return true;
        }
    }

    /// <summary>Lives in a scene (not a template part) and is not destroyed.</summary>
    internal bool InWorld => !IsDestroyed && !Transform.Root.GameObject.isTemplateRoot;

    public bool IsTemplate => Transform.Root.GameObject.isTemplateRoot;

    public LoadedScene? Scene => Transform.Root.GameObject.scene;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = value;
        bool nowActive = ActiveInHierarchy;
        if (wasActive != nowActive) Engine.Lifecycle.HierarchyActiveChanged(this, nowActive);
    }

    internal void SetActiveSilently(bool value) => _activeSelf = value;

    public bool CompareTag(string t) => Tag == t;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)Activator.CreateInstance(type)!;
        Attach(c);
        return c;
    }

    internal void Attach(Component c)
    {
        c.GameObject = this;
        components.Add(c);
        Engine.Lifecycle.ComponentAdded(c);
    }

    internal void Detach(Component c) => components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ChainActive) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        GetComponents(results);
        foreach (var child in Transform.children)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Calls the named method on every component of this object that has it.</summary>
    public void SendMessage(string methodName, object? argument = null, bool requireReceiver = true) =>
        MethodDispatcher.SendMessage(this, methodName, argument, requireReceiver);

    /// <summary>The first active object in the loaded scenes with this name, or a path such as "Canvas/Panel".</summary>
    public static GameObject? Find(string nameOrPath) => Engine.Current.Scenes.Find(nameOrPath);

    public static GameObject? FindWithTag(string tag) => Engine.Current.Scenes.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => Engine.Current.Scenes.FindAllWithTag(tag);
}
