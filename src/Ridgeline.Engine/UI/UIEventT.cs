/*
 * Keeps persistent and run-time listeners in separate arrays, so clearing the run-time ones leaves
 * the others bound. Adding or removing assigns the array field anew, while Invoke loops over the
 * array it picked up.
 */
namespace Ridgeline.Engine;

/// <summary>A list of actions taking one value, run in order; see <see cref="UIEvent"/> for the rules.</summary>
public class UIEvent<T>
{
    private Action<T>[] _persistent = Array.Empty<Action<T>>();
    private Action<T>[] _runtime = Array.Empty<Action<T>>();

    public void AddListener(Action<T> action) => _runtime = ListenerArrays.Add(_runtime, action);
    public void RemoveListener(Action<T> action) => _runtime = ListenerArrays.Remove(_runtime, action);
    public void RemoveAllListeners() => _runtime = Array.Empty<Action<T>>();
    public void AddPersistentListener(Action<T> action) => _persistent = ListenerArrays.Add(_persistent, action);
    public int GetPersistentEventCount() => _persistent.Length;
    public int listenerCount => _persistent.Length + _runtime.Length;

    public void Invoke(T value)
    {
        var p = _persistent;
        for (int i = 0; i < p.Length; i++) p[i](value);
        // Read only after the persistent listeners have run, so run-time changes they make already
        // count in this call.
        var r = _runtime;
        for (int i = 0; i < r.Length; i++) r[i](value);
    }
}
