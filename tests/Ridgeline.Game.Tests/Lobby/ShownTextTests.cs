/*
 * Opens lobby pages one at a time and searches their texts for a fixed list of unwanted spellings
 * and words.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

/// <summary>What the pages say, spelled as the rest of the game spells it (coins, companion), and nothing that suggests online play.</summary>
public class ShownTextTests
{
    /// <summary>
    /// Matched as case-sensitive substrings, so "Gold" and "GOLD" need an entry each, and a slip is
    /// found inside a longer sentence too.
    /// </summary>
    private static readonly string[] Slips = ["Congratulatins", "atleast", "Feed Back", "Campanion", "Gold", "GOLD", "Waiting for player", "Openent"];

    [Theory]
    [InlineData(UIScreenType.MainMenu)]
    [InlineData(UIScreenType.WeaponSelection)]
    [InlineData(UIScreenType.CampanionSelection)]
    [InlineData(UIScreenType.Store)]
    [InlineData(UIScreenType.EnvironmentSelection)]
    [InlineData(UIScreenType.TDMTeams)]
    [InlineData(UIScreenType.LeaderBoard)]
    [InlineData(UIScreenType.Profile)]
    public void NoPageShowsASpellingSlip(UIScreenType type)
    {
        // The connectivity probe is replaced by one that answers false at once, so the pages are
        // checked as they look offline and without waiting on a network.
        using var f = new LobbyFixture(type, before: s => s.SetInt("Default", 1),
            install: w => w.Application.ConnectivityProbe = (_, _, _) => Task.FromResult(false));
        f.Host.RunFor(1.5f);
        // Passing true takes in inactive children, so texts on hidden panels are checked as well.
        var shown = f.Page(type).GetComponentsInChildren<Text>(true).Select(t => t.text).Where(t => t.Length > 0).ToList();
        foreach (var slip in Slips) Assert.DoesNotContain(shown, t => t.Contains(slip, StringComparison.Ordinal));
    }
}
