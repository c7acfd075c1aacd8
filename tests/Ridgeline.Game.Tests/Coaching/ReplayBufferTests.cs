/*
 * Feeds a ReplayBuffer invented clock times and checks what it keeps: evenly spaced poses over a
 * fixed window, the shots inside that window, and no garbage once it is warm. Time enters through
 * the first argument of Record and AddShot, so seconds of play pass in a plain loop and the host
 * is never stepped. Each test builds its own host and buffer, so no recorded state passes from one
 * to the next.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Coaching;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, so this class and
/// RecorderCostTests, which also counts allocated bytes, never overlap.
/// </summary>
[Collection(Ridgeline.Game.Tests.Play.MeasuredAlone.Name)]
public class ReplayBufferTests
{
    private static readonly List<Soldier> NoSoldiers = new();

    [Theory]
    [InlineData(1.0 / 144)]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 30)]
    [InlineData(1.0 / 20)]
    [InlineData(1.0 / 7)]
    [InlineData(0.45)]
    public void ItHoldsExactlyTheLastThreeSecondsAtAnyFrameRate(double dt)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 1 });
        var player = PlayerFactory.Build(GameplayScene.PlayerWeapons(ContentCatalog.Shared)).GetComponent<PlayerBody>()!;
        var buffer = new ReplayBuffer();
        double now = 0;
        // The clock is frame times dt rather than a running sum, so rounding does not build up.
        // The loop ends on the first frame at or past 11 seconds; at dt 0.45 that is frame 25, at
        // 11.25.
        for (int frame = 0; now < 11.0; frame++)
        {
            now = frame * dt;
            // The x position equals the time, so a pose read back later tells which frame it was
            // taken from.
            player.transform.position = new Vector3((float)now, 0f, 0f);
            buffer.Record(now, NoSoldiers, player);
        }
        Assert.Equal(ReplayBuffer.Frames, buffer.FrameCount);
        Assert.True(buffer.FrameTime(0) > now - ReplayBuffer.Window, "nothing older than three seconds");
        Assert.True(buffer.FrameTime(buffer.FrameCount - 1) <= now, "nothing from the future");
        // Pins the other end of the window: one sample step before the oldest sample would already
        // fall outside it. The 1e-9 absorbs rounding.
        Assert.True(buffer.FrameTime(0) - 1.0 / ReplayBuffer.SampleRate <= now - ReplayBuffer.Window + 1e-9, "nothing of the three seconds missing");
        for (int i = 1; i < buffer.FrameCount; i++)
            Assert.Equal(1.0 / ReplayBuffer.SampleRate, buffer.FrameTime(i) - buffer.FrameTime(i - 1), 9);
        // Each sample holds the pose of the first frame at or after its time: at most one frame late.
        for (int i = 0; i < buffer.FrameCount; i++)
        {
            Assert.True(buffer.TryPose(player, buffer.FrameTime(i), out var pose));
            // At dt 0.45 the sample for 10.0 comes from frame 23, at 10.35, inside 10.0 to 10.45.
            // The 1e-4 covers the cast of the time to float.
            Assert.InRange(pose.position.X, buffer.FrameTime(i) - 1e-4, buffer.FrameTime(i) + dt + 1e-4);
        }
    }

    [Fact]
    public void BeforeThreeSecondsHavePassedItHoldsOnlyWhatHappened()
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 1 });
        var buffer = new ReplayBuffer();
        for (int f = 0; f <= 60; f++) buffer.Record(f / 60.0, NoSoldiers, null);
        // Frames 0 to 60 span exactly one second, and samples a thirtieth apart with both ends
        // counted make 31.
        Assert.Equal(31, buffer.FrameCount);
        Assert.Equal(0.0, buffer.FrameTime(0), 9);
    }

    [Fact]
    public void ShotsOlderThanTheWindowAreDroppedAndTheLastOneOnThePlayerIsFound()
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 1 });
        var buffer = new ReplayBuffer();
        var hit = new ShotTrace(Vector3.Zero, Vector3.UnitZ, false, null, true, null);
        var miss = new ShotTrace(Vector3.Zero, Vector3.UnitX, false, null, false, null);
        buffer.AddShot(0.5, in hit);
        buffer.AddShot(2.0, in miss);
        buffer.AddShot(3.2, in hit);
        buffer.AddShot(3.4, in miss);
        // Recording at 4.0 moves the start of the window to 1.0, so the shot at 0.5 goes and three
        // stay. The newest, at 3.4, is a miss, so the search has to step back to 3.2.
        buffer.Record(4.0, NoSoldiers, null);
        Assert.Equal(3, buffer.ShotCount);
        int last = buffer.LastShotOnPlayer();
        Assert.Equal(3.2, buffer.Shot(last).time, 9);
    }

    [Fact]
    public void RecordingTwentySoldiersAndTheirShotsAllocatesNothing()
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 1 });
        var player = PlayerFactory.Build(GameplayScene.PlayerWeapons(ContentCatalog.Shared)).GetComponent<PlayerBody>()!;
        var soldiers = new List<Soldier>();
        for (int i = 0; i < 20; i++)
            soldiers.Add(SoldierFactory.Build("S" + i, i % 2 == 0, SoldierFactory.EnemyUniform, GameWeapons.assault_AK47).GetComponent<Soldier>()!);
        var buffer = new ReplayBuffer();
        var shot = new ShotTrace(Vector3.Zero, Vector3.UnitZ, false, soldiers[0], true, null);
        void Run(int from, int frames)
        {
            for (int f = from; f < from + frames; f++)
            {
                double now = f / 60.0;
                buffer.AddShot(now, in shot);
                buffer.Record(now, soldiers, player);
                buffer.TryPose(soldiers[f % 20], now - 1.0, out _);
            }
        }
        // The warm-up covers more than six seconds, so the window has filled and old entries are
        // already being dropped before the count starts. The measured run continues at frame 400
        // to keep time moving forward.
        Run(0, 400);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(400, 2000);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
