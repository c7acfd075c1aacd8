using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Play;

/// <summary>
/// Frames after a scene's load build nothing, at a low and a high frame rate: a busy mission from its first
/// frames (the loot box, the typed line, the waves, the breach charge), the team matches in the middle of a
/// round, the killer's view replaying, and the lobby idle or changing pages. "Nothing" is less than a byte a
/// frame on average over the stretch measured; at 30 frames a second the fight's events (waves, weapon
/// switches, super powers, kills) come at their most often for the frames counted.
/// </summary>
[Collection(MeasuredAlone.Name)]
public class SteadyFramesTests
{
    private static HeadlessHost Host(float step, params string[] args) => new(new HostOptions
    {
        Seed = 1,
        Store = new KeyValueStore(),
        Scenes = GameScenes.All,
        Install = w =>
        {
            // The leaderboard's connection test answers at once, not at a moment of the wall clock's choosing.
            w.Application.ConnectivityProbe = (_, _, _) => Task.FromResult(false);
            DevStart.Install(w, DevStart.Parse([.. args, "--headless", "--ads", "off"], out _));
        },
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

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void ABusyMissionBuildsNothingFromItsFirstFramesThroughItsWaves(int framesPerSecond)
    {
        float step = 1f / framesPerSecond;
        using var host = Host(step, "--play", "0:10@0", "--autoplay");
        // The load and the frame the level's pieces start in.
        host.Step(2);
        var c = host.Get<GamePlayController>("GamePlayController");
        var (perFrame, loaded) = Measure(host, (int)(40f / step));
        Assert.False(loaded);
        Assert.True(c.totalEnemiesKilledCount > 0, "the fight went on while measured");
        Assert.True(c.currentEnemyWaveIndex > 1, "a later wave came on while measured");
        Assert.Equal(0, perFrame);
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
        Assert.Equal(0, perFrame);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void TeamDeathmatchBuildsNothingInTheMiddleOfTheMatch(int framesPerSecond)
    {
        float step = 1f / framesPerSecond;
        using var host = Host(step, "--play", "1:1@0", "--autoplay");
        host.RunFor(10f);
        var c = host.Get<GamePlayController>("GamePlayController");
        int before = c.teamAScore + c.teamBScore;
        var (perFrame, loaded) = Measure(host, (int)(30f / step));
        Assert.False(loaded);
        Assert.False(c.isMatchOver);
        Assert.True(c.teamAScore + c.teamBScore > before, "the fight went on while measured");
        Assert.Equal(0, perFrame);
    }

    /// <summary>A teams-up round is its own scene: its load and the countdown, while both teams walk on, come first.</summary>
    [Fact]
    public void ATeamsUpRoundBuildsNothingOnceItIsUnderWay()
    {
        const float step = 1f / 30f;
        using var host = Host(step, "--play", "4:1@0", "--autoplay");
        GamePlayController? c = null;
        GamePlayController? Find() { using (host.World.Enter()) return EngineObject.FindObjectOfType<GamePlayController>(); }
        Assert.True(host.RunUntil(() => (c = Find()) is { playerHeld: false, ref_TeamB.Length: > 0 }, 20f), "the round never started");
        host.RunFor(1f);
        var (perFrame, loaded) = Measure(host, (int)(10f / step));
        Assert.False(loaded);
        Assert.False(c!.isRoundDecided, "the round ended while measured");
        Assert.Equal(0, perFrame);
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
        Assert.Equal(0, perFrame);
    }
}
