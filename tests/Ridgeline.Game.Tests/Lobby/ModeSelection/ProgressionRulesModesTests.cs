/*
 * Checks the mode gate directly on ProgressionRules, without a lobby: how many cleared levels open
 * a mode, in which episode they count, and the refusal text.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class ProgressionRulesModesTests : RulesWorld
{
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(9, true)]
    public void ModeGateCountsTheGateModeInTheSelectedEpisode(int assaultCleared, bool open)
    {
        Clear(Assault, 0, assaultCleared);
        Clear(Modes[3], 0, 12); // another mode's levels do not count
        Assert.Equal(open, ProgressionRules.IsModeOpen(Modes, Gatling.Index, 0));
        // Levels cleared in episode 0 do not open Gatling in episode 1, while Assault is open
        // there with nothing cleared.
        Assert.False(ProgressionRules.IsModeOpen(Modes, Gatling.Index, 1));
        Assert.True(ProgressionRules.IsModeOpen(Modes, Assault.Index, 1));
    }

    [Fact]
    public void LockedModeTextNamesTheCountAndTheGateMode() =>
        Assert.Equal("Complete 5 levels of Assault mode to unlock this mode.", ProgressionRules.ModeLockedText(Modes, Gatling.Index));
}
