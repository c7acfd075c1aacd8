/*
 * Damages one embedded content file in memory and checks that ContentCatalog.Load refuses it with
 * a ContentException whose errors tell where and why. LoadWith parses the file, lets the caller
 * change the node tree, and loads the catalog through a reader that swaps in the changed text.
 * Table rows describe their change as a JsonEdit string, while the other tests edit the nodes
 * directly or withhold a file. The rules covered are mostly about how entries fit together, such
 * as order, duplicates, references and reachable places.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ridgeline.Game.Tests.Content;

public class ContentValidationTests
{
    /// <summary>
    /// JsonNode.Parse rejects comments and trailing commas by default, so without these options a
    /// content file using either would fail here, before the loader is reached.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Loads the shipped content with one file changed by <paramref name="edit"/>.</summary>
    private static ContentException LoadWith(string file, Action<JsonNode> edit)
    {
        var node = JsonNode.Parse(ContentCatalog.ReadEmbedded(file)!, documentOptions: Options)!;
        edit(node);
        var text = node.ToJsonString();
        // Assert.Throws wants exactly ContentException, so a parser or null error escaping from
        // the loader fails the test, as does a load that succeeds.
        return Assert.Throws<ContentException>(() => ContentCatalog.Load(f => f == file ? text : ContentCatalog.ReadEmbedded(f)));
    }

    /// <summary>
    /// The columns are the file, the edit, a piece of the entry and a piece of the problem. The
    /// entry is where the loader reports the fault, not always where the edit was made: renaming
    /// weapons[1] to AK-47 is reported at weapons[2], the later holder of the name. An edit ending
    /// in pop drops the last item of a list, and pop5 the last five.
    /// </summary>
    public static TheoryData<string, string, string, string> Cases => new()
    {
        { "weapons.json", "weapons[2].weaponIndex=7", "weapons[2] \"AK-47\"", "position 2" },
        { "weapons.json", "weapons[3].type=\"sniper\"", "weapons[3] \"M4\"", "does not match" },
        { "weapons.json", "weapons[1].weaponName=\"AK-47\"", "weapons[2] \"AK-47\"", "already used" },
        { "weapons.json", "selectedWeapon=4", "selectedWeapon", "does not own" },
        { "weapons.json", "soldierWeapons.heavy=\"assault_Carbine\"", "soldierWeapons.heavy", "assault_Carbine is not a weapon of the catalog" },
        { "weapons.json", "soldierWeapons.teammates.pop", "soldierWeapons.teammates", "two weapons" },
        { "firstrun.json", "coins=-1", "coins", "from 0 to" },
        { "firstrun.json", "playerName=\"\"", "playerName", "1 to 16 characters" },
        { "firstrun.json", "ownedCompanions=[]", "ownedCompanions", "needs a companion" },
        { "companions.json", "companions[0].name=\"Rookie\"", "companions", "Junior Agent" },
        { "modes.json", "modes[0].levels[4].enemiesCount=1", "modes[0] \"Assault\" levels[4] \"The Lieutenant\"", "at least two" },
        { "modes.json", "modes[1].mode=\"Galting\"", "modes[1] \"Team Deathmatch\"", "plays TDM" },
        { "modes.json", "modes[2].levels.pop", "modes[2] \"Gatling\"", "11 levels" },
        { "modes.json", "modes[0].levels[2].rewards[1]=\"PerPoints\"", "levels[2] \"Supply Drop\"", "rewards[1] PerPoints" },
        { "drops.json", "drops[3].quantity=40", "drops[3] \"AK-47\"", "not a weapon" },
        { "episodes.json", "episodes[1].scene=\"Gameplay5\"", "episodes[1] \"Frost Base\"", "Gameplay1" },
        { "episodes.json", "episodes[2].name=\"Frost Base\"", "episodes[2] \"Frost Base\"", "already used" },
        { "map_outpost.json", "rewardPlaces.pop5", "rewardPlaces", "largest reward level" },
        { "map_outpost.json", "enemySpawnPoints[2]=[-5,10]", "enemySpawnPoints[2]", "not on open floor" },
        { "map_outpost.json", "enemySpawnPoints[3]=[0,-28]", "enemySpawnPoints[3]", "closer than" },
        { "map_frostbase.json", "size=[120,90]", "size", "60 to 100" },
        { "map_harbour.json", "boxes[0].color=\"orange\"", "boxes[0] \"sea_0\"", "colour" },
        { "map_harbour.json", "sunSize=40", "sunSize", "0 to 20 degrees" },
        { "map_frostbase.json", "clouds=100", "clouds", "0 to 24 clouds" },
        { "map_outpost.json", "sunColor=\"sunny\"", "", "sunColor \"sunny\" is not a #RRGGBB colour" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ProblemsNameTheFileAndTheEntry(string file, string edit, string entry, string problem)
    {
        var e = LoadWith(file, node => JsonEdit.Apply(node, edit));
        // Other errors may accompany the expected one, because a single edit can break several
        // rules, but only one may match the entry.
        var error = Assert.Single(e.Errors, x => x.Entry.Contains(entry, StringComparison.Ordinal));
        Assert.Equal("content/" + file, error.File);
        Assert.Contains(problem, error.Problem);
        // The exception's own message must name the file too, so it is useful even where nobody
        // walks the error list.
        Assert.Contains("content/" + file, e.Message);
    }

    [Fact]
    public void UnknownNamesAndValuesAreReportedWithTheirPath()
    {
        var e = LoadWith("weapons.json", n => n["weapons"]![3]!["weaponKey"] = "assault_AK74");
        var error = Assert.Single(e.Errors);
        Assert.Equal(("content/weapons.json", "weapons[3].weaponKey"), (error.File, error.Entry));

        // A property the loader does not know is an error rather than being ignored, so a misspelt
        // name cannot silently leave a value unset.
        e = LoadWith("drops.json", n => n["drops"]![0]!["qty"] = 5);
        Assert.Equal("content/drops.json", Assert.Single(e.Errors).File);
    }

    [Fact]
    public void APlaceWalledOffFromTheStartIsUnreachable()
    {
        var e = LoadWith("map_outpost.json", n =>
        {
            var boxes = n["boxes"]!.AsArray();
            // Each tuple is x, z, width and depth. Read as centres and sizes, the walls overlap at
            // the corners and close a pen around x 18.6 to 23.4 and z 1.8 to 6.2. The reward place
            // inside still stands on open floor; only the way to it is cut, so the error must come
            // from the reachability rule.
            foreach (var (x, z, w, d) in new[] { (21f, 1.5f, 6f, 0.6f), (21f, 6.5f, 6f, 0.6f), (18.3f, 4f, 0.6f, 5f), (23.7f, 4f, 0.6f, 5f) })
                boxes.Add(JsonNode.Parse($$"""{"name":"pen","kind":"wall","at":[{{x}},{{z}}],"size":[{{w}},3,{{d}}],"color":"#000000"}"""));
        });
        var error = Assert.Single(e.Errors);
        Assert.Equal("rewardPlaces[4]", error.Entry);
        Assert.Contains("cannot be reached", error.Problem);
    }

    [Fact]
    public void AMissingFileIsNamed()
    {
        // A null from the reader stands for an absent file. The other files load as usual, and the
        // single error shows that none of them adds a complaint of its own.
        var e = Assert.Throws<ContentException>(() => ContentCatalog.Load(f => f == "drops.json" ? null : ContentCatalog.ReadEmbedded(f)));
        Assert.Equal(new ContentError("content/drops.json", "", "the file is missing"), Assert.Single(e.Errors));
    }
}
