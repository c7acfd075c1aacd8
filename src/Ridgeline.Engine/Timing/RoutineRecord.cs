using System.Collections;

namespace Ridgeline.Engine;

/// <summary>
/// What the scheduler keeps of one running routine. Records are reused once their routine has ended;
/// <see cref="Generation"/> counts the uses, so a handle from an earlier use reads done and stops nothing.
/// </summary>
internal sealed class RoutineRecord
{
    internal enum WaitKind : byte { NextFrame, Scaled, Realtime, EndOfFrame, Until, While, Routine }

    internal Component Owner = null!;
    internal int Generation;
    // The routine itself; the routines it yields, nested, only when it yields one (most never do).
    private IEnumerator? _root;
    private IEnumerator?[] _nested = new IEnumerator?[3];
    internal int Depth;
    internal WaitKind Kind;
    internal double Due;
    internal Func<bool>? Predicate;
    internal Coroutine Awaited;
    internal int LastStepFrame = -1;
    internal int LastEndOfFrame = -1;

    internal bool IsDone;

    /// <summary>Takes the record up for a new routine; handles of its earlier uses go stale.</summary>
    internal void Begin(Component owner, IEnumerator root)
    {
        Generation++;
        Owner = owner;
        _root = root;
        Depth = 1;
        IsDone = false;
        Kind = WaitKind.NextFrame;
        Due = 0;
        LastStepFrame = -1;
        LastEndOfFrame = -1;
    }

    /// <summary>The innermost routine running (there is one while <see cref="Depth"/> is above 0).</summary>
    internal IEnumerator Top => Depth == 1 ? _root! : _nested[Depth - 2]!;

    internal void Push(IEnumerator e)
    {
        if (Depth == 0) { _root = e; Depth = 1; return; }
        if (Depth - 1 == _nested.Length) Array.Resize(ref _nested, _nested.Length * 2);
        _nested[Depth - 1] = e;
        Depth++;
    }

    internal void Pop()
    {
        var top = Top;
        if (Depth == 1) _root = null;
        else _nested[Depth - 2] = null;
        Depth--;
        (top as ReusableRoutine)?.End();
    }

    /// <summary>Ends the routine, finished or stopped: what it still had running is handed back.</summary>
    internal void Finish()
    {
        IsDone = true;
        while (Depth > 0) Pop();
        Predicate = null;
        Awaited = default;
        Owner = null!;
    }
}
