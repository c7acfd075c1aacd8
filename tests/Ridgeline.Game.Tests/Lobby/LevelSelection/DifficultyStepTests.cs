/*
 * Seeds a lobby with a number of cleared Assault levels, which decides the level on offer and with
 * it the enemy tier the steps can move. The tests then read the step buttons and the effect line
 * of the difficulty card, and the shift kept in the store. The shift is stored as -1, 0 or 1 and
 * survives a change of level, so a stored step may have no effect on the level shown.
 */
using Ridgeline.Engine;
using static Ridgeline.Game.Tests.Lobby.ProgressionLobby;

namespace Ridgeline.Game.Tests.Lobby;

/// <summary>The level page's Easier / Normal / Harder steps as a player meets them.</summary>
public class DifficultyStepTests
{
    private const string Card = "UIRoot/LevelSelection/Content/Info/DifficultyCard/";

    [Theory]
    // Level 1 has the lowest tier already: Easier cannot change it. Level 10 the highest: Harder cannot. The last
    // level is a boss a tier above the highest, so Easier leaves it at the top too.
    [InlineData(0, new[] { false, true, true }, "Harder: soldiers one tier up (Recruit is the lowest); the coins stay the same.")]
    [InlineData(5, new[] { true, true, true }, "Easier or Harder: soldiers one tier down or up; the coins stay the same.")]
    [InlineData(9, new[] { true, true, false }, "Easier: soldiers one tier down (Elite is the highest); the coins stay the same.")]
    [InlineData(11, new[] { false, true, false }, "No step changes them here (Elite is the highest); the coins stay the same.")]
    public void AStepThatCannotChangeTheTierIsShownDisabled(int cleared, bool[] enabled, string effect)
    {
        // The level after the cleared count is on offer: 0 gives level 1, 9 gives level 10 and 11
        // gives level 12, the boss.
        using var lobby = new ProgressionLobby(UIScreenType.LevelSelection, Seed(cleared));
        var names = new[] { "StepEasier", "StepNormal", "StepHarder" };
        Assert.Equal(enabled, names.Select(n => lobby.Host.Get<Button>(Card + n).interactable).ToArray());
        Assert.Equal(effect, lobby.Host.Get<Text>(Card + "Effect").text);
    }

    [Fact]
    public void PressingADisabledStepChangesNothingAndAStepThatWorksSaysWhatItChanged()
    {
        using var lobby = new ProgressionLobby(UIScreenType.LevelSelection, Seed(0));
        var level = ContentCatalog.Shared.Modes[0].Levels[0];
        var page = lobby.Page<UILevelSelection>(UIScreenType.LevelSelection);
        // Read before a step is pressed, so the comparison at the end covers both presses.
        string reward = page.txt_LevelMinimumReward!.text;
        // The result of the host's click is dropped, since a press on a disabled button is not
        // expected to land; the store shows whether it did.
        lobby.Host.Click(lobby.Host.Get<Button>(Card + "StepEasier"));
        lobby.Settle();
        Assert.Equal(0, lobby.Store.GetInt(GameConfiguration.gameDifficultyShiftKey));
        lobby.Click(lobby.Host.Get<Button>(Card + "StepHarder"));
        Assert.Equal(1, lobby.Store.GetInt(GameConfiguration.gameDifficultyShiftKey));
        var tiers = DifficultyCatalog.Shared.Tiers;
        // Level 1 stands at tiers[0], so a shift of 1 makes it tiers[1].
        Assert.Equal($"Harder: {tiers[1].Name} soldiers, not {tiers[0].Name}; the coins stay the same.", lobby.Host.Get<Text>(Card + "Effect").text);
        Assert.Equal(reward, page.txt_LevelMinimumReward.text);
        Assert.Equal(level.MinimumReward.ToString(), reward);
    }

    [Fact]
    public void AStoredStepThatDoesNothingOnThisLevelIsExplained()
    {
        using var lobby = new ProgressionLobby(UIScreenType.LevelSelection, s =>
        {
            // The seed runs first so that it cannot overwrite the shift set after it.
            Seed(0)(s);
            s.SetInt(GameConfiguration.gameDifficultyShiftKey, -1);
        });
        Assert.Equal($"Easier changes nothing here: {DifficultyCatalog.Shared.Tiers[0].Name} is the lowest tier.",
            lobby.Host.Get<Text>(Card + "Effect").text);
    }
}
