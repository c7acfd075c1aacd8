/*
 * Checks how soldiers use cover and how they deal with a player who uses it. Each test builds an
 * arena, places walls given by centre and size, and reads the result from the live objects. The
 * first queries the cover list directly, while the other two run the host until a soldier reaches
 * cover or throws. Positions are chosen so that the wall lies across the line between the two
 * fighters.
 */
using Ridgeline.Engine;

namespace Ridgeline.Shooter.Tests.Soldiers;

public class CoverTests
{
    [Fact]
    public void CoverPlacesLieBesideTheBoxesAndKnowWhichWayTheyAreShielded()
    {
        using var arena = new ShooterArena();
        arena.Wall(new Vector3(0f, 1f, 5f), new Vector3(4f, 2f, 1f));
        arena.Wall(new Vector3(20f, 0.25f, 5f), new Vector3(4f, 0.5f, 1f)); // too low to hide behind
        var cover = ShooterSystem.Current.Cover;
        bool south = false, north = false, low = false;
        for (int i = 0; i < cover.Count; i++)
        {
            // The tall box spans z 4.5 to 5.5, so a place at z 4 counts as south, and its shield
            // direction must point at the box, along +Z.
            var p = cover.PointAt(i);
            var s = cover.ShieldAt(i);
            if (MathF.Abs(p.X) < 1.5f && p.Z < 5f && p.Z > 3.5f && s == Vector3.UnitZ) south = true;
            if (MathF.Abs(p.X) < 1.5f && p.Z > 5f && p.Z < 6.5f && s == -Vector3.UnitZ) north = true;
            if (MathF.Abs(p.X - 20f) < 3f && MathF.Abs(p.Z - 5f) < 2f) low = true;
        }
        Assert.True(south && north, $"south {south} north {north} of {cover.Count}, cell {cover.Grid.CellSize}");
        Assert.False(low);
    }

    [Fact]
    public void AHurtSoldierRunsBehindABoxOutOfItsEnemysSight()
    {
        using var arena = new ShooterArena();
        var player = arena.AddPlayer(new Vector3(0f, 0f, -10f));
        player.invulnerable = true;
        arena.Wall(new Vector3(0f, 1f, 5f), new Vector3(4f, 2f, 1f));
        var s = arena.AddSoldier(new Vector3(3f, 0f, 2f), yaw: 180f, hitPoints: 100f);
        arena.Host.RunFor(1f);
        Assert.Equal(SoldierState.Engage, s.state);
        s.ApplyDamage(new DamageInfo { amount = 60f, origin = player.transform.position, point = s.ChestPoint, byPlayer = true });
        Assert.True(arena.Host.RunUntil(() => s.inCover, 6f), $"state {s.state} at {s.transform.position}");
        // The box's far face is at z 5.5 and the soldier began at z 2 on the player's side, so
        // passing 5.4 means it went round.
        Assert.True(s.transform.position.Z > 5.4f);
        Assert.False(Ballistics.LineOfSight(s.ChestPoint - new Vector3(0f, 0.25f, 0f), player.AimPoint));
    }

    [Fact]
    public void APlayerWhoStaysBehindCoverGetsAGrenade()
    {
        using var arena = new ShooterArena();
        var player = arena.AddPlayer(new Vector3(3f, 0f, -6f));
        player.maxHealth = 1e6f;
        player.health = 1e6f;
        arena.Wall(new Vector3(0f, 1.25f, -4.5f), new Vector3(3f, 2.5f, 1f));
        var s = arena.AddSoldier(new Vector3(-6f, 0f, 10f), yaw: 180f, hitPoints: 1e6f);
        s.grenades = 1;
        // With no speed the soldier cannot walk round the wall to regain sight.
        s.walkSpeed = s.runSpeed = s.strafeSpeed = 0f;
        // The sight line crosses z -4.5 at x of about 2.2, clear of the wall's edge at 1.5; after
        // the teleport it crosses near -0.2 and is blocked.
        Assert.True(arena.Host.RunUntil(() => s.enemyVisible, 3f), "never saw");
        // The player steps in behind the wall and stays.
        player.Teleport(new Vector3(0.5f, 0f, -6.2f));
        var hidden = player.transform.position;
        Assert.True(arena.Host.RunUntil(() => s.grenadesThrown == 1, 8f), $"no throw: {s.state} visible {s.enemyVisible}");
        var grenade = EngineObject.FindObjectOfType<Grenade>()!;
        arena.Host.Step(2);
        Assert.True(arena.Host.RunUntil(() => grenade.velocity == Vector3.Zero || grenade.TimeLeft < 0.3f, 3f));
        Assert.InRange((grenade.transform.position - hidden).Flat().Length(), 0f, 3.5f);
        Assert.Equal(0, s.grenades);
    }
}
