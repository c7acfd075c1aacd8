/*
 * Checks that FightRecorder keeps a fixed window of evenly spaced samples at any frame length, and
 * that recording costs no extra memory. Both tests add the recorder to a new GameObject after the
 * characters and then just run the host, which drives the sampling. The results are read back by
 * slot, sample index and time.
 */
using Ridgeline.Engine;

namespace Ridgeline.Shooter.Tests;

public class FightRecorderTests
{
    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(500)]
    [InlineData(7)]
    public void ItHoldsExactlyTheLastThreeSecondsAtAnyFrameRate(int fps)
    {
        using var arena = new ShooterArena();
        // One frame lasts 1 / fps seconds, from 2 ms at 500 to about 143 ms at 7, so samples
        // cannot simply be taken once per frame.
        arena.Host.FixedStep = 1f / fps;
        arena.AddPlayer(new Vector3(0f, 0f, -10f));
        var walker = arena.AddSoldier(new Vector3(5f, 0f, 0f), yaw: 90f, hunt: true);
        // The player is about 11 m away, so the walker does not see it and keeps walking instead
        // of stopping to fight.
        walker.viewDistance = 0.5f;
        var recorder = new GameObject("Recorder").AddComponent<FightRecorder>();
        // The run is longer than the recorded window, so the oldest samples must have been dropped
        // by now.
        arena.Host.RunFor(7.3f);
        double now = World.Current.Time.timeAsDouble;
        Assert.Equal(FightRecorder.Samples, recorder.SampleCount);
        // The newest sample may lag the clock by up to one Step but may not lie ahead of it.
        Assert.InRange(now - recorder.NewestTime, 0, FightRecorder.Step + 1e-6);
        Assert.Equal(FightRecorder.Seconds, recorder.NewestTime - recorder.OldestTime, 6);
        // Samples are evenly spaced whatever the frame length.
        for (int i = 1; i < recorder.SampleCount; i++)
            Assert.Equal(FightRecorder.Step, recorder.SampleTime(i) - recorder.SampleTime(i - 1), 6);
        // The walker's recorded path ends where it stands now, give or take a sample's walk.
        int slot = recorder.SlotOf(walker);
        Assert.True(slot > 0);
        var last = recorder.PoseAt(slot, recorder.NewestTime);
        // The allowed gap is what the walker can run in one frame plus one sample step, with 1 cm
        // to spare.
        Assert.InRange(Vector3.Distance(last.position, walker.transform.position), 0f, walker.runSpeed * (1f / fps + (float)FightRecorder.Step) + 0.01f);
        Assert.True(Vector3.Distance(recorder.PoseAt(slot, recorder.OldestTime).position, last.position) > 1f);
    }

    [Fact]
    public void RecordingAFightAllocatesNothing()
    {
        using var arena = new ShooterArena();
        ShooterEffects.Enabled = false;
        var player = arena.AddPlayer(new Vector3(0f, 0f, -12f));
        player.maxHealth = 1e9f;
        player.health = 1e9f;
        for (int i = 0; i < 6; i++)
        {
            // Six soldiers stand 2.4 m apart from x -6 to 6. The huge hit points here and on the
            // player keep everybody fighting, so both measurements see a similar load.
            var s = arena.AddSoldier(new Vector3(-6f + i * 2.4f, 0f, 8f), hitPoints: 1e9f, damage: 1f);
            s.reactionMin = s.reactionMax = 0f;
        }
        var recorder = new GameObject("Recorder").AddComponent<FightRecorder>();
        arena.Host.RunFor(5f);
        Assert.True(recorder.ShotCount > 10);
        // The fight has already run for 5 s, so first-use allocations are mostly behind it. Five
        // more steps follow each switch, so that the switch itself is not measured.
        recorder.recording = false;
        arena.Host.Step(5);
        long off = Bytes(arena, 120);
        recorder.recording = true;
        arena.Host.Step(5);
        long on = Bytes(arena, 120);
        Assert.True(recorder.LastHitOnPlayer(out var hit));
        Assert.True(hit.shooter > 0);
        // Whatever the fight itself allocates, recording it adds nothing.
        Assert.True(on <= off, $"recording on: {on} bytes, off: {off} bytes");
    }

    private static long Bytes(ShooterArena arena, int frames)
    {
        // This counter only grows, even when a collection runs, and covers this thread alone, so
        // the difference is what the steps allocated here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        arena.Host.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
