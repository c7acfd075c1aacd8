/*
 * Keeps routines, delayed calls and timed destroys in flat lists and works through them in two
 * passes: RunDue tests which waits are over, and RunEndOfFrame resumes the routines waiting for
 * the frame's end. Both resume through Step, which runs the innermost routine until it yields a
 * wait and stores that wait in the record for a later pass. A routine that ends stays listed,
 * marked done, until Compact moves its record to the spare stack at the close of a pass, so
 * indices stay good while routines start and stop others mid-pass.
 */
using System.Collections;

namespace Ridgeline.Engine;

/// <summary>
/// Runs routines, delayed calls and delayed destroys of one world. A routine runs at once up to its
/// first yield when started, and at most once per frame after that (plus its end-of-frame step).
/// A wait that follows another wait in the same step counts from the earlier wait's due time,
/// so waits in a row add up exactly whatever the frame rate.
/// </summary>
public sealed class Scheduler
{
    /// <summary>
    /// Slack in seconds for rounding in the summed clock: a wait due at 1.0 is over when the clock
    /// reads 0.9999995.
    /// </summary>
    private const double Epsilon = 1e-6;
    private readonly World _world;
    // Sized for a busy fight up front, so the first burst of pick-ups or bodies grows nothing.
    private readonly List<RoutineRecord> _routines = new(64);
    private readonly List<RoutineRecord> _endOfFrame = new(16);
    /// <summary>
    /// RunEndOfFrame walks this copy, because the routines it resumes may add themselves to the
    /// live list again.
    /// </summary>
    private readonly List<RoutineRecord> _endScratch = new(16);
    // Records of ended routines, taken up again by the next ones started.
    private readonly Stack<RoutineRecord> _spare = new(64);
    private readonly List<InvokeEntry> _invokes = new(32);
    private readonly List<(EngineObject obj, double due)> _destroys = new(32);
    /// <summary>
    /// Set when a listed record is done, so a pass in which nothing ended skips Compact.
    /// </summary>
    private bool _routineHoles;

    /// <summary>
    /// A struct, so reading an entry from the list gives a copy; a change counts only once it is
    /// written back.
    /// </summary>
    private struct InvokeEntry
    {
        public Component Owner;
        public Action Action;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    // Records made with the world, each with room for routines nested a few deep, so the routines
    // a fight starts build none of their own.
    private const int SpareRecords = 32;

    internal Scheduler(World world)
    {
        _world = world;
        for (int i = 0; i < SpareRecords; i++) _spare.Push(new RoutineRecord());
    }

    public int RunningRoutines => _routines.Count - CountDone();

    private int CountDone()
    {
        int n = 0;
        foreach (var r in _routines) if (r.IsDone) n++;
        return n;
    }

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
            throw new InvalidOperationException(
                $"Routine started on '{owner.name}' while its object is inactive or destroyed.");
        var c = _spare.Count > 0 ? _spare.Pop() : new RoutineRecord();
        c.Begin(owner, routine);
        var handle = new Coroutine(c);
        owner._routineCount++;
        _routines.Add(c);
        // Marks the first step as this frame's, so a RunDue pass later in the same frame leaves
        // the routine alone.
        c.LastStepFrame = _world.Time.frameCount;
        Step(c, _world.Time._time, _world.Time._unscaledTime);
        return handle;
    }

    internal void Stop(Coroutine handle)
    {
        var c = handle.Live;
        if (c != null) Stop(c);
    }

    private void Stop(RoutineRecord c)
    {
        if (c.IsDone) return;
        // The count drops before Finish, which clears Owner.
        c.Owner._routineCount--;
        c.Finish();
        _routineHoles = true;
        // A stopped record left here would, once reused, give its next routine an end-of-frame
        // step it never asked for.
        _endOfFrame.Remove(c);
    }

    internal void StopAll(Component owner)
    {
        if (owner._routineCount == 0) return;
        foreach (var c in _routines)
            if (c.Owner == owner && !c.IsDone) Stop(c);
    }

    /// <summary>Resumes routines whose waits are over, then fires due delayed calls and destroys.</summary>
    internal void RunDue()
    {
        var time = _world.Time;
        int frame = time.frameCount;
        // Routines started during the pass land beyond this count; they have already had their
        // first step.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _routines[i];
            if (c.IsDone || c.LastStepFrame == frame || c.Kind == RoutineRecord.WaitKind.EndOfFrame) continue;
            double baseScaled = time._time, baseReal = time._unscaledTime;
            bool due;
            switch (c.Kind)
            {
                case RoutineRecord.WaitKind.NextFrame: due = true; break;
                // Passing on the due time keeps waits exact: two 0.1 s waits begun at 0 with
                // frames at 0.06 and 0.12 resume first at 0.12, and the second is due at 0.2, not
                // 0.22.
                case RoutineRecord.WaitKind.Scaled: due = time._time + Epsilon >= c.Due; baseScaled = c.Due; break;
                case RoutineRecord.WaitKind.Realtime: due = time._unscaledTime + Epsilon >= c.Due; baseReal = c.Due; break;
                case RoutineRecord.WaitKind.Until: due = SafePredicate(c, true); break;
                case RoutineRecord.WaitKind.While: due = !SafePredicate(c, false); break;
                case RoutineRecord.WaitKind.Routine: due = c.Awaited.IsDone; break;
                default: due = false; break;
            }
            // The condition itself may have ended the routine, by throwing or by stopping it.
            if (!due || c.IsDone) continue;
            c.LastStepFrame = frame;
            Step(c, baseScaled, baseReal);
        }
        RunInvokes();
        RunDestroys();
        if (_routineHoles) Compact();
    }

    /// <summary>
    /// A condition that throws ends its routine. Either caller's onError value makes the wait read
    /// as due, and the IsDone test after the switch then keeps the routine from being stepped.
    /// </summary>
    private bool SafePredicate(RoutineRecord c, bool onError)
    {
        try { return c.Predicate!(); }
        catch (Exception e)
        {
            var owner = c.Owner;
            Stop(c);
            _world.HandleException(e, $"wait condition of a routine on '{owner.name}'");
            return onError;
        }
    }

    internal void RunEndOfFrame()
    {
        if (_endOfFrame.Count == 0) return;
        int frame = _world.Time.frameCount;
        _endScratch.Clear();
        _endScratch.AddRange(_endOfFrame);
        // Emptied before stepping, so a routine that yields another end-of-frame wait is held for
        // a later pass.
        _endOfFrame.Clear();
        foreach (var c in _endScratch)
        {
            if (c.IsDone) continue;
            if (c.LastEndOfFrame == frame) { _endOfFrame.Add(c); continue; }
            c.LastEndOfFrame = frame;
            c.LastStepFrame = frame;
            Step(c, _world.Time._time, _world.Time._unscaledTime);
        }
        if (_routineHoles) Compact();
    }

    private void Step(RoutineRecord c, double baseScaled, double baseReal)
    {
        while (c.Depth > 0 && !c.IsDone)
        {
            var top = c.Top;
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                var owner = c.Owner;
                // An exception in a nested routine ends the whole stack; the routines that yielded
                // it get no chance to catch it. Owner is read first because Stop clears it.
                Stop(c);
                _world.HandleException(e, $"routine on '{owner.name}'");
                return;
            }
            // Stopping has already emptied the stack and handed back reusable routines, so neither
            // top nor its Current may be used now.
            if (c.IsDone) return; // stopped itself
            if (!moved)
            {
                c.Pop();
                if (c.Depth == 0) { c.Owner._routineCount--; c.Finish(); _routineHoles = true; return; }
                // The routine that yielded the finished one goes on in this same step with the
                // same base times, so waits add up across nesting too.
                continue;
            }
            c.Predicate = null;
            c.Awaited = default;
            switch (top.Current)
            {
                case null:
                    c.Kind = RoutineRecord.WaitKind.NextFrame; return;
                case WaitForSeconds w:
                    c.Kind = RoutineRecord.WaitKind.Scaled; c.Due = baseScaled + w.seconds; return;
                case WaitForSecondsRealtime r:
                    c.Kind = RoutineRecord.WaitKind.Realtime; c.Due = baseReal + r.seconds; return;
                case WaitForEndOfFrame:
                    c.Kind = RoutineRecord.WaitKind.EndOfFrame; _endOfFrame.Add(c); return;
                case WaitUntil u:
                    c.Kind = RoutineRecord.WaitKind.Until; c.Predicate = u.predicate; return;
                case WaitWhile ww:
                    c.Kind = RoutineRecord.WaitKind.While; c.Predicate = ww.predicate; return;
                case IEnumerator nested:
                    c.Push(nested); continue;
                case Coroutine other:
                    // Waiting on a finished routine costs no frame. Otherwise RunDue polls it in
                    // list order: an awaited routine listed earlier lets this one resume in the
                    // frame it ends, one listed later only in the next.
                    if (other.IsDone) continue;
                    c.Kind = RoutineRecord.WaitKind.Routine; c.Awaited = other; return;
                case AsyncOperation op:
                    c.Kind = RoutineRecord.WaitKind.Until; c.Predicate = DoneTest(op); return;
                default:
                    c.Kind = RoutineRecord.WaitKind.NextFrame; return;
            }
        }
    }

    // Kept out of Step: a lambda there would allocate its closure on every resume.
    private static Func<bool> DoneTest(AsyncOperation op) => () => op.isDone;

    /// <summary>
    /// Slides live records forward in order and hands done ones to the spare stack: live, done,
    /// live keeps two and trims one. It must run only after a pass's loop, since a record reused
    /// mid-loop would no longer read as done.
    /// </summary>
    private void Compact()
    {
        _routineHoles = false;
        int kept = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var c = _routines[i];
            if (c.IsDone) _spare.Push(c);
            else _routines[kept++] = c;
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }

    internal void Invoke(Component owner, Action action, float seconds, float repeat)
    {
        _invokes.Add(new InvokeEntry
        {
            Owner = owner, Action = action, Due = _world.Time._time + Math.Max(0f, seconds), Repeat = repeat,
        });
    }

    internal void CancelInvoke(Component owner, Action? action)
    {
        // The span reaches the stored entries themselves. A null action matches all of the owner's
        // calls, and delegates compare by target and method, so a newly made Action for the same
        // method matches.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_invokes);
        for (int i = 0; i < span.Length; i++)
            if (span[i].Owner == owner && (action == null || span[i].Action == action)) span[i].Cancelled = true;
    }

    internal bool IsInvoking(Component owner, Action? action)
    {
        foreach (var e in _invokes)
            if (!e.Cancelled && e.Owner == owner && (action == null || e.Action == action)) return true;
        return false;
    }

    private void RunInvokes()
    {
        if (_invokes.Count == 0) return;
        double now = _world.Time._time;
        // A call added by a delayed call waits for the next pass, even with no delay.
        int count = _invokes.Count;
        bool holes = false;
        for (int i = 0; i < count; i++)
        {
            var e = _invokes[i];
            if (e.Cancelled || e.Owner.IsDestroyed) { holes = true; MarkCancelled(i); continue; }
            if (now + Epsilon < e.Due) continue;
            // Stored before the call runs, so a CancelInvoke from inside it is not overwritten.
            // The next due time counts from the last one, with one call per pass: due 1.0, repeat
            // 0.5, clock 2.2 calls once and leaves 1.5 for the next pass.
            if (e.Repeat > 0f) { e.Due += e.Repeat; _invokes[i] = e; }
            else { MarkCancelled(i); holes = true; }
            try { e.Action(); }
            catch (Exception ex) { _world.HandleException(ex, $"delayed call on '{e.Owner.name}'"); }
        }
        if (holes) _invokes.RemoveAll(static e => e.Cancelled);
    }

    private void MarkCancelled(int i)
    {
        var e = _invokes[i];
        e.Cancelled = true;
        _invokes[i] = e;
    }

    internal void ScheduleDestroy(EngineObject obj, float delay) =>
        _destroys.Add((obj, _world.Time._time + delay));

    private void RunDestroys()
    {
        if (_destroys.Count == 0) return;
        double now = _world.Time._time;
        // Walks backwards so that RemoveAt shifts only entries already visited.
        for (int i = _destroys.Count - 1; i >= 0; i--)
        {
            var (obj, due) = _destroys[i];
            if (obj.IsDestroyed) { _destroys.RemoveAt(i); continue; }
            if (now + Epsilon < due) continue;
            _destroys.RemoveAt(i);
            _world.Scenes.QueueDestroy(obj);
        }
    }
}
