/*
 * Runs a three-mission campaign with CampaignBot on a headless host and checks its printed lines
 * against the store. The bot writes one mission_result line per mission and a closing
 * campaign_result line, which are parsed back into numbers. The coin must add up from the starting
 * 1500 through each line to the store's final value.
 */
using System.Text.RegularExpressions;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class CampaignBotTests
{
    [Fact]
    public void ThreeMissionsThroughThePagesAndTheCoinAddsUp()
    {
        var store = new KeyValueStore();
        var options = new DevStartOptions(null, AdNetworkMode.Fast) { Campaign = 3 };
        using var host = new HeadlessHost(new HostOptions
        {
            Store = store,
            Seed = 5,
            Scenes = GameScenes.All,
            Install = w => DevStart.Install(w, options),
        });
        var output = new StringWriter();
        int code = CampaignBot.Run(host, 3, output);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The whole output is the failure message, so a failed run shows how far the bot got.
        Assert.True(code == 0, output.ToString());

        var missions = lines.Where(l => l.StartsWith("mission_result ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(3, missions.Length);
        // The key must follow a space or the line's start, so "coin" does not match inside
        // "pickup_coin". A missing key gives an empty string, and int.Parse throws.
        static int Field(string line, string key) => int.Parse(Regex.Match(line, "(?:^| )" + key + "=(-?\\d+)").Groups[1].Value);
        long earned = missions.Sum(l => (long)Field(l, "reward") + Field(l, "pickup_coin"));
        Assert.All(missions, l => Assert.Contains(" episode=0", l));
        // Every line's coin is what the store held when it was printed.
        long running = 1500;
        foreach (var l in missions)
        {
            running += Field(l, "reward") + Field(l, "pickup_coin");
            Assert.Equal(running, Field(l, "coin"));
        }
        var result = Assert.Single(lines, l => l.StartsWith("campaign_result ", StringComparison.Ordinal));
        Assert.Equal(3, Field(result, "missions"));
        Assert.Equal(1500 + earned, Field(result, "coin"));
        Assert.Equal(1500 + earned, store.GetInt("coin"));
        // A mission may be lost, so cleared levels are compared with the wins and not with 3.
        int won = missions.Count(l => l.Contains("outcome=completed"));
        Assert.Equal(won, Field(result, "cleared"));
        Assert.Equal(won, store.GetInt("Assault_0_clearedLevel"));
        Assert.Equal("Campaigner", store.GetString("playerName"));
    }
}
