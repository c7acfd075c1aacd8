using Ridgeline.Engine;

namespace Ridgeline.Shooter.Tests.Soldiers;

public class QuietPatrolTests
{
    /// <summary>
    /// A patroller walking a short round behind a wall, a player standing still out of its sight:
    /// the patroller must give up the round and come for the player, unless told to keep to it.
    /// </summary>
    [Theory]
    [InlineData(10f, true)]
    [InlineData(0f, false)]
    public void AQuietPatrolTurnsIntoAHuntForAStillPlayer(float searchAfter, bool comes)
    {
        using var arena = new ShooterArena(seed: 5);
        var player = arena.AddPlayer(new Vector3(0f, 0f, -40f));
        arena.Wall(new Vector3(0f, 1.5f, 0f), new Vector3(30f, 3f, 0.5f));
        var path = ProvingGroundScene.Path("Patrol", new Vector3(-4f, 0f, 20f), new Vector3(4f, 0f, 20f));
        var s = arena.AddSoldier(new Vector3(0f, 0f, 20f), yaw: 90f);
        s.searchAfter = searchAfter;
        s.MakeReady(path, true, false, false, false, 100f, 5f, null, EnemyType.Simple);

        bool hit = arena.Host.RunUntil(() => player.health < player.maxHealth, 90f);
        Assert.Equal(comes, hit);
        Assert.Equal(comes, s.searching);
        if (!comes) Assert.True(s.transform.position.Z > 10f, $"left its round: {s.transform.position}");
    }
}
