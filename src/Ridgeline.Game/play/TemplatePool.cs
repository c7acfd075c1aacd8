using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Objects made from templates ahead of time, kept asleep under an inactive holder, so that spawning
/// during play costs no building. A template with nothing left in store is built on the spot; an
/// object done with goes back with <see cref="Return"/>. Objects come out in the order they went in.
/// </summary>
public sealed class TemplatePool
{
    private readonly Dictionary<Template, Queue<GameObject>> _stored = new();
    private GameObject? _holder;

    /// <summary>Makes sure at least <paramref name="count"/> unused objects of <paramref name="template"/> are stored.</summary>
    public void Prewarm(Template template, int count)
    {
        var holder = Holder();
        var queue = Queue(template, count);
        while (queue.Count < count) queue.Enqueue(EngineObject.Instantiate(template, holder));
    }

    /// <summary>Puts an object made from <paramref name="template"/> back in store, asleep.</summary>
    public void Return(Template template, GameObject go)
    {
        if (!go.IsAlive()) return;
        go.transform.SetParent(Holder(), worldPositionStays: false);
        Queue(template, 4).Enqueue(go);
    }

    private Transform Holder()
    {
        if (!_holder.IsAlive())
        {
            _holder = new GameObject("Pool");
            _holder.SetActive(false);
        }
        return _holder!.transform;
    }

    private Queue<GameObject> Queue(Template template, int capacity)
    {
        if (!_stored.TryGetValue(template, out var queue)) _stored[template] = queue = new Queue<GameObject>(capacity);
        return queue;
    }

    public int Stored(Template template) => _stored.TryGetValue(template, out var s) ? s.Count : 0;

    /// <summary>An object of <paramref name="template"/> at a place, awake and active at the scene's root.</summary>
    public GameObject Take(Template template, Vector3 position, Quaternion rotation)
    {
        if (_stored.TryGetValue(template, out var queue))
            while (queue.Count > 0)
            {
                var go = queue.Dequeue();
                if (!go.IsAlive()) continue;
                go.transform.SetParent(null, worldPositionStays: false);
                go.transform.SetPositionAndRotation(position, rotation);
                return go;
            }
        return EngineObject.Instantiate(template, position, rotation);
    }
}
