/*
 * Checks which difficulty tier the bots of a team match fight at, from the list in the content
 * file to the numbers on the soldiers and the caption on the pause card. The first test runs a
 * whole match through TeamMatchFixture, while the others ask TeamMatch.TierOf or the catalog's
 * loader directly. Two of them load the catalog through TeamTiers, which swaps the team tier list
 * in the file's text, so their results don't hang on the shipped list.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Modes.Teams;

/// <summary>Team matches fight at the difficulty tiers, the episode's team tier moved by the level page's Easier / Harder switch.</summary>
public class TeamTierTests
{
    [Theory]
    [InlineData(1, 0, "Veteran")]
    [InlineData(1, 1, "Elite")]
    [InlineData(1, -1, "Regular")]
    [InlineData(4, 0, "Veteran")]
    [InlineData(4, -1, "Regular")]
    public void BothTeamsBotsTakeTheTierAndThePauseCardShowsIt(int mode, int shift, string tier)
    {
        var store = new KeyValueStore();
        store.SetInt(GameConfiguration.gameDifficultyShiftKey, shift);
        using var f = new TeamMatchFixture(mode, waitTime: 5f, store: store, tiers: true);
        Assert.True(f.Host.RunUntil(() => f.C.ref_TeamB.All(t => t != null) && f.C.ref_TeamA.All(t => t != null), 10f));
        var t = DifficultyCatalog.Shared.Tiers.First(x => x.Name == tier);
        Assert.Equal(t.SightRange, f.BodyB(2).viewDistance);
        Assert.Equal(t.SightRange, f.BodyA(1).viewDistance);
        Assert.Equal((t.ReactionMin, t.AimErrorSettled), (f.BodyB(0).reactionMin, f.BodyB(0).aimErrorMin));
        Assert.True(f.BodyB(0).teamFight && f.BodyA(3).teamFight);
        f.C.OnPause();
        Assert.True(f.C.pauseDifficultyCard!.gameObject.activeSelf);
        Assert.Equal("SOLDIERS: " + tier.ToUpperInvariant(), f.C.pauseDifficultyCard.txt_Title!.text);
    }

    [Theory]
    [InlineData(0, 0, 2)]
    [InlineData(2, 0, 2)]
    [InlineData(7, 0, 2)]
    [InlineData(2, 1, 3)]
    [InlineData(0, -1, 1)]
    public void TheTeamTierFollowsTheEpisodeAndTheShiftWithinTheTiers(int episode, int shift, int index)
    {
        var d = DifficultyCatalog.Shared;
        Assert.Same(d.Tiers[index], TeamMatch.TierOf(d, episode, shift));
    }

    // The shipped difficulty file with its team tier list replaced.
    private static Func<string, string?> TeamTiers(string list) => name =>
    {
        // Other file names, and a file that isn't found, pass through untouched.
        var text = ContentCatalog.ReadEmbedded(name);
        if (name != DifficultyCatalog.FileName || text == null) return text;
        var changed = System.Text.RegularExpressions.Regex.Replace(text, "\"teamTiers\":\\s*\\[[^\\]]*\\]", "\"teamTiers\": " + list);
        // Guards the edit: had the pattern matched nothing, the tests would go on with the shipped
        // list and prove nothing.
        Assert.NotEqual(text, changed);
        return changed;
    };

    [Theory]
    [InlineData("[\"Regular\", \"Champion\", \"Veteran\"]", "teamTiers[1] \"Champion\"", "is not the name of a tier")]
    [InlineData("[\"regular\"]", "teamTiers[0] \"regular\"", "is not the name of a tier")]
    [InlineData("[]", "teamTiers", "needs the team matches' tier of at least the first episode")]
    public void ATeamTierListNamingNoTierStopsTheStartNamingTheEntry(string list, string entry, string problem)
    {
        var e = Assert.Throws<ContentException>(() => DifficultyCatalog.Load(TeamTiers(list)));
        // One bad name gives one error. The valid names beside "Champion" add none, and "regular"
        // fails because names are matched with their case.
        var error = Assert.Single(e.Errors);
        Assert.Equal(("content/difficulty.json", entry, problem), (error.File, error.Entry, error.Problem));
    }

    [Fact]
    public void TeamTiersNamedInTheFileAreTheOnesTheMatchesUse()
    {
        var d = DifficultyCatalog.Load(TeamTiers("[\"Elite\", \"Recruit\"]"));
        Assert.Equal("Elite", TeamMatch.TierOf(d, 0, 0)!.Name);
        Assert.Equal("Recruit", TeamMatch.TierOf(d, 1, 0)!.Name);
        // Episode 5 lies past the end of a two-entry list and takes its last entry.
        Assert.Equal("Recruit", TeamMatch.TierOf(d, 5, 0)!.Name);
        // The shift moves along the catalog's tiers, not along the team list: one step up from
        // Recruit is Regular, which this list doesn't name.
        Assert.Equal("Regular", TeamMatch.TierOf(d, 1, 1)!.Name);
    }
}
