/*
 * Plays team matches in a headless host and checks the clock, scores, kill feed, sounds, result
 * screen and stored record. Most tests wait until both teams stand, cause deaths through
 * PlayerKills, KillPlayer or Kill, and then run the host past a delay to see its effect. Bodies
 * are fetched by member index at each use, because a fallen member comes back in another body
 * under the same index. The run lengths are picked to fall just before or just after a timer, so
 * changing a game delay means revisiting them.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;
using Ridgeline.Game.Tests.Modes.Teams;

namespace Ridgeline.Game.Tests.Modes.Deathmatch;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, so this class takes
/// turns with whatever else carries the same collection name.
/// </summary>
[Collection(Ridgeline.Game.Tests.Play.MeasuredAlone.Name)]
public class DeathmatchTests
{
    private const string Clock = "HUD/Mission/Teams/Scores/Clock";
    private const string ScoreA = "HUD/Mission/Teams/Scores/AScore";
    private const string ScoreB = "HUD/Mission/Teams/Scores/BScore";

    /// <summary>Runs until both teams stand (team B's last body comes 6 s in with five a side).</summary>
    private static void UntilBothTeamsStand(TeamMatchFixture f) =>
        Assert.True(f.Host.RunUntil(() => f.C.ref_TeamB.All(t => t != null) && f.C.ref_TeamA.All(t => t != null), 10f));

    /// <summary>
    /// The result screen comes up later than isMatchOver turns true, so tests that read its labels
    /// wait for this and not for the flag.
    /// </summary>
    private static bool ResultShown(TeamMatchFixture f) => f.C.screen_TDMCompleted!.gameObject.activeSelf;

    [Fact]
    public void ThePlayersKillsDropPickUpsMadeAtSetUp()
    {
        using var f = new TeamMatchFixture(1);
        UntilBothTeamsStand(f);
        Assert.Equal(GamePlayController.PickupsKept, f.C.StoredPickups);
        // Three different members fall, and each death takes one pick-up from the stock. The count
        // drops by exactly 3, so nothing is made to refill it during play.
        for (int i = 0; i < 3; i++) f.PlayerKills(i);
        f.Host.Step();
        Assert.Equal(GamePlayController.PickupsKept - 3, f.C.StoredPickups);
    }

    [Fact]
    public void TheClocksTextsAreMadeAtSetUpSoItsTicksBuildNone()
    {
        // A length no other test plays, so its texts cannot have been made by another match.
        using var f = new TeamMatchFixture(1, matchTime: 2345f);
        // The counter covers only this thread, so work on other threads cannot disturb it. The
        // loop asks for 46 texts, 2345 down to 2300, and a single one built on demand would make
        // the difference non-zero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int s = 2345; s >= 2300; s--) TeamClock.Text(s);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 2345 s is 39 times 60 plus 5.
        Assert.Equal("39:05", TeamClock.Text(2345));
    }

    [Fact]
    public void AClockOfThreeShowsEachSecondAndTheMatchEndsOneSecondAfterZero()
    {
        using var f = new TeamMatchFixture(1, matchTime: 3f);
        // Seeing the first text fixes the starting point for the half-second sampling below.
        Assert.True(f.Host.RunUntil(() => f.Label(Clock) == "00:03", 1f));
        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // Each reading falls in the middle of a second, at 0.5, 1.5, 2.5 and 3.5 s, so a small
            // drift in the steps cannot tip it into the next text. The match is still on at 3.5 s
            // and must be over by 4.1 s.
            f.Host.RunFor(0.5f);
            seen.Add(f.Label(Clock));
            Assert.False(f.C.isMatchOver);
            f.Host.RunFor(0.5f);
        }
        Assert.Equal(new[] { "00:03", "00:02", "00:01", "00:00" }, seen);
        f.Host.RunFor(0.1f);
        Assert.True(f.C.isMatchOver);
        Assert.Equal("00:00", f.Label(Clock));
    }

    /// <summary>
    /// A draw ends as completed, just like a win; only a defeat gives the failed state.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "Match Drawn", MissionState.completed)]
    [InlineData(3, 1, "Victory", MissionState.completed)]
    [InlineData(1, 3, "Defeated", MissionState.failed)]
    public void TheResultFollowsTheScores(int aKills, int bKills, string result, MissionState state)
    {
        using var f = new TeamMatchFixture(1, matchTime: 12f);
        UntilBothTeamsStand(f);
        for (int i = 0; i < aKills; i++) f.PlayerKills(i);
        // The index runs through 1 to 4 and so leaves out member 0, the player. B4 does the
        // killing because the player's victims here are at most B0 to B2.
        for (int i = 0; i < bKills; i++) TeamMatchFixture.Kill(f.BodyA(1 + i % 4), f.BodyB(4));
        Assert.Equal(aKills.ToString(), f.Label(ScoreA));
        Assert.Equal(bKills.ToString(), f.Label(ScoreB));
        Assert.True(f.Host.RunUntil(() => ResultShown(f), 20f));

        Assert.Equal(state, f.C.outcome);
        Assert.Equal(result, f.Label("Screens/TDMComplete/Panel/Result"));
        Assert.Equal(aKills.ToString(), f.Label("Screens/TDMComplete/Panel/AScore"));
        Assert.Equal(bKills.ToString(), f.Label("Screens/TDMComplete/Panel/BScore"));
        // A draw is shown on the victory banner too, with its own title.
        string banner = state == MissionState.failed ? "Screens/GameOver" : "Screens/Victory";
        Assert.Equal(result, f.Label(banner + "/Strip/Title"));
        Assert.Equal(aKills, f.TeamA[0].kills);
        // The player's victims are the first aKills members, once each: two kills give deaths of
        // 1, 1, 0, 0, 0.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < aKills ? 1 : 0), f.TeamB.Select(m => m.deaths));
        // Every fallen member came back under its id.
        Assert.All(f.C.ref_TeamA.Skip(1), t => Assert.True(t.IsAlive()));
        // The profile's service record counts the match once: played, and won or lost unless drawn.
        f.Host.RunFor(3f);
        Assert.Equal((1, aKills > bKills ? 1 : 0, aKills < bKills ? 1 : 0), (f.Store.GetInt("totalTDM"), f.Store.GetInt("tdm_Wins"), f.Store.GetInt("tdm_Lost")));
        Assert.Equal(0, f.Store.GetInt("totalVs"));
    }

    [Fact]
    public void EveryThirdTeamAKillSoundsHalfASecondLaterAndCompanionDeathsDoNotCount()
    {
        // The clip carries a name of its own because the audio log is counted by name.
        var down = AudioClip.Create("enemy_down_test", new float[441], 1, 44100);
        using var f = new TeamMatchFixture(1, matchTime: 40f, configure: c => c.enemyDown = new[] { down });
        UntilBothTeamsStand(f);
        int Sounds() => f.Audio.Played.Count(n => n == down.name);

        f.PlayerKills(0);
        f.PlayerKills(1);
        // Two kills by team A and one companion's death make three deaths but only two that count,
        // so nothing may sound yet.
        TeamMatchFixture.Kill(f.BodyA(1), f.BodyB(2));
        f.Host.RunFor(0.6f);
        Assert.Equal(0, Sounds());
        // The third counted kill is a companion's, which shows that the tally belongs to the team
        // and not to the player alone. The checks at 0.4 and 0.6 s enclose the half-second delay.
        TeamMatchFixture.Kill(f.BodyB(2), f.BodyA(2));
        f.Host.RunFor(0.4f);
        Assert.Equal(0, Sounds());
        f.Host.RunFor(0.2f);
        Assert.Equal(1, Sounds());
        f.PlayerKills(3);
        f.PlayerKills(4);
        f.Host.RunFor(0.6f);
        Assert.Equal(1, Sounds());
        // This is team A's sixth kill; the fourth and fifth stayed silent.
        f.PlayerKills(0);
        f.Host.RunFor(0.6f);
        Assert.Equal(2, Sounds());
    }

    [Fact]
    public void TheFeedShowsTheNewestKillOnTopWithItsHeadShotMarkAndEachLineLeavesAfterThreeSeconds()
    {
        using var f = new TeamMatchFixture(1, matchTime: 40f);
        UntilBothTeamsStand(f);
        f.PlayerKills(1);
        f.Host.RunFor(1f);
        f.PlayerKills(2, head: true);
        var feed = f.Host.Get("HUD/Mission/Teams/KillFeed").transform;
        // The newest line is child 0. Both references are kept, so the later checks follow these
        // two lines as they expire.
        var top = feed.GetChild(0).GetComponent<KillInfoItem>()!;
        var second = feed.GetChild(1).GetComponent<KillInfoItem>()!;
        Assert.Equal(("Sam", "B2"), (top.txt_NameKiller!.text, top.txt_NameKilled!.text));
        Assert.Equal(("Sam", "B1"), (second.txt_NameKiller!.text, second.txt_NameKilled!.text));
        Assert.True(top.obj_HeadShot!.activeSelf);
        Assert.False(second.obj_HeadShot!.activeSelf);
        // B1's line is now 3.1 s old and gone, while B2's, made a second later, is 2.1 s old and
        // still up.
        f.Host.RunFor(2.1f);
        Assert.False(second.pnl_Item!.activeSelf);
        Assert.True(top.pnl_Item!.activeSelf);
        f.Host.RunFor(1f);
        Assert.False(top.pnl_Item!.activeSelf);
        // The feed's lines are made at set-up; hidden ones are reused for the next kill instead of piling up.
        f.PlayerKills(3);
        Assert.Equal(TeamMatch.FeedLines, feed.childCount);
    }

    [Fact]
    public void MoreKillsAtOnceThanTheFeedHoldsTakeOverTheOldestLinesAndBuildNone()
    {
        using var f = new TeamMatchFixture(1, teamB: 5, matchTime: 40f);
        UntilBothTeamsStand(f);
        var feed = f.Host.Get("HUD/Mission/Teams/KillFeed").transform;
        Assert.Equal(TeamMatch.FeedLines, feed.childCount);
        // Each fallen member comes back at once under the same id, so the player can go on killing.
        for (int k = 0; k < TeamMatch.FeedLines + 3; k++)
        {
            f.PlayerKills(k % 5);
            f.Host.Step();
        }
        Assert.Equal(TeamMatch.FeedLines, feed.childCount);
        var lines = Enumerable.Range(0, feed.childCount).Select(i => feed.GetChild(i).GetComponent<KillInfoItem>()!).ToList();
        Assert.All(lines, l => Assert.True(l.pnl_Item!.activeSelf));
        // Newest on top: the eleventh kill (of member 0) above the tenth (member 4).
        Assert.Equal(("B0", "B4"), (lines[0].txt_NameKilled!.text, lines[1].txt_NameKilled!.text));
        // A line taken over shows its full three seconds again.
        f.Host.RunFor(2.5f);
        // The line taken over was about 2.5 s old. One second on, its former three seconds have
        // run out, so it stays visible only if the new kill restarted its time.
        f.PlayerKills(1);
        f.Host.RunFor(1f);
        Assert.True(feed.GetChild(0).GetComponent<KillInfoItem>()!.pnl_Item!.activeSelf);
    }

    [Fact]
    public void AGrenadeDeathAfterTheClockChangesNothingAndEscNoLongerPauses()
    {
        using var f = new TeamMatchFixture(1, matchTime: 8f);
        UntilBothTeamsStand(f);
        f.PlayerKills(0);
        TeamMatchFixture.Kill(f.BodyA(1), f.BodyB(1));
        // Both bodies are picked while the match runs, so that the late damage hits them and the
        // final checks can tell whether they were replaced.
        var lateEnemy = f.BodyB(3);
        var lateMate = f.BodyA(2);
        Assert.True(f.Host.RunUntil(() => f.C.isMatchOver, 10f));

        // Blasts still in flight when the clock ran out.
        TeamMatchFixture.Kill(lateMate, null);
        // The blast is marked as the player's, yet team A's score must stay at 1.
        var blast = new DamageInfo { amount = 1000f, byPlayer = true, explosion = true };
        lateEnemy.ApplyDamage(in blast);
        f.Host.Tap(KeyCode.Escape);
        f.Host.Step(2);
        Assert.False(f.C.scrnPaused!.activeSelf);
        // Pausing is checked twice: the pause screen stays hidden and time keeps its normal speed.
        Assert.Equal(1f, Time.timeScale);

        Assert.True(f.Host.RunUntil(() => ResultShown(f), 10f));
        Assert.Equal(("1", "1"), (f.Label("Screens/TDMComplete/Panel/AScore"), f.Label("Screens/TDMComplete/Panel/BScore")));
        Assert.Equal("Match Drawn", f.Label("Screens/TDMComplete/Panel/Result"));
        Assert.Equal(0, f.TeamB[3].deaths);
        Assert.Equal(0, f.TeamA[2].deaths);
        // Nobody was brought back for the late deaths.
        Assert.Same(lateEnemy.transform, f.C.ref_TeamB[3]);
        Assert.Same(lateMate.transform, f.C.ref_TeamA[2]);
    }

    [Fact]
    public void SpawningStopsWhenTheClockRunsOutBeforeTeamBIsPlaced()
    {
        // Two seconds is too short for team B to be placed, so the match ends with its slots
        // empty.
        using var f = new TeamMatchFixture(1, matchTime: 2f);
        Assert.True(f.Host.RunUntil(() => f.C.isMatchOver, 5f));
        // Six more seconds go past the moment at which the last body of a full team would have
        // come, so a spawn still pending would show up here.
        f.Host.RunFor(6f);
        Assert.All(f.C.ref_TeamB, t => Assert.Null(t));
        Assert.DoesNotContain(ShooterSystem.Current.LivingSoldiers, s => !s.isCompanion);
    }

    [Fact]
    public void ThePlayersDeathScoresForTeamBAndThePlayerComesBackAfterTheFade()
    {
        using var f = new TeamMatchFixture(1, matchTime: 40f);
        UntilBothTeamsStand(f);
        f.KillPlayer(f.BodyB(0));
        Assert.Equal("1", f.Label(ScoreB));
        Assert.Equal(1, f.TeamA[0].deaths);
        // The sum over the team checks that the death is credited once, whoever receives it.
        Assert.Equal(1, f.TeamB.Sum(m => m.kills));
        // The player returns after a 2 s fade and is then protected for 2 s. The readings at 2.1
        // and 4.2 s fall just after each of these ends.
        f.Host.RunFor(2.1f);
        var body = f.C.fps!;
        Assert.False(body.isDead);
        Assert.Equal(100f, body.health);
        Assert.True(body.invulnerable);
        f.Host.RunFor(2.1f);
        Assert.False(body.invulnerable);
    }

    /// <summary>
    /// Both team modes are entered with empty rosters, and each must fill them to five a side with
    /// the player as member 0.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void AMatchEnteredWithoutRostersFieldsTheTeamsTheLobbyWould(int mode)
    {
        using var f = new TeamMatchFixture(mode, teamA: 0, teamB: 0, waitTime: 5f);
        Assert.True(f.Host.RunUntil(() => f.C.ref_TeamB.Length == 5 && f.C.ref_TeamB.All(t => t != null), 10f));
        Assert.Equal("Sam", f.C.teamAData[0].name);
        Assert.Equal(5, f.C.ref_TeamA.Count(t => t != null));
        // The match and the static configuration must hold the same array, so that what is written
        // to one is seen through the other.
        Assert.Same(f.C.teamAData, GameConfiguration.teamAData);
    }
}
