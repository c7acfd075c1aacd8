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
        // Only shooting levels pay for kills and head shots; every level shows them as they were.
        if (currentLevel != null && currentLevel.type == LevelType.Shooting)
            screen.InitStatsMissionComplete(totalEnemiesKilledCount, totalHeadShotsCount, minimum, Tally);
        else screen.InitStatsMissionComplete(0, 0, minimum, Tally);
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
        screen.InitStatsMissionFailed(totalEnemiesKilledCount, totalHeadShotsCount, 10, Tally);
        RecordResult(screen);
    }

    /// <summary>The player's kills and head shots, and the kills anyone else made (opened reward boxes are no kills).</summary>
    public MissionTally Tally => IsLevel(LevelType.Reward)
        ? new MissionTally(0, 0, totalHeadShotsCount)
        : new MissionTally(playerKillsCount, totalEnemiesKilledCount - playerKillsCount, totalHeadShotsCount);

    // The log keeps every mission's result, whatever started the run.
    private void RecordResult(MissionComplete screen)
    {
        string word = screen.shownOutcome == MissionState.completed ? "completed" : "failed";
        int mode = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameModeKey);
        int coin = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey);
        Log.Record(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"mission {word} mode={mode} level={c.currentLevelIndex} kills={playerKillsCount} headshots={totalHeadShotsCount} reward={screen.RowText(3)} coin={coin}{(c.resumed ? " resumed=1" : "")}"));
    }

    public void Won() => UnlockNextLevel();

    public void UnlockNextLevel()
    {
        if ((uint)ModeIndex >= (uint)c.gameModes.Length) return;
        int episode = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedEnvironment);
        string key = GameConfiguration.ClearedLevelKey(c.gameModes[ModeIndex].name, episode);
        // Read as the level page reads it, so a damaged count is mended by the next win, not made worse.
        int cleared = Math.Clamp(GameConfiguration.GetGameIntegerGameValue(key), 0, c.gameModes[ModeIndex].levels.Length);
        if (c.currentLevelIndex > cleared) GameConfiguration.SetintegerGameValue(key, cleared + 1);
    }

    /// <summary>One box per reward of the level, each at a free reward place, half a second apart.</summary>
    public IEnumerator SpawnRewardBoxes() => SpawnRewardBoxes(0);

    // A resumed one first waits what was left of the gap it was cut in.
    private IEnumerator SpawnRewardBoxes(int from, WaitForSeconds? first = null)
    {
        if (currentLevel == null || c.itemLevelReward == null) yield break;
        c.rewardMarkers?.Track();
        if (first != null)
        {
            _nextBoxAt = c.missionClock + first.seconds;
            yield return first;
        }
        var rewards = currentLevel.rewards;
        for (int i = from; i < rewards.Length; i++)
        {
            var place = c.GetRandomPoint(c.availablePointsForRewards);
            var go = EngineObject.Instantiate(c.itemLevelReward);
            go.GetComponent<LevelRewardItem>()?.Init(rewards[i]);
            if (place != null) go.transform.position = place.position;
            _boxesPlaced = i + 1;
            _nextBoxAt = c.missionClock + PlayWaits.Half.seconds;
            yield return PlayWaits.Half;
        }
    }

    private int _boxesPlaced;
    // On the mission clock, when the next box is due.
    private float _nextBoxAt;
}
