/*
 * Checks target choice in a team match through the helpers Fighter, which adds a soldier with
 * teamFight on, and Kill. The tests usually give the soldier a target or let it pick one, change
 * the situation, and run the host briefly to see which it holds. Some fighters get a view distance
 * of zero to keep their sight out of the result.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Shooter.Tests.Soldiers;

/// <summary>Soldiers of a team match choose their own targets, keep them while sound and choose again.</summary>
public class TeamFightTests
{
    private static Soldier Fighter(ShooterArena a, Vector3 at, bool companion, int id, float yaw = 0f)
    {
        // Companions are added hunting and their opponents are not.
        var s = a.AddSoldier(at, companion, yaw, id, hunt: companion);
        s.teamFight = true;
        return s;
    }

    private static void Kill(Soldier s)
    {
        // The damage of 1000 is far above the hit points in use here, so one blow is enough.
        var blow = new DamageInfo { amount = 1000f, origin = s.ChestPoint, point = s.ChestPoint, explosion = true };
        s.ApplyDamage(in blow);
    }

    [Fact]
    public void WhenItsTargetDiesItTakesTheNextHostileInsteadOfStandingWatch()
    {
        using var a = new ShooterArena();
        var me = Fighter(a, new Vector3(0f, 0f, 0f), companion: false, id: 0);
        var first = Fighter(a, new Vector3(0f, 0f, 12f), companion: true, id: 1, yaw: 180f);
        // The second hostile is further off and to the side, so the soldier has to look for it
        // once the first is dead.
        var second = Fighter(a, new Vector3(20f, 0f, 30f), companion: true, id: 2, yaw: 180f);
        a.Host.Step();
        me.SetTarget(first.transform);
        a.Host.RunFor(0.5f);
        Assert.Same(first.transform, me.target);
        Kill(first);
        a.Host.RunFor(0.3f);
        Assert.Same(second.transform, me.target);
        a.Host.RunFor(2f);
        Assert.True(me.state is SoldierState.Hunt or SoldierState.Engage, $"{me.state}");
    }

    [Fact]
    public void ACompanionWithNobodyAssignedGoesForTeamBRatherThanTrailingThePlayer()
    {
        using var a = new ShooterArena();
        a.AddPlayer(new Vector3(0f, 0f, -10f));
        var mate = Fighter(a, new Vector3(0f, 0f, 0f), companion: true, id: 1);
        var foe = Fighter(a, new Vector3(5f, 0f, 40f), companion: false, id: 0, yaw: 180f);
        foe.viewDistance = 0f;
        a.Host.RunFor(1f);
        Assert.Same(foe.transform, mate.target);
        Assert.NotEqual(SoldierState.Follow, mate.state);
        float before = Vector3.Distance(mate.transform.position, foe.transform.position);
        a.Host.RunFor(3f);
        // Closing more than 4 m in 3 s shows that it is travelling to the foe, not just holding it
        // as target.
        Assert.True(Vector3.Distance(mate.transform.position, foe.transform.position) < before - 4f);
    }

    [Fact]
    public void ATargetOutOfSightTooLongGivesWayToOneInSight()
    {
        using var a = new ShooterArena();
        var me = Fighter(a, new Vector3(0f, 0f, 0f), companion: true, id: 1);
        me.targetPatience = 2f;
        var hidden = Fighter(a, new Vector3(-30f, 0f, 0f), companion: false, id: 0, yaw: 90f);
        // The wall spans z -3 to 3 at x -15, across the line to the hidden fighter but well away
        // from the one in front.
        a.Wall(new Vector3(-15f, 1.5f, 0f), new Vector3(1f, 3f, 6f));
        var seen = Fighter(a, new Vector3(0f, 0f, 15f), companion: false, id: 1, yaw: 180f);
        hidden.viewDistance = seen.viewDistance = 0f;
        // Held in place so only the choice of target is looked at.
        me.runSpeed = me.walkSpeed = me.strafeSpeed = 0f;
        a.Host.Step();
        me.SetTarget(hidden.transform);
        // One second is within the patience of 2 s, so the unseen target is kept; after 3.5 s in
        // total it must have been dropped.
        a.Host.RunFor(1f);
        Assert.Same(hidden.transform, me.target);
        a.Host.RunFor(2.5f);
        Assert.Same(seen.transform, me.target);
        Assert.Equal(SoldierState.Engage, me.state);
    }

    [Fact]
    public void AShooterItHeardBecomesItsTarget()
    {
        using var a = new ShooterArena();
        var me = Fighter(a, new Vector3(0f, 0f, 0f), companion: true, id: 1);
        var near = Fighter(a, new Vector3(0f, 0f, -8f), companion: false, id: 0);
        var shooter = Fighter(a, new Vector3(0f, 0f, -25f), companion: false, id: 1);
        near.viewDistance = shooter.viewDistance = 0f;
        // With no sight of its own, the soldier first settles on the nearer hostile, 8 m away
        // against 25 m.
        me.viewDistance = 0f;
        a.Host.RunFor(0.3f);
        Assert.Same(near.transform, me.target);
        // The gunfire is reported directly, so no bullet flies and the sound alone must draw the
        // soldier.
        ShooterSystem.Current.ReportGunfire(shooter.ChestPoint, Team.B, shooter);
        // Shorter patience lets the unseen nearer target give way within the half second that
        // follows.
        me.targetPatience = 0.2f;
        a.Host.RunFor(0.5f);
        Assert.Same(shooter.transform, me.target);
    }
}
