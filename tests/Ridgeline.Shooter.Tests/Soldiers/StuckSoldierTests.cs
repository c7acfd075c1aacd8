/*
 * Checks that a patroller drops a point it cannot reach and walks on to the next. The first point
 * lies in a sealed pen and the second in the open, so arriving at the second with a goal counted
 * as given up proves the switch.
 */
using Ridgeline.Engine;

namespace Ridgeline.Shooter.Tests.Soldiers;

public class StuckSoldierTests
{
    [Fact]
    public void APatrollerThatCannotReachItsPointForSeveralSecondsGoesToTheNextOne()
    {
        using var arena = new ShooterArena(seed: 9);
        // A closed pen around the first patrol point: no way in.
        var pen = new Vector3(10f, 0f, 10f);
        // Each wall reaches 2.75 m from the pen's centre, as far as its neighbours' outer faces,
        // so the corners overlap and leave no gap.
        arena.Wall(pen + new Vector3(0f, 1.5f, 2.5f), new Vector3(5.5f, 3f, 0.5f));
        arena.Wall(pen + new Vector3(0f, 1.5f, -2.5f), new Vector3(5.5f, 3f, 0.5f));
        arena.Wall(pen + new Vector3(2.5f, 1.5f, 0f), new Vector3(0.5f, 3f, 5.5f));
        arena.Wall(pen + new Vector3(-2.5f, 1.5f, 0f), new Vector3(0.5f, 3f, 5.5f));
        var reachable = new Vector3(-8f, 0f, -4f);
        var path = ProvingGroundScene.Path("Patrol", pen, reachable);
        var s = arena.AddSoldier(new Vector3(2f, 0f, 2f));
        s.MakeReady(path, true, false, false, false, 100f, 5f, null, EnemyType.Simple);
        Assert.True(arena.Host.RunUntil(() => (s.transform.position - reachable).Flat().Length() < 1f, 30f),
            $"stuck at {s.transform.position}");
        // This rules out reaching the second point without having given up the first.
        Assert.True(s.goalsGivenUp >= 1);
    }
}
