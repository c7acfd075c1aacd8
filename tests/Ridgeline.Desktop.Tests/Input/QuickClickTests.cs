using Ridgeline.Desktop.Input;

namespace Ridgeline.Desktop.Tests.Input;

public class QuickClickTests
{
    [Theory]
    [InlineData(false, false, 1, (int)QuickPress.Tapped)] // down and up between two polls: a click the poll missed
    [InlineData(false, false, 2, (int)QuickPress.Tapped)]
    [InlineData(false, false, 0, (int)QuickPress.Up)]
    [InlineData(true, false, 1, (int)QuickPress.Down)]   // the poll saw this press itself
    [InlineData(true, true, 0, (int)QuickPress.Down)]
    [InlineData(false, true, 1, (int)QuickPress.Up)]     // the release of a press the poll saw
    public void APressThePollMissedStillReachesTheGame(bool polledDown, bool wasDown, int presses, int expected) =>
        Assert.Equal((QuickPress)expected, QuickClicks.Merge(polledDown, wasDown, presses));
}
