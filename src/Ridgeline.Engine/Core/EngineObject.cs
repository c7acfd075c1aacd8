using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>Base of game objects and components: a name, a destroyed flag and the object-level helpers.</summary>
public abstract class EngineObject
{
    internal bool _destroyed;
    internal bool _destroyQueued;

    public abstract string name { get; set; }

    /// <summary>True once the object has been removed at the end of the frame it was destroyed in.</summary>
    public bool IsDestroyed => _destroyed;

    public override string ToString() => name;

    public static void Destroy(EngineObject? obj) => Destroy(obj, 0f);

    /// <summary>Removes the object at the end of the frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float delay)
    {
        if (obj == null || obj._destroyed) return;
        var world = World.Current;
        if (delay > 0f) world.Scheduler.ScheduleDestroy(obj, delay);
        else world.Scenes.QueueDestroy(obj);
    }

    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj == null || obj._destroyed) return;
        World.Current.Scenes.DestroyNow(obj);
    }

    public static GameObject Instantiate(Template template) => template.Create(null, null, null);

    /// <summary>Creates the template's tree under <paramref name="parent"/>, keeping the template's local layout.</summary>
    public static GameObject Instantiate(Template template, Transform? parent) => template.Create(null, null, parent);

    /// <summary>Creates the template's tree at a world position and rotation, optionally under a parent.</summary>
    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
        => template.Create(position, rotation, parent);

    public static T Instantiate<T>(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component
        => template.Create(position, rotation, parent).GetComponent<T>()
           ?? throw new InvalidOperationException($"Template '{template.Name}' has no {typeof(T).Name}.");

    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go != null) World.Current.Scenes.MoveToPersistent(go);
    }

    /// <summary>The first active and enabled component of type T in any loaded scene, or null.</summary>
    public static T? FindObjectOfType<T>() where T : class
    {
        foreach (var c in World.Current.Components.All)
            if (c is T t && c.isActiveAndEnabled) return t;
        return null;
    }

    public static List<T> FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list);
        return list;
    }

    /// <summary>The active and enabled components of type T into <paramref name="results"/> (cleared first), building nothing.</summary>
    public static void FindObjectsOfType<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in World.Current.Components.All)
            if (c is T t && c.isActiveAndEnabled) results.Add(t);
    }
}
