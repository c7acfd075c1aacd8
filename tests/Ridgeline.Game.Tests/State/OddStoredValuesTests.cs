using Ridgeline.Game.Tests.Lobby;

namespace Ridgeline.Game.Tests.State;

/// <summary>A stored file may hold what no screen ever wrote: names and counts are made sound where they are read.</summary>
public class OddStoredValuesTests : RulesWorld
{
    [Theory]
    [InlineData("A\0B", "AB")]
    [InlineData("\u0007Viper\u001B[31m", "Viper[31m")]
    [InlineData("Gh\u200Bost\u202E", "Ghost")]
    [InlineData("Kodiak", "Kodiak")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ", "ABCDEFGHIJKLMNOP")]
    public void AStoredNameIsCleanedWhereItIsRead(string stored, string shown)
    {
        Store.SetString(GameConfiguration.gamePlayerNameKey, stored);
        // The team scoreboard's roster, the leaderboard's own row and the result screen all read it the same way.
        Assert.Equal(shown, BotProfiles.Player().name);
        Assert.Equal(shown, LeaderboardRules.PlayerRow(0, null, null).name);
        Assert.Equal(shown, GameConfiguration.GetPlayerName());
        Assert.Equal(stored, Store.GetString(GameConfiguration.gamePlayerNameKey)); // the file is left as it is
    }

    [Theory]
    [InlineData(int.MaxValue, 12, LevelLook.Cleared)]
    [InlineData(13, 12, LevelLook.Cleared)]
    [InlineData(-1, 0, LevelLook.Next)]
    [InlineData(int.MinValue, 0, LevelLook.Next)]
    [InlineData(3, 3, LevelLook.Cleared)]
    public void AStoredClearedCountIsHeldToTheModesLevels(int stored, int read, LevelLook levelOne)
    {
        Clear(Assault, 0, stored);
        Store.SetInt(GameConfiguration.EpisodeUnlockKey(Catalog.Episodes[0].Name), 1);
        Assert.Equal(12, Assault.Levels.Length);
        Assert.Equal(read, ProgressionRules.ClearedLevels(Assault, 0));
        Assert.Equal(levelOne, ProgressionRules.LookOf(1, ProgressionRules.ClearedLevels(Assault, 0)));
        Assert.Null(ProgressionRules.CheckPlay(Catalog, 0, 1, 0, _ => true)); // level 1 can always be played
        Assert.InRange(ProgressionRules.EpisodeClearedLevels(Modes, 0), 0, ProgressionRules.TotalLevels(Modes));
    }
}
