/*
 * Opens the leader board page with a connectivity probe supplied by the test and follows it from
 * the request to either the offline message or the lists. Board builds the lobby, Answered waits
 * for the background request and steps one frame so the controller takes the answer, and RunFor
 * then passes the delay before the result is shown. The hanging-request test skips Answered, since
 * its request never ends. What the page shows is read from the active state of its objects.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class LeaderBoardPageTests
{
    /// <summary>
    /// The probe is installed before the page runs its first test. It is called anew for each
    /// request, so a lambda over a local variable can change the answer between requests.
    /// </summary>
    private static LobbyFixture Board(Func<string, TimeSpan, CancellationToken, Task<bool>> probe) =>
        new(UIScreenType.LeaderBoard, before: s => s.SetInt("Default", 1), install: w => w.Application.ConnectivityProbe = probe);

    /// <summary>Lets the background request finish; its answer lands at the start of the next frame.</summary>
    private static void Answered(LobbyFixture f)
    {
        var c = f.Host.Get<LeaderBoardController>("UIRoot/LeaderBoard");
        // Waits in real time, because running host frames does not finish a background task; 30
        // seconds is only the limit before the test fails.
        Assert.True(c.check!.Request.Wait(TimeSpan.FromSeconds(30)));
        f.Host.Step();
        Assert.False(c.isChecking);
    }

    [Fact]
    public void OfflineTheMessageShowsInsteadOfTheBoardAndTheTabsKeepShowingIt()
    {
        using var f = Board((_, _, _) => Task.FromResult(false));
        Answered(f);
        // The answer is in, but the spinner stays for a moment before the message replaces it.
        f.Host.RunFor(0.7f);
        Assert.True(f.Host.Get("UIRoot/LeaderBoard/Board/Offline").activeSelf);
        Assert.False(f.Host.Get("UIRoot/LeaderBoard/Board/Loading").activeSelf);
        // Choosing a tab while offline must bring up neither its list nor the player's row.
        Assert.True(f.Host.Click("UIRoot/LeaderBoard/Tab1"));
        Assert.True(f.Host.Get("UIRoot/LeaderBoard/Board/Offline").activeSelf);
        Assert.False(f.Host.Get("UIRoot/LeaderBoard/Board/List/Kills").activeSelf);
        Assert.False(f.Host.Get("UIRoot/LeaderBoard/Board/Player").activeSelf);
    }

    [Fact]
    public void OnlineTheSpinnerTurnsForFourToSixSecondsAndThenTheTalentTabShows()
    {
        string? asked = null;
        using var f = Board((url, _, _) => { asked = url; return Task.FromResult(true); });
        Answered(f);
        Assert.Equal(LobbyContent.Shared.ConnectivityTestLink, asked);
        Assert.True(f.Host.Get("UIRoot/LeaderBoard/Board/Loading").activeSelf);
        // 3.9 seconds is just short of the earliest reveal at 4; the 2.2 that follow make 6.1,
        // just past the latest at 6.
        f.Host.RunFor(3.9f);
        Assert.False(f.Host.Get("UIRoot/LeaderBoard/Board/List/Talent").activeSelf);
        f.Host.RunFor(2.2f);
        Assert.False(f.Host.Get("UIRoot/LeaderBoard/Board/Loading").activeSelf);
        Assert.False(f.Host.Get("UIRoot/LeaderBoard/Board/Offline").activeSelf);
        var talent = f.Host.Get("UIRoot/LeaderBoard/Board/List/Talent");
        Assert.True(talent.activeSelf);
        Assert.Equal(50, talent.transform.childCount);
        var medals = BoardArt.Medals;
        // Ranks 1 to 3 carry the medal sprites; the fourth row shows where the plain background
        // begins.
        for (int i = 0; i < 4; i++)
        {
            var row = talent.transform.GetChild(i).gameObject.GetComponent<UILeaderBoardItem>()!;
            Assert.Equal((i + 1).ToString(), row.txt_Rank!.text);
            if (i < 3) Assert.Same(medals[i], row.img_Background!.sprite);
            else Assert.Same(LobbyArt.Rounded, row.img_Background!.sprite);
        }
        Assert.True(f.Host.Get("UIRoot/LeaderBoard/Board/Player").activeSelf);
        Assert.Equal(f.Store.GetInt("talentsRank").ToString(), f.Host.TextOf("UIRoot/LeaderBoard/Board/Player/Rank"));

        // Changed while the page is open, so the tab must read the store when clicked to show
        // 4321.
        f.Store.SetInt("totalKills", 4321);
        Assert.True(f.Host.Click("UIRoot/LeaderBoard/Tab1"));
        Assert.True(f.Host.Get("UIRoot/LeaderBoard/Board/List/Kills").activeSelf);
        Assert.False(talent.activeSelf);
        Assert.Equal("4321", f.Host.TextOf("UIRoot/LeaderBoard/Board/Player/Points"));
    }

    [Fact]
    public void AHangingRequestNeverHoldsTheFramesAndTheSpinnerKeepsTurning()
    {
        // This task is never completed, so the controller stays in its checking state while frames
        // go on and the spinner turns.
        var never = new TaskCompletionSource<bool>();
        using var f = Board((_, _, _) => never.Task);
        var spinner = f.Host.Get("UIRoot/LeaderBoard/Board/Loading/Spinner").transform;
        var before = spinner.localRotation;
        f.Host.RunFor(3f);
        Assert.True(f.Host.Get("UIRoot/LeaderBoard/Board/Loading").activeSelf);
        Assert.NotEqual(before, spinner.localRotation);
        Assert.True(f.Host.Get<LeaderBoardController>("UIRoot/LeaderBoard").isChecking);
    }

    [Fact]
    public void TheMainPagesLeaderboardButtonOpensTheBoard()
    {
        // Starts on the main menu, so the board is reached by the button and not opened by the
        // fixture.
        using var f = new LobbyFixture(before: s => s.SetInt("Default", 1), install: w => w.Application.ConnectivityProbe = (_, _, _) => Task.FromResult(false));
        f.Host.RunFor(0.3f);
        Assert.True(f.Host.Click("UIRoot/MainMenu/LeaderBoard"));
        f.Host.RunFor(1f);
        Assert.Equal(UIScreenType.LeaderBoard, f.Navigator.GetActiveScreen()!.screenID);
    }

    private const string Offline = "UIRoot/LeaderBoard/Board/Offline";

    [Fact]
    public void ARefreshThatFailsAfterASuccessfulTestKeepsTheOfflineMessage()
    {
        bool online = true;
        using var f = Board((_, _, _) => Task.FromResult(online));
        Answered(f);
        f.Host.RunFor(1f); // the first test's reveal is on its way
        // The probe reads this variable when called, so the refresh gets false although the first
        // test succeeded.
        online = false;
        Assert.True(f.Host.Click("UIRoot/LeaderBoard/TitleBar/Refresh"));
        Answered(f);
        // The first test's reveal was due at most 6 seconds after its answer. Seven more seconds
        // pass that point, so a reveal that was not cancelled would show the list here.
        f.Host.RunFor(7f);
        Assert.True(f.Host.Get(Offline).activeSelf);
        Assert.False(f.Host.Get("UIRoot/LeaderBoard/Board/List/Talent").activeSelf);
        Assert.False(f.Host.Get("UIRoot/LeaderBoard/Board/Player").activeSelf);
        Assert.True(f.Host.Click("UIRoot/LeaderBoard/Tab1"));
        Assert.False(f.Host.Get("UIRoot/LeaderBoard/Board/List/Kills").activeSelf);
    }

    [Fact]
    public void TryAgainShowsTheSpinnerAndThenSaysItTriedAgain()
    {
        using var f = Board((_, _, _) => Task.FromResult(false));
        Answered(f);
        f.Host.RunFor(0.7f);
        Assert.Equal("", f.Host.TextOf(Offline + "/Tries"));
        Assert.True(f.Host.Click(Offline + "/Retry"));
        // The probe answers at once, yet the spinner must still be up after the answer, or the
        // player would see no sign of the retry.
        Answered(f);
        Assert.True(f.Host.Get("UIRoot/LeaderBoard/Board/Loading").activeSelf, "the try is seen");
        Assert.False(f.Host.Get(Offline).activeSelf);
        f.Host.RunFor(0.7f);
        Assert.True(f.Host.Get(Offline).activeSelf);
        // The test made on opening counts as the first try, so one press of Retry gives 2; before
        // it the text is empty.
        Assert.Equal("Tried again: still no connection (2 tries).", f.Host.TextOf(Offline + "/Tries"));
    }
}
