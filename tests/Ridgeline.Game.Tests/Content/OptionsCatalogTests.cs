/*
 * Checks the options loader against the built-in file and against a small valid text broken in one
 * place at a time. Good is that text, Load hands it to OptionsCatalog through a reader, and each
 * row replaces one fragment and names the entry and problem it expects. Because the changes are
 * plain text replacements, the rows depend on the exact spelling and spacing of Good.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Content;

public class OptionsCatalogTests
{
    /// <summary>
    /// Must stay valid as a whole, and the fragments used by the rows below must stay in it letter
    /// for letter. Its values leave room for single faults: each default lies inside its range, and
    /// there are just two qualities, so removing one breaks the minimum.
    /// </summary>
    private const string Good = """
        {
          "quality": [ {"name": "Low", "drawDistance": 40, "particleScale": 0.3}, {"name": "High", "drawDistance": 0, "particleScale": 1} ],
          "lookDegreesPerUnit": 2, "sensitivityMin": 0.2, "sensitivityMax": 3,
          "fieldOfViewMin": 60, "fieldOfViewMax": 100, "fieldOfViewDefault": 70,
          "masterVolumeDefault": 1, "musicVolumeDefault": 0.7, "effectsVolumeDefault": 1,
          "aimAssistAngle": 7, "aimAssistTurnRate": 45, "aimAssistRange": 70,
          "enemyColours": [ {"name": "Auto", "crosshair": "#FF4033"}, {"name": "Magenta", "uniform": "#B02C9C", "crosshair": "#FF3DEB"} ],
          "scopedSensitivityMin": 0.2, "scopedSensitivityMax": 2, "scopedSensitivityDefault": 1,
          "frameRateCaps": [60, 144, 0],
          "crosshair": {
            "colours": [ {"name": "White", "colour": "#FFFFFF"} ],
            "sizeMin": 4, "sizeMax": 24, "sizeDefault": 12, "gapMin": 0, "gapMax": 20, "gapDefault": 7,
            "thicknessMin": 1, "thicknessMax": 6, "thicknessDefault": 3
          }
        }
        """;

    /// <summary>
    /// Any other file name gets null, so the catalog has to be built from this text alone.
    /// </summary>
    private static OptionsCatalog Load(string text) => OptionsCatalog.Load(f => f == OptionsCatalog.FileName ? text : null);

    [Fact]
    public void TheBuiltInOptionsLoad()
    {
        var t = OptionsCatalog.Shared;
        Assert.Equal(3, t.Quality.Count);
        Assert.Equal(60f, t.FieldOfViewMin);
        Assert.Equal(100f, t.FieldOfViewMax);
        Assert.Equal("Auto", t.EnemyColours[0].Name);
        // A cap of 0 means no cap, and it closes the list.
        Assert.Equal(0, t.FrameRateCaps[^1]);
        Assert.Equal(Color.white, t.CrosshairColours[0]);
        // Shows that the unbroken text loads, so the errors in the tests below come from the
        // replaced fragment.
        Assert.Equal(2, Load(Good).Quality.Count);
    }

    /// <summary>
    /// The columns are the fragment, its replacement, the exact entry and a piece of the problem. A
    /// reversed range is filed under its minimum: sensitivityMax 0.1 falls below the minimum 0.2,
    /// and the error names sensitivityMin. Equal ends are refused as well, as gapMax 0 against
    /// gapMin 0 shows. The frame rate list needs its 0, takes no value twice and holds other caps
    /// to 15 to 1000.
    /// </summary>
    [Theory]
    [InlineData("\"particleScale\": 0.3", "\"particleScale\": 0", "quality[0] \"Low\"", "particleScale")]
    [InlineData("\"drawDistance\": 40", "\"drawDistance\": -1", "quality[0] \"Low\"", "drawDistance")]
    [InlineData(", {\"name\": \"High\", \"drawDistance\": 0, \"particleScale\": 1}", "", "quality", "two qualities")]
    [InlineData("\"sensitivityMax\": 3", "\"sensitivityMax\": 0.1", "sensitivityMin", "below sensitivityMax")]
    [InlineData("\"sensitivityMin\": 0.2", "\"sensitivityMin\": 1.5", "sensitivityMin", "hold 1")]
    [InlineData("\"fieldOfViewDefault\": 70", "\"fieldOfViewDefault\": 110", "fieldOfViewDefault", "inside")]
    [InlineData("\"musicVolumeDefault\": 0.7", "\"musicVolumeDefault\": 1.7", "musicVolumeDefault", "0 to 1")]
    // The first colour is each map's own and needs no uniform; the others do.
    [InlineData("\"uniform\": \"#B02C9C\"", "\"uniform\": \"pink\"", "enemyColours[1] \"Magenta\"", "not a colour")]
    [InlineData("\"aimAssistAngle\": 7", "\"aimAssistAngle\": 90", "aimAssistAngle", "below 45")]
    [InlineData("\"scopedSensitivityDefault\": 1", "\"scopedSensitivityDefault\": 3", "scopedSensitivityDefault", "inside")]
    [InlineData("\"scopedSensitivityMin\": 0.2", "\"scopedSensitivityMin\": 0", "scopedSensitivityMin", "at least")]
    [InlineData("[60, 144, 0]", "[60, 144, 60]", "frameRateCaps[2]", "twice")]
    [InlineData("[60, 144, 0]", "[60, 5, 0]", "frameRateCaps[1]", "15 to 1000")]
    [InlineData("[60, 144, 0]", "[]", "frameRateCaps", "0 (no cap)")]
    [InlineData("[60, 144, 0]", "[60, 144]", "frameRateCaps", "0 (no cap)")]
    [InlineData("\"colour\": \"#FFFFFF\"", "\"colour\": \"white\"", "crosshair.colours[0] \"White\"", "not a colour")]
    [InlineData("\"sizeDefault\": 12", "\"sizeDefault\": 30", "crosshair.sizeDefault", "inside")]
    [InlineData("\"gapMax\": 20", "\"gapMax\": 0", "crosshair.gapMin", "below crosshair.gapMax")]
    [InlineData("\"thicknessMin\": 1", "\"thicknessMin\": 0", "crosshair.thicknessMin", "at least 1")]
    public void ABrokenValueIsAStartUpErrorNamingTheEntry(string from, string to, string entry, string problem)
    {
        // If a fragment no longer occurs in Good, Replace changes nothing, the load succeeds and
        // the test fails, so an outdated row cannot pass unnoticed.
        var e = Assert.Throws<ContentException>(() => Load(Good.Replace(from, to)));
        // Looks for a matching error among possibly several, since one value can break more than
        // one rule.
        Assert.Contains(e.Errors, x => x.File == "content/options.json" && x.Entry == entry && x.Problem.Contains(problem));
    }

    [Fact]
    public void AnUnknownNameIsAnError()
    {
        // The misspelling leaves one name unknown and the proper one absent, yet only one error
        // may come out.
        var e = Assert.Throws<ContentException>(() => Load(Good.Replace("\"lookDegreesPerUnit\"", "\"lookDegreesPerUnitt\"")));
        Assert.Single(e.Errors);
    }
}
