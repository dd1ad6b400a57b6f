namespace Platform.Scene;

/// <summary>
/// Runs the lifecycle calls and keeps the per-frame lists. While suspended (a scene being built, a
/// hierarchy being cloned) Awake/OnEnable are held back and then fired for the whole batch, so every
/// component can find its siblings in Awake.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Engine _engine;
    private int _suspend;
    private readonly List<Behaviour> _pendingAwake = new();
    private readonly List<Behaviour> _pendingStart = new();
    internal readonly BehaviourList Updates = new();
    internal readonly BehaviourList LateUpdates = new();
    internal readonly BehaviourList FixedUpdates = new();
    private readonly SnapshotStack<GameObject> _walks = new();

    public Lifecycle(Engine engine) => _engine = engine;

    public void Suspend() => _suspend++;

    public void Resume()
    {
        if (--_suspend > 0) return;
        // Awake may add components (and so queue more); index loop picks those up too.
        for (int i = 0; i < _pendingAwake.Count; i++)
        {
            var b = _pendingAwake[i];
            if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) continue;
            Activate(b);
        }
        _pendingAwake.Clear();
    }

    public void ComponentAdded(Component c)
    {
        if (c is not Behaviour b || !c.GameObject.ActiveInHierarchy) return;
        if (_suspend > 0) _pendingAwake.Add(b);
        else Activate(b);
    }

    public void EnabledChanged(Behaviour b)
    {
        if (!b.awoken || b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        if (b.Enabled) TurnOn(b);
        else TurnOff(b);
    }

    public void HierarchyActiveChanged(GameObject go, bool nowActive)
    {
        // A snapshot per depth: callbacks may activate or deactivate other objects, which walks again.
        var objects = _walks.Take();
        try
        {
            CollectActiveSubtree(go, objects);
            for (int n = 0; n < objects.Count; n++)
            {
                var o = objects[n];
                for (int i = 0; i < o.components.Count; i++)
                {
                    if (o.components[i] is not Behaviour b || b.IsDestroyed) continue;
                    if (nowActive)
                    {
                        if (!o.ActiveInHierarchy) break;
                        if (_suspend > 0 && !b.awoken) { _pendingAwake.Add(b); continue; }
                        Activate(b);
                    }
                    else
                    {
                        TurnOff(b);
                        _engine.Coroutines.StopAll(b);
                    }
                }
            }
        }
        finally { _walks.Release(); }
    }

    /// <summary>The object and every descendant whose own flag is on (those whose activity changes with it).</summary>
    private static void CollectActiveSubtree(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var c in go.Transform.children)
            if (c.GameObject.ActiveSelf) CollectActiveSubtree(c.GameObject, into);
    }

    private void Activate(Behaviour b)
    {
        if (!b.awoken)
        {
            b.awoken = true;
            Call(b, CallKind.Awake);
            if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        }
        if (b.Enabled) TurnOn(b);
    }

    private void TurnOn(Behaviour b)
    {
        if (b.isOn) return;
        b.isOn = true;
        var info = BehaviourTypeInfo.Of(b.GetType());
        if (info.HasUpdate) Updates.Add(b);
        if (info.HasLateUpdate) LateUpdates.Add(b);
        if (info.HasFixedUpdate) FixedUpdates.Add(b);
        Call(b, CallKind.OnEnable);
        if (!b.started && !b.startQueued && b.isOn)
        {
            b.startQueued = true;
            _pendingStart.Add(b);
        }
    }

    private void TurnOff(Behaviour b)
    {
        if (!b.isOn) return;
        b.isOn = false;
        Updates.Remove(b);
        LateUpdates.Remove(b);
        FixedUpdates.Remove(b);
        Call(b, CallKind.OnDisable);
    }

    /// <summary>Runs Start for everything enabled since the last flush (before FixedUpdate, Update and LateUpdate).</summary>
    public void FlushStarts()
    {
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var b = _pendingStart[i];
            b.startQueued = false;
            if (b.started || !b.isOn || b.IsDestroyed) continue;
            b.started = true;
            Call(b, CallKind.Start);
        }
        _pendingStart.Clear();
    }

    /// <summary>Turns the component off and calls OnDestroy if it ever woke.</summary>
    public void Destroying(Behaviour b)
    {
        TurnOff(b);
        _engine.Coroutines.StopAll(b);
        _engine.Invokes.Cancel(b, null);
        if (b.awoken) Call(b, CallKind.OnDestroy);
    }

    public void RunList(BehaviourList list, CallKind kind)
    {
        list.BeginIteration();
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b is null || !b.isOn) continue;
            Call(b, kind);
        }
        list.EndIteration();
    }

    /// <summary>One lifecycle call; an exception is logged with the object's name and the frame goes on.</summary>
    public void Call(Behaviour b, CallKind kind)
    {
        try
        {
            switch (kind)
            {
                case CallKind.Awake: b.Awake(); break;
                case CallKind.OnEnable: b.OnEnable(); break;
                case CallKind.Start: b.Start(); break;
                case CallKind.Update: b.Update(); break;
                case CallKind.LateUpdate: b.LateUpdate(); break;
                case CallKind.FixedUpdate: b.FixedUpdate(); break;
                case CallKind.OnDisable: b.OnDisable(); break;
                case CallKind.OnDestroy: b.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            _engine.Log.Exception(e, $"{b.GetType().Name}.{kind} on '{b.GameObject.Name}'");
        }
    }

    internal enum CallKind { Awake, OnEnable, Start, Update, LateUpdate, FixedUpdate, OnDisable, OnDestroy }
}
