/*
 * Lets the autoplay bot play whole team matches, from the dev start to the result screen, and
 * checks the printed result line against the scores and the coin store. Start builds the seeded
 * host, Shown tells when the result is up, and Fields splits the line for the checks.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Modes.Teams;

public class TeamEndToEndTests
{
    private static HeadlessHost Start(DevStartRequest request, KeyValueStore store) => DevHosts.Start(request, store, seed: 2);

    /// <summary>
    /// The screen object may exist while hidden, so it counts as shown only once it is active.
    /// </summary>
    private static TDMCompleteScreen? Shown(HeadlessHost host)
    {
        var s = host.Find("Screens/TDMComplete")?.GetComponent<TDMCompleteScreen>();
        return s != null && s.gameObject.activeSelf ? s : null;
    }

    /// <summary>
    /// Drops the leading word and splits the rest at the equals sign, so "match_result mode=1
    /// kills=3" gives mode 1 and kills 3. A repeated key would throw.
    /// </summary>
    private static Dictionary<string, string> Fields(string line) =>
        line.Split(' ').Skip(1).Select(p => p.Split('=')).ToDictionary(p => p[0], p => p[1]);

    // A match is a contest: the bot may lose it and an idle player's team may win, so the outcome is
    // checked against the scores (a drawn team deathmatch counts as completed, as its result screen says).
    [Theory]
    [InlineData(1, AutoplayKind.Fight, 1)]
    [InlineData(1, AutoplayKind.Idle, 1)]
    [InlineData(4, AutoplayKind.Fight, 3)]
    [InlineData(4, AutoplayKind.Idle, 3)]
    public void TheBotPlaysATeamMatchToItsResultLine(int mode, AutoplayKind bot, int rounds)
    {
        var store = new KeyValueStore();
        using var host = Start(new DevStartRequest(mode, 1, 0) { Autoplay = bot }, store);
        host.Step(2);
        int startCoin = store.GetInt("coin");
        Assert.True(host.RunUntil(() => Shown(host) != null, 400f));
        var c = host.Get<GamePlayController>("GamePlayController");
        var line = DevStart.MatchResultLine(c, Shown(host)!);
        var f = Fields(line);
        Assert.StartsWith("match_result mode=", line);
        // The comparison is in order, so moving a field in the line fails as well as losing one.
        Assert.Equal(new[] { "mode", "episode", "outcome", "score_a", "score_b", "kills", "deaths", "rounds", "reward", "coin", "team_kills", "mate_kills" }, f.Keys);
        int a = int.Parse(f["score_a"]), b = int.Parse(f["score_b"]);
        // A draw of 2 to 2 is completed in mode 1 but failed in mode 4.
        string outcome = a > b || (mode == 1 && a == b) ? "completed" : "failed";
        Assert.Equal((mode.ToString(), "0", outcome, rounds.ToString()), (f["mode"], f["episode"], f["outcome"], f["rounds"]));
        Assert.Equal(int.Parse(f["kills"]) * 25, int.Parse(f["reward"]));
        Assert.Equal(store.GetInt("coin").ToString(), f["coin"]);
        // The balance may grow by more than the reward, so this is only a lower bound.
        Assert.True(store.GetInt("coin") >= startCoin + int.Parse(f["reward"]));
        if (bot == AutoplayKind.Fight) Assert.True(int.Parse(f["kills"]) > 0, line);
        else Assert.Equal("0", f["kills"]);
        Assert.Equal(0, store.GetInt("roundsKey"));
    }
}
