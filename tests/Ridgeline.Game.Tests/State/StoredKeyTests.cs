/*
 * Pins the literal text under which progress and settings are saved. The first test compares
 * GameConfiguration's key constants with hand-written strings, and the second does the same for
 * the names a new install owns. Neither needs a host or a store, because only the texts are
 * compared. A failure means that values already saved under the old text would no longer be found.
 */
namespace Ridgeline.Game.Tests.State;

/// <summary>The text of every stored key: saved progress is read back under these exact names.</summary>
public class StoredKeyTests
{
    /// <summary>
    /// The left side follows the constant, and the right side is the text found in players' files.
    /// Renaming a constant is harmless, but changing its value is not: a lookup under a new text
    /// finds no entry and reads as unset, so a player's coins would seem to be 0. Do not edit the
    /// right side to make a row pass. Spellings such as aimAsist and selectedCampanion, and the
    /// mixed capitals of tdm_Wins and RewardPopup, are part of the key and must stay. A new
    /// constant is covered once it has a row here.
    /// </summary>
    [Theory]
    [InlineData(GameConfiguration.gameGoldKey, "coin")]
    [InlineData(GameConfiguration.gameSelectedEnvironment, "selectedEnv")]
    [InlineData(GameConfiguration.gameSelectedLevelKey, "selectedLevel")]
    [InlineData(GameConfiguration.gameSoundKey, "sound")]
    [InlineData(GameConfiguration.gameMusicKey, "music")]
    [InlineData(GameConfiguration.gameSelectedWeapon, "selectedWeapon")]
    [InlineData(GameConfiguration.gameMedicalKit, "medicalKit")]
    [InlineData(GameConfiguration.gameGrenade, "grenadeCount")]
    [InlineData(GameConfiguration.gameHeadShotsKey, "headShots")]
    [InlineData(GameConfiguration.gameKillsKey, "totalKills")]
    [InlineData(GameConfiguration.gamePlayerIcon, "playerIcon")]
    [InlineData(GameConfiguration.gamePlayerNameKey, "playerName")]
    [InlineData(GameConfiguration.gameModeKey, "gameMode")]
    [InlineData(GameConfiguration.gameSelectedPlayerAvatar, "gameSelectedPlayerAvatar")]
    [InlineData(GameConfiguration.gameQualityKey, "quality")]
    [InlineData(GameConfiguration.gameSensitivityKey, "sensitivity")]
    [InlineData(GameConfiguration.gamePlayerTalentsKey, "playerTalents")]
    [InlineData(GameConfiguration.gamePlayerTalentRank, "talentsRank")]
    [InlineData(GameConfiguration.gamePlayerKillsRank, "killsRank")]
    [InlineData(GameConfiguration.gamePlayerHSRank, "hsRank")]
    [InlineData(GameConfiguration.gameTreasureBankKey, "treasureBank")]
    [InlineData(GameConfiguration.gamePlayerPerksPoints, "perksPoints")]
    [InlineData(GameConfiguration.gamePlayerTotalPerkPoints, "totalPerkPoints")]
    [InlineData(GameConfiguration.gamePlayerLevel, "playerLevel")]
    [InlineData(GameConfiguration.gameLevelPP, "levelPP")]
    [InlineData(GameConfiguration.gameLevelMinimumReward, "levelMinimumReward")]
    [InlineData(GameConfiguration.gameTeamsRoundKey, "roundsKey")]
    [InlineData(GameConfiguration.gameTeamAWinRound, "winsA")]
    [InlineData(GameConfiguration.gameTeamBWinRound, "winsB")]
    [InlineData(GameConfiguration.fromGameplayKey, "fromGamePlay")]
    [InlineData(GameConfiguration.gameAutoShootKey, "autoShoot")]
    [InlineData(GameConfiguration.gameAimAsistKey, "aimAsist")]
    [InlineData(GameConfiguration.gameTotalTDMMatches, "totalTDM")]
    [InlineData(GameConfiguration.gameTotalTDMWins, "tdm_Wins")]
    [InlineData(GameConfiguration.gameTotalTDMLost, "tdm_Lost")]
    [InlineData(GameConfiguration.gameTotalVsMatches, "totalVs")]
    [InlineData(GameConfiguration.gameTotalVsWins, "Vs_Wins")]
    [InlineData(GameConfiguration.gameTotalVsLost, "Vs_Lost")]
    [InlineData(GameConfiguration.gamePlayerRegion, "playerRegion")]
    [InlineData(GameConfiguration.gameSelectedCampanion, "selectedCampanion")]
    [InlineData(GameConfiguration.gameSuperPowerKeys, "superPower")]
    [InlineData(GameConfiguration.gameKeptMissionKey, "keptMission")]
    [InlineData(GameConfiguration.gameMissionSerialKey, "missionSerial")]
    [InlineData(GameConfiguration.gameKeptCoinKey, "keptMissionCoin")]
    [InlineData(GameConfiguration.gameKeptKitsKey, "keptMissionKits")]
    [InlineData(GameConfiguration.gameKeptGrenadesKey, "keptMissionGrenades")]
    [InlineData(GameConfiguration.gameKeptKillsKey, "keptMissionKills")]
    [InlineData(GameConfiguration.gameKeptHeadShotsKey, "keptMissionHeadShots")]
    [InlineData(GameConfiguration.firstTimePlayerNameKey, "firstTimePlayerName")]
    [InlineData(GameConfiguration.rewardPopupKey, "RewardPopup")]
    [InlineData(GameConfiguration.consentStatusKey, "ConsentStatus")]
    public void EveryStoredKeyHasItsExactText(string key, string text) => Assert.Equal(text, key);

    // A fresh install's ownership keys are the display names its first-run record lists.
    [Fact]
    public void TheOwnershipKeysOfAFreshInstallHaveTheirExactText()
    {
        var f = ContentCatalog.Shared.FirstRun;
        // The lists are compared in order and letter by letter. Since these display names double
        // as keys, rewording one in the catalog, even by dropping the hyphen of MP-5, would detach
        // the ownership already stored under it.
        Assert.Equal(["Pistol", "MP-5"], f.OwnedWeapons);
        Assert.Equal(["Junior Agent"], f.OwnedCompanions);
    }
}
