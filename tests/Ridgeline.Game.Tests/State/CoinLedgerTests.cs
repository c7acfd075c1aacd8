/*
 * Audits the coin through the log: each test plays a real run with its log captured, then replays
 * the logged changes and compares the result with the stored balance. Logged collects the lines,
 * and Causes checks the arithmetic and returns the reasons, on which the tests make their own
 * claims. One test covers a short campaign, the other a team match played to its end.
 */
using System.Text.RegularExpressions;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.State;

/// <summary>The log tells the whole story of the coin: every change with its cause and the balance after it.</summary>
public class CoinLedgerTests
{
    /// <summary>
    /// Capture belongs to the current thread, so the run has to log on it. The finally block ends
    /// the capture even if the run throws, which keeps later output out of this list.
    /// </summary>
    private static List<string> Logged(Action run)
    {
        var lines = new List<string>();
        Log.CaptureOnThisThread(lines);
        try { run(); }
        finally { Log.CaptureOnThisThread(null); }
        return lines;
    }

    /// <summary>
    /// Captures the signed amount, the cause and the new balance: "coins -300 purchase of X
    /// coin=1200" gives -300, "purchase of X" and 1200. The sign is required, so an unsigned amount
    /// is not matched.
    /// </summary>
    private static readonly Regex Change = new("^coins ([+-]\\d+) (.+) coin=(-?\\d+)$");

    /// <summary>Walks the coin lines from the first start's balance: each adds up, and the last is the store's.</summary>
    private static List<string> Causes(IEnumerable<string> lines, int stored)
    {
        // -1 means that no starting balance has been read yet; a log without one also fails the
        // final comparison unless the store holds -1.
        long running = -1;
        var causes = new List<string>();
        foreach (var line in lines)
        {
            // The prefix is 18 characters long, and all that follows it must parse as one integer.
            if (line.StartsWith("first start: coin=", StringComparison.Ordinal)) running = int.Parse(line[18..]);
            var m = Change.Match(line);
            if (!m.Success) continue;
            Assert.True(running >= 0, "a coin change before the first start's balance: " + line);
            running += int.Parse(m.Groups[1].Value);
            Assert.Equal(running, int.Parse(m.Groups[3].Value));
            causes.Add(m.Groups[2].Value);
        }
        Assert.Equal(stored, running);
        return causes;
    }

    [Fact]
    public void AFewMissionsOfTheCampaignAreToldCoinByCoin()
    {
        var store = new KeyValueStore();
        var options = new DevStartOptions(null, AdNetworkMode.Off) { Campaign = 3 };
        var lines = Logged(() =>
        {
            // The host is disposed inside the captured action, so lines logged while it shuts down
            // are checked too.
            using var host = DevHosts.Start(options, store, seed: 5);
            Assert.Equal(0, CampaignBot.Run(host, 3, new StringWriter()));
        });
        var causes = Causes(lines, store.GetInt(GameConfiguration.gameGoldKey));
        Assert.Equal(3, causes.Count(c => c == "mission reward"));
        Assert.Contains(causes, c => c.StartsWith("purchase of ", StringComparison.Ordinal));
        Assert.Contains(causes, c => c is "pick-up" or "crate");
    }

    [Fact]
    public void ATeamMatchIsToldWithItsScoresAndItsReward()
    {
        var store = new KeyValueStore();
        var request = new DevStartRequest(1, 1, 0) { Autoplay = AutoplayKind.Fight, ReportAndExit = true };
        var lines = Logged(() =>
        {
            using var host = DevHosts.Start(request, store, seed: 3);
            Assert.True(host.RunUntil(() => host.QuitRequested, 600f));
        });
        int coin = store.GetInt(GameConfiguration.gameGoldKey);
        Assert.Contains("team match reward", Causes(lines, coin));
        var match = Assert.Single(lines, l => l.StartsWith("match mode=1 ", StringComparison.Ordinal));
        // The stored balance is built into the pattern, so the summary line must report exactly
        // the coin that the store ended with.
        Assert.Matches("^match mode=1 score_a=\\d+ score_b=\\d+ result=\".+\" reward=\\d+ coin=" + coin + "$", match);
    }
}
