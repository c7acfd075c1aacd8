/*
 * Drives a ScreenNotice with explicit times instead of a clock, from nothing shown through full
 * strength and fading to nothing again.
 */
namespace Ridgeline.Desktop.Tests;

public class ScreenNoticeTests
{
    [Theory]
    [InlineData(true, "Screenshot saved: screenshot-1.png (in the data folder)")]
    [InlineData(false, "The screenshot could not be saved (see the log).")]
    public void AScreenshotSaysWhereItWentThenFades(bool saved, string line)
    {
        var n = new ScreenNotice();
        Assert.Null(n.At(0));
        n.Show(ScreenNotice.ForScreenshot(Path.Combine("data", "screenshot-1.png"), saved), 10.0);
        Assert.Equal((line, 1f), n.At(10.1));
        // Times count from the 10.0 given to Show; half of FadeOut before the end leaves half the
        // opacity.
        Assert.Equal(0.5f, n.At(10.0 + ScreenNotice.Shown - ScreenNotice.FadeOut / 2)!.Value.alpha, 3);
        Assert.Null(n.At(10.0 + ScreenNotice.Shown));
    }
}
