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
        var hit = DamageInfo.FromPlayer(150f, b.ChestPoint + new Vector3(0f, 0f, 3f), b.ChestPoint, null);
        b.ApplyDamage(in hit);
        f.Host.Step();
        Assert.Equal(diesOfOneBlow, b.isDead);
    }

    [Fact]
    public void TheShippedTuningMakesTeamBTougherThanTeamAsBotsSoThePlayersPlayDecides()
    {
        var t = TeamCatalog.Shared;
        Assert.True(t.OpponentHitPoints > t.TeammateHitPoints);
        Assert.True(t.OpponentDamage > t.TeammateDamage);
    }
}
