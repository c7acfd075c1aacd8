using System.Collections;

namespace Ridgeline.Engine;

/// <summary>Handle of a running routine; yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine
{
    internal enum WaitKind : byte { NextFrame, Scaled, Realtime, EndOfFrame, Until, While, Routine }

    internal readonly Component Owner;
    // The routine itself; the routines it yields, nested, only when it yields one (most never do).
    private IEnumerator? _root;
    private IEnumerator?[]? _nested;
    internal int Depth;
    internal WaitKind Kind;
    internal double Due;
    internal Func<bool>? Predicate;
    internal Coroutine? Awaited;
    internal int LastStepFrame = -1;
    internal int LastEndOfFrame = -1;

    public bool IsDone { get; internal set; }

    internal Coroutine(Component owner, IEnumerator root)
    {
        Owner = owner;
        _root = root;
        Depth = 1;
    }

    /// <summary>The innermost routine running (there is one while <see cref="Depth"/> is above 0).</summary>
    internal IEnumerator Top => Depth == 1 ? _root! : _nested![Depth - 2]!;

    internal void Push(IEnumerator e)
    {
        if (Depth == 0) { _root = e; Depth = 1; return; }
        _nested ??= new IEnumerator?[3];
        if (Depth - 1 == _nested.Length) Array.Resize(ref _nested, _nested.Length * 2);
        _nested[Depth - 1] = e;
        Depth++;
    }

    internal void Pop()
    {
        if (Depth == 1) _root = null;
        else _nested![Depth - 2] = null;
        Depth--;
    }

    internal void Finish()
    {
        IsDone = true;
        _root = null;
        if (_nested != null) Array.Clear(_nested);
        Depth = 0;
        Predicate = null;
        Awaited = null;
    }
}
