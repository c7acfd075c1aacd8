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

    /// <summary>
    /// Team deathmatch long enough that every spare body has fallen: the dead go back to the pool and
    /// come out again, so respawns build nothing either.
    /// </summary>
    [Fact]
    public void SteadyTeamDeathmatchAllocatesNothing()
    {
        using var host = new HeadlessHost(new HostOptions
        {
            Seed = 1,
            Store = new KeyValueStore(),
            Scenes = GameScenes.All,
            Install = w => DevStart.Install(w, DevStart.Parse(["--play", "1:1@0", "--autoplay", "--headless", "--ads", "off"], out _)),
        });
        host.FixedStep = 1f / 30f;
        host.RunFor(60f);
        var c = host.Get<GamePlayController>("GamePlayController");
        int killsBefore = c.teamAScore + c.teamBScore;
        long before = GC.GetAllocatedBytesForCurrentThread();
        const int Frames = 900;
        for (int i = 0; i < Frames; i++) host.Step();
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        Assert.True(c.teamAScore + c.teamBScore > killsBefore, "the fight went on while measured");
        Assert.False(c.isMatchOver);
        Assert.True(perFrame <= 16, $"{perFrame} bytes per frame");
    }
}
