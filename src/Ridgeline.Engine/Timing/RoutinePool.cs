namespace Ridgeline.Engine;

/// <summary>Hands out routines of one kind; each comes back when its run is over.</summary>
public sealed class RoutinePool<T> where T : ReusableRoutine, new()
{
    private readonly Stack<ReusableRoutine> _free = new(2);

    /// <summary>A routine ready to start from its first stage; set its inputs, then start or yield it.</summary>
    public T Take()
    {
        var r = _free.Count > 0 ? (T)_free.Pop() : new T();
        r.Taken(_free);
        return r;
    }
}
