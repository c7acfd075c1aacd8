using System.Collections;

namespace Ridgeline.Engine;

/// <summary>Handle of a running routine; yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine
{
    internal enum WaitKind : byte { NextFrame, Scaled, Realtime, EndOfFrame, Until, While, Routine }

    internal readonly Component Owner;
    internal IEnumerator[] Stack = new IEnumerator[4];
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
        Stack[0] = root;
        Depth = 1;
    }

    internal void Push(IEnumerator e)
    {
        if (Depth == Stack.Length) Array.Resize(ref Stack, Depth * 2);
        Stack[Depth++] = e;
    }

    internal void Finish()
    {
        IsDone = true;
        Array.Clear(Stack, 0, Depth);
        Depth = 0;
        Predicate = null;
        Awaited = null;
    }
}
