using Ridgeline.Engine;
using Ridgeline.Shooter;
using Ridgeline.Game.Tests.Modes.Teams;

namespace Ridgeline.Game.Tests.Modes.Deathmatch;

/// <summary>In team deathmatch a fallen body goes back to the pool and comes out again as a fresh soldier.</summary>
public class BodyReuseTests
{
    private static void UntilBothTeamsStand(TeamMatchFixture f) =>
        Assert.True(f.Host.RunUntil(() => f.C.ref_TeamB.All(t => t != null) && f.C.ref_TeamA.All(t => t != null), 10f));

    /// <summary>A shot along a ray from beside the body at its chest, as a gun would fire it.</summary>
    private static void ShootAtChest(Soldier s, float amount)
    {
        var chest = s.ChestPoint;
        var from = chest + s.transform.forward * 1.2f;
        var info = DamageInfo.FromPlayer(amount, from, from, null);
        Ballistics.Shoot(from, Vector3.Normalize(chest - from), 5f, ShooterLayers.ShotMask, ref info);
    }

    [Fact]
    public void AnEnemyKilledAndReusedFightsAgainUnderTheSameIdWithFullHealthAndAmmoAndTakesHits()
    {
        using var f = new TeamMatchFixture(1, teamA: 2, teamB: 2, matchTime: 120f, configure: c => c.teamTuning = c.TeamNumbers with { DeathmatchSpareBodies = 0 });
        UntilBothTeamsStand(f);
        var first = f.BodyB(0);
        f.PlayerKills(0);
        Assert.NotSame(first, f.BodyB(0));
        // The first body lies its time, goes back to the pool, and is the one the next death brings out.
        f.Host.RunFor(Soldier.RemoveDelay + 0.5f);
        Assert.True(first.gameObject.IsAlive());
        Assert.False(first.gameObject.activeInHierarchy);
        f.PlayerKills(0);
        var again = f.BodyB(0);
        Assert.Same(first, again);
        Assert.True(again.gameObject.activeInHierarchy);
        Assert.False(again.isDead);
        Assert.Equal(0, again.memberId);
        Assert.Equal(again.hitPoints, again.health);
        Assert.Equal(again.weaponStats.clipSize, again.ammoInClip);
        Assert.False(again.isReloading);
        Assert.NotEqual(SoldierState.Dead, again.state);
        Assert.Contains(again, ShooterSystem.Current.LivingSoldiers);
        Assert.Equal("B0", again.name);
        f.Host.RunFor(0.5f);
        Assert.Equal(SoldierState.Hunt, again.state);
        Assert.Equal(Quaternion.Identity, again.visual!.localRotation);
        // Its hit boxes are back in the world: a shot along a ray hurts it, a lethal one kills it.
        ShootAtChest(again, 10f);
        Assert.True(again.health < again.hitPoints, "the chest took the shot");
        int scoreBefore = f.C.teamAScore;
        ShootAtChest(again, 1000f);
        Assert.True(again.isDead);
        Assert.Equal(scoreBefore + 1, f.C.teamAScore);
        Assert.Equal(3, f.C.teamBData[0].deaths);
    }

    [Fact]
    public void ACompanionKilledAndReusedComesBackWithItsNameTagAndId()
    {
        using var f = new TeamMatchFixture(1, teamA: 2, teamB: 2, matchTime: 120f, configure: c => c.teamTuning = c.TeamNumbers with { DeathmatchSpareBodies = 0 });
        UntilBothTeamsStand(f);
        var first = f.BodyA(1);
        TeamMatchFixture.Kill(first, f.BodyB(0));
        f.Host.RunFor(Soldier.RemoveDelay + 0.5f);
        TeamMatchFixture.Kill(f.BodyA(1), f.BodyB(0));
        var again = f.BodyA(1);
        Assert.Same(first, again);
        Assert.False(again.isDead);
        Assert.Equal(1, again.memberId);
        Assert.Equal(again.hitPoints, again.health);
        f.Host.Step();
        var tag = EngineObject.FindObjectsOfType<NameTag>().Single(t => t.target == again.transform);
        Assert.True(tag.gameObject.activeSelf);
        Assert.Equal(2, f.C.teamAData[1].deaths);
    }
}
