/*
 * Counts the bytes this thread allocates over ten repeated OnShow calls on an unchanged lobby page
 * and expects none.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

/// <summary>Pages redraw every time they come up: with nothing changed that builds no new text.</summary>
[Collection(Ridgeline.Game.Tests.Play.MeasuredAlone.Name)]
public class PageRedrawCostTests
{
    [Theory]
    [InlineData(UIScreenType.LevelSelection)]
    [InlineData(UIScreenType.ModeSelection)]
    [InlineData(UIScreenType.EnvironmentSelection)]
    public void ARedrawWithNothingChangedAllocatesNothing(UIScreenType type)
    {
        using var f = new LobbyFixture(type);
        var page = f.Page(type);
        // Three redraws go unmeasured so that first-time work, such as filling caches, stays out
        // of the count.
        for (int i = 0; i < 3; i++) page.OnShow.Invoke();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) page.OnShow.Invoke();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
