/*
 * Checks that MissionLaunch.Store writes the chosen level, its perk points and minimum reward, and
 * the mode to the store, and fills the static configuration that the mission starts from.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class MissionLaunchTests : RulesWorld
{
    [Fact]
    public void PlayStoresTheLevelWithItsPerkPointsAndMinimumReward()
    {
        Clear(Assault, 0, 3);
        // Three cleared levels give position 3, and adding 1 turns that into level 4; its data is
        // therefore at Levels[3].
        int level = ProgressionRules.OfferedLevelPosition(ProgressionRules.ClearedLevels(Assault, 0), Assault.Levels.Length) + 1;
        MissionLaunch.Store(Assault, level, 0, Catalog.CreateWeapons(), null);
        Assert.Equal(4, Store.GetInt("selectedLevel"));
        Assert.Equal(Assault.Levels[3].PerkPoints, Store.GetInt("levelPP"));
        Assert.Equal(Assault.Levels[3].MinimumReward, Store.GetInt("levelMinimumReward"));
        Assert.Equal(0, Store.GetInt("gameMode"));
        Assert.Equal(Catalog.Weapons.Count, GameConfiguration.gameWeapons.Length);
        Assert.NotNull(GameConfiguration.sprPlayerAvatar);
        Assert.False(GameConfiguration.isTDM);
    }
}
