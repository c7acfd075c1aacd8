using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Play;

/// <summary>A fight in full swing (the bot playing a busy level) builds nothing per frame once it is under way; the team matches are in <see cref="SteadyFramesTests"/>.</summary>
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
        int killsBefore = c.totalEnemiesKilledCount;
        long before = GC.GetAllocatedBytesForCurrentThread();
        const int Frames = 450;
        for (int i = 0; i < Frames; i++) host.Step();
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        Assert.True(c.totalEnemiesKilledCount > killsBefore, "the fight went on while measured");
        // At 30 frames a second the fight's events still show (see SteadyFramesTests).
        Assert.InRange(perFrame, 0, 2);
    }
}
