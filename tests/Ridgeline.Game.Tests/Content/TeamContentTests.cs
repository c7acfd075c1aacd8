/*
 * Checks that the team tuning loads as embedded and that bad numbers or too small a companion pool
 * are refused with the entry named. Json writes a valid file with a few replaceable values, and
 * the tests pass it to TeamCatalog.Load through a reader that ignores the requested name.
 */
namespace Ridgeline.Game.Tests.Content;

public class TeamContentTests
{
    /// <summary>
    /// Numbers are passed as text and placed in the JSON unquoted. Leaving out companions gives
    /// four distinct names, enough for the file to load.
    /// </summary>
    private static string Json(string totalRounds = "3", string waitTime = "6", string matchTime = "180", string[]? companions = null) => $$"""
        { "matchTime": {{matchTime}}, "waitTime": {{waitTime}}, "roundTime": 90, "totalRounds": {{totalRounds}},
          "deathmatchTeamA": 5, "deathmatchTeamB": 5, "startCountdown": 5, "teammateHitPoints": 100, "teammateDamage": 3,
          "playerTeam": { "name": "T", "members": [{{string.Join(",", (companions ?? ["a", "b", "c", "d"]).Select(n => $"\"{n}\""))}}] } }
        """;

    [Fact]
    public void TheShippedTuningLoads()
    {
        var t = TeamCatalog.Shared;
        Assert.True(t.TotalRounds > 0);
        // Spawning 2 × TeamsUpSize soldiers one by one leaves one gap fewer than there are
        // soldiers, and the wait plus one second must outlast all those gaps.
        Assert.True(t.WaitTime + 1 > TeamCatalog.SpawnInterval * (2 * TeamCatalog.TeamsUpSize - 1));
    }

    [Theory]
    [InlineData("0", "6", "180", "totalRounds")]
    [InlineData("3", "3", "180", "waitTime")]
    [InlineData("3", "6", "0", "matchTime")]
    public void BadTuningIsAStartUpErrorNamingTheEntry(string rounds, string wait, string match, string entry)
    {
        var e = Assert.Throws<ContentException>(() => TeamCatalog.Load(_ => Json(rounds, wait, match)));
        Assert.Contains(e.Errors, x => x.Entry == entry);
    }

    [Theory]
    [InlineData("opponentHitPoints", "0")]
    [InlineData("opponentHitPoints", "-5")]
    [InlineData("opponentDamage", "0")]
    [InlineData("teammateHitPoints", "0")]
    [InlineData("teamsUpTeammateHitPoints", "-20")]
    [InlineData("teamsUpOpponentDamage", "-1")]
    public void ABadSoldierNumberIsRefusedNamingFileAndEntry(string entry, string value)
    {
        // Adds the entry just before playerTeam. The template already sets teammateHitPoints to
        // 100, so in that row the name appears twice, with the bad value later.
        string json = Json().Replace("\"playerTeam\"", $"\"{entry}\": {value}, \"playerTeam\"");
        var e = Assert.Throws<ContentException>(() => TeamCatalog.Load(_ => json));
        var error = Assert.Single(e.Errors);
        Assert.Equal(entry, error.Entry);
        Assert.Contains("content/teams.json", e.Message);
    }

    [Fact]
    public void ACompanionPoolSmallerThanTheSlotsIsRejected()
    {
        // Three members with only two distinct names are too few; the load with the default four
        // then shows that the rest of the text is valid.
        var e = Assert.Throws<ContentException>(() => TeamCatalog.Load(_ => Json(companions: ["a", "a", "b"])));
        Assert.Contains(e.Errors, x => x.Entry == "playerTeam.members");
        Assert.Equal(4, TeamCatalog.Load(_ => Json()).PlayerTeam.members.Length);
    }
}
