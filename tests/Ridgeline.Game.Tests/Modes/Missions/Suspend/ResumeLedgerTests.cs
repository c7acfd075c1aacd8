using Ridgeline.Engine;
using Ridgeline.Shooter;
using static Ridgeline.Game.Tests.Modes.Missions.Suspend.ResumeRuns;

namespace Ridgeline.Game.Tests.Modes.Missions.Suspend;

/// <summary>
/// A fight kept at some moment, played on a little, cut off as a kill -9 would, then resumed, ends
/// with the same store as the same fight played through: the same coins (pick-ups and reward), the
/// same lifetime kills and head shots. Pick-ups taken between the snapshot and the cut lie again
/// after the resume and pay nothing the second time; kills redone count once.
/// </summary>
public class ResumeLedgerTests
{
    private static int LivingEnemies() => ShooterSystem.Current.LivingSoldiers.Count(s => !s.isDead && s.team == Team.B);

    private static Func<GamePlayController, bool> KillPoint(string point) => point switch
    {
        "early" => c => c.totalEnemiesKilledCount >= 1,
        "mid-wave" => c => c.mission is { waveEnemiesKilledCount: > 0, currentEnemyWaveIndex: >= 1 } && LivingEnemies() > 0,
        "boss phase" => _ => ShooterSystem.Current.LivingSoldiers.Any(s => !s.isDead && s.enemyType == EnemyType.Boss),
        "pick-ups lying" => c => c.totalEnemiesKilledCount >= 2 && MissionObjects.Current.pickups.Count > 0,
        "during the super power" => c => c.isSuperPowerActive && c.missionClock > 4.2f,
        "reward boxes half open" => c => c.totalEnemiesKilledCount >= 1 && MissionObjects.Current.rewardBoxes.Any(b => !b.isOpened),
        "companion fighting" => c => c.totalEnemiesKilledCount >= 2,
        _ => throw new ArgumentException(point),
    };

    [Theory]
    [InlineData("early", "0:2@0")]
    [InlineData("mid-wave", "0:6@0")]
    [InlineData("boss phase", "0:boss@0")]
    [InlineData("pick-ups lying", "0:2@0")]
    [InlineData("during the super power", "0:2@1")]
    [InlineData("reward boxes half open", "0:reward@0")]
    [InlineData("companion fighting", "3:1@2")]
    public void AFightCutOffAndResumedEndsWithTheLedgerOfOnePlayedThrough(string point, string play)
    {
        const int Seed = 11;
        float power = point == "during the super power" ? 3f : -1f;
        bool coins = !point.StartsWith("reward", StringComparison.Ordinal);

        var whole = new KeyValueStore();
        Ledger played;
        using (var host = StartPlay(play, whole, Seed, coins)) played = Finish(host, new ScriptedPlayer { powerAt = power }, whole);
        Assert.Equal("completed", played.outcome);

        var cut = new KeyValueStore();
        byte[] kept;
        KeyValueStore left;
        int keptKills;
        using (var host = StartPlay(play, cut, Seed, coins))
        {
            var player = new ScriptedPlayer { powerAt = power };
            Assert.True(PlayUntil(host, player, KillPoint(point)), "the fight never came to " + point);
            var c = Controller(host)!;
            c.keeper!.KeepNow();
            kept = KeptBytes(host);
            keptKills = c.totalEnemiesKilledCount;
            int keptCoin = cut.GetInt("coin");
            // A kill and a pick-up after the snapshot, which the store keeps and the snapshot does not.
            float cutAt = c.missionClock + 1.1f;
            Assert.True(PlayUntil(host, player, x => x.totalEnemiesKilledCount > keptKills && x.missionClock >= cutAt, 4f));
            if (point == "pick-ups lying") Assert.True(cut.GetInt("coin") > keptCoin, "no pick-up was taken before the cut");
            left = Cut(host, cut);
        }

        Ledger resumed;
        using (var host = Resume(left, kept, Seed, coins))
        {
            Assert.True(host.RunUntil(() => Controller(host)?.resumed == true, 10f));
            Assert.Equal(keptKills, Controller(host)!.totalEnemiesKilledCount);
            resumed = Finish(host, new ScriptedPlayer { powerAt = power }, left);
        }
        Assert.Equal(played, resumed);
    }

    [Fact]
    public void AFightKeptAheadOfItsFramesSavePaysWhatItHadPickedUpOnceResumed()
    {
        const int Seed = 11;
        var store = new KeyValueStore();
        var onDisk = Copy(store);
        byte[] kept;
        int pickedUp, credited;
        using (var host = StartPlay("0:2@0", store, Seed))
        {
            var player = new ScriptedPlayer();
            // The snapshot is written off the main thread as the frame ends: a kill -9 can land after it
            // and before the store's save of the same frame, which credited a pick-up.
            Assert.True(PlayUntil(host, player, c =>
            {
                if (c.keeper?.isKeeping == true && store.GetInt("coin") > onDisk.GetInt("coin")) return true;
                onDisk = Copy(store);
                return false;
            }), "no pick-up was taken");
            Controller(host)!.keeper!.KeepNow();
            kept = KeptBytes(host);
            pickedUp = store.GetInt("coin");
            credited = store.GetInt("keptMissionCoin");
        }

        using (var host = Resume(onDisk, kept, Seed))
        {
            Assert.True(host.RunUntil(() => Controller(host)?.resumed == true, 10f));
            host.Step();
            Assert.Equal(pickedUp, onDisk.GetInt("coin"));
            Assert.Equal(credited, onDisk.GetInt("keptMissionCoin"));
        }
    }
}
