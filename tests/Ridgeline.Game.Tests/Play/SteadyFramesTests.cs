using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Play;

/// <summary>
/// Frames after the first few of a scene build nothing at a high frame rate too: a busy mission from its
/// opening seconds through its waves, the killer's view replaying, and the lobby idle or changing pages.
/// </summary>
[Collection(MeasuredAlone.Name)]
public class SteadyFramesTests
{
    private static HeadlessHost Host(float step, params string[] args) => new(new HostOptions
    {
        Seed = 1,
        Store = new KeyValueStore(),
        Scenes = GameScenes.All,
        Install = w => DevStart.Install(w, DevStart.Parse([.. args, "--headless", "--ads", "off"], out _)),
    })
    { FixedStep = step };

    /// <summary>Bytes a frame over <paramref name="frames"/> frames, and whether a scene was loaded among them.</summary>
    private static (long perFrame, bool loaded) Measure(HeadlessHost host, int frames)
    {
        bool loaded = false;
        void OnLoad(Scene _) => loaded = true;
        host.World.Scenes.Loaded += OnLoad;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) host.Step();
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        host.World.Scenes.Loaded -= OnLoad;
        return (perFrame, loaded);
    }

    [Fact]
    public void ABusyMissionAtAHighFrameRateBuildsNothing()
    {
        const float step = 1f / 144f, seconds = 12f;
        using var host = Host(step, "--play", "0:10@0", "--autoplay");
        host.RunFor(1.5f);
        var c = host.Get<GamePlayController>("GamePlayController");
        var (perFrame, loaded) = Measure(host, (int)(seconds / step));
        Assert.False(loaded);
        Assert.True(c.totalEnemiesKilledCount > 0, "the fight went on while measured");
        Assert.True(perFrame <= 16, $"{perFrame} bytes per frame");
    }

    [Fact]
    public void TheKillersViewReplayingBuildsNothing()
    {
        using var host = Host(1f / 60f, "--play", "0:10@0", "--showcase", "killer");
        KillReplay? replay = null;
        KillReplay? Find() { using (host.World.Enter()) return EngineObject.FindObjectOfType<KillReplay>(); }
        Assert.True(host.RunUntil(() => (replay ??= Find()) is { isPlaying: true }, 30f), "the replay never started");
        host.Step(10);
        var (perFrame, _) = Measure(host, 90);
        Assert.True(replay!.isPlaying, "the replay ended while measured");
        Assert.True(perFrame <= 16, $"{perFrame} bytes per frame");
    }

    [Theory]
    [InlineData("MainMenu", false)]
    [InlineData("WeaponSelection", false)]
    [InlineData("CampanionSelection", false)]
    [InlineData("MainMenu", true)]
    public void TheLobbyBuildsNothing(string page, bool cycle)
    {
        using var host = cycle ? Host(1f / 60f, "--page", page, "--cycle") : Host(1f / 60f, "--page", page);
        host.RunFor(4f);
        var (perFrame, loaded) = Measure(host, 600);
        Assert.False(loaded);
        Assert.True(perFrame <= 16, $"{perFrame} bytes per frame");
    }
}
