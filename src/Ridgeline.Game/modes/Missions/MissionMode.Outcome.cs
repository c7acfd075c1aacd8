using System.Collections;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>How a mission ends: the victory or the failure, the result screen, the log line and the level unlock.</summary>
public partial class MissionMode
{
    public IEnumerator MissionComplete()
    {
        if (!c.ClaimOutcome(MissionState.completed)) yield break;
        yield return PlayWaits.Two;
        c.InitUIAccordingToMissionState(MissionState.completed);
        yield return PlayWaits.Five;
        if (c.scrnVictory != null) c.scrnVictory.SetActive(false);
        var screen = c.scrnMissionComplete;
        if (screen == null) yield break;
        screen.gameObject.SetActive(true);
        int minimum = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameLevelMinimumReward);
        if (currentLevel != null && currentLevel.type == LevelType.Shooting)
            screen.InitStatsMissionComplete(totalEnemiesKilledCount, totalHeadShotsCount, minimum);
        else screen.InitStatsMissionComplete(0, 0, minimum);
        RecordResult(screen);
    }

    public IEnumerator MissionFailed()
    {
        if (!c.ClaimOutcome(MissionState.failed)) yield break;
        yield return PlayWaits.One;
        c.InitUIAccordingToMissionState(MissionState.failed);
        yield return PlayWaits.Four;
        if (c.scrnGameOver != null) c.scrnGameOver.SetActive(false);
        var screen = c.scrnMissionComplete;
        if (screen == null) yield break;
        screen.gameObject.SetActive(true);
        screen.InitStatsMissionFailed(totalEnemiesKilledCount, totalHeadShotsCount, 10);
        RecordResult(screen);
    }

    // The log keeps every mission's result, whatever started the run.
    private void RecordResult(MissionComplete screen)
    {
        string word = screen.shownOutcome == MissionState.completed ? "completed" : "failed";
        int mode = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameModeKey);
        int coin = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey);
        Log.Record(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"mission {word} mode={mode} level={c.currentLevelIndex} kills={totalEnemiesKilledCount} headshots={totalHeadShotsCount} reward={screen.RowText(3)} coin={coin}"));
    }

    public void Won() => UnlockNextLevel();

    public void UnlockNextLevel()
    {
        if ((uint)ModeIndex >= (uint)c.gameModes.Length) return;
        int episode = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedEnvironment);
        string key = GameConfiguration.ClearedLevelKey(c.gameModes[ModeIndex].name, episode);
        if (c.currentLevelIndex > GameConfiguration.GetGameIntegerGameValue(key))
            GameConfiguration.SetVariableIntegerGameValue(key, 1);
    }

    /// <summary>One box per reward of the level, each at a free reward place, half a second apart.</summary>
    public IEnumerator SpawnRewardBoxes()
    {
        if (currentLevel == null || c.itemLevelReward == null) yield break;
        c.rewardMarkers?.Track();
        foreach (var reward in currentLevel.rewards)
        {
            var place = c.GetRandomPoint(c.availablePointsForRewards);
            var go = EngineObject.Instantiate(c.itemLevelReward);
            go.GetComponent<LevelRewardItem>()?.Init(reward);
            if (place != null) go.transform.position = place.position;
            yield return PlayWaits.Half;
        }
    }
}
