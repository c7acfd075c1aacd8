/*
 * Moves a world's objects through waking, enabling, disabling and destruction, and swaps its
 * active scene while a persistent one stays. RequestLoad only fills _pending; ApplyPendingLoad
 * then tears down the old roots, runs the builder and announces the result. While BuildDepth is
 * above zero, activated components wait in PendingAwake until the outermost EndBuild wakes them.
 * RefreshEnabled compares wanted with current state and raises OnEnable or OnDisable on a change.
 * DestroyNow leads through DestroyTree or DestroyComponent to FinishComponent, and dead entries
 * stay in the world's component lists until CompactDestroyed sweeps them.
 */
namespace Ridgeline.Engine;

/// <summary>
/// Owns the loaded scenes of a world and the bookkeeping of objects: roots, activation,
/// waking, destruction and scene loads. Loads and destroys are applied at the end of the frame.
/// </summary>
public sealed class SceneRegistry
{
    private readonly World _world;
    private readonly List<SceneDefinition> _buildList = new();
    private readonly List<EngineObject> _destroyQueue = new(32);
    /// <summary>
    /// Holds the batch being destroyed, so callbacks can add to _destroyQueue without disturbing
    /// the loop over it.
    /// </summary>
    private readonly List<EngineObject> _destroyScratch = new(32);
    /// <summary>
    /// Has room for one load: a later request overwrites an earlier one, so the last request before
    /// the load is applied wins.
    /// </summary>
    private (int index, AsyncOperation op)? _pending;
    private bool _anyDestroyed;

    public Scene Active { get; private set; }
    /// <summary>
    /// No load tears this scene down, because ApplyPendingLoad destroys only the roots of Active.
    /// Its build index of -1 matches no build list entry.
    /// </summary>
    public Scene Persistent { get; } = new("DontDestroyOnLoad", -1);
    public IReadOnlyList<SceneDefinition> BuildList => _buildList;
    public event Action<Scene>? Loaded;

    internal SceneRegistry(World world)
    {
        _world = world;
        Active = new Scene("Untitled", -1);
    }

    public void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        // A pending load stores a position, not a name, so replacing the list after a request can
        // make that position mean another scene.
        _buildList.Clear();
        _buildList.AddRange(scenes);
    }

    /// <summary>
    /// Gives the first match when names repeat, and -1 when there is none.
    /// </summary>
    public int IndexOf(string name) => _buildList.FindIndex(d => d.Name == name);

    public bool HasPendingLoad => _pending.HasValue;

    internal AsyncOperation RequestLoad(string name)
    {
        int i = IndexOf(name);
        if (i < 0) throw new ArgumentException($"Scene '{name}' is not in the build list.", nameof(name));
        return RequestLoad(i);
    }

    internal AsyncOperation RequestLoad(int index)
    {
        if (index < 0 || index >= _buildList.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"No scene at build index {index}.");
        var op = new AsyncOperation { progress = 0.1f };
        _pending = (index, op);
        return op;
    }

    /// <summary>Replaces the active scene now; hosts use it for the first scene.</summary>
    public void LoadImmediately(int index)
    {
        // The index must already be valid, since ApplyPendingLoad tears down the old scene before
        // it reads the build list. Any load still waiting is replaced.
        _pending = (index, new AsyncOperation());
        ApplyPendingLoad();
    }

    public void LoadImmediately(string name)
    {
        int i = IndexOf(name);
        if (i < 0) throw new ArgumentException($"Scene '{name}' is not in the build list.", nameof(name));
        LoadImmediately(i);
    }

    internal void ApplyPendingLoad()
    {
        if (_pending is not { } p) return;
        // Cleared before any callback or builder runs, so a load they request stays pending for
        // the next call instead of being wiped here.
        _pending = null;
        var old = Active;
        // Runs backwards because DestroyNow takes each root out of this same list.
        for (int i = old._roots.Count - 1; i >= 0; i--) DestroyNow(old._roots[i]);
        old.isLoaded = false;
        CompactDestroyed();

        var def = _buildList[p.index];
        Active = new Scene(def.Name, p.index);
        // Holds back Awake until the builder has finished, so components wake with the whole scene
        // in place. The finally block lowers the depth again even if the builder throws.
        _world.BuildDepth++;
        try { def.Build(); }
        finally { EndBuild(); }
        // World systems hear of the scene first, then Loaded subscribers, and the operation
        // completes last.
        foreach (var s in _world.Systems) s.SceneLoaded(Active);
        Loaded?.Invoke(Active);
        p.op.Complete();
    }

    internal void AddRoot(GameObject go)
    {
        // An object that already has a scene keeps it; otherwise it joins the active one.
        var scene = go._scene ?? Active;
        go._scene = scene;
        scene._roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => go._scene?._roots.Remove(go);

    internal int RootIndex(GameObject go) => go._scene?._roots.IndexOf(go) ?? -1;

    internal void AdoptInto(GameObject go, Scene? scene)
    {
        // Stops at a child already in the target scene, without looking at that child's own
        // children.
        if (scene == null || go._scene == scene) return;
        go._scene = scene;
        foreach (var c in go.transform._children) AdoptInto(c.gameObject, scene);
    }

    internal void MoveToPersistent(GameObject go)
    {
        // The whole hierarchy moves, even when the call names a child deep inside it.
        var root = go.transform.root.gameObject;
        if (root._scene == Persistent) return;
        // Must come before _scene changes, because RemoveRoot finds the list to edit through that
        // field.
        RemoveRoot(root);
        root._scene = null;
        foreach (var c in root.transform._children) AdoptInto(c.gameObject, Persistent);
        root._scene = Persistent;
        Persistent._roots.Add(root);
    }

    internal void EndBuild()
    {
        // Builds can nest: at depth 2 this drops to 1 and returns, and only the outermost call
        // wakes anything.
        if (--_world.BuildDepth > 0) return;
        var pending = _world.PendingAwake;
        // Waking may build more objects, which append to the same list.
        for (int i = 0; i < pending.Count; i++)
        {
            var c = pending[i];
            // Things may have changed since queueing. A component whose object is now inactive is
            // skipped and wakes when PropagateActive next activates it.
            if (!c._destroyed && !c._awoken && c.gameObject._activeInHierarchy) AwakeAndEnable(c);
        }
        pending.Clear();
    }

    internal void AwakeAndEnable(Component c)
    {
        if (!c._awoken)
        {
            // Set before the callback, so activity changes made inside Awake cannot wake the
            // component twice.
            c._awoken = true;
            try { c.CallAwake(); }
            catch (Exception e) { _world.HandleException(e, $"{c.GetType().Name}.Awake on '{c.name}'"); }
        }
        // Awake may have destroyed its own component. One whose Awake threw still goes on to be
        // enabled if HandleException returns.
        if (!c._destroyed) RefreshEnabled(c);
    }

    internal void RefreshEnabled(Component c)
    {
        bool should = c.enabled && !c._destroyed && c._awoken && c.gameObject._activeInHierarchy;
        if (should == c._activeAndEnabled) return;
        // Stored before the callback, so a nested call that wants the same state returns early
        // instead of raising the event again.
        c._activeAndEnabled = should;
        if (should)
        {
            // Queues Start once: switching off and on again before it runs adds no second entry.
            if (!c._started && !c._startQueued)
            {
                c._startQueued = true;
                _world.Components.PendingStart.Add(c);
            }
            try { c.CallOnEnable(); }
            catch (Exception e) { _world.HandleException(e, $"{c.GetType().Name}.OnEnable on '{c.name}'"); }
        }
        else
        {
            try { c.CallOnDisable(); }
            catch (Exception e) { _world.HandleException(e, $"{c.GetType().Name}.OnDisable on '{c.name}'"); }
        }
    }

    internal void PropagateActive(GameObject go, bool active)
    {
        // Stopping when the state already matches also spares the subtree, so inactive branches
        // are not walked again.
        if (go._destroyed || go._activeInHierarchy == active) return;
        go._activeInHierarchy = active;
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (active)
            {
                if (!c._awoken)
                {
                    if (_world.BuildDepth > 0) _world.PendingAwake.Add(c);
                    else AwakeAndEnable(c);
                }
                else RefreshEnabled(c);
            }
            else
            {
                // Routines are stopped here because RefreshEnabled does not do it.
                if (c._routineCount > 0) _world.Scheduler.StopAll(c);
                RefreshEnabled(c);
            }
            // The nested call that flipped the state has already handled the components and
            // children, so carrying on would apply an outdated state.
            if (go._activeInHierarchy != active) return; // a callback flipped it back
        }
        var children = go.transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            // A child switched off itself stays inactive under an active parent: true && false
            // passes false.
            PropagateActive(child, active && child._activeSelf);
        }
    }

    internal void QueueDestroy(EngineObject obj)
    {
        if (obj._destroyQueued) return;
        obj._destroyQueued = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>Destroys everything queued this frame; objects destroyed while doing so go too.</summary>
    internal void FlushDestroyQueue()
    {
        // OnDisable and OnDestroy may queue more objects, so batches repeat until none are left.
        while (_destroyQueue.Count > 0)
        {
            _destroyScratch.Clear();
            _destroyScratch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var o in _destroyScratch) DestroyNow(o);
        }
        CompactDestroyed();
    }

    internal void DestroyNow(EngineObject obj)
    {
        // An object queued separately from its parent may already have gone with the parent's
        // tree.
        if (obj._destroyed) return;
        obj._destroyQueued = true;
        _world.LayoutStamp++;
        if (obj is GameObject go) DestroyTree(go, detach: true);
        else if (obj is Component c) DestroyComponent(c);
    }

    private void DestroyTree(GameObject go, bool detach)
    {
        if (go._destroyed) return;
        // Disable the whole tree first, then tear it down, as a scene unload would.
        go._activeSelf = false;
        PropagateActive(go, false);
        var children = go.transform._children;
        // Children are finished before their parent's components. They are not detached, so the
        // list being walked is not edited; only the top object is unlinked, from its parent or its
        // scene's roots.
        for (int i = children.Count - 1; i >= 0; i--) DestroyTree(children[i].gameObject, detach: false);
        var comps = go._components;
        for (int i = comps.Count - 1; i >= 0; i--) FinishComponent(comps[i]);
        go._destroyed = true;
        if (detach)
        {
            var parent = go.transform.parent;
            if (parent != null) parent._children.Remove(go.transform);
            else RemoveRoot(go);
        }
        _anyDestroyed = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("A transform cannot be destroyed; destroy its object.");
        if (c._destroyed) return;
        c._destroyQueued = true;
        RefreshEnabled(c);
        FinishComponent(c);
        // Done here and not in FinishComponent, because DestroyTree calls that while walking the
        // same list.
        c.gameObject._components.Remove(c);
        _anyDestroyed = true;
    }

    private void FinishComponent(Component c)
    {
        if (c._destroyed) return;
        if (c._activeAndEnabled) { c._destroyQueued = true; RefreshEnabled(c); }
        _world.Scheduler.StopAll(c);
        _world.Scheduler.CancelInvoke(c, null);
        // A component that never woke gets no OnDestroy.
        if (c._awoken)
        {
            try { c.CallOnDestroy(); }
            catch (Exception e) { _world.HandleException(e, $"{c.GetType().Name}.OnDestroy on '{c.name}'"); }
        }
        // Set after OnDestroy, so the callback still sees a component not marked destroyed, and
        // before the systems are told to drop it.
        c._destroyed = true;
        _world.Components.Unregister(c);
        foreach (var s in _world.Systems) s.ComponentRemoved(c);
    }

    private void CompactDestroyed()
    {
        // One sweep for many deaths replaces a list search for each, and the flag skips it when
        // nothing died.
        if (!_anyDestroyed) return;
        _anyDestroyed = false;
        _world.Components.All.RemoveAll(static c => c._destroyed);
        _world.Components.PendingStart.RemoveAll(static c => c._destroyed);
    }

    public IEnumerable<Scene> LoadedScenes
    {
        get { yield return Active; yield return Persistent; }
    }

    internal GameObject? Find(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        // For "A/B/C", the active root must be named "A" and "B/C" is looked up below it. If that
        // fails, other roots named "A" are tried.
        if (slash >= 0)
        {
            var rootName = nameOrPath[..slash];
            var rest = nameOrPath[(slash + 1)..];
            foreach (var scene in LoadedScenes)
                foreach (var root in scene._roots)
                {
                    if (root.name != rootName || !root._activeInHierarchy) continue;
                    var t = root.transform.Find(rest);
                    if (t != null && t.gameObject._activeInHierarchy) return t.gameObject;
                }
            return null;
        }
        // A plain name searches at any depth, parents before their children, in the active scene
        // before the persistent one.
        foreach (var scene in LoadedScenes)
            foreach (var root in scene._roots)
            {
                var found = FindActiveByName(root, nameOrPath);
                if (found != null) return found;
            }
        return null;
    }

    private static GameObject? FindActiveByName(GameObject go, string name)
    {
        // Everything below an inactive object is inactive too, so the whole branch can be skipped.
        if (!go._activeInHierarchy) return null;
        if (go.name == name) return go;
        foreach (var c in go.transform._children)
        {
            var f = FindActiveByName(c.gameObject, name);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>An object by path from a root, active or not (for tests and tools).</summary>
    public GameObject? FindByPath(string path)
    {
        int slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var scene in LoadedScenes)
            foreach (var root in scene._roots)
            {
                if (root.name != rootName) continue;
                // Without a slash the path names the root itself.
                if (slash < 0) return root;
                var t = root.transform.Find(path[(slash + 1)..]);
                if (t != null) return t.gameObject;
            }
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        // Looking only at transforms tests an object once rather than once per component. The
        // active check also passes over inactive objects.
        foreach (var c in _world.Components.All)
            if (c is Transform t && t.gameObject._activeInHierarchy && t.gameObject.tag == tag) return t.gameObject;
        return null;
    }

    internal GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var c in _world.Components.All)
            if (c is Transform t && t.gameObject._activeInHierarchy && t.gameObject.tag == tag) list.Add(t.gameObject);
        // Gives an empty array, not null, when nothing matches.
        return list.ToArray();
    }
}
