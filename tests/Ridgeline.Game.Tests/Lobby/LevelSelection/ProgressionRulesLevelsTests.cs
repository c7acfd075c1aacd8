using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class ProgressionRulesLevelsTests : RulesWorld
{
    [Theory]
    [InlineData(0, 1, LevelLook.Next)]
    [InlineData(0, 2, LevelLook.Locked)]
    [InlineData(3, 1, LevelLook.Cleared)]
    [InlineData(3, 3, LevelLook.Cleared)]
    [InlineData(3, 4, LevelLook.Next)]
    [InlineData(3, 5, LevelLook.Locked)]
    [InlineData(12, 12, LevelLook.Cleared)]
    public void LevelLooks(int cleared, int index, LevelLook expected) =>
        Assert.Equal(expected, ProgressionRules.LookOf(index, cleared));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(11, 11)]
    [InlineData(12, 11)] // every level cleared: the last one is offered again
    [InlineData(40, 11)] // a count beyond the list
    [InlineData(-2, 0)]
    public void OfferedLevelNeverReadsPastTheList(int cleared, int expected) =>
        Assert.Equal(expected, ProgressionRules.OfferedLevelPosition(cleared, Assault.Levels.Length));

    [Theory]
    [InlineData(3, 2, true)]   // unlocked reward level
    [InlineData(3, 0, false)]  // locked reward level
    [InlineData(4, 5, false)]  // unlocked shooting level
    [InlineData(5, 5, false)]  // boss level
    public void BonusMarkerFollowsTheLevelType(int index, int cleared, bool expected)
    {
        Assert.Equal(LevelType.Reward, Assault.Levels[2].Type);
        Assert.Equal(expected, ProgressionRules.ShowsBonus(Assault, index, cleared));
    }

    [Theory]
    [InlineData(2, 5, 0, 2)] // Gatling open in episode 0: restored
    [InlineData(2, 5, 1, 0)] // the same mode is closed in episode 1
    [InlineData(2, 4, 0, 0)] // not yet open
    [InlineData(3, 4, 0, 3)] // Companion
    [InlineData(1, 9, 0, 0)] // a team mode has no levels to show
    [InlineData(57, 9, 0, 0)]
    public void LevelPageRestoresTheModeLastPlayed(int stored, int assaultCleared, int episode, int expected)
    {
        Clear(Assault, 0, assaultCleared);
        Assert.Equal(expected, ProgressionRules.RestoredMode(Modes, stored, episode));
    }

    [Fact]
    public void PlayIsCheckedAgainstEveryGate()
    {
        ProgressionRules.EvaluateEpisodeGates(Catalog.Episodes, Modes);
        bool Has(string scene) => scene is "Gameplay0" or "Gameplay1";
        string? Check(int mode, int level, int episode) => ProgressionRules.CheckPlay(Catalog, mode, level, episode, Has);
        Assert.Null(Check(0, 1, 0));
        Assert.NotNull(Check(0, 2, 0));       // level 2 still locked
        Assert.NotNull(Check(0, 0, 0));
        Assert.NotNull(Check(0, 1, 1));       // episode 1 locked
        Assert.NotNull(Check(0, 1, 3));       // no such episode
        Assert.NotNull(Check(0, 1, -1));
        Assert.Equal("Complete 5 levels of Assault mode to unlock this mode.", Check(2, 1, 0));
        Assert.NotNull(Check(9, 1, 0));
        Clear(Assault, 0, 12);
        Assert.Null(Check(0, 12, 0));         // everything cleared: the last level is replayable
        Assert.Null(Check(2, 1, 0));
        Store.SetInt("Harbour Dusk", 1);
        Assert.NotNull(Check(0, 1, 2));       // open, but its scene is not in this build
    }

    [Fact]
    public void GatlingModeSaysWhichHeavyWeaponIsLent()
    {
        Assert.Equal("M-134 Gatling lent for this mission", ProgressionRules.LentWeaponText(Gatling, Catalog.Weapons));
        Assert.Null(ProgressionRules.LentWeaponText(Assault, Catalog.Weapons));
        Store.SetInt("Negev", 1);
        Assert.Null(ProgressionRules.LentWeaponText(Gatling, Catalog.Weapons));
    }
}
