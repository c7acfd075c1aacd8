using System.Collections;

namespace Ridgeline.Engine;

/// <summary>
/// A routine written as a small object rather than an iterator, so it can be run again without building
/// anything: the scheduler tells it when it has finished or been stopped, and it goes back to the
/// <see cref="RoutinePool{T}"/> it came from. Subclasses keep their place in <see cref="Stage"/>.
/// </summary>
public abstract class ReusableRoutine : IEnumerator
{
    private Stack<ReusableRoutine>? _home;

    protected int Stage;

    public object? Current { get; protected set; }

    public abstract bool MoveNext();

    public void Reset() => throw new NotSupportedException();

    /// <summary>Lets go of what the run held (owners, targets), so a pooled routine keeps nothing alive.</summary>
    protected virtual void Clear() { }

    internal void Taken(Stack<ReusableRoutine> home)
    {
        _home = home;
        Stage = 0;
        Current = null;
    }

    internal void End()
    {
        var home = _home;
        if (home == null) return; // ended already
        _home = null;
        Current = null;
        Clear();
        home.Push(this);
    }
}
