using Ridgeline.Engine;

namespace Ridgeline.Shooter.Tests.Weapons;

public class MuzzleInWallTests
{
    /// <summary>
    /// A soldier whose eye sees the player past the edge of a post, but whose gun barrel pokes into
    /// the post: a ray starting inside a box does not meet it, so the bullet used to pass through.
    /// </summary>
    [Fact]
    public void AMuzzleInsideAPostDoesNotShootThroughIt()
    {
        using var arena = new ShooterArena(seed: 4);
        var player = arena.AddPlayer(new Vector3(0f, 0f, 12f), 180f);
        player.maxHealth = 1e9f;
        player.health = 1e9f;
        int hits = 0, through = 0;
        player.Damaged += p =>
        {
            hits++;
            if (!Ballistics.LineOfSight(p.lastDamagePoint, p.lastDamageOrigin)) through++;
        };
        var s = arena.AddSoldier(Vector3.Zero, yaw: 0f, damage: 1f, hitPoints: 1e9f);
        s.reactionMin = s.reactionMax = 0f;
        s.aimErrorMax = s.aimErrorMin = 0f;
        s.walkSpeed = s.runSpeed = s.strafeSpeed = 0f;
        // The eye looks straight down the z axis; the barrel sits 0.12 m right of it and 0.55 m ahead.
        arena.Wall(new Vector3(0.55f, 1.4f, 0.62f), new Vector3(1f, 2.8f, 0.5f));
        Assert.True(Ballistics.LineOfSight(s.EyePoint, player.AimPoint));
        arena.Host.RunFor(3f);
        Assert.True(hits > 0);
        Assert.Equal(0, through);
    }
}
