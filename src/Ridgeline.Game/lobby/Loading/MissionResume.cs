using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Taking up a kept mission: the store gets what the lobby's Play stored for it (with the perk points
/// and minimum reward it began with), the weapon catalog and avatar go over in memory, and the
/// snapshot waits in the session for the gameplay scene, which puts it back instead of a fresh start.
/// </summary>
public static class MissionResume
{
    public static void Store(MissionSnapshot s, Weapon[] weapons, Sprite? avatar)
    {
        MissionLaunch.Store(ContentCatalog.Shared.Modes[s.mode], s.level, s.episode, weapons, avatar);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameLevelPP, s.levelPP);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameLevelMinimumReward, s.minimumReward);
        GameSession.Current.resume = s;
    }
}
