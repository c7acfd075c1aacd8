/*
 * Covers how a mission ends and what it leaves in the store, on the screens and in the log, along
 * with pausing, replaying, the typed message and the choice of level. A test usually fills a
 * KeyValueStore, opens a MissionFixture on it and drives the controller by Kill or direct calls.
 * Banners and results come seconds after the outcome, so host time must run before they are read.
 * Progress is kept under a key made of mode name, selectedEnv and "_clearedLevel".
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Modes.Missions;

public class OutcomeTests
{
    /// <summary>
    /// Each level is a separate object, so Assert.Same can tell which one was chosen although their
    /// contents are equal.
    /// </summary>
    private static Level[] Levels(int count) =>
        Enumerable.Range(0, count).Select(_ => MissionFixture.Shooting(3)).ToArray();

    /// <summary>
    /// A win on a level above the cleared count adds one and does not jump to that level: level 7
    /// with 2 cleared gives 3. Level 2 with 5 cleared changes nothing, and a negative count is
    /// treated as 0 and becomes 1.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3)]
    [InlineData(2, 5, 5)]
    [InlineData(1, 0, 1)]
    [InlineData(7, 2, 3)]
    [InlineData(1, -1, 1)]                    // a damaged count: the win mends it
    [InlineData(1, int.MinValue, 1)]
    [InlineData(8, int.MaxValue, int.MaxValue)] // read as all cleared: nothing to add, nothing wraps
    public void WinningALevelRaisesTheClearedCountOnlyWhenItWasTheNextOne(int level, int cleared, int expected)
    {
        var store = new KeyValueStore();
        // The environment number forms the middle of the key, hence Assault_2 below.
        store.SetInt("selectedEnv", 2);
        store.SetInt("Assault_2_clearedLevel", cleared);
        using var f = new MissionFixture(Levels(8), selectedLevel: level, store: store);
        f.Controller.UnlockNextLevel();
        Assert.Equal(expected, store.GetInt("Assault_2_clearedLevel"));
    }

    [Fact]
    public void InTestModeTheStoredModeIsReplacedAndTheTestLevelCounts()
    {
        var store = new KeyValueStore();
        // Two cleared levels tell the cases apart: the stored level 1 would leave the count at 2,
        // while test level 7 raises it to 3.
        store.SetInt("Galting_0_clearedLevel", 2);
        using var f = new MissionFixture(Levels(8), gameMode: 0, store: store, configure: c =>
        {
            c.isTestMode = true;
            c.modeindex = 2;
            c.testLevel = 7;
        });
        Assert.Equal(2, store.GetInt("gameMode"));
        Assert.Equal(GameModes.Galting, f.Controller.currentMode);
        f.Controller.UnlockNextLevel();
        Assert.Equal(3, store.GetInt("Galting_0_clearedLevel"));
    }

    [Theory]
    [InlineData(1, GameModes.TDM)]
    [InlineData(4, GameModes.TeamsUp)]
    public void TeamMatchesNeverChangeAClearedLevelKey(int stored, GameModes mode)
    {
        var store = new KeyValueStore();
        // The fixture has no mode at position 4, yet the stored number must still yield TeamsUp.
        using var f = new MissionFixture(Levels(3), gameMode: stored, store: store);
        Assert.Equal(mode, f.Controller.currentMode);
        f.Controller.InitUIAccordingToMissionState(MissionState.completed);
        // Looks at the key's ending alone, so progress saved under any mode name is caught.
        Assert.DoesNotContain(store.IntValues.Keys, k => k.EndsWith("_clearedLevel"));
    }

    [Fact]
    public void AWonMissionShowsTheVictoryBannerAfterTwoSecondsThenTheResultWithTheRealCounts()
    {
        var store = new KeyValueStore();
        store.SetInt("levelMinimumReward", 50);
        store.SetInt("coin", 1000);
        using var f = new MissionFixture(new[] { MissionFixture.Shooting(3) }, store: store);
        // All three must stand at once because the kills below follow each other without a step
        // between them.
        f.Host.RunUntil(() => f.Alive == 3, 10f);
        f.Controller.SetHeadShotCount();
        f.Kill(); f.Kill(); f.Kill();
        f.Host.RunFor(1.9f);
        Assert.False(f.Get("Canvas/Victory").activeSelf);
        f.Host.RunFor(0.2f);
        Assert.True(f.Get("Canvas/Victory").activeSelf);
        Assert.Equal(1, store.GetInt("Assault_0_clearedLevel"));
        f.Host.RunFor(5f);
        Assert.False(f.Get("Canvas/Victory").activeSelf);
        Assert.True(f.Get("Canvas/Result").activeSelf);
        // 3 kills at 10, 1 head shot at 20 and the minimum of 50 make 100, which is added to the
        // 1000 coins already saved.
        Assert.Equal(new[] { "30", "20", "50", "100" }, Enumerable.Range(0, 4).Select(i => f.Text("Canvas/Result/Row" + i)));
        Assert.Equal(1100, store.GetInt("coin"));
    }

    [Theory]
    [InlineData(true, "mission completed mode=0 level=2 kills=1 headshots=0 reward=60 coin=60")]
    [InlineData(false, "mission failed mode=0 level=2 kills=0 headshots=0 reward=60 coin=60")]
    public void TheLogKeepsTheMissionsResult(bool win, string line)
    {
        var store = new KeyValueStore();
        store.SetInt("levelMinimumReward", 50);
        var log = new List<string>();
        // Capture starts before the fixture so that nothing is missed, and the fixture is disposed
        // of inside the try, before capture ends.
        Log.CaptureOnThisThread(log);
        try
        {
            using var f = new MissionFixture(new[] { MissionFixture.Shooting(1), MissionFixture.Shooting(1) }, selectedLevel: 2, store: store);
            f.Host.RunUntil(() => f.Alive == 1, 10f);
            if (win) f.Kill();
            else f.Controller.OnGameFail();
            f.Host.RunFor(8f);
            // Single also fails if the result is logged twice.
            Assert.Equal(line, Assert.Single(log, l => l.StartsWith("mission ")));
        }
        finally { Log.CaptureOnThisThread(null); }
    }

    [Fact]
    public void AWonBossLevelReportsNoKillsOrHeadShots()
    {
        var store = new KeyValueStore();
        store.SetInt("levelMinimumReward", 40);
        using var f = new MissionFixture(new[] { MissionFixture.Boss(2) }, store: store);
        f.Host.RunUntil(() => f.Alive == 1, 10f);
        f.Controller.SetHeadShotCount();
        f.Kill();
        // No step lies between the two kills, so the first must bring the next enemy into play at
        // once; otherwise Kill would find no victim and throw.
        f.Kill();
        f.Host.RunFor(7.1f);
        // The reported kills and head shot must earn nothing here, leaving the minimum of 40 as
        // the whole total.
        Assert.Equal(new[] { "0", "0", "40", "40" }, Enumerable.Range(0, 4).Select(i => f.Text("Canvas/Result/Row" + i)));
    }

    [Fact]
    public void AFailedMissionCreditsTheFailureTotal()
    {
        var store = new KeyValueStore();
        store.SetInt("levelMinimumReward", 50);
        // Nine enemies, so that the one kill cannot win the mission before it is failed.
        using var f = new MissionFixture(new[] { MissionFixture.Shooting(9) }, store: store);
        f.Host.RunUntil(() => f.Alive >= 1, 10f);
        f.Kill();
        f.Controller.OnGameFail();
        f.Host.RunFor(1.1f);
        Assert.True(f.Get("Canvas/GameOver").activeSelf);
        f.Host.RunFor(4f);
        Assert.False(f.Get("Canvas/GameOver").activeSelf);
        // The total exceeds the three rows above it: 10 + 0 + 10 plus the stored minimum of 50
        // gives 70.
        Assert.Equal(new[] { "10", "0", "10", "70" }, Enumerable.Range(0, 4).Select(i => f.Text("Canvas/Result/Row" + i)));
        Assert.Equal(70, store.GetInt("coin"));
        Assert.Equal(0, store.GetInt("Assault_0_clearedLevel"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstOutcomeStandsAndTheOtherIsIgnored(bool winFirst)
    {
        var store = new KeyValueStore();
        using var f = new MissionFixture(new[] { MissionFixture.Shooting(1) }, store: store);
        f.Host.RunUntil(() => f.Alive == 1, 10f);
        // Half a second falls before the first outcome's banner is due, the moment when a second
        // outcome could most easily replace it.
        if (winFirst) { f.Kill(); f.Host.RunFor(0.5f); f.Controller.OnGameFail(); }
        else { f.Controller.OnGameFail(); f.Host.RunFor(0.5f); f.Kill(); }
        f.Host.RunFor(10f);
        var expected = winFirst ? MissionState.completed : MissionState.failed;
        Assert.Equal(expected, f.Controller.outcome);
        Assert.Equal(expected, f.Get("Canvas/Result").GetComponent<MissionComplete>()!.shownOutcome);
        Assert.Equal(winFirst ? 1 : 0, store.GetInt("Assault_0_clearedLevel"));
        Assert.False(f.Get("Canvas/Victory").activeSelf);
        Assert.False(f.Get("Canvas/GameOver").activeSelf);
    }

    [Fact]
    public void PauseStopsTheRoutinesUntilResume()
    {
        using var f = new MissionFixture(new[] { MissionFixture.Shooting(6) });
        f.Controller.OnPause();
        Assert.True(f.Get("Canvas/Paused").activeSelf);
        // Nothing may spawn in five paused seconds, although two seconds are enough once the
        // mission resumes.
        f.Host.RunFor(5f);
        Assert.Empty(f.Spawned);
        f.Controller.OnResume();
        Assert.False(f.Get("Canvas/Paused").activeSelf);
        f.Host.RunFor(2f);
        Assert.NotEmpty(f.Spawned);
    }

    [Theory]
    [InlineData("Gameplay2")]
    [InlineData("Arena")]
    public void ReplayReloadsTheSceneBeingPlayed(string sceneName)
    {
        using var f = new MissionFixture(new[] { MissionFixture.Shooting(3) }, sceneName: sceneName);
        // Kept so that the reloaded controller can be told from the old one, which must be
        // destroyed.
        var first = f.Controller;
        f.Controller.OnPause();
        f.Controller.OnReplay();
        // Time has to run again before the reload, or the new scene would start frozen by the
        // pause.
        Assert.Equal(1f, Time.timeScale);
        f.Host.Step(2);
        Assert.Equal(sceneName, f.Host.ActiveSceneName);
        Assert.NotSame(first, f.Controller);
        Assert.True(first.IsAlive() == false);
        Assert.Equal(0, f.Controller.totalEnemiesKilledCount);
    }

    [Fact]
    public void TheMissionTextTypesAfterOneOrTwoSecondsAndHidesThreeSecondsAfterTheLastCharacter()
    {
        using var f = new MissionFixture(new[] { MissionFixture.Shooting(3, text: "Go") });
        var panel = f.Get("Canvas/Message");
        var text = f.Host.Get<Text>("Canvas/Message/MessageText");
        Assert.True(f.Host.RunUntil(() => panel.activeSelf, 2.1f));
        float shownAt = Time.time;
        Assert.InRange(shownAt, 0.99f, 2.05f);
        // At 0.21 s only the first character is out and by 0.26 s the second is too. The panel
        // must therefore close between 3.21 and 3.26 s, which the 3.16 s and 3.36 s checks
        // enclose.
        f.Host.RunFor(0.21f);
        Assert.Equal("G", text.text);
        f.Host.RunFor(0.05f);
        Assert.Equal("Go", text.text);
        f.Host.RunFor(2.9f);
        Assert.True(panel.activeSelf);
        f.Host.RunFor(0.2f);
        Assert.False(panel.activeSelf);
        Assert.Equal("", text.text);
    }

    [Fact]
    public void ARandomPointNeverRepeatsWhileFreeAndNeverSpinsWhenNoneIsLeft()
    {
        using var f = new MissionFixture(new[] { MissionFixture.Shooting(3) });
        var c = f.Controller;
        var places = c.availablePointsForRewards;
        // A fresh array with one slot per place marks them all as free.
        c.check_Points = new int[places.Length];
        // As many draws as places must return each place once, so the sorted lists match.
        var taken = Enumerable.Range(0, places.Length).Select(_ => c.GetRandomPoint(places)).ToList();
        Assert.Equal(places.OrderBy(p => p.name), taken.OrderBy(p => p!.name));
        // With no place free, the call must still return one of them and not search forever.
        Assert.Contains(c.GetRandomPoint(places), places);
    }

    [Theory]
    [InlineData(7, "Level: 7")]
    [InlineData(1, "Level: 1")]
    public void TheLevelLabelShowsTheLevelNumber(int level, string expected)
    {
        using var f = new MissionFixture(Levels(8), selectedLevel: level);
        Assert.Equal(expected, f.Text("Canvas/LevelLabel"));
        // Level numbers start at 1 and the array at 0.
        Assert.Same(f.Controller.gameModes[0].levels[level - 1], f.Controller.currentLevel);
    }

    [Theory]
    [InlineData(13, 12, 11, 12)]
    [InlineData(0, 1, 0, 1)]
    [InlineData(-4, 1, 0, 1)]
    public void AStoredLevelOutsideTheListIsClampedForTheLabelAndTheUnlockAlike(int stored, int played, int cleared, int after)
    {
        var store = new KeyValueStore();
        store.SetInt("Assault_0_clearedLevel", cleared);
        using var f = new MissionFixture(Levels(12), selectedLevel: stored, store: store);
        Assert.Equal(played, f.Controller.currentLevelIndex);
        Assert.Same(f.Controller.gameModes[0].levels[played - 1], f.Controller.currentLevel);
        Assert.Equal("Level: " + played, f.Text("Canvas/LevelLabel"));
        // The unlock must use the clamped number: a raw 0 or -4 is not above a cleared count of 0
        // and would leave it there, while level 1 raises it to 1.
        f.Controller.UnlockNextLevel();
        Assert.Equal(after, store.GetInt("Assault_0_clearedLevel"));
    }

    [Fact]
    public void EscapePausesAndResumesAndThePointerIsFreeWhilePaused()
    {
        using var f = new MissionFixture(new[] { MissionFixture.Shooting(3) });
        f.Host.Step();
        Assert.Equal(CursorLockMode.Locked, Cursor.lockState);
        f.Host.Tap(KeyCode.Escape);
        Assert.True(f.Get("Canvas/Paused").activeSelf);
        Assert.Equal(0f, Time.timeScale);
        // The time scale changes with the key press, but the pointer is read only after one more
        // step.
        f.Host.Step();
        Assert.Equal(CursorLockMode.None, Cursor.lockState);
        f.Host.Tap(KeyCode.Escape);
        Assert.False(f.Get("Canvas/Paused").activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }
}
