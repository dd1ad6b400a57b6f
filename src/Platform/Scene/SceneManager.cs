/*
 * Keeps one active scene and swaps it for another taken from a list of scene definitions. Load
 * requests are only recorded when made; ApplyPending later picks one and passes its index to
 * Replace, which LoadSceneNow calls directly. Replace tears down the old roots, moves the kept
 * ones to the survivor list, makes the new scene active and builds it. AddRoot files new
 * parentless objects under the active scene, and the finders walk the survivors and the active
 * roots together. Build indexes are positions in the build list, so that list has to be set before
 * a load is requested.
 */
namespace Platform.Scene;

/// <summary>
/// The build list and the loaded scene. Loads replace the current scene: every root object is destroyed
/// except those kept with DontDestroyOnLoad, then the new scene is built with its lifecycle batched.
/// A synchronous load takes effect at the end of the frame that asked for it; an asynchronous one at
/// the end of the next frame.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly List<SceneDefinition> _build = new();
    private readonly List<GameObject> _survivors = new();
    /// <summary>
    /// One slot, so the last valid LoadScene call before ApplyPending wins; a rejected request
    /// leaves the earlier one in place.
    /// </summary>
    private int? _pendingSync;
    private readonly List<AsyncLoad> _pendingAsync = new();
    /// <summary>
    /// A placeholder scene outside the build list, so that objects created before the first load
    /// have a scene to be rooted in.
    /// </summary>
    private LoadedScene _active = new("Untitled", -1);

    internal SceneManager(Engine engine) => _engine = engine;

    public LoadedScene ActiveScene => _active;

    public int SceneCountInBuildSettings => _build.Count;

    /// <summary>Raised after a scene has been built and its objects woken.</summary>
    public event Action<LoadedScene>? SceneLoaded;

    public void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        _build.Clear();
        _build.AddRange(scenes);
    }

    public IReadOnlyList<SceneDefinition> BuildList => _build;

    public int IndexOf(string name) => _build.FindIndex(s => string.Equals(s.Name, name, StringComparison.Ordinal));

    public void LoadScene(int buildIndex)
    {
        if (!ValidIndex(buildIndex)) return;
        _pendingSync = buildIndex;
    }

    public void LoadScene(string name)
    {
        int i = IndexOf(name);
        if (i < 0) { _engine.Log.Error($"Scene '{name}' is not in the build list"); return; }
        _pendingSync = i;
    }

    public AsyncLoad? LoadSceneAsync(int buildIndex)
    {
        if (!ValidIndex(buildIndex)) return null;
        var op = new AsyncLoad(buildIndex);
        _pendingAsync.Add(op);
        return op;
    }

    public AsyncLoad? LoadSceneAsync(string name)
    {
        int i = IndexOf(name);
        if (i < 0) { _engine.Log.Error($"Scene '{name}' is not in the build list"); return null; }
        return LoadSceneAsync(i);
    }

    /// <summary>Builds a scene at once; for start-up and tests, outside the frame loop.</summary>
    public void LoadSceneNow(int buildIndex)
    {
        if (ValidIndex(buildIndex)) Replace(buildIndex);
    }

    private bool ValidIndex(int i)
    {
        if (i >= 0 && i < _build.Count) return true;
        _engine.Log.Error($"Scene index {i} is not in the build list (it has {_build.Count})");
        return false;
    }

    /// <summary>End of frame: applies a requested load, sync requests first.</summary>
    internal void ApplyPending()
    {
        if (_pendingSync is { } idx)
        {
            // Cleared before Replace, so a LoadScene call made while the new scene wakes stays
            // pending for the next ApplyPending. Returning afterwards also means the async
            // countdowns do not advance on this pass.
            _pendingSync = null;
            Replace(idx);
            return;
        }
        for (int i = 0; i < _pendingAsync.Count; i++)
        {
            var op = _pendingAsync[i];
            // The test reads the count before lowering it: a count of 1 waits on this pass and
            // leaves 0, and the next pass goes on. While activation is held back the count drops
            // below zero, which still passes.
            if (op.FramesLeft-- > 0) { op.Progress = 0.5f; continue; }
            if (!op.AllowSceneActivation) { op.Progress = 0.9f; continue; }
            // Removed before Replace, since waking objects may queue further async loads on this
            // list. The return keeps it to one scene swap per call and ends the loop whose list
            // has just changed.
            _pendingAsync.RemoveAt(i);
            Replace(op.BuildIndex);
            op.Complete();
            return;
        }
    }

    private void Replace(int buildIndex)
    {
        var def = _build[buildIndex];
        var old = _active;
        _engine.NotifySceneUnloading();
        // Iterates over a copy because destroying a root can change the list.
        foreach (var root in old.roots.ToArray())
        {
            if (root.SurvivesSceneLoads) continue;
            _engine.Destroyer.DestroyNow(root);
        }
        old.IsLoaded = false;
        var survivors = old.roots.Where(r => r.SurvivesSceneLoads && !r.IsDestroyed).ToList();
        _survivors.RemoveAll(s => s.IsDestroyed);
        foreach (var s in survivors) if (!_survivors.Contains(s)) _survivors.Add(s);

        // Must be set before Build runs, because AddRoot files each new root under the active
        // scene.
        _active = new LoadedScene(def.Name, buildIndex);
        _engine.Log.Info($"Scene '{def.Name}' (build index {buildIndex}) loading");
        _engine.Lifecycle.Suspend();
        try
        {
            def.Build(_engine);
        }
        catch (Exception e)
        {
            _engine.Log.Exception(e, $"building scene '{def.Name}'");
        }
        finally
        {
            // In the finally block so the suspend count comes back down even when Build throws;
            // the objects built up to then are still woken, and SceneLoaded is still raised.
            _engine.Lifecycle.Resume();
        }
        SceneLoaded?.Invoke(_active);
    }

    internal void AddRoot(GameObject go)
    {
        if (go.isTemplateRoot) return;
        go.scene = _active;
        if (!_active.roots.Contains(go)) _active.roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        // A survivor still points at the scene it came from, so it has to leave both that scene's
        // roots and the survivor list.
        go.scene?.roots.Remove(go);
        _survivors.Remove(go);
    }

    /// <summary>Every live root: the active scene's and the survivors carried over from earlier scenes.</summary>
    public IEnumerable<GameObject> AllRoots()
    {
        // Survivors come first, so a search by name or tag finds a carried-over object before a
        // match in the active scene.
        foreach (var s in _survivors) if (!s.IsDestroyed) yield return s;
        foreach (var r in _active.roots) if (!r.IsDestroyed) yield return r;
    }

    internal GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            // "Canvas/Panel" splits at 6 into the root name "Canvas" and the rest, "Panel", which
            // is looked up below that root. If that fails, the next root of the same name is
            // tried.
            var slash = nameOrPath.IndexOf('/');
            var head = nameOrPath[..slash];
            foreach (var r in AllRoots())
                if (r.Name == head && r.ActiveInHierarchy && r.Transform.Find(nameOrPath[(slash + 1)..]) is { } t && t.GameObject.ActiveInHierarchy)
                    return t.GameObject;
            return null;
        }
        foreach (var r in AllRoots())
        {
            var found = FindIn(r, go => go.Name == nameOrPath);
            if (found is not null) return found;
        }
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        foreach (var r in AllRoots())
        {
            var found = FindIn(r, go => go.Tag == tag);
            if (found is not null) return found;
        }
        return null;
    }

    internal GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var r in AllRoots()) CollectIn(r, go => go.Tag == tag, list);
        return list.ToArray();
    }

    private static GameObject? FindIn(GameObject go, Func<GameObject, bool> match)
    {
        // Skips the whole subtree under an inactive object. As the walk starts at a root, checking
        // each object's own flag on the way down is enough to know its parents are active. An
        // object is tested before its children, depth first.
        if (!go.ActiveSelf) return null;
        if (match(go)) return go;
        foreach (var c in go.Transform.children)
        {
            var f = FindIn(c.GameObject, match);
            if (f is not null) return f;
        }
        return null;
    }

    private static void CollectIn(GameObject go, Func<GameObject, bool> match, List<GameObject> into)
    {
        if (!go.ActiveSelf) return;
        if (match(go)) into.Add(go);
        foreach (var c in go.Transform.children) CollectIn(c.GameObject, match, into);
    }
}
