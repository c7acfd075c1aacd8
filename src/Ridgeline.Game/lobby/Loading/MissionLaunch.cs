using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Starting a mission from a choice of mode, level and episode: what the navigator's
/// <see cref="UIManager.LoadMission"/> and the development start both do. The choice goes to the store for the gameplay scene to read, the
/// weapon catalog and the avatar go over in memory, and the episode's scene loads through the
/// loading page when there is one.
/// </summary>
public static class MissionLaunch
{
    /// <summary>Writes "selectedEnv", "gameMode" and, for a level mode, "selectedLevel", "levelPP" and "levelMinimumReward".</summary>
    public static void Store(ModeContent mode, int level, int episode, Weapon[] weapons, Sprite? avatar)
    {
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameSelectedEnvironment, episode);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameModeKey, mode.Index);
        GameConfiguration.gameWeapons = weapons;
        GameConfiguration.sprPlayerAvatar = avatar ?? GameConfiguration.sprPlayerAvatar ?? PlayerAvatar.Default;
        GameConfiguration.isTDM = mode.Mode == GameModes.TDM;
        if (mode.Levels.Length == 0) return;
        var data = mode.Levels[level - 1];
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameSelectedLevelKey, level);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameLevelPP, data.PerkPoints);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameLevelMinimumReward, data.MinimumReward);
    }

    /// <summary>Loads "Gameplay" + episode: through the loading page (interstitial, 3 s) when given, else at once.</summary>
    public static void Load(int episode, UILoading? loading)
    {
        string scene = GameplayScene.NameOf(episode);
        if (loading != null) loading.Init(scene);
        else SceneManager.LoadScene(scene);
    }
}
