/*
 * Checks scene loading, the waking and finding of scene objects, and the isolation of hosts from
 * one another. Scenes are given to the host as named builder functions, and Recorder components
 * write their lifecycle calls into a list that the test then reads. A load is only requested by
 * LoadScene and takes effect in a later host step, so the tests step before they look at the
 * result. Static calls such as GameObject.Find act on a current host, whereas host.World reaches a
 * particular one.
 */
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Core;

namespace Ridgeline.Engine.Tests.Scenes;

public class SceneTests
{
    /// <summary>
    /// Start holds one object that outlives loads and one that does not; MainMenu builds a fresh
    /// object on each load. All recorders share one list, so the labels tell their calls apart.
    /// </summary>
    private static HostOptions TwoScenes(List<string> calls) => new()
    {
        Scenes = new[]
        {
            new SceneDefinition("Start", () =>
            {
                var keeper = new GameObject("Keeper");
                keeper.AddComponent<Recorder>(r => { r.Calls = calls; r.Label = "keeper"; });
                EngineObject.DontDestroyOnLoad(keeper);
                new GameObject("StartOnly").AddComponent<Recorder>(r => { r.Calls = calls; r.Label = "start"; });
            }),
            new SceneDefinition("MainMenu", () =>
                new GameObject("Menu").AddComponent<Recorder>(r => { r.Calls = calls; r.Label = "menu"; })),
        },
    };

    [Fact]
    public void LoadIsAppliedAtTheEndOfTheFrameAndPersistentObjectsSurviveTwoLoads()
    {
        var calls = new List<string>();
        using var host = new HeadlessHost(TwoScenes(calls));
        Assert.Equal("Start", host.ActiveSceneName);
        host.Step();

        SceneManager.LoadScene("MainMenu");
        // The request alone changes nothing: the old scene stays active until the step finishes
        // the frame.
        Assert.Equal("Start", SceneManager.GetActiveScene().name);
        host.Step();
        Assert.Equal("MainMenu", host.ActiveSceneName);
        // The index is the place in the Scenes array, which is why LoadScene(1) below loads the
        // same scene again.
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.Contains("start.OnDestroy", calls);
        Assert.NotNull(GameObject.Find("Keeper"));
        Assert.Null(GameObject.Find("StartOnly"));

        SceneManager.LoadScene(1);
        host.Step();
        host.Step();
        Assert.NotNull(GameObject.Find("Keeper"));
        Assert.DoesNotContain("keeper.OnDestroy", calls);
        // Reloading the active scene builds a second menu and destroys the first: two Awake calls
        // but a single OnDestroy.
        Assert.Equal(2, calls.Count(c => c == "menu.Awake"));
        Assert.Equal(1, calls.Count(c => c == "menu.OnDestroy"));
    }

    [Fact]
    public void SceneObjectsWakeAfterTheWholeSceneIsBuilt()
    {
        var order = new List<string>();
        using var host = new HeadlessHost(new HostOptions
        {
            Scenes = new[]
            {
                new SceneDefinition("S", () =>
                {
                    var a = new GameObject("A").AddComponent<Recorder>();
                    // Set after AddComponent, which works here only because Awake is held back
                    // until the builder has returned. An earlier Awake would miss this list and
                    // come before "built A".
                    a.Calls = order; a.Label = "a";
                    order.Add("built A");
                    var b = new GameObject("B").AddComponent<Recorder>();
                    b.Calls = order; b.Label = "b";
                }),
            },
        });
        Assert.Equal(new[] { "built A", "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, order);
    }

    [Fact]
    public void FindObjectOfTypeSeesOnlyActiveComponentsAndNotDestroyedOnes()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").AddComponent<Recorder>();
        a.gameObject.SetActive(false);
        Assert.Null(EngineObject.FindObjectOfType<Recorder>());
        var b = new GameObject("b").AddComponent<Recorder>();
        Assert.Same(b, EngineObject.FindObjectOfType<Recorder>());
        EngineObject.Destroy(b.gameObject);
        // The destroyed object is looked for only after a step has completed its removal.
        host.Step();
        Assert.Null(EngineObject.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void UnknownSceneNameIsRefused()
    {
        using var host = new HeadlessHost();
        // The name is checked when the call is made, not when the load would be applied.
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
    }

    [Fact]
    public void TwoHostsSideBySideDoNotSeeEachOthersState()
    {
        using var a = new HeadlessHost(new HostOptions { Seed = 7 });
        var objA = new GameObject("OnlyInA");
        DeviceStore.SetInt("coin", 5);
        Time.timeScale = 0.5f;

        // From here on the static calls answer for b, so its find, store and time scale must show
        // none of what was set while a was current.
        using var b = new HeadlessHost(new HostOptions { Seed = 7 });
        Assert.Null(GameObject.Find("OnlyInA"));
        Assert.Equal(0, DeviceStore.GetInt("coin"));
        Assert.Equal(1f, Time.timeScale);
        b.Step(10);

        a.Step(10);
        Assert.Equal(10, a.World.Time.frameCount);
        // Ten frames of 1/60 s at half speed give about 0.083 s. Host a keeps its own scale
        // although b was created since, and b runs its ten frames at full speed.
        Assert.Equal(10 / 60f * 0.5f, (float)a.World.Time.timeAsDouble, 4);
        Assert.Equal(10 / 60f, (float)b.World.Time.timeAsDouble, 4);
        Assert.Equal(5, a.World.Store.GetInt("coin"));
        Assert.False(objA.IsDestroyed);
        // Same seed, separate sources: both draw the same sequence.
        Assert.Equal(a.World.Random.NextInt(0, 1000), b.World.Random.NextInt(0, 1000));
    }

    [Fact]
    public async Task HostsOnParallelThreadsStayIsolated()
    {
        // Each run creates its host and objects inside one Task.Run delegate, and so on one
        // thread. The static constructor calls must reach that thread's host, or the root counts
        // would mix. WhenAll returns results in argument order, which makes the comparison with 3,
        // 7, 11 valid.
        async Task<int> Run(int n) => await Task.Run(() =>
        {
            using var host = new HeadlessHost();
            for (int i = 0; i < n; i++) new GameObject($"o{i}");
            host.Step(5);
            return host.World.Scenes.Active.rootCount;
        });
        var counts = await Task.WhenAll(Run(3), Run(7), Run(11));
        Assert.Equal(new[] { 3, 7, 11 }, counts);
    }
}
