/*
 * Checks how a mission splits its enemies into waves, when those waves and the boss come on, and
 * what the counter and the head-shot banner show. The splitting tests call
 * MissionMode.SplitIntoWaves inside a bare HeadlessHost and reseed Random before each split, so a
 * seed that fails can be run again. The mission tests build a level with MissionFixture, move it
 * on with RunFor or RunUntil and then read what has spawned. Timings are held from both sides,
 * with one run that stops just short of the moment and one that goes just past it.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Modes.Missions;

public class WaveTests
{
    [Theory]
    [InlineData(1, 4, 0)]
    [InlineData(1, 4, 3)]
    [InlineData(1, 4, 10)]
    [InlineData(1, 4, 37)]
    [InlineData(2, 5, 4)]
    [InlineData(2, 5, 5)]
    [InlineData(2, 5, 23)]
    public void WavesAddUpStayBelowTheBoundAndOnlyTheLastMayBeSmall(int min, int max, int num)
    {
        using var host = new HeadlessHost();
        for (int seed = 1; seed <= 200; seed++)
        {
            Random.Seed(seed);
            var waves = new List<int>();
            MissionMode.SplitIntoWaves(waves, num, min, max);
            Assert.Equal(num, waves.Sum());
            // The upper bound is exclusive, so with 1 and 4 no wave is larger than 3. Zero is
            // allowed here only because the case with no enemies may yield an empty wave.
            Assert.All(waves, w => Assert.InRange(w, 0, max - 1));
            Assert.All(waves.Take(waves.Count - 1), w => Assert.InRange(w, min, max - 1));
            // From max enemies up, one wave cannot hold them all, and the remainder left for the
            // last wave must be at least one, though it may be below min.
            if (num >= max) Assert.InRange(waves[^1], 1, max - 1);
        }
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(10, 4)]
    public void FewerEnemiesThanTheBoundMakeOneWave(int level, int enemies)
    {
        using var f = new MissionFixture(new[] { MissionFixture.Shooting(enemies) }, selectedLevel: 1);
        // The level number changes after the fixture is built, so the waves have to be worked out
        // again by InitGenericLevel.
        f.Controller.currentLevelIndex = level;
        f.Controller.InitGenericLevel();
        Assert.Equal(new[] { enemies }, f.Controller.enemyWaves);
    }

    [Fact]
    public void FiveEnemiesOnLevelTenSplitIntoTwoWaves()
    {
        var seen = new HashSet<string>();
        using var host = new HeadlessHost();
        for (int seed = 1; seed <= 100; seed++)
        {
            Random.Seed(seed);
            var waves = new List<int>();
            MissionMode.SplitIntoWaves(waves, 5, 2, 5);
            seen.Add(string.Join(",", waves));
        }
        // The first wave draws 2, 3 or 4 and the rest, being below 5, goes into one last wave: 5 -
        // 4 leaves 1, which is under min but allowed. A hundred seeds are there to let each of the
        // three splits turn up.
        Assert.Equal(new[] { "2,3", "3,2", "4,1" }, seen.OrderBy(s => s));
    }

    [Fact]
    public void WavesSpawnOneEnemyEveryHalfSecondAndTheNextWaveHalfASecondAfterTheLastKill()
    {
        using var f = new MissionFixture(new[] { MissionFixture.Shooting(6) });
        var c = f.Controller;
        // The level routine waits 1 s, then the wave routine 0.5 s before its first enemy.
        f.Host.RunFor(1.45f);
        Assert.Empty(f.Spawned);
        f.Host.RunFor(0.1f);
        Assert.Single(f.Spawned);
        // The size of the first wave is drawn at random, so it is read from the controller and the
        // waits below are scaled by it.
        int first = c.enemyWaves[0];
        f.Host.RunFor(0.5f * first);
        Assert.Equal(first, f.Spawned.Count);
        // Nobody has been killed yet, so however long this runs the second wave must hold back.
        f.Host.RunFor(3f);
        Assert.Equal(first, f.Spawned.Count);

        for (int i = 0; i < first; i++) f.Kill();
        // The half second counts from the last kill: 0.45 s is still too early, and 0.55 s in all
        // is just past it.
        f.Host.RunFor(0.45f);
        Assert.Equal(first, f.Spawned.Count);
        f.Host.RunFor(0.1f);
        Assert.Equal(first + 1, f.Spawned.Count);
        Assert.Equal(1, c.currentEnemyWaveIndex);
    }

    [Fact]
    public void ABossLevelSpawnsTheBossOnTheKillThatBringsTheCountToTotalMinusOne()
    {
        using var f = new MissionFixture(new[] { MissionFixture.Boss(8) });
        var c = f.Controller;
        Assert.Equal("0/8", f.Text("Canvas/Counter"));
        f.Host.RunFor(1.1f);
        // The total of 8 includes the boss, which leaves 7 for the waves.
        Assert.Equal(7, c.enemyWaves.Sum());
        for (int kill = 1; kill <= 7; kill++)
        {
            // The next enemy may not have come on yet, after a gap or between waves, so each kill
            // waits for a living one.
            Assert.True(f.Host.RunUntil(() => f.Alive > 0, 10f));
            Assert.Empty(f.Bosses);
            f.Kill();
        }
        // The test runs no frame between the seventh kill and this check, so the boss has to come
        // on with the kill itself and not after a delay.
        Assert.Single(f.Bosses);
        Assert.Equal(7, f.Spawned.Count);
        Assert.Equal("7/8", f.Text("Canvas/Counter"));
        f.Kill();
        Assert.Equal("8/8", f.Text("Canvas/Counter"));
        Assert.Equal(MissionState.completed, c.outcome);
    }

    [Fact]
    public void InTheHeavyWeaponModeOrdinaryEnemiesComeFromTheGatlingList()
    {
        var gatling = new List<GameObject>();
        using var f = new MissionFixture(new[] { MissionFixture.Shooting(2) }, gameMode: 2, configure: c =>
            c.gatlingEnemies = new[] { MissionFixture.Probe("Heavy", gatling) });
        f.Host.RunFor(3f);
        Assert.Equal(GameModes.Galting, f.Controller.currentMode);
        Assert.Equal(2, gatling.Count);
        // The probe template records into its own list, so an enemy from the ordinary list would
        // show up here instead.
        Assert.Empty(f.Spawned);
    }

    [Theory]
    [InlineData(0, 5, "0/5")]
    [InlineData(12, 30, "12/30")]
    public void TheCounterReadsKilledOverTotal(int killed, int total, string expected)
    {
        Assert.Equal(expected, CounterText.Format(killed, total));
    }

    [Fact]
    public void AHeadShotShowsTheBannerForTwoSecondsAndCountsOnce()
    {
        using var f = new MissionFixture(new[] { MissionFixture.Shooting(3) });
        f.Controller.SetHeadShotCount();
        Assert.Equal(1, f.Controller.totalHeadShotsCount);
        Assert.True(f.Get("Canvas/HeadShot").activeSelf);
        f.Host.RunFor(1.9f);
        Assert.True(f.Get("Canvas/HeadShot").activeSelf);
        // This brings the time since the head shot to 2.1 s, just past the banner's two seconds.
        f.Host.RunFor(0.2f);
        Assert.False(f.Get("Canvas/HeadShot").activeSelf);
    }

    [Fact]
    public void TheLevelsEnemiesAreBuiltAtLevelStartAndTakenFromStoreAsTheyComeIn()
    {
        using var f = new MissionFixture(new[] { MissionFixture.Boss(5) });
        var c = f.Controller;
        var pool = c.enemySpawner!.pool;
        Assert.Equal(4, pool.Stored(c.enemies[0]));
        Assert.Equal(1, pool.Stored(c.bosses[0]));
        Assert.Empty(f.Spawned);
        Assert.True(f.Host.RunUntil(() => f.Spawned.Count >= 2, 10f));
        // Each arrival must use up one stored body: with 2 of the 4 on the field, 2 are left. A
        // spawner that built new ones would leave the store at 4.
        Assert.Equal(4 - f.Spawned.Count, pool.Stored(c.enemies[0]));
        Assert.All(f.Spawned, g => Assert.Null(g.transform.parent));
    }
}
