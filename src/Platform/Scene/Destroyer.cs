/*
 * Collects destroy requests with a due time and applies them when Flush runs. DestroyNow does the
 * actual work and can also be called directly; it ignores targets already destroyed. Objects go
 * down with their whole subtree, components alone, and in both cases the lifecycle callbacks run
 * before anything is flagged as destroyed.
 */
namespace Platform.Scene;

/// <summary>Holds destroy requests until the end of the frame (or until their delay has passed).</summary>
internal sealed class Destroyer
{
    private readonly Engine _engine;
    private readonly List<(EngineObject Target, double Due)> _queue = new();

    public Destroyer(Engine engine) => _engine = engine;

    public void Queue(EngineObject target, float delaySeconds)
    {
        if (delaySeconds <= 0f)
        {
            // Drops repeated immediate requests. Delayed ones do not set the flag and may queue
            // twice; the later one then ends at the IsDestroyed test.
            if (target.DestroyQueued) return;
            target.DestroyQueued = true;
        }
        // At time 10 a delay of 2.5 gives 12.5, and the first Flush at or after that applies it.
        _queue.Add((target, _engine.Time.Time + Math.Max(0f, delaySeconds)));
    }

    /// <summary>Applies every request that is due; runs once per frame after rendering.</summary>
    public void Flush()
    {
        double now = _engine.Time.Time;
        // Count is read again each turn, so an undelayed request queued by a destroy callback is
        // handled in this same pass.
        for (int i = 0; i < _queue.Count; i++)
        {
            var (target, due) = _queue[i];
            if (due > now) continue;
            // Removed before the callbacks run; stepping i back keeps the entry that slid into
            // this slot from being skipped.
            _queue.RemoveAt(i--);
            DestroyNow(target);
        }
    }

    public void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed) return;
        switch (target)
        {
            case GameObject go: DestroyObject(go); break;
            case Transform t: _engine.Log.Error($"A transform cannot be destroyed on its own ('{t.Name}'); destroy its object"); break;
            case Component c: DestroyComponent(c); break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        // Disable callbacks run depth-first while the hierarchy is still whole, then destroy callbacks.
        if (go.ActiveInHierarchy) _engine.Lifecycle.HierarchyActiveChanged(go, false);
        var all = new List<GameObject>();
        Collect(go, all);
        foreach (var o in all)
            foreach (var c in o.components.ToArray())
                if (c is Behaviour b) _engine.Lifecycle.Destroying(b);
        // Must come before detaching, while Parent still tells whether this is a root.
        if (go.Transform.Parent is null) _engine.Scenes.RemoveRoot(go);
        go.Transform.DetachForDestroy();
        foreach (var o in all)
        {
            foreach (var c in o.components) c.IsDestroyed = true;
            o.IsDestroyed = true;
        }
    }

    private void DestroyComponent(Component c)
    {
        if (c is Behaviour b) _engine.Lifecycle.Destroying(b);
        c.IsDestroyed = true;
        c.GameObject.Detach(c);
    }

    private static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.Transform.children) Collect(child.GameObject, into);
    }
}
