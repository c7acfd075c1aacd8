/*
 * Pushes one value of the embedded content out of range at a time and expects a single error that
 * names the file, the entry and the problem. Each table row carries an edit as text; JsonEdit
 * applies it to the parsed file, and CheckWith passes the result to ContentCheck through a reader
 * that serves the other files unchanged. The errors come back as a list, not as an exception, so a
 * test can count them. The last test checks the unedited content, which must be clean for a row's
 * error to be put down to its edit.
 */
namespace Ridgeline.Game.Tests.Content;

/// <summary>
/// Every count, index and amount of the content has a sound range, checked at start with the file and
/// the entry named: a number past it stops the start instead of a mission that never gets ready.
/// </summary>
public class ContentBoundsTests
{
    /// <summary>
    /// The edited text is built once, before the check runs, so the reader can be asked for the
    /// same file repeatedly and gives the same answer. Only the named file differs from the
    /// embedded content.
    /// </summary>
    private static IReadOnlyList<ContentError> CheckWith(string file, string edit)
    {
        // The edit splits at its first equals sign: weapons[2].tuning.clipSize=100000 walks to the
        // tuning object of the third weapon and sets clipSize there. The right side is parsed as
        // JSON, which is why a text value such as "Sniping" keeps its quotes.
        var text = JsonEdit.Edited(file, edit);
        return ContentCheck.Of(f => f == file ? text : ContentCatalog.ReadEmbedded(f));
    }

    /// <summary>
    /// The columns are the file, the edit, the start of the expected entry and a piece of the
    /// expected problem. A value of 1e39 is valid JSON but lies beyond the largest float, about
    /// 3.4e38. Where the limit depends on another file, the problem must name that file: quality=7
    /// in firstrun.json is measured against options.json, and the award's weaponIndex against
    /// weapons.json.
    /// </summary>
    public static TheoryData<string, string, string, string> OutOfRange => new()
    {
        { "weapons.json", "weapons[2].tuning.damage=1e39", "weapons[2] \"AK-47\"", "tuning.damage" },
        { "weapons.json", "weapons[2].tuning.clipSize=100000", "weapons[2] \"AK-47\"", "tuning.clipSize" },
        { "weapons.json", "weapons[2].tuning.pellets=1000", "weapons[2] \"AK-47\"", "tuning.pellets" },
        { "weapons.json", "weapons[2].tuning.fireRate=1e6", "weapons[2] \"AK-47\"", "tuning.fireRate" },
        { "weapons.json", "weapons[3].price=2000000000", "weapons[3] \"M4\"", "price" },
        { "companions.json", "companions[1].tuning.hitPoints=1e9", "companions[1]", "tuning.hitPoints" },
        { "companions.json", "companions[1].price=5000000", "companions[1]", "price" },
        { "firstrun.json", "coins=2000000000", "coins", "coins" },
        { "firstrun.json", "grenades=100000", "grenades", "grenades" },
        { "firstrun.json", "selectedLevel=99", "selectedLevel", "selectedLevel" },
        { "firstrun.json", "quality=7", "quality", "options.json" },
        { "firstrun.json", "enemyColour=9", "enemyColour", "options.json" },
        { "modes.json", "modes[0].levels[0].enemiesCount=100000", "modes[0] \"Assault\" levels[0]", "enemiesCount" },
        { "modes.json", "modes[3].levels[4].enemiesCount=10000", "modes[3] \"Companion\" levels[4]", "enemiesCount" },
        { "modes.json", "modes[0].levels[0].minimumReward=2000000000", "modes[0] \"Assault\" levels[0]", "minimumReward" },
        { "modes.json", "modes[0].levels[0].perkPoints=2000000000", "modes[0] \"Assault\" levels[0]", "perkPoints" },
        { "drops.json", "drops[0].quantity=1000000", "drops[0] \"Coins\"", "quantity" },
        { "drops.json", "drops[2].quantity=500", "drops[2] \"Grenades\"", "quantity" },
        { "episodes.json", "episodes[1].videosCount=100000", "episodes[1] \"Frost Base\"", "videosCount" },
        { "tuning.json", "enemy.hitPoints=1e9", "enemy", "hitPoints" },
        { "tuning.json", "grenade.blastRadius=1000", "grenade", "blastRadius" },
        { "tuning.json", "medicalKit.maxHeal=100000", "medicalKit", "maxHeal" },
        { "tuning.json", "coinOffers[0].quantity=2000000000", "coinOffers[0] \"Pocket Change\"", "quantity" },
        { "tuning.json", "barrel.blastDamage=1e39", "barrel", "blastDamage" },
        { "teams.json", "totalRounds=1000000", "totalRounds", "totalRounds" },
        { "teams.json", "matchTime=100000", "matchTime", "matchTime" },
        { "teams.json", "deathmatchSpareBodies=100000", "deathmatchSpareBodies", "deathmatchSpareBodies" },
        { "teams.json", "opponentDamage=1e39", "opponentDamage", "opponentDamage" },
        { "superpowers.json", "superPowers[0].timeStay=100000", "superPowers[0] \"Air Strike\"", "timeStay" },
        { "superpowers.json", "superPowers[0].interval=0.0001", "superPowers[0] \"Air Strike\"", "interval" },
        { "superpowers.json", "superPowers[1].radius=10000", "superPowers[1] \"Shock Field\"", "radius" },
        { "difficulty.json", "tiers[0].burstMax=100000", "tiers[0] \"Recruit\"", "burstMax" },
        { "difficulty.json", "tiers[1].sightRange=1e9", "tiers[1] \"Regular\"", "sightRange" },
        { "difficulty.json", "bossStep=9", "bossStep", "bossStep" },
        { "options.json", "aimAssistTurnRate=1e9", "aimAssistTurnRate", "aimAssistTurnRate" },
        { "options.json", "quality[0].drawDistance=1e9", "quality[0] \"Low\"", "drawDistance" },
        { "lobby.json", "gatlingAward.weaponIndex=999", "gatlingAward.weaponIndex", "weapons.json" },
        { "lobby.json", "gatlingAward.episode=99", "gatlingAward.episode", "episodes.json" },
        { "lobby.json", "gatlingAward.mode=\"Sniping\"", "gatlingAward.mode", "modes.json" },
        { "lobby.json", "gatlingAward.clearedLevels=99", "gatlingAward.clearedLevels", "levels" },
        { "lobby.json", "startReward.coins=2000000000", "startReward.coins", "coins" },
        { "map_outpost.json", "nav.agentRadius=100", "nav", "agentRadius" },
        { "map_harbour.json", "fogFar=1e9", "fogFar", "fogFar" },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void ANumberPastItsRangeStopsTheStartNamingFileAndEntry(string file, string edit, string entry, string problem)
    {
        var errors = CheckWith(file, edit);
        // Exactly one error is allowed, so a bad number must not set off follow-on errors
        // elsewhere, even when other files refer to the same entry.
        var error = Assert.Single(errors);
        Assert.Equal("content/" + file, error.File);
        // Only the start has to match, so a row may stop at companions[1] and leave out whatever
        // follows the index.
        Assert.StartsWith(entry, error.Entry);
        Assert.Contains(problem, error.Problem);
    }

    [Fact]
    public void AMissingMapNamesTheEpisodeThatPointsToIt()
    {
        // The new map name matches no embedded file. The error belongs to the episode holding the
        // reference, since that is the line to correct, while the problem text carries the name of
        // the absent map.
        var errors = CheckWith("episodes.json", "episodes[1].map=\"map_gone.json\"");
        var error = Assert.Single(errors);
        Assert.Equal(("content/episodes.json", "episodes[1] \"Frost Base\""), (error.File, error.Entry));
        Assert.Contains("content/map_gone.json", error.Problem);
        Assert.Contains("missing", error.Problem);
    }

    /// <summary>
    /// Passes ReadEmbedded directly, without JsonEdit's parse and rewrite, so the check sees the
    /// text exactly as embedded, including any comments or trailing commas that JsonEdit would
    /// strip.
    /// </summary>
    [Fact]
    public void TheShippedContentKeepsEveryRange() => Assert.Empty(ContentCheck.Of(ContentCatalog.ReadEmbedded));
}
