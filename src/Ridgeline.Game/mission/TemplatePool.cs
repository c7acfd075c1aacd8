using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Objects made from templates ahead of time, kept asleep under an inactive holder, so that spawning
/// during play costs no building. A template with nothing left in store is built on the spot.
/// </summary>
public sealed class TemplatePool
{
    private readonly Dictionary<Template, Stack<GameObject>> _stored = new();
    private GameObject? _holder;

    /// <summary>Makes sure at least <paramref name="count"/> unused objects of <paramref name="template"/> are stored.</summary>
    public void Prewarm(Template template, int count)
    {
        if (!_holder.IsAlive())
        {
            _holder = new GameObject("Pool");
            _holder.SetActive(false);
        }
        if (!_stored.TryGetValue(template, out var stack)) _stored[template] = stack = new Stack<GameObject>(count);
        while (stack.Count < count) stack.Push(EngineObject.Instantiate(template, _holder!.transform));
    }

    public int Stored(Template template) => _stored.TryGetValue(template, out var s) ? s.Count : 0;

    /// <summary>An object of <paramref name="template"/> at a place, awake and active at the scene's root.</summary>
    public GameObject Take(Template template, Vector3 position, Quaternion rotation)
    {
        if (_stored.TryGetValue(template, out var stack))
            while (stack.Count > 0)
            {
                var go = stack.Pop();
                if (!go.IsAlive()) continue;
                go.transform.SetParent(null, worldPositionStays: false);
                go.transform.SetPositionAndRotation(position, rotation);
                return go;
            }
        return EngineObject.Instantiate(template, position, rotation);
    }
}
