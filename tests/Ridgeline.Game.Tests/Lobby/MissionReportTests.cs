/*
 * Plays whole missions headlessly with a bot and checks the figures on the mission-complete screen
 * against the recorder, the controller and the store. Played returns its host only once the screen
 * shows completed or failed, so the tests read finished rows. The store passed in is the one the
 * mission runs on, which lets a test read the level's reward from it afterwards.
 */
using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

/// <summary>The mission report as the player reads it after real missions: every coin on a row, every count the player's own.</summary>
public class MissionReportTests
{
    private const string Rows = "Screens/MissionComplete/Panel/Rows/";

    /// <summary>
    /// FindIndex counts from zero and gives -1 when nothing matches, so a boss at array position 4
    /// gives level 5, and a mode without a boss level gives 0.
    /// </summary>
    private static int BossLevel(int mode) =>
        Array.FindIndex(ContentCatalog.Shared.Modes[mode].Levels, l => l.Type == LevelType.Boss) + 1;

    private static HeadlessHost Played(int mode, int level, int episode, AutoplayKind bot, int seed, KeyValueStore store)
    {
        var host = DevHosts.Start(new DevStartRequest(mode, level, episode) { Autoplay = bot }, store, seed);
        // Until the screen exists the null-conditional chain yields null, which matches neither
        // state, so the wait goes on. Reaching the limit without an outcome fails the test here,
        // not in a later row check.
        Assert.True(host.RunUntil(() => host.Find("Screens/MissionComplete")?.GetComponent<MissionComplete>()?.shownOutcome
            is MissionState.completed or MissionState.failed, 600f), "no outcome");
        return host;
    }

    /// <summary>
    /// Takes the text before the first space, or the whole text when there is none. Empty text or a
    /// thousands separator makes int.Parse throw.
    /// </summary>
    private static int Number(string text) => int.Parse(text.Split(' ')[0], CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(0, 1, 0, AutoplayKind.Fight, 3)]   // a won shooting level
    [InlineData(0, 1, 0, AutoplayKind.Idle, 3)]    // a lost one
    [InlineData(3, 1, 0, AutoplayKind.Fight, 3)]   // the companion kills beside the player
    [InlineData(0, -1, 2, AutoplayKind.Idle, 3)]   // reinforcements win a boss level for a player who never moves
    [InlineData(0, -1, 0, AutoplayKind.Fight, 3)]  // a boss level the player wins
    public void TheRowsAddUpToTheTotalAndTheKillsAreThePlayersOwn(int mode, int level, int episode, AutoplayKind bot, int seed)
    {
        var store = new KeyValueStore();
        // A negative level in the test data stands for the mode's boss level, looked up in the
        // catalog.
        using var host = Played(mode, level < 0 ? BossLevel(mode) : level, episode, bot, seed, store);
        var c = host.Get<GamePlayController>("GamePlayController");
        var screen = host.Get<MissionComplete>("Screens/MissionComplete");
        int own = c.matchRecorder!.Stats.kills;

        // Every row shown carries part of the total, and nothing else does.
        int sum = 0;
        var list = host.Get("Screens/MissionComplete/Panel/Rows").transform;
        for (int i = 0; i < list.childCount; i++)
        {
            var row = list.GetChild(i).gameObject;
            // Row3 is the total itself: with rows of 50 and 20, adding it would give 140 instead
            // of 70.
            if (row.activeSelf && row.name != "Row3") sum += Number(host.Get<Text>(Rows + row.name + "/Amount").text);
        }
        Assert.Equal(Number(screen.RowText(3)), sum);

        Assert.Equal(own, Number(host.Get<Text>(Rows + "Row0/Count").text));
        Assert.Equal(c.totalHeadShotsCount, Number(host.Get<Text>(Rows + "Row1/Count").text));
        // With 10 kills in all and 7 by the player, the row must show 3; with none left over it
        // must be hidden.
        int others = c.totalEnemiesKilledCount - own;
        Assert.Equal(others > 0, host.Get(Rows + "OtherKills").activeSelf);
        if (others > 0) Assert.Equal(others, Number(host.Get<Text>(Rows + "OtherKills/Count").text));
        // The spaces on both sides make the match exact, so 3 kills cannot pass on a line that
        // says 30.
        Assert.Contains($" kills={own} ", DevStart.ResultLine(c, screen));
        bool unpaid = c.currentLevel!.type != LevelType.Shooting && (c.totalEnemiesKilledCount > 0 || c.totalHeadShotsCount > 0);
        Assert.Equal(unpaid, host.Get("Screens/MissionComplete/Panel/Note").activeSelf);
    }

    [Fact]
    public void ALostMissionShowsTheLevelsRewardAsARowOfItsOwn()
    {
        var store = new KeyValueStore();
        using var host = Played(0, 1, 0, AutoplayKind.Idle, 3, store);
        var screen = host.Get<MissionComplete>("Screens/MissionComplete");
        Assert.Equal(MissionState.failed, screen.shownOutcome);
        Assert.True(host.Get(Rows + "LevelReward").activeSelf);
        Assert.Equal(store.GetInt("levelMinimumReward").ToString(CultureInfo.InvariantCulture), host.Get<Text>(Rows + "LevelReward/Amount").text);
        // Row2 holds the time bonus after a loss, so the reward needs the separate row.
        Assert.Equal("Time bonus", host.Get<Text>(Rows + "Row2/Name").text);
    }

    [Fact]
    public void AWonMissionsThirdRowIsTheLevelsRewardAndSaysSo()
    {
        var store = new KeyValueStore();
        using var host = Played(0, 1, 0, AutoplayKind.Fight, 3, store);
        Assert.Equal("Level reward", host.Get<Text>(Rows + "Row2/Name").text);
        Assert.Equal(store.GetInt("levelMinimumReward").ToString(CultureInfo.InvariantCulture), host.Get<Text>(Rows + "Row2/Amount").text);
        // Row2 already carries the reward here; showing the separate row too would list the same
        // coins twice.
        Assert.False(host.Get(Rows + "LevelReward").activeSelf);
    }
}
