/*
 * Pins down when coroutines, waits and delayed calls run, frame by frame. Make builds a host, adds
 * a component and steps once, so each test begins on frame 1; the test then starts routines, steps
 * the host and compares the log. Entries carry the frame number, and at the default rate of 60
 * frames a second a wait of 0.5 s takes 30 frames. The host is advanced by hand, so timing does
 * not depend on the speed of the machine.
 */
using System.Collections;
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Timing;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, and the other classes
/// that measure allocation name this same collection.
/// </summary>
[Collection(Ridgeline.Engine.Tests.MeasuredAlone.Name)]
public class RoutineTests
{
    private sealed class Host : Component
    {
        public List<string> Log = new();
        public void Mark(string s) => Log.Add($"{s}@{Time.frameCount}");
    }

    private static (HeadlessHost host, Host c) Make()
    {
        var host = new HeadlessHost();
        var c = new GameObject("r").AddComponent<Host>();
        host.Step(); // frame 1: clock at 1/60
        return (host, c);
    }

    /// <summary>
    /// One wait object serves many routines, even overlapping ones, so it must not hold the
    /// progress of any single wait.
    /// </summary>
    private static readonly WaitForSeconds Half = new(0.5f);

    /// <summary>
    /// StartCoroutine itself runs the body up to the first yield, which is why a is logged on frame
    /// 1 before any step.
    /// </summary>
    [Fact]
    public void RoutineRunsAtOnceToItsFirstYieldThenOncePerFrame()
    {
        var (host, c) = Make();
        using var _ = host;
        IEnumerator R() { c.Mark("a"); yield return null; c.Mark("b"); yield return null; c.Mark("c"); }
        c.StartCoroutine(R());
        Assert.Equal(new[] { "a@1" }, c.Log);
        host.Step(3);
        Assert.Equal(new[] { "a@1", "b@2", "c@3" }, c.Log);
    }

    [Fact]
    public void WaitsInARowAddUpExactly()
    {
        var (host, c) = Make();
        using var _ = host;
        IEnumerator R()
        {
            for (int i = 0; i < 6; i++) { yield return Half; c.Mark("t"); }
        }
        c.StartCoroutine(R());
        // Reaches frame 201, past the sixth resume at 1 + 6 × 30 = 181.
        host.Step(200);
        // Started on frame 1; every half second is exactly 30 frames at 60 Hz.
        Assert.Equal(new[] { "t@31", "t@61", "t@91", "t@121", "t@151", "t@181" }, c.Log);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    [InlineData(1f / 24f)]
    public void WaitsInARowDoNotDriftAtOtherFrameRates(float step)
    {
        var (host, c) = Make();
        using var _ = host;
        // Set after Make, so the first frame still had the default length; the start time is
        // therefore read only after this.
        host.FixedStep = step;
        var times = new List<double>();
        IEnumerator R()
        {
            for (int i = 0; i < 10; i++) { yield return Half; times.Add(host.World.Time.timeAsDouble); }
        }
        double start = host.World.Time.timeAsDouble;
        c.StartCoroutine(R());
        // Ten waits take 5 s, and the extra second leaves room for a late resume.
        host.RunFor(6f);
        Assert.Equal(10, times.Count);
        // The tenth resume comes within one frame of 5 s: overshoot never accumulates.
        Assert.InRange(times[9] - start, 5.0 - 1e-6, 5.0 + step + 1e-6);
    }

    /// <summary>
    /// Both routines wait on the same Half object. The second starts on frame 41 and must end on
    /// 71, not together with the first on 61.
    /// </summary>
    [Fact]
    public void SecondRoutineStartedDuringTheFirstsLastWaitKeepsItsOwnTiming()
    {
        var (host, c) = Make();
        using var _ = host;
        IEnumerator First() { yield return Half; yield return Half; c.Mark("first done"); }
        IEnumerator Second() { c.Mark("second start"); yield return Half; c.Mark("second done"); }
        c.StartCoroutine(First());
        host.Step(40); // frame 41: in the first's last wait
        c.StartCoroutine(Second());
        host.Step(60);
        Assert.Equal(new[] { "second start@41", "first done@61", "second done@71" }, c.Log);
    }

    [Fact]
    public void TimeScaleZeroHoldsScaledWaitsAndDelayedCallsButNotRealtimeOnes()
    {
        var (host, c) = Make();
        using var _ = host;
        IEnumerator Scaled() { yield return new WaitForSeconds(0.5f); c.Mark("scaled"); }
        IEnumerator Real() { yield return new WaitForSecondsRealtime(0.5f); c.Mark("real"); }
        c.StartCoroutine(Scaled());
        c.StartCoroutine(Real());
        c.Invoke(() => c.Mark("invoke"), 0.5f);
        // Set after the waits were started, so waits already under way must be held as well.
        Time.timeScale = 0f;
        host.Step(60);
        Assert.Equal(new[] { "real@31" }, c.Log);
        // The 60 frames at scale zero count for nothing: the scaled wait and the call still need
        // their full 30 frames, from 61 to 91.
        Time.timeScale = 1f;
        host.Step(30);
        // Sorted by frame and then by name, because the order of two entries on the same frame is
        // not part of this test. Comparing frames as text works here as both have two digits.
        Assert.Equal(new[] { "real@31", "invoke@91", "scaled@91" }, c.Log.OrderBy(s => s.Split('@')[1]).ThenBy(s => s).ToArray());
    }

    private sealed class Orderer : Component
    {
        public List<string> Log = null!;
        protected override void Update() => Log.Add("Update");
        protected override void LateUpdate() => Log.Add("LateUpdate");
    }

    [Fact]
    public void EndOfFrameRunsAfterLateUpdateAndRoutinesRunBetweenUpdateAndLateUpdate()
    {
        var (host, c) = Make();
        using var _ = host;
        var log = new List<string>();
        // The initializer hands over the list before Update can use it.
        c.gameObject.AddComponent<Orderer>(o => o.Log = log);
        host.Step();
        // Drops what the component logged on its first frame, so the list starts with the routine.
        log.Clear();
        IEnumerator R()
        {
            while (true)
            {
                // After the end of a frame the loop comes back here and waits for the next one,
                // giving one full round per frame.
                yield return null;
                log.Add("routine");
                yield return WaitForEndOfFrame.Instance;
                log.Add("end of frame");
            }
        }
        c.StartCoroutine(R());
        host.Step(2);
        Assert.Equal(new[] { "Update", "routine", "LateUpdate", "end of frame", "Update", "routine", "LateUpdate", "end of frame" }, log);
    }

    /// <summary>
    /// Starts its routine on another component, once, from within its own Update.
    /// </summary>
    private sealed class Starter : Component
    {
        public Host Target = null!;
        public bool Done;
        protected override void Update()
        {
            if (Done) return;
            // Without this flag a new routine would be started on each frame.
            Done = true;
            Target.StartCoroutine(Run());
        }
        private IEnumerator Run() { Target.Mark("in update"); yield return null; Target.Mark("next"); }
    }

    [Fact]
    public void RoutineStartedInsideAnotherComponentsUpdateRunsAtOnceAndResumesNextFrame()
    {
        var (host, c) = Make();
        using var _ = host;
        new GameObject("s").AddComponent<Starter>(s => s.Target = c);
        // The start falls in the Update of frame 2. Routines are resumed later in that same frame,
        // yet this one must not continue before frame 3.
        host.Step(3);
        Assert.Equal(new[] { "in update@2", "next@3" }, c.Log);
    }

    /// <summary>
    /// A yielded enumerator runs at once, inside the routine that yielded it. When Inner ends on
    /// frame 31, Outer and the routine waiting on its handle both continue on that same frame.
    /// </summary>
    [Fact]
    public void NestedRoutinesAndWaitingOnAHandle()
    {
        var (host, c) = Make();
        using var _ = host;
        IEnumerator Inner() { c.Mark("inner"); yield return Half; c.Mark("inner done"); }
        IEnumerator Outer() { yield return Inner(); c.Mark("outer after inner"); }
        IEnumerator Waiter(Coroutine h) { yield return h; c.Mark("waiter"); }
        var h = c.StartCoroutine(Outer());
        c.StartCoroutine(Waiter(h));
        host.Step(40);
        Assert.Equal(new[] { "inner@1", "inner done@31", "outer after inner@31", "waiter@31" }, c.Log);
        Assert.True(h.IsDone);
    }

    /// <summary>
    /// Ten levels are entered on frame 1 and only the innermost yields null. On frame 2 all must
    /// unwind together, from out10 to out1; a frame lost per level would push out1 to frame 11.
    /// </summary>
    [Fact]
    public void RoutinesNestedTenDeepEachFinishBeforeTheOneThatYieldedIt()
    {
        var (host, c) = Make();
        using var _ = host;
        IEnumerator Level(int n)
        {
            c.Mark("in" + n);
            if (n < 10) yield return Level(n + 1);
            else yield return null;
            c.Mark("out" + n);
        }
        var h = c.StartCoroutine(Level(1));
        host.Step(2);
        var expected = Enumerable.Range(1, 10).Select(n => $"in{n}@1")
            .Concat(Enumerable.Range(1, 10).Reverse().Select(n => $"out{n}@2"));
        Assert.Equal(expected, c.Log);
        Assert.True(h.IsDone);
    }

    [Fact]
    public void WaitUntilResumesOnTheFirstFrameTheConditionHolds()
    {
        var (host, c) = Make();
        using var _ = host;
        bool flag = false;
        IEnumerator R() { yield return new WaitUntil(() => flag); c.Mark("go"); }
        c.StartCoroutine(R());
        host.Step(5);
        // Set between frames 6 and 7, so the condition is first seen true on frame 7. The second
        // step shows that the routine does not resume again.
        flag = true;
        host.Step(2);
        Assert.Equal(new[] { "go@7" }, c.Log);
    }

    /// <summary>
    /// Starting counts once and each step once more. So a stops at 1 + 2 = 3, while b reaches 1 + 4
    /// = 5 before the deactivation.
    /// </summary>
    [Fact]
    public void StopCoroutineStopAllAndDeactivationEndRoutines()
    {
        var (host, c) = Make();
        using var _ = host;
        int a = 0, b = 0;
        IEnumerator Count(Action inc) { while (true) { inc(); yield return null; } }
        var ha = c.StartCoroutine(Count(() => a++));
        c.StartCoroutine(Count(() => b++));
        host.Step(2);
        c.StopCoroutine(ha);
        host.Step(2);
        Assert.Equal(3, a);
        Assert.Equal(5, b);
        c.gameObject.SetActive(false);
        // Reactivating must not revive what the deactivation ended, so b stays at 5.
        c.gameObject.SetActive(true);
        host.Step(3);
        Assert.Equal(5, b);
        Assert.Equal(0, host.World.Scheduler.RunningRoutines);
    }

    /// <summary>
    /// The start makes n 1, and the routine still runs on the next frame, making it 2, before the
    /// destruction takes effect. The delayed call would be due after about 6 frames and would add
    /// 100.
    /// </summary>
    [Fact]
    public void RoutinesOfADestroyedObjectStopAndItsDelayedCallsAreDropped()
    {
        var (host, c) = Make();
        using var _ = host;
        int n = 0;
        IEnumerator R() { while (true) { n++; yield return null; } }
        c.StartCoroutine(R());
        c.Invoke(() => n += 100, 0.1f);
        EngineObject.Destroy(c.gameObject);
        host.Step(20);
        Assert.Equal(2, n);
    }

    [Fact]
    public void CancelInvokeAndRepeatingCalls()
    {
        var (host, c) = Make();
        using var _ = host;
        int once = 0, rep = 0;
        // Kept in a variable because cancelling and querying need the same delegate that was
        // registered.
        Action repeat = () => rep++;
        c.Invoke(() => once++, 0.5f);
        c.InvokeRepeating(repeat, 0.25f, 0.25f);
        // Covers the calls at 0.25, 0.5, 0.75 and 1 s; the extra 0.01 s keeps rounding from
        // missing the last one.
        host.RunFor(1.01f);
        Assert.Equal(1, once);
        Assert.Equal(4, rep);
        c.CancelInvoke(repeat);
        Assert.False(c.IsInvoking(repeat));
        host.RunFor(1f);
        Assert.Equal(4, rep);
    }

    [Fact]
    public void ResumingCachedWaitsDoesNotAllocate()
    {
        var (host, c) = Make();
        using var _ = host;
        var tick = new WaitForSeconds(0.05f);
        // Even-numbered routines yield null and odd ones the shared wait, so both ways of resuming
        // are measured without the test creating objects.
        IEnumerator R(int k) { while (true) { yield return k % 2 == 0 ? null : tick; } }
        for (int i = 0; i < 50; i++) c.StartCoroutine(R(i));
        // Lets lists and buffers reach their final size before measuring.
        host.Step(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
