namespace Ridgeline.Game;

/// <summary>The key names of the settings store. Callers pass these fields, never a copy of the text.</summary>
public sealed partial class GameConfiguration
{
    /// <summary>The single coin balance; the same key as <see cref="gameGoldKey"/>.</summary>
    public const string gameCashKey = "coin";
    public const string gameGoldKey = "coin";
    public const string gameSelectedEnvironment = "selectedEnv";
    public const string gameSelectedLevelKey = "selectedLevel";
    public const string gameSoundKey = "sound";
    public const string gameMusicKey = "music";
    public const string gameSelectedWeapon = "selectedWeapon";
    public const string gameMedicalKit = "medicalKit";
    public const string gameGrenade = "grenadeCount";
    public const string gameHeadShotsKey = "headShots";
    public const string gameKillsKey = "totalKills";
    public const string gamePlayerIcon = "playerIcon";
    public const string gamePlayerNameKey = "playerName";
    public const string gameModeKey = "gameMode";
    public const string gameSelectedPlayerAvatar = "gameSelectedPlayerAvatar";
    public const string gameQualityKey = "quality";
    /// <summary>The 3D view's resolution in percent of the window's (50..100); missing is 100.</summary>
    public const string gameRenderScaleKey = "renderScale";
    public const string gameSensitivityKey = "sensitivity";
    public const string gamePlayerTalentsKey = "playerTalents";
    public const string gamePlayerTalentRank = "talentsRank";
    public const string gamePlayerKillsRank = "killsRank";
    public const string gamePlayerHSRank = "hsRank";
    public const string gameTreasureBankKey = "treasureBank";
    public const string gamePlayerPerksPoints = "perksPoints";
    public const string gamePlayerTotalPerkPoints = "totalPerkPoints";
    public const string gamePlayerLevel = "playerLevel";
    public const string gameLevelPP = "levelPP";
    public const string gameLevelMinimumReward = "levelMinimumReward";
    public const string gameTeamsRoundKey = "roundsKey";
    public const string gameTeamAWinRound = "winsA";
    public const string gameTeamBWinRound = "winsB";
    public const string fromGameplayKey = "fromGamePlay";
    /// <summary>What <see cref="fromGameplayKey"/> holds: back from a mission to the level page, from a team match to the mode page.</summary>
    public const int fromMission = 1, fromTeamMatch = 2;
    public const string gameAutoShootKey = "autoShoot";
    public const string gameAimAsistKey = "aimAsist";
    public const string gameTotalTDMMatches = "totalTDM";
    public const string gameTotalTDMWins = "tdm_Wins";
    public const string gameTotalTDMLost = "tdm_Lost";
    public const string gameTotalVsMatches = "totalVs";
    public const string gameTotalVsWins = "Vs_Wins";
    public const string gameTotalVsLost = "Vs_Lost";
    public const string gamePlayerRegion = "playerRegion";
    public const string gameSelectedCampanion = "selectedCampanion";
    public const string gameSuperPowerKeys = "superPower";
    /// <summary>The player's difficulty shift: -1 Easier, 0 Normal, 1 Harder.</summary>
    public const string gameDifficultyShiftKey = "difficultyShift";

    // A mission kept for resuming: its serial (0 when none may be resumed), the last serial handed
    // out, and what the mission has credited so far, so a resumed fight never pays the same twice.
    public const string gameKeptMissionKey = "keptMission";
    public const string gameMissionSerialKey = "missionSerial";
    public const string gameKeptCoinKey = "keptMissionCoin";
    public const string gameKeptKitsKey = "keptMissionKits";
    public const string gameKeptGrenadesKey = "keptMissionGrenades";
    public const string gameKeptKillsKey = "keptMissionKills";
    public const string gameKeptHeadShotsKey = "keptMissionHeadShots";

    // Desktop options, first written by GameOptions.WriteFirstRunValues.
    public const string gameOptionsVersionKey = "optionsVersion";
    public const string gameFullscreenKey = "fullscreen";
    public const string gameVSyncKey = "vsync";
    public const string gameFieldOfViewKey = "fieldOfView";
    public const string gameInvertLookKey = "invertLook";
    public const string gameMasterVolumeKey = "masterVolume";
    public const string gameMusicVolumeKey = "musicVolume";
    public const string gameEffectsVolumeKey = "effectsVolume";
    public const string gameOnScreenButtonsKey = "onScreenButtons";
    public const string gameEnemyColourKey = "enemyColour";
    public const string gameKillerViewKey = "killerView";
    public const string gameFrameRateCapKey = "frameRateCap";

    // Controls (the bindings' own keys are Bindings.StoreKey's), first written by GameOptions.WriteFirstRunValues.
    public const string gameScopedSensitivityKey = "scopedSensitivity";
    public const string gameInvertLookPadKey = "invertLookPad";
    public const string gameRawMouseKey = "rawMouse";
    public const string gameCrosshairColourKey = "crosshairColour";
    public const string gameCrosshairSizeKey = "crosshairSize";
    public const string gameCrosshairGapKey = "crosshairGap";
    public const string gameCrosshairThicknessKey = "crosshairThickness";
    public const string gameCrosshairDotKey = "crosshairDot";
    public const string gameSoundIndicatorsKey = "soundIndicators";

    // Literal keys that have no field of their own in the key table.
    public const string firstTimePlayerNameKey = "firstTimePlayerName";
    public const string rewardPopupKey = "RewardPopup";
    public const string consentStatusKey = "ConsentStatus";
}
