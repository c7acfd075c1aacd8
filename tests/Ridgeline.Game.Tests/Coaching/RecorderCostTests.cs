using Ridgeline.Engine;
using Ridgeline.Game.Tests.Play;

namespace Ridgeline.Game.Tests.Coaching;

/// <summary>The killer's view records a busy fight without building anything per frame.</summary>
[Collection(MeasuredAlone.Name)]
public class RecorderCostTests
{
    private static (long bytesPerFrame, int frames, int shots) Measure(bool recording)
    {
        var store = new KeyValueStore();
        store.SetInt(GameConfiguration.gameKillerViewKey, recording ? 1 : 0);
        using var host = new HeadlessHost(new HostOptions
        {
            Seed = 1,
            Store = store,
            Scenes = GameScenes.All,
            Install = w => DevStart.Install(w, DevStart.Parse(["--play", "0:10@0", "--autoplay", "--headless", "--ads", "off"], out _)),
        });
        host.FixedStep = 1f / 30f;
        host.RunFor(15f);
        var replay = host.Get<GamePlayController>("GamePlayController").killReplay!;
        long before = GC.GetAllocatedBytesForCurrentThread();
        const int Frames = 450;
        for (int i = 0; i < Frames; i++) host.Step();
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        return (perFrame, replay.Buffer.FrameCount, replay.Buffer.ShotCount);
    }

    [Fact]
    public void RecordingABusyFightCostsNoBytesPerFrame()
    {
        // A first round lets the optimising compiler finish, which removes some allocations of its own;
        // without it the two runs are measured under different code.
        Measure(recording: true);
        Measure(recording: false);
        var on = Measure(recording: true);
        var off = Measure(recording: false);
        Assert.Equal(ReplayBuffer.Frames, on.frames);
        Assert.True(on.shots > 0, "the fight's shots were recorded");
        Assert.Equal((0, 0), (off.frames, off.shots));
        // Any object made per frame costs at least 24 bytes a frame; a byte or two is a one-off spread over the run.
        Assert.True(on.bytesPerFrame <= off.bytesPerFrame + 2, $"{on.bytesPerFrame} bytes a frame recording, {off.bytesPerFrame} without");
    }
}
