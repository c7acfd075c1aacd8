namespace Ridgeline.Engine;

/// <summary>
/// A list of actions run in order by <see cref="Invoke"/>. Listeners bound by the scene builder
/// (<see cref="AddPersistentListener"/>) run first and survive <see cref="RemoveAllListeners"/>,
/// which clears only the listeners code added at run time. Changing the list while it runs takes
/// effect at the next invoke, so invoking never allocates.
/// </summary>
public class UIEvent
{
    private Action[] _persistent = Array.Empty<Action>();
    private Action[] _runtime = Array.Empty<Action>();

    public void AddListener(Action action) => _runtime = ListenerArrays.Add(_runtime, action);
    public void RemoveListener(Action action) => _runtime = ListenerArrays.Remove(_runtime, action);
    public void RemoveAllListeners() => _runtime = Array.Empty<Action>();

    /// <summary>Binds an action as scene data: it stays when code removes its own listeners.</summary>
    public void AddPersistentListener(Action action) => _persistent = ListenerArrays.Add(_persistent, action);
    public int GetPersistentEventCount() => _persistent.Length;

    /// <summary>Persistent and run-time listeners together.</summary>
    public int listenerCount => _persistent.Length + _runtime.Length;

    public void Invoke()
    {
        var p = _persistent;
        for (int i = 0; i < p.Length; i++) p[i]();
        var r = _runtime;
        for (int i = 0; i < r.Length; i++) r[i]();
    }
}
