using Ridgeline.Engine;
using Ridgeline.Shooter;
using static Ridgeline.Game.Tests.Modes.Missions.Suspend.ResumeRuns;

namespace Ridgeline.Game.Tests.Modes.Missions.Suspend;

/// <summary>
/// A fight cut off while its spawning is under way (the level's first wave still to begin, a wave
/// asked for, a wave half spawned, the reward boxes half placed) and resumed brings on what was still
/// to come at the moments the same fight played through does, within a frame: one by one with the
/// usual gap, none while the countdown holds the fight and never two at once.
/// </summary>
public class ResumedSpawningTests
{
    private const int Seed = 7;
    // Long enough for the next wave after each cut.
    private const float Horizon = 9f;

    /// <summary>Counts what has come on so far: enemies spawned (living and killed) or reward boxes placed.</summary>
    private sealed class Arrivals(bool boxes)
    {
        private readonly HashSet<LevelRewardItem> _boxes = new();

        public int Seen(GamePlayController c)
        {
            if (!boxes) return ShooterSystem.Current.LivingSoldiers.Count(s => !s.isDead && s.team == Team.B) + c.totalEnemiesKilledCount;
            foreach (var b in MissionObjects.Current.rewardBoxes) _boxes.Add(b);
            return _boxes.Count;
        }
    }

    /// <summary>The mission clock at each arrival after the first <paramref name="seen"/>, until <paramref name="until"/>.</summary>
    private static List<float> Record(HeadlessHost host, bool boxes, float until, int seen = 0)
    {
        var arrivals = new Arrivals(boxes);
        var times = new List<float>();
        PlayUntil(host, new ScriptedPlayer(), c =>
        {
            for (int now = arrivals.Seen(c); seen < now; seen++) times.Add(c.missionClock);
            return c.missionClock >= until;
        });
        return times;
    }

    [Theory]
    [InlineData("the level's first wave still to begin", "0:6@0", 0, 0.3f)]
    [InlineData("just after a wave's first soldier", "0:6@0", 1, 0.05f)]
    [InlineData("midway through a gap", "0:6@0", 2, 0.25f)]
    [InlineData("a frame before a wave's last soldier", "0:6@0", 2, 0.48f)]
    [InlineData("a wave asked for and not begun", "0:6@0", 3, 1.6f)]
    [InlineData("a later wave half spawned", "0:6@0", 4, 0.2f)]
    [InlineData("the reward boxes half placed", "0:reward@0", 2, 0.3f)]
    public void WhatWasStillToComeArrivesWhenItWouldHaveInTheFightPlayedThrough(string cut, string play, int after, float into)
    {
        bool boxes = play.Contains("reward", StringComparison.Ordinal);
        List<float> whole;
        using (var host = StartPlay(play, new KeyValueStore(), Seed)) whole = Record(host, boxes, Horizon);

        float at = (after == 0 ? 0f : whole[after - 1]) + into;
        var toCome = whole.Where(t => t > at).ToList();
        Assert.Equal(after, whole.Count - toCome.Count);
        Assert.True(toCome.Count >= 2, $"nothing much is still to come after the cut ({cut})");

        var store = new KeyValueStore();
        byte[] kept;
        KeyValueStore left;
        using (var host = StartPlay(play, store, Seed))
        {
            Assert.Equal(after, Record(host, boxes, at).Count);
            Controller(host)!.keeper!.KeepNow();
            kept = KeptBytes(host);
            AssertCutIsWhere(cut, MissionSnapshotJson.Read(KeptFile.Unwrap(kept, MissionSnapshot.FormatVersion).Body!));
            left = Cut(host, store);
        }

        using (var host = Resume(left, kept, Seed))
        {
            // Counted from what had come on before the cut: anything brought on by the resume itself is an arrival too.
            Assert.True(host.RunUntil(() => Controller(host)?.resumed == true, 10f));
            var resumed = Record(host, boxes, Horizon, after);
            Assert.Equal(toCome.Count, resumed.Count);
            for (int i = 0; i < toCome.Count; i++)
                Assert.True(Math.Abs(resumed[i] - toCome[i]) <= host.FixedStep + 1e-4f,
                    $"arrival {i + 1} after the cut came at {resumed[i]:F3} s, played through at {toCome[i]:F3} s");
            Assert.Equal(resumed.Count, resumed.Distinct().Count());
        }
    }

    private static void AssertCutIsWhere(string cut, MissionSnapshot s)
    {
        switch (cut)
        {
            case "the level's first wave still to begin":
                Assert.False(s.spawningBegun);
                break;
            case "a wave asked for and not begun":
                Assert.True(s.wavesDue > 0 && s.waveSpawned < 0);
                break;
            case "the reward boxes half placed":
                Assert.InRange(s.boxesPlaced, 1, 3);
                break;
            default:
                Assert.InRange(s.waveSpawned, 1, s.waveSize - 1);
                break;
        }
    }
}
