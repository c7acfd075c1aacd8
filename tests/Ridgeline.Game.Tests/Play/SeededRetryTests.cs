/*
 * Checks that a fight is fully determined by its seed. Fight waits for the first wave and
 * condenses the seed, wave sizes, spawn positions and start point into a tuple, which the replay
 * test compares across a same-seed replay and a new fight. The other test checks that the seed
 * reaches the label given to the controller.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Modes.Missions;

namespace Ridgeline.Game.Tests.Play;

public class SeededRetryTests
{
    private static (int seed, string waves, string spawns) Fight(MissionFixture f, int burn)
    {
        // Whatever else draws from the world's random numbers in between must not change the fight.
        for (int i = 0; i < burn; i++) _ = Random.value;
        // Waits up to 10 seconds until the whole first wave has spawned, so that the positions
        // read below cover at least that wave.
        Assert.True(f.Host.RunUntil(() => f.Controller.enemyWaves.Count > 0 && f.Spawned.Count >= f.Controller.enemyWaves[0], 10f));
        var c = f.Controller;
        var spawns = string.Join(";", f.Spawned.Select(g => g.transform.position.ToString()));
        return (c.fightSeed, string.Join(",", c.enemyWaves), spawns + "|" + c.currentLevel!.startPosition!.name);
    }

    [Fact]
    public void SameFightReplaysTheSameWavesAndSpawnsAndNewFightDrawsAnotherSeed()
    {
        using var f = new MissionFixture(new[] { MissionFixture.Shooting(30) });
        var first = Fight(f, 0);
        Assert.InRange(first.seed, 100000, 999999);

        f.Controller.OnReplaySameFight();
        // The wait in Fight is already satisfied by the fight just read, so the replay gets two
        // frames before it is polled again.
        f.Host.Step(2);
        var same = Fight(f, 17);
        Assert.Equal(first, same);

        f.Controller.OnReplayNewFight();
        f.Host.Step(2);
        var fresh = Fight(f, 0);
        Assert.NotEqual(first.seed, fresh.seed);
        Assert.NotEqual(first.waves + first.spawns, fresh.waves + fresh.spawns);
    }

    [Fact]
    public void ThePauseScreenNamesTheSeed()
    {
        Text? seed = null;
        using var f = new MissionFixture(new[] { MissionFixture.Shooting(3) }, configure: c =>
            c.txt_FightSeed = seed = GameObject.CreateUI("Seed").AddComponent<Text>());
        Assert.Equal("Fight #" + f.Controller.fightSeed, seed!.text);
    }
}
