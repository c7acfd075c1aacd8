/*
 * Compares the page registry with the screen types and with the lobby built from it. A new screen
 * type fails here until it is registered or listed as having no page, and a registered page must
 * turn up in the navigator with its own component.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class LobbyPagesTests
{
    [Fact]
    public void EveryPageTypeHasARegistryLine()
    {
        // The inequality of the two tests works as an exclusive or: a type in both lists fails,
        // and so does a type in neither.
        foreach (var t in Enum.GetValues<UIScreenType>())
            Assert.True(LobbyPages.All.ContainsKey(t) != LobbyPages.WithoutPage.Contains(t), $"{t} needs a page line or a place among the types without a page, not both");
        // A line copied with its builder or component left unchanged makes the distinct count
        // smaller than the number of pages.
        Assert.Equal(LobbyPages.All.Count, LobbyPages.All.Values.Select(p => p.Build).Distinct().Count());
        Assert.Equal(LobbyPages.All.Count, LobbyPages.All.Values.Select(p => p.Component).Distinct().Count());
    }

    [Fact]
    public void EveryPageIsBuiltUnderItsTypeWithItsOwnComponent()
    {
        using var f = new LobbyFixture();
        foreach (var (type, page) in LobbyPages.All)
        {
            var screen = f.Navigator.GetScreen(type);
            Assert.True(screen != null, type + " was not built");
            Assert.Equal(type.ToString(), screen.name);
            // The component must sit on the screen object itself and be of exactly the registered
            // type; one on a child or of a derived type does not count.
            Assert.Contains(screen.GetComponentsInChildren<Component>(true), c => c.gameObject == screen.gameObject && c.GetType() == page.Component);
        }
        foreach (var type in LobbyPages.WithoutPage) Assert.Null(f.Navigator.GetScreen(type));
    }

    [Fact]
    public void BuildingTheLobbySaysNothingUnlessDebugLinesWereAskedFor()
    {
        var said = new List<string>();
        Log.CaptureOnThisThread(said);
        // The finally ends the capture even if building the lobby throws, so later tests on this
        // thread do not write into this list.
        try { using var f = new LobbyFixture(); }
        finally { Log.CaptureOnThisThread(null); }
        Assert.DoesNotContain(said, l => l.StartsWith("lobby: built in", StringComparison.Ordinal));
    }
}
