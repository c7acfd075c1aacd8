/*
 * Checks how the development command line is parsed, without starting a game. DevStart.Parse
 * either returns the options and hands back the arguments it does not know, or throws an
 * ArgumentException. The tests cover the campaign count, options that need or exclude one another,
 * and repeated options.
 */
namespace Ridgeline.Game.Tests.Dev;

public class CampaignOptionTests
{
    [Fact]
    public void CampaignTakesItsMissionCountAndStartsAtTheStartScene()
    {
        var o = DevStart.Parse(["--autoplay", "campaign:12", "--headless", "--seed", "5"], out var rest);
        // The count comes from the text after the colon.
        Assert.Equal(12, o.Campaign);
        Assert.Null(o.Play);
        Assert.True(o.EndsByItself);
        // Unknown arguments come back in their old order for another parser to read.
        Assert.Equal(new[] { "--headless", "--seed", "5" }, rest);
    }

    /// <summary>
    /// Covers zero, an empty count, a negative one, text, and a number that is too large.
    /// </summary>
    [Theory]
    [InlineData("campaign:0")]
    [InlineData("campaign:")]
    [InlineData("campaign:-3")]
    [InlineData("campaign:x")]
    [InlineData("campaign:1000001")]
    public void BadCountsAreRefused(string value) =>
        Assert.Throws<ArgumentException>(() => DevStart.Parse(["--autoplay", value, "--headless"], out _));

    [Fact]
    public void CampaignAndPlayDoNotMix() =>
        Assert.Throws<ArgumentException>(() => DevStart.Parse(["--autoplay", "campaign:2", "--play", "0:1@0"], out _));

    [Fact]
    public void PressNeedsAPage()
    {
        // The same option is refused alone and accepted below once a page is named, so it is the
        // missing page that counts.
        Assert.Throws<ArgumentException>(() => DevStart.Parse(["--press", "Mode2"], out _));
        var o = DevStart.Parse(["--page", "ModeSelection", "--press", "Mode2"], out _);
        Assert.Equal("Mode2", o.Press);
        Assert.Equal(UIScreenType.ModeSelection, o.Page);
    }

    [Theory]
    [InlineData("--popup")]
    [InlineData("--cycle")]
    [InlineData("--at-rest")]
    [InlineData("--press", "Mode2")]
    public void PageOptionsAloneAreRefused(params string[] args)
    {
        var e = Assert.Throws<ArgumentException>(() => DevStart.Parse(args, out _));
        // The message must begin with the option as typed, which is args[0] even where a value
        // follows, as in "--press Mode2".
        Assert.Equal(args[0] + " needs --page", e.Message);
    }

    /// <summary>
    /// A repeat is refused even if the values differ. Setting names are compared without regard to
    /// case: "quality" and "Quality" are the same setting.
    /// </summary>
    [Theory]
    [InlineData("--play", "0:1@0", "--autoplay", "--autoplay", "idle", "--headless")]
    [InlineData("--autoplay", "campaign:2", "--autoplay", "campaign:3", "--headless")]
    [InlineData("--page", "Profile", "--page", "Settings")]
    [InlineData("--ads", "fast", "--ads", "off")]
    [InlineData("--set", "quality=low", "--set", "Quality=high")]
    public void AnOptionGivenTwiceIsRefused(params string[] args)
    {
        var e = Assert.Throws<ArgumentException>(() => DevStart.Parse(args, out _));
        Assert.Contains("given twice", e.Message);
    }

    [Fact]
    public void EachSettingMayBeSetOnce()
    {
        var o = DevStart.Parse(["--page", "Settings", "--set", "quality=low", "--set", "buttons=hidden"], out _);
        // --set itself may be repeated, because the check is on the setting's name and not on the
        // option.
        Assert.Equal(2, o.OptionWrites.Count);
    }
}
