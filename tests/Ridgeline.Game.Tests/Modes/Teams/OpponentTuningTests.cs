/*
 * Checks that soldiers in a team match take their hit points and damage from the tuning that
 * belongs to the mode. Each match test overrides the tuning through the fixture's configure
 * callback, which runs while the scene is built, then waits until the bodies are placed before
 * reading them. The last test compares the shipped catalogue's own numbers.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Modes.Teams;

public class OpponentTuningTests
{
    [Theory]
    [InlineData(100f, true)]
    [InlineData(250f, false)]
    public void TeamBsHitPointsComeFromTheTeamTuning(float hitPoints, bool diesOfOneBlow)
    {
        using var f = new TeamMatchFixture(1, configure: c => c.teamTuning = c.TeamNumbers with { OpponentHitPoints = hitPoints, OpponentDamage = 9f });
        Assert.True(f.Host.RunUntil(() => f.C.ref_TeamB.All(t => t != null), 10f));
        var b = f.BodyB(2);
        Assert.Equal(hitPoints, b.hitPoints);
        Assert.Equal(9f, b.damage);
        // A blow of 150 lies between the two cases: it kills a soldier with 100 hit points and
        // leaves one with 250 alive.
        var hit = DamageInfo.FromPlayer(150f, b.ChestPoint + new Vector3(0f, 0f, 3f), b.ChestPoint, null);
        b.ApplyDamage(in hit);
        f.Host.Step();
        Assert.Equal(diesOfOneBlow, b.isDead);
    }

    /// <summary>
    /// The rows cover teams-up with its own numbers, teams-up with zeros, which falls back to the
    /// shared 90, 7, 130 and 9, and deathmatch, which ignores the teams-up numbers. A wanted value
    /// of -1 means the teammate is not checked.
    /// </summary>
    [Theory]
    [InlineData(4, 240f, 21f, 160f, 33f, 240f, 21f, 160f, 33f)]
    [InlineData(4, 0f, 0f, 0f, 0f, 90f, 7f, 130f, 9f)]
    [InlineData(1, 240f, 21f, 160f, 33f, -1f, -1f, 130f, 9f)]
    public void TeamsUpFieldsBothSidesWithItsOwnNumbersAndDeathmatchWithItsOwn(int mode, float mateHp, float mateDamage, float oppHp, float oppDamage,
        float wantMateHp, float wantMateDamage, float wantOppHp, float wantOppDamage)
    {
        using var f = new TeamMatchFixture(mode, waitTime: 5f, configure: c => c.teamTuning = c.TeamNumbers with
        {
            TeammateHitPoints = 90f, TeammateDamage = 7f, OpponentHitPoints = 130f, OpponentDamage = 9f,
            TeamsUpTeammateHitPoints = mateHp, TeamsUpTeammateDamage = mateDamage, TeamsUpOpponentHitPoints = oppHp, TeamsUpOpponentDamage = oppDamage,
        });
        // Slot 0 of team A belongs to the player, so only the teammates after it are waited for.
        Assert.True(f.Host.RunUntil(() => f.C.ref_TeamB.All(t => t != null) && f.C.ref_TeamA.Skip(1).All(t => t != null), 10f));
        var mate = f.BodyA(2);
        var opponent = f.BodyB(3);
        Assert.Equal((wantOppHp, wantOppDamage, wantOppHp), (opponent.hitPoints, opponent.damage, opponent.health));
        // Team deathmatch's teammates keep the numbers their template was built with.
        if (wantMateHp >= 0f) Assert.Equal((wantMateHp, wantMateDamage, wantMateHp), (mate.hitPoints, mate.damage, mate.health));
    }

    [Fact]
    public void TheShippedTuningMakesTeamBTougherThanTeamAsBotsSoThePlayersPlayDecides()
    {
        var t = TeamCatalog.Shared;
        Assert.True(t.OpponentHitPoints > t.TeammateHitPoints);
        Assert.True(t.OpponentDamage > t.TeammateDamage);
    }
}
