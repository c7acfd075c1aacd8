/*
 * Runs the team deathmatch assembly page in the real lobby, from empty rosters through the
 * countdown to the loaded match. Lobby prepares a store and a running host, and Open navigates to
 * the page and starts the assembly. Most tests then wait until the countdown text becomes active,
 * the sign that the rosters are full. Others check leaving by the back button, starting again,
 * rosters drawn without the page, and the layout at several window shapes.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class TeamAssemblyPageTests
{
    /// <summary>
    /// The caller owns the host and has to dispose it, which each test does with a using block. The
    /// fixed seed makes the random picks repeat from run to run.
    /// </summary>
    private static (HeadlessHost host, KeyValueStore store) Lobby()
    {
        var store = new KeyValueStore();
        store.SetString(GameConfiguration.gamePlayerNameKey, "Sam");
        // Team deathmatch opens with three Assault levels cleared.
        store.SetInt("Assault_0_clearedLevel", 3);
        var host = new HeadlessHost(new HostOptions { Store = store, Seed = 4, Scenes = GameScenes.All, StartScene = LobbyScene.Name });
        host.RunFor(1f);
        return (host, store);
    }

    private static TDMTeams Open(HeadlessHost host)
    {
        // As mode selection does: navigate, then start the assembly.
        UIManager.Instance!.GoToScreen(UIScreenType.TDMTeams);
        var page = host.Get<TDMTeams>("UIRoot/TDMTeams");
        // Navigating alone is not relied on to begin the assembly; calling this again on an open
        // page starts over.
        page.Init();
        return page;
    }

    [Fact]
    public void BothTeamsFillThePlayerFirstAndTheCountdownLoadsTheMatchWithTheRosters()
    {
        var (host, store) = Lobby();
        using (host)
        {
            var page = Open(host);
            // The 15 seconds are a limit and not a wait: the run stops as soon as the text is
            // active, so the first countdown number can be read straight after.
            Assert.True(host.RunUntil(() => page.txt_Dtails!.gameObject.activeSelf, 15f));
            Assert.Equal("Match Starts in 5 sec...", page.txt_Dtails!.text);
            Assert.Equal("Sam", page.teamAData[0].name);
            // Equal counts before and after Distinct mean that no name, the player's included,
            // appears twice in the team.
            Assert.Equal(page.teamAData.Count, page.teamAData.Select(m => m.name).Distinct().Count());
            Assert.Equal("Sam", page.teamA[0].name!.text);
            host.RunFor(1f);
            Assert.Equal("Match Starts in 4 sec...", page.txt_Dtails.text);
            Assert.True(host.RunUntil(() => host.ActiveSceneName == "Gameplay0", 15f));
            host.Step(3);
            var c = host.Get<GamePlayController>("GamePlayController");
            Assert.Equal(GameModes.TDM, c.currentMode);
            // The match must receive the very list the page filled and not a fresh draw, so that
            // the players shown here are those who take part.
            Assert.Same(page.teamAData, GameConfiguration.teamAData);
            Assert.Equal(5, c.teamAData.Count);
            Assert.InRange(c.teamBData.Count, 1, 5);
        }
    }

    [Fact]
    public void TheCountdownLastsTheContentsSecondsShowingEachAndLoadsOneSecondAfterZero()
    {
        var (host, _) = Lobby();
        using (host)
        {
            var page = Open(host);
            Assert.True(host.RunUntil(() => page.txt_Dtails!.gameObject.activeSelf, 15f));
            int length = TeamCatalog.Shared.StartCountdown;
            // With a length of 5 the texts run 5, 4, 3, 2, 1, 0, a second apart. The last pass
            // runs only 0.95 seconds, so the page is still not loading after the loop, and the
            // further 0.1 takes it past the full second after zero.
            for (int left = length; left >= 0; left--)
            {
                Assert.Equal($"Match Starts in {left} sec...", page.txt_Dtails!.text);
                Assert.False(page.isLoading);
                host.RunFor(left > 0 ? 1f : 0.95f);
            }
            Assert.False(page.isLoading);
            host.RunFor(0.1f);
            Assert.True(page.isLoading);
        }
    }

    [Fact]
    public void BackDuringTheCountdownLoadsNothing()
    {
        var (host, store) = Lobby();
        using (host)
        {
            var page = Open(host);
            Assert.True(host.RunUntil(() => page.txt_Dtails!.gameObject.activeSelf, 15f));
            host.RunFor(2f);
            var back = page.GetComponent<UIScreen>()!.backButton!;
            Assert.True(host.Click(back));
            // Longer than what is left of the countdown plus the second after zero, so a countdown
            // that kept running behind the lobby would have loaded the match by now.
            host.RunFor(12f);
            Assert.Equal(LobbyScene.Name, host.ActiveSceneName);
            Assert.False(page.isLoading);
            Assert.NotEqual(UIScreenType.Loading, UIManager.Instance!.activeScreen!.screenID);
        }
    }

    [Fact]
    public void ASecondStartBeginsAgainWithFreshRosters()
    {
        var (host, _) = Lobby();
        using (host)
        {
            var page = Open(host);
            // Far enough for some members to have joined, so the second start has something to
            // clear.
            host.RunFor(4f);
            var first = page.teamAData;
            Assert.NotEmpty(first);
            page.Init();
            Assert.Empty(page.teamAData);
            // A new list and not the old one emptied: whoever still holds the first roster keeps
            // its members.
            Assert.NotSame(first, page.teamAData);
            Assert.All(page.teamA, s => Assert.False(s.gameObject.activeSelf));
            Assert.True(host.RunUntil(() => page.txt_Dtails!.gameObject.activeSelf, 15f));
            Assert.Equal(5, page.teamAData.Count);
            Assert.Equal(5, page.teamAData.Select(m => m.name).Distinct().Count());
        }
    }

    [Fact]
    public void TeamsUpRostersHoldFiveEachThePlayerFirst()
    {
        var (host, _) = Lobby();
        using (host)
        {
            // Called without opening the page, so both rosters come back complete at once, with no
            // joining delay or countdown.
            var (a, b) = TDMTeams.GetTeams();
            Assert.Equal((5, 5), (a.Count, b.Count));
            Assert.Equal("Sam", a[0].name);
            Assert.All(a.Concat(b), m => Assert.NotNull(m.avatar));
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1600, 700)]
    public void VersusStandsBetweenTheRostersAndTheCountdownUnderThemAtAnyWideWindowShape(int width, int height)
    {
        var (host, _) = Lobby();
        using (host)
        {
            // Set before the page opens, so its layout is measured at the tested shape.
            host.World.CanvasSize = RectTransform.CanvasSizeFor(width, height);
            var page = Open(host);
            Assert.True(host.RunUntil(() => page.txt_Dtails!.gameObject.activeSelf, 15f));
            Rect Of(string path) => host.Get(path).rectTransform.GetCanvasRect();
            var a = Of("UIRoot/TDMTeams/TeamA");
            var b = Of("UIRoot/TDMTeams/TeamB");
            var vs = Of("UIRoot/TDMTeams/Versus");
            var details = page.txt_Dtails!.rectTransform.GetCanvasRect();
            var canvas = host.World.CanvasSize;
            // Keeps the centre of "VS" in the middle 40 percent of the team A column: for a column
            // from 100 to 500 that is 220 to 380.
            Assert.InRange(vs.center.Y, a.min.Y + a.size.Y * 0.3f, a.max.Y - a.size.Y * 0.3f);
            // "VS" is about 60 units wide at its size: it fits in the gap without touching either column.
            Assert.True(b.min.X - a.max.X >= 66f, $"gap {b.min.X - a.max.X}");
            // Thirty units is half the width of "VS", so its centre has to stay at least that far
            // from either column.
            Assert.InRange(vs.center.X, a.max.X + 30f, b.min.X - 30f);
            // The countdown hangs just under the rosters, inside the window.
            Assert.InRange(MathF.Min(a.min.Y, b.min.Y) - details.max.Y, 0f, 40f);
            Assert.InRange(details.min.Y, 0f, canvas.Y);
            Assert.InRange(details.max.Y, 0f, canvas.Y);
        }
    }
}
