using Ridgeline.Engine;

namespace Ridgeline.Shooter.Tests.Effects;

/// <summary>The effects and sound switches belong to one world: turning them off in one host leaves another host's on.</summary>
public class WorldSwitchTests
{
    private sealed record Seen(bool Effects, bool Audio, int Particles, int Sounds);

    // Each world runs on a thread of its own; the barrier makes the one switch off before the other reads and fires.
    private static Seen Blast(bool on, Barrier barrier)
    {
        try
        {
            using var host = new HeadlessHost(new HostOptions { Seed = 5 });
            var audio = new RecordingAudioBackend();
            AudioWorld.Of(host.World).Backend = audio;
            if (!on)
            {
                ShooterEffects.Enabled = false;
                ShooterAudio.Enabled = false;
            }
            barrier.SignalAndWait();
            ShooterEffects.Explosion(Vector3.Zero, 4f);
            ShooterAudio.Explosion(Vector3.Zero);
            host.Step();
            return new Seen(ShooterEffects.Enabled, ShooterAudio.Enabled, RenderWorld.Of(host.World).Particles.Count, audio.Played.Count());
        }
        finally
        {
            // A thread that failed before the barrier must not leave the other waiting.
            if (barrier.ParticipantsRemaining > 0 && barrier.CurrentPhaseNumber == 0) barrier.RemoveParticipant();
        }
    }

    [Fact]
    public void TwoWorldsOnTwoThreadsKeepTheirOwnSwitches()
    {
        using var barrier = new Barrier(2);
        var off = Task.Factory.StartNew(() => Blast(false, barrier), TaskCreationOptions.LongRunning);
        var on = Task.Factory.StartNew(() => Blast(true, barrier), TaskCreationOptions.LongRunning);
        Task.WaitAll(off, on);

        Assert.Equal(new Seen(false, false, 0, 0), off.Result);
        Assert.True(on.Result.Effects && on.Result.Audio);
        Assert.True(on.Result.Particles > 0, "the blast drew nothing in the world whose effects are on");
        Assert.Equal(1, on.Result.Sounds);
    }
}
