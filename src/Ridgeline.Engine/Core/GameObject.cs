/*
 * Ties a transform and its components to one world and hands lifecycle changes to that world's
 * scenes. A new object starts as an active root, and SetParent on its transform moves it into a
 * tree. Adding a component goes through AttachComponent, which wakes it at once on an active
 * object, or queues it while BuildDepth is above zero so its fields can be wired first. Searches
 * read this object's component list and, for children and parents, walk the transform tree.
 */
using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// A node of the scene: a transform, a list of components, a tag and a layer.
/// A new object belongs to the active scene of the current world.
/// </summary>
public sealed class GameObject : EngineObject
{
    private string _name;
    internal readonly List<Component> _components = new(4);
    internal bool _activeSelf = true;
    /// <summary>
    /// False when this object or an ancestor is switched off. PropagateActive is handed the new
    /// value when activeSelf or the parent changes.
    /// </summary>
    internal bool _activeInHierarchy;
    internal Scene? _scene;
    internal readonly World _world;

    public override string name { get => _name; set => _name = value ?? ""; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Transform transform { get; }
    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => _activeInHierarchy;
    public Scene scene => _scene!;
    public IReadOnlyList<Component> Components => _components;

    public GameObject(string name = "GameObject") : this(name, rect: false) { }

    public GameObject(string name, bool rect)
    {
        _name = name;
        _world = World.Current;
        transform = rect ? new RectTransform() : new Transform();
        // The transform does not go through AttachComponent: it is first in the component list,
        // but it is not added to Components.All here and systems get no ComponentAdded for it.
        transform.Attach(this);
        _components.Add(transform);
        _world.Scenes.AddRoot(this);
        _activeInHierarchy = true;
    }

    /// <summary>An object with a <see cref="RectTransform"/>, for UI.</summary>
    public static GameObject CreateUI(string name, Transform? parent = null)
    {
        var go = new GameObject(name, rect: true);
        if (parent != null) go.transform.SetParent(parent, false);
        return go;
    }

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"'{name}' has no RectTransform.");

    public bool CompareTag(string t) => tag == t;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>Adds a component and lets <paramref name="init"/> wire its fields before Awake runs.</summary>
    public T AddComponent<T>(Action<T> init) where T : Component, new()
    {
        var c = new T();
        // The raised depth makes AttachComponent queue the component instead of waking it. The
        // finally pairs this with EndBuild even when init throws.
        _world.BuildDepth++;
        try
        {
            AttachComponent(c);
            init(c);
        }
        finally { _world.Scenes.EndBuild(); }
        return c;
    }

    internal void AttachComponent(Component c)
    {
        if (_destroyed) throw new InvalidOperationException($"'{name}' is destroyed.");
        // Attach comes first so that systems and Awake can already reach gameObject, transform and
        // the lifecycle info. On an inactive object outside a build, nothing is woken here.
        c.Attach(this);
        _components.Add(c);
        _world.Components.All.Add(c);
        foreach (var s in _world.Systems) s.ComponentAdded(c);
        if (_world.BuildDepth > 0) _world.PendingAwake.Add(c);
        else if (_activeInHierarchy) _world.Scenes.AwakeAndEnable(c);
    }

    public T? GetComponent<T>() where T : class
    {
        var list = _components;
        // Components are tested in the order they were added, so the earliest match wins.
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => transform.FindInTree<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        transform.CollectInTree(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        transform.CollectInTree(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The walk starts at this object and ignores active state, so a component on an inactive
        // ancestor is returned too.
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        _world.LayoutStamp++;
        // Under an inactive parent, SetActive(true) sets activeSelf but passes false on, so the
        // object stays inactive in the hierarchy.
        bool parentActive = transform.parent == null || transform.parent.gameObject._activeInHierarchy;
        _world.Scenes.PropagateActive(this, parentActive && value);
    }

    /// <summary>The first object of the loaded scenes with this name, or a path "Root/Child/Leaf".</summary>
    public static GameObject? Find(string nameOrPath) => World.Current.Scenes.Find(nameOrPath);

    public static GameObject? FindWithTag(string tag) => World.Current.Scenes.FindWithTag(tag);

    public Vector3 position => transform.position;
}
