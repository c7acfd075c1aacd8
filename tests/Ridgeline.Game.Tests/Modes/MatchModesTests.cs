/*
 * Starts the scene under different stored modes and checks which rules the controller picks and
 * which enemy templates it sends.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Modes.Missions;

namespace Ridgeline.Game.Tests.Modes;

public class MatchModesTests
{
    /// <summary>
    /// A stored number without a mode, such as 9, gives NoMatch and falls back to index 0.
    /// </summary>
    [Theory]
    [InlineData(0, typeof(MissionMode), GameModes.Assault, 0)]
    [InlineData(1, typeof(DeathmatchMode), GameModes.TDM, 1)]
    [InlineData(2, typeof(MissionMode), GameModes.Galting, 2)]
    [InlineData(3, typeof(CompanionMission), GameModes.Companion, 3)]
    [InlineData(4, typeof(TeamsUpMode), GameModes.TeamsUp, 4)]
    [InlineData(9, typeof(NoMatch), GameModes.none, 0)]
    public void TheStoredModeChoosesItsRulesAsTheSceneStarts(int stored, Type rules, GameModes mode, int entry)
    {
        using var f = new MissionFixture(new[] { MissionFixture.Shooting(3) }, gameMode: stored);
        Assert.IsType(rules, f.Controller.mode);
        Assert.Equal(mode, f.Controller.currentMode);
        Assert.Equal(entry, f.Controller.currentModeIndex);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 3)]
    [InlineData(3, 0)]
    public void OnlyTheHeavyWeaponMissionSendsTheHeavyGunners(int stored, int heavies)
    {
        var heavy = new List<GameObject>();
        using var f = new MissionFixture(new[] { MissionFixture.Shooting(3) }, gameMode: stored,
            configure: c => c.gatlingEnemies = new[] { MissionFixture.Probe("Heavy", heavy) });
        // Waiting on the sum of both lists lets either template supply the three soldiers. Mode 2
        // must give 3 heavy and 0 ordinary ones; modes 0 and 3 give the reverse.
        Assert.True(f.Host.RunUntil(() => f.Spawned.Count + heavy.Count >= 3, 10f));
        Assert.Equal(heavies, heavy.Count);
        Assert.Equal(3 - heavies, f.Spawned.Count);
    }
}
