namespace Ridgeline.Engine;

/// <summary>Hands out routines of one kind; each comes back when its run is over.</summary>
public sealed class RoutinePool<T> where T : ReusableRoutine, new()
{
    private readonly Stack<ReusableRoutine> _free;

    /// <summary>Made with <paramref name="ready"/> routines, so the first runs in play build none.</summary>
    public RoutinePool(int ready = 1)
    {
        _free = new Stack<ReusableRoutine>(Math.Max(ready, 2));
        for (int i = 0; i < ready; i++) _free.Push(new T());
    }

    /// <summary>A routine ready to start from its first stage; set its inputs, then start or yield it.</summary>
    public T Take()
    {
        var r = _free.Count > 0 ? (T)_free.Pop() : new T();
        r.Taken(_free);
        return r;
    }
}
