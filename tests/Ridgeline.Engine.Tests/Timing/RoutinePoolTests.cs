/*
 * Drives coroutines frame by frame through a HeadlessHost and checks that reused routine records
 * and pooled routine objects start afresh. Host logs each mark with its frame number, so the
 * expected lists show both order and timing. Ticks is the pooled routine: a test takes one from a
 * RoutinePool, fills in its fields and then starts or yields it. It returns to the pool when it
 * finishes or is stopped.
 */
using System.Collections;
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Timing;

/// <summary>Routine records and pooled routines are reused: nothing of an earlier run may leak into a later one.</summary>
[Collection(Ridgeline.Engine.Tests.MeasuredAlone.Name)]
public class RoutinePoolTests
{
    private sealed class Host : Component
    {
        public List<string> Log = new();
        public int Ticked;
        public void Mark(string s) => Log.Add($"{s}@{Time.frameCount}");
        /// <summary>
        /// A null name only counts, without building a string, which the allocation test relies on.
        /// </summary>
        public void Tick(string? s) { Ticked++; if (s != null) Mark(s); }
    }

    // Yields its wait Count times, ticking its owner on each resume.
    private sealed class Ticks : ReusableRoutine
    {
        public Host? Owner;
        public string? Name;
        public int Count;
        public object? Wait;

        /// <summary>
        /// With Count 2, the first call yields at stage 0, the second ticks and yields, and the
        /// third ticks and ends: two ticks in all. This holds only if Stage is back at 0 whenever
        /// the object is reused.
        /// </summary>
        public override bool MoveNext()
        {
            if (Stage > 0) Owner!.Tick(Name);
            if (Stage == Count) return false;
            Stage++;
            Current = Wait;
            return true;
        }

        /// <summary>
        /// Only the owner is dropped. Name, Count and Wait keep their old values, so whoever takes
        /// the object must set them again.
        /// </summary>
        protected override void Clear() => Owner = null;
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static (HeadlessHost host, Host c) Make()
    {
        var host = new HeadlessHost();
        var c = new GameObject("r").AddComponent<Host>();
        host.Step(); // frame 1
        return (host, c);
    }

    [Fact]
    public void AStaleHandleNeitherStopsNorReadsTheRoutineThatReusedItsRecord()
    {
        var (host, c) = Make();
        using var _ = host;
        IEnumerator Short() { yield return null; }
        IEnumerator Long() { while (true) { c.Mark("long"); yield return null; } }
        var old = c.StartCoroutine(Short());
        host.Step(2);
        Assert.True(old.IsDone);
        var fresh = c.StartCoroutine(Long());
        // Proves the record really was reused; otherwise the stale stop below would show nothing.
        Assert.Same(old.Record, fresh.Record);
        // The old handle points at the record Long now uses, yet Long must go on marking frames 4
        // and 5.
        c.StopCoroutine(old);
        host.Step(2);
        Assert.False(fresh.IsDone);
        Assert.True(old.IsDone);
        Assert.Equal(new[] { "long@3", "long@4", "long@5" }, c.Log);
        c.StopCoroutine(fresh);
        Assert.True(fresh.IsDone);
    }

    [Fact]
    public void ARoutineStartedFromInsideAnotherAsOneEndsRunsOncePerFrame()
    {
        var (host, c) = Make();
        using var _ = host;
        IEnumerator Child() { while (true) { c.Mark("child"); yield return null; } }
        IEnumerator Ends() { yield return null; }
        IEnumerator Starter() { yield return null; c.StartCoroutine(Child()); }
        // Ends finishes on frame 2 ahead of Starter in the same pass: its record must not serve Child yet.
        c.StartCoroutine(Ends());
        c.StartCoroutine(Starter());
        host.Step(3);
        // Had Child been given Ends's record during that pass, it could have been resumed again on
        // frame 2 and logged twice.
        Assert.Equal(new[] { "child@2", "child@3", "child@4" }, c.Log);
        Assert.Equal(1, host.World.Scheduler.RunningRoutines);
    }

    /// <summary>
    /// Half a second is 30 frames, so a start on frame 1 ticks on 31 and 61, and Outer continues on
    /// that same frame 61.
    /// </summary>
    [Fact]
    public void NestedPooledRoutinesWaitAndComeBackWhenDoneOrStopped()
    {
        var (host, c) = Make();
        using var _ = host;
        var pool = new RoutinePool<Ticks>();
        var half = new WaitForSeconds(0.5f);
        Ticks? taken = null;
        IEnumerator Outer(int count)
        {
            var t = taken = pool.Take();
            t.Owner = c; t.Name = "tick"; t.Count = count; t.Wait = half;
            yield return t;
            c.Mark("outer");
        }
        c.StartCoroutine(Outer(2));
        host.Step(70);
        Assert.Equal(new[] { "tick@31", "tick@61", "outer@61" }, c.Log);
        // Kept out of the pool from here on, so the next Outer has to get a different object.
        var first = pool.Take();
        Assert.Null(first.Owner);

        // Stopped halfway, the nested one is handed back too, and the next take gets it from the start.
        c.Log.Clear();
        var h = c.StartCoroutine(Outer(3));
        host.Step(40);
        // By now it is frame 111, with one tick on 101 and the next not due until 131.
        c.StopCoroutine(h);
        var again = pool.Take();
        Assert.Same(taken, again);
        Assert.NotSame(first, again);
        Assert.Null(again.Owner);
        // A null wait resumes on each frame, giving ticks on 112 and 113.
        again.Owner = c; again.Name = "again"; again.Count = 2; again.Wait = null;
        c.StartCoroutine(again);
        host.Step(3);
        Assert.Equal(new[] { "tick@101", "again@112", "again@113" }, c.Log);
    }

    [Fact]
    public void StartingPooledRoutinesOverAndOverBuildsNothing()
    {
        var (host, c) = Make();
        using var _ = host;
        var pool = new RoutinePool<Ticks>();
        var tick = new WaitForSeconds(0.05f);
        void Start()
        {
            var t = pool.Take();
            t.Owner = c; t.Name = null; t.Count = 3; t.Wait = tick;
            c.StartCoroutine(t);
        }
        // Warm-up: lets the pool and the scheduler grow to their steady size before allocation is
        // measured.
        for (int f = 0; f < 60; f++) { Start(); Start(); host.Step(); }
        int ticked = c.Ticked;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 60; f++) { Start(); Start(); host.Step(); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two start a frame, each resumed three times.
        Assert.True(c.Ticked - ticked > 300);
    }
}
