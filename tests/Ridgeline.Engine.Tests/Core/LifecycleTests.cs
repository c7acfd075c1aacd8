/*
 * Fixes the order and timing of component lifecycle calls, together with object lookup,
 * destruction and transform placement. Tests create a HeadlessHost first, since new objects join
 * its world, then attach a Recorder whose shared list shows which calls ran and in what order.
 * Creation calls run at once, while Start, Update and end-of-frame destruction need host.Step.
 * UpdateFailureTests covers what a throwing Update does to the rest of the frame.
 */
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void CreationRunsAwakeAndEnableAtOnceThenStartBeforeFirstUpdate()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        var go = new GameObject("a");
        // The callback runs before Awake; otherwise "a.Awake" would go to the Recorder's own
        // default list under an empty label.
        go.AddComponent<Recorder>(r => { r.Calls = calls; r.Label = "a"; });
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, calls);
        host.Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, calls);
    }

    [Fact]
    public void AwakeSeesFieldsWiredByTheTemplateBuilder()
    {
        using var host = new HeadlessHost();
        string? seen = null;
        var template = new Template("t", () =>
        {
            var go = new GameObject("t");
            var p = go.AddComponent<Probe>();
            // Inside a template builder Awake is held back until the builder returns, so fields
            // set after AddComponent are still seen by it. Outside a builder, as in the test
            // above, Awake runs during AddComponent.
            p.Value = "wired";
            p.OnAwake = v => seen = v;
            return go;
        });
        EngineObject.Instantiate(template);
        Assert.Equal("wired", seen);
    }

    /// <summary>
    /// Hands its Value to the callback during Awake, which shows what the field held at that
    /// moment.
    /// </summary>
    private sealed class Probe : Component
    {
        public string Value = "";
        public Action<string>? OnAwake;
        protected override void Awake() => OnAwake?.Invoke(Value);
    }

    [Fact]
    public void DeactivationThroughTheHierarchyDisablesChildrenAndReactivationEnablesThem()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        child.AddComponent<Recorder>(r => { r.Calls = calls; r.Label = "c"; });
        host.Step();
        // Drops the calls from creation and the first frame, so the list holds just what the
        // parent's switch causes.
        calls.Clear();

        parent.SetActive(false);
        // A child's own flag is separate from its effective state: the parent turns off
        // activeInHierarchy but leaves activeSelf true, which lets the child come back with the
        // parent.
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        host.Step();
        parent.SetActive(true);
        // Awake and Start are not repeated on reactivation, and the step taken while inactive adds
        // no Update.
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable" }, calls);
    }

    [Fact]
    public void ObjectCreatedInactiveWakesOnFirstActivation()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        var template = new Template("t", () =>
        {
            var go = new GameObject("t");
            go.AddComponent<Recorder>().Calls = calls;
            // Going inactive before the builder returns means that Awake never ran, so even Awake
            // waits for the first SetActive(true).
            go.SetActive(false);
            return go;
        });
        var obj = EngineObject.Instantiate(template);
        host.Step();
        Assert.Empty(calls);
        obj.SetActive(true);
        host.Step();
        // The leading dots come from the Recorder's empty label.
        Assert.Equal(new[] { ".Awake", ".OnEnable", ".Start", ".Update", ".LateUpdate" }, calls);
    }

    [Fact]
    public void DestroyHappensAtTheEndOfTheFrameAndTheObjectAnswersDestroyed()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        var go = new GameObject("a");
        var rec = go.AddComponent<Recorder>(r => r.Calls = calls);
        host.Step();
        calls.Clear();

        EngineObject.Destroy(go);
        // Destroy only queues the object, so it remains usable for the rest of the frame.
        Assert.False(go.IsDestroyed);
        host.Step();
        Assert.True(go.IsDestroyed);
        Assert.True(rec.IsDestroyed);
        Assert.False(rec.IsAlive());
        // The doomed object still gets its Update and LateUpdate in that frame; OnDisable comes
        // before OnDestroy.
        Assert.Equal(new[] { ".Update", ".LateUpdate", ".OnDisable", ".OnDestroy" }, calls);
        Assert.Null(GameObject.Find("a"));
    }

    [Fact]
    public void DelayedDestroyWaitsScaledTime()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("a");
        EngineObject.Destroy(go, 1f);
        host.RunFor(0.9f);
        Assert.False(go.IsDestroyed);
        // At time scale zero the delay stops counting. The scaled total stays at 0.9 s through
        // this second, then the last 0.2 s brings it to 1.1 s, past the 1 s delay.
        Time.timeScale = 0f;
        host.RunFor(1f);
        Assert.False(go.IsDestroyed);
        Time.timeScale = 1f;
        host.RunFor(0.2f);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void DisabledComponentGetsNoUpdateAndStartWaitsUntilEnabled()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        var go = new GameObject("a");
        // A component disabled in the callback still gets Awake, because its object is active, but
        // OnEnable and Start wait until it is enabled.
        var rec = go.AddComponent<Recorder>(r => { r.Calls = calls; r.enabled = false; });
        host.Step(2);
        Assert.Equal(new[] { ".Awake" }, calls);
        rec.enabled = true;
        host.Step();
        Assert.Equal(new[] { ".Awake", ".OnEnable", ".Start", ".Update", ".LateUpdate" }, calls);
    }

    [Fact]
    public void FindByNameAndPathAndComponentsInChildren()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root");
        var mid = new GameObject("Mid");
        mid.transform.SetParent(root.transform);
        var leaf = new GameObject("Leaf");
        leaf.transform.SetParent(mid.transform);
        var r1 = leaf.AddComponent<Recorder>();
        var r2 = mid.AddComponent<Recorder>();

        Assert.Same(leaf.transform, root.transform.Find("Mid/Leaf"));
        Assert.Same(mid.transform, root.transform.Find("Mid"));
        Assert.Null(root.transform.Find("Leaf")); // not a direct child
        Assert.Same(leaf, GameObject.Find("Root/Mid/Leaf"));
        // A bare name matches at any depth here, unlike Transform.Find, which starts from the
        // children of its own transform.
        Assert.Same(leaf, GameObject.Find("Leaf"));
        // A parent's components come before its children's, so r2 on Mid precedes r1 on Leaf
        // although r1 was added first.
        Assert.Equal(new[] { r2, r1 }, root.GetComponentsInChildren<Recorder>());

        leaf.SetActive(false);
        Assert.Null(GameObject.Find("Leaf"));
        Assert.Equal(new[] { r2 }, root.GetComponentsInChildren<Recorder>());
        Assert.Equal(new[] { r2, r1 }, root.GetComponentsInChildren<Recorder>(includeInactive: true));
        // Leaf is inactive by now, so the search passes over r1 and r2 is the answer.
        Assert.Same(r2, EngineObject.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void InstantiateWithParentKeepsTheTemplatesLocalLayout()
    {
        using var host = new HeadlessHost();
        var template = new Template("t", () =>
        {
            var go = new GameObject("t");
            go.transform.localPosition = new Vector3(1, 2, 3);
            return go;
        });
        var parent = new GameObject("p");
        parent.transform.position = new Vector3(10, 0, 0);
        // With only a parent given, the template's position is read as local: (10, 0, 0) + (1, 2,
        // 3) = (11, 2, 3).
        var a = EngineObject.Instantiate(template, parent.transform);
        Assert.Equal(new Vector3(1, 2, 3), a.transform.localPosition);
        Assert.Equal(new Vector3(11, 2, 3), a.transform.position);

        // An explicit position is in world space, so the parent's offset of 10 does not move the
        // copy.
        var b = EngineObject.Instantiate(template, new Vector3(5, 5, 5), Quaternion.Identity, parent.transform);
        Assert.Equal(new Vector3(5, 5, 5), b.transform.position);
    }

    [Fact]
    public void WorldPlacementFollowsParentRotationAndScale()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p");
        parent.transform.rotation = MathEx.Euler(0, 90, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("c");
        // Passing false keeps the local values as they are instead of recomputing them to hold the
        // world pose.
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.transform.localPosition = new Vector3(0, 0, 1);
        // +Z of a parent turned 90° right points along +X, doubled by the scale.
        AssertNear(new Vector3(2, 0, 0), child.transform.position);
        AssertNear(Vector3.UnitX, child.transform.forward);
        Assert.Equal(90f, child.transform.eulerAngles.Y, 3);
    }

    /// <summary>
    /// Compares by distance, because rotation arithmetic leaves small rounding errors that exact
    /// equality would reject.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");
}

public class UpdateFailureTests
{
    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Ticker : Component
    {
        public int Ticks;
        protected override void Update() => Ticks++;
    }

    [Fact]
    public void AFailingUpdateIsReportedWithItsComponentAndByDefaultStopsTheFrame()
    {
        using var host = new HeadlessHost();
        new GameObject("bad").AddComponent<Thrower>();
        // The original exception arrives wrapped in a ComponentException whose message names the
        // component, the method and the object.
        var e = Assert.Throws<ComponentException>(() => host.Step());
        Assert.Contains("Thrower.Update on 'bad'", e.Message);
    }

    [Fact]
    public void WhenAskedToContinueTheOtherComponentsStillUpdate()
    {
        using var host = new HeadlessHost(new HostOptions { ContinueOnException = true });
        // Tickers stand on both sides of the thrower, so the test shows that components created
        // after it still update too.
        var before = new GameObject("a").AddComponent<Ticker>();
        new GameObject("bad").AddComponent<Thrower>();
        var after = new GameObject("b").AddComponent<Ticker>();
        var lines = new List<string>();
        Log.CaptureOnThisThread(lines);
        try { host.Step(3); }
        finally { Log.CaptureOnThisThread(null); }
        Assert.Equal(3, before.Ticks);
        Assert.Equal(3, after.Ticks);
        // The failure is logged once per frame, three times for three steps, so the thrower is not
        // switched off after its first error.
        Assert.Equal(3, lines.Count(l => l.Contains("Thrower.Update on 'bad'")));
    }
}
