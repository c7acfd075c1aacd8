using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Play;

/// <summary>A fight in full swing (the bot playing a busy level, kept every few seconds) builds nothing per frame once it is under way.</summary>
[Collection(MeasuredAlone.Name)]
public class SteadyPlayTests
{
    [Theory]
    [InlineData("0:10@0", 1)]
    [InlineData("2:6@1", 2)]
    public void SteadyPlayAllocatesNothing(string play, int seed)
    {
        using var host = new HeadlessHost(new HostOptions
        {
            Seed = seed,
            Store = new KeyValueStore(),
            Scenes = GameScenes.All,
            Install = w => DevStart.Install(w, DevStart.Parse(["--play", play, "--autoplay", "--headless", "--ads", "off"], out _)),
        });
        host.FixedStep = 1f / 30f;
        host.RunFor(15f);
        var c = host.Get<GamePlayController>("GamePlayController");
        int killsBefore = c.totalEnemiesKilledCount, keptBefore = c.keeper!.snapshotsTaken;
        long before = GC.GetAllocatedBytesForCurrentThread();
        const int Frames = 450;
        for (int i = 0; i < Frames; i++) host.Step();
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        Assert.True(c.totalEnemiesKilledCount > killsBefore, "the fight went on while measured");
        Assert.True(c.keeper.snapshotsTaken > keptBefore, "the mission was kept while measured");
        Assert.True(perFrame <= 16, $"{perFrame} bytes per frame");
    }

    private static HeadlessHost Play(string play, int seed) => new(new HostOptions
    {
        Seed = seed,
        Store = new KeyValueStore(),
        Scenes = GameScenes.All,
        Install = w => DevStart.Install(w, DevStart.Parse(["--play", play, "--autoplay", "--headless", "--ads", "off"], out _)),
    });

    /// <summary>
    /// Team deathmatch long enough that every spare body has fallen and come back, every pick-up and
    /// grenade has been used once and the killer's view has played: the dead go back to the pool and
    /// come out again, grenades are thrown again, respawns and the feed reuse what they made.
    /// </summary>
    [Theory]
    [InlineData("1:1@0", 1)]
    [InlineData("1:1@1", 2)]
    [InlineData("1:1@2", 3)]
    public void SteadyTeamDeathmatchAllocatesNothing(string play, int seed)
    {
        using var host = Play(play, seed);
        host.FixedStep = 1f / 30f;
        host.RunFor(90f);
        var c = host.Get<GamePlayController>("GamePlayController");
        int killsBefore = c.teamAScore + c.teamBScore;
        long before = GC.GetAllocatedBytesForCurrentThread();
        const int Frames = 1200;
        for (int i = 0; i < Frames; i++) host.Step();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(c.teamAScore + c.teamBScore >= killsBefore + 5, "the fight went on while measured");
        Assert.False(c.isMatchOver);
        // Routines, powers, saves and respawns build nothing; what may be left is a soldier's route
        // buffers growing the first time a route is longer than any before, under a hundred bytes.
        Assert.True(bytes <= 128, $"{bytes} bytes in {Frames} frames");
    }

    /// <summary>A teams-up round from a few seconds after the start until one kill before it is decided (the killer's view made at the first death: 50 KB).</summary>
    [Theory]
    [InlineData("4:1@0", 1)]
    [InlineData("4:1@1", 2)]
    [InlineData("4:1@2", 3)]
    public void ATeamsUpRoundAllocatesNothingWhileItIsFought(string play, int seed)
    {
        using var host = Play(play, seed);
        host.FixedStep = 1f / 30f;
        GamePlayController? C() => host.Find("GamePlayController")?.GetComponent<GamePlayController>();
        Assert.True(host.RunUntil(() => C() is { } x && x.ref_TeamB.Length > 0 && x.ref_TeamB.All(t => t != null) && !x.playerHeld, 20f));
        host.RunFor(3f);
        var c = C()!;
        var mode = (TeamsUpMode)c.mode;
        bool OneKillShort() => mode.teamARoundKIlls >= c.teamBData.Count - 1 || mode.teamBRoundKIlls >= c.teamAData.Count - 1;
        int killsBefore = mode.teamARoundKIlls + mode.teamBRoundKIlls;
        long before = GC.GetAllocatedBytesForCurrentThread();
        int frames = 0;
        while (frames < 3000 && !OneKillShort()) { host.Step(); frames++; }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(OneKillShort(), "the round came near its end while measured");
        Assert.True(mode.teamARoundKIlls + mode.teamBRoundKIlls >= killsBefore + 3, "the fight went on while measured");
        // The round's scene is new: its pick-ups, grenades, badges, name tags and the killer's view were made
        // with it; what is left is the first growth of a few buffers (a soldier's route, the physics
        // contacts), a few hundred bytes.
        Assert.True(bytes <= 256, $"{bytes} bytes in {frames} frames");
    }
}
