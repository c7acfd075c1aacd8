/*
 * Runs whole campaigns with the bot in a headless game and judges them by the lines it prints and
 * by what the store holds afterwards. A test fills or opens a store, starts the host on it, lets
 * CampaignBot play a number of missions and then reads the purchase, mission_result and
 * campaign_result lines. The coin is the common thread: it is recomputed from rewards and prices,
 * compared at the moment of printing, and checked against a disk that refuses to save.
 */
using System.Text.RegularExpressions;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Dev;

public class CampaignBotTests
{
    [Fact]
    public void ThreeMissionsThroughThePagesAndTheCoinAddsUp()
    {
        var store = new KeyValueStore();
        var options = new DevStartOptions(null, AdNetworkMode.Fast) { Campaign = 3 };
        using var host = DevHosts.Start(options, store, seed: 5);
        var output = new StringWriter();
        int code = CampaignBot.Run(host, 3, output);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The bot's output serves as the failure message, so a failed run shows how far it came.
        Assert.True(code == 0, output.ToString());

        var missions = lines.Where(l => l.StartsWith("mission_result ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(3, missions.Length);
        // The key must follow a space or the line's start, so "coin" does not match inside
        // "pickup_coin=40". A key that is absent leaves an empty group, and int.Parse then throws
        // and fails the test.
        static int Field(string line, string key) => int.Parse(Regex.Match(line, "(?:^| )" + key + "=(-?\\d+)").Groups[1].Value);
        long earned = missions.Sum(l => (long)Field(l, "reward") + Field(l, "pickup_coin"));
        Assert.All(missions, l => Assert.Contains(" episode=0", l));
        // Every line's coin is what the store held when it was printed; purchases come between missions.
        var purchases = lines.Where(l => l.StartsWith("purchase ", StringComparison.Ordinal)).ToArray();
        Assert.NotEmpty(purchases);
        // 1500 is the coin a fresh store starts with.
        long running = 1500, spent = 0;
        // Replays the run in printed order. From 1500, a purchase at price 1000 must print
        // coin=500, and a mission with reward 200 and pickup_coin 10 must then print coin=710.
        // Other lines do not touch the balance and are skipped.
        foreach (var l in lines)
        {
            if (l.StartsWith("purchase ", StringComparison.Ordinal))
            {
                Assert.Matches("^purchase item=\\S+ price=\\d+ coin=\\d+$", l);
                running -= Field(l, "price");
                spent += Field(l, "price");
                // Checked after the price is taken off: the shopper must leave this reserve at
                // each purchase, not just at the end of the run.
                Assert.True(running >= CampaignShopper.KeepAtLeast, l);
            }
            else if (l.StartsWith("mission_result ", StringComparison.Ordinal)) running += Field(l, "reward") + Field(l, "pickup_coin");
            else continue;
            Assert.Equal(running, Field(l, "coin"));
        }
        var result = Assert.Single(lines, l => l.StartsWith("campaign_result ", StringComparison.Ordinal));
        Assert.Equal(3, Field(result, "missions"));
        Assert.Equal(spent, Field(result, "spent"));
        Assert.Equal(1500 + earned - spent, Field(result, "coin"));
        Assert.Equal(1500 + earned - spent, store.GetInt("coin"));
        // The bot starts from an empty store and goes on to the next level after a win, so the
        // number of wins is also the highest cleared level.
        int won = missions.Count(l => l.Contains("outcome=completed"));
        Assert.Equal(won, Field(result, "cleared"));
        Assert.Equal(won, store.GetInt("Assault_0_clearedLevel"));
        Assert.Equal("Campaigner", store.GetString("playerName"));
    }

    [Fact]
    public void ALostMissionGoesHomeAndTheRoadStartsAgainFromTheMainPage()
    {
        var store = new KeyValueStore();
        var options = new DevStartOptions(null, AdNetworkMode.Off) { Campaign = 2 };
        using var host = DevHosts.Start(options, store, seed: 5);
        var output = new StringWriter();
        var bot = new CampaignBot(host, 2, output);
        // The first mission is played by a bot that never fires, the second by the fighting one.
        int mission = 0;
        bot.BeforeMission.Add(new CampaignStep("bot", _ =>
        {
            // The counter is raised after the comparison, so the first call sees 0 and picks the
            // idle bot, and later calls pick the fighting one.
            DevStart.Of(host.World).missionBot = mission++ == 0 ? AutoplayKind.Idle : AutoplayKind.Fight;
            return true;
        }));
        // A lost mission is a normal result: the run still returns 0.
        Assert.Equal(0, bot.Run());
        // Purchase lines are dropped so that the missions and the summary stand at fixed places,
        // however often the bot shops.
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => !l.StartsWith("purchase ")).ToArray();
        Assert.StartsWith("mission_result outcome=failed mode=0 level=1 ", lines[0]);
        // Level 1 again, because the loss before it cleared nothing.
        Assert.StartsWith("mission_result outcome=completed mode=0 level=1 ", lines[1]);
        Assert.StartsWith("campaign_result missions=2 ", lines[2]);
        Assert.Equal(1, store.GetInt("Assault_0_clearedLevel"));
    }

    [Fact]
    public void AMapOpenedByProgressIsChosenOnTheMapPage()
    {
        var store = new KeyValueStore();
        // Progress must be in the store before the host starts on it. It is spread over two modes
        // because the map opens by their sum.
        store.SetInt("Assault_0_clearedLevel", 7);
        store.SetInt("Companion_0_clearedLevel", 4); // 11 of 36: 30 %, Frost Base opens
        var options = new DevStartOptions(null, AdNetworkMode.Off) { Campaign = 1 };
        using var host = DevHosts.Start(options, store, seed: 5);
        var output = new StringWriter();
        Assert.Equal(0, CampaignBot.Run(host, 1, output));
        var line = output.ToString().Split('\n').Single(l => l.StartsWith("mission_result "));
        Assert.Contains(" mode=0 level=1 ", line);
        Assert.Contains(" episode=1 ", line);
        // The chosen map must be saved as the selection as well as printed as the episode, and the
        // map's own key must be set to 1.
        Assert.Equal(1, store.GetInt("selectedEnv"));
        Assert.Equal(1, store.GetInt("Frost Base"));
    }

    /// <summary>Notes, for every line, whether the store still had unsaved changes when it was written.</summary>
    private sealed class SaveWatch(KeyValueStore store) : StringWriter
    {
        public readonly List<(string line, bool unsaved, int coin)> Lines = new();
        public override void WriteLine(string? value)
        {
            // Dirty state and coin are read at the very moment of the call. Reading them after the
            // run would tell nothing, since later saves would hide a line printed too early.
            Lines.Add((value ?? "", store.IsDirty, store.GetInt("coin")));
            base.WriteLine(value);
        }
    }

    [Fact]
    public void EveryLineIsWrittenOnlyOnceTheStoreHasSavedWhatItSays()
    {
        var store = new KeyValueStore();
        var options = new DevStartOptions(null, AdNetworkMode.Off) { Campaign = 2 };
        using var host = DevHosts.Start(options, store, seed: 5);
        var watch = new SaveWatch(store);
        Assert.Equal(0, CampaignBot.Run(host, 2, watch));
        Assert.Contains(watch.Lines, l => l.line.StartsWith("purchase "));
        Assert.Equal(2, watch.Lines.Count(l => l.line.StartsWith("mission_result ")));
        foreach (var (line, unsaved, coin) in watch.Lines)
        {
            // A clean store means that what the line says is already saved; the coin in the line
            // must also be the one held at that moment.
            Assert.False(unsaved, line);
            Assert.Contains(" coin=" + coin, line);
        }
    }

    [Fact]
    public void ALineThatCannotBeSavedStopsTheRunAndItsLastLineGivesTheCoinOnDisk()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ridgeline-unsaved-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Puts a known coin on disk and closes the store again before the directory is spoiled
            // and opened a second time.
            using (var first = FileStore.Open(dir))
            {
                first.SetInt("coin", 777);
                first.Flush();
            }
            // A directory now has the name of the temporary file, so no file can be written there.
            Directory.CreateDirectory(Path.Combine(dir, FileStore.FileName + ".tmp")); // every save from here on fails
            // Store and host are declared inside the try, so they are disposed before the finally
            // block deletes their directory.
            using var store = FileStore.Open(dir);
            var options = new DevStartOptions(null, AdNetworkMode.Off) { Campaign = 1 };
            using var host = DevHosts.Start(options, store, seed: 5);
            var output = new StringWriter();
            // A save that fails ends the run with code 1, unlike a lost mission.
            Assert.Equal(1, CampaignBot.Run(host, 1, output));
            // The first line to save (the shop's purchase) cannot be, so it is never printed and the run stops there.
            var line = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            Assert.Matches("^mission_result outcome=none reason=\\S*could-not-be-saved\\S* missions=0 ", line);
            Assert.EndsWith(" coin=777", line);
            Assert.NotEqual(777, store.GetInt("coin")); // what the run earned is in memory only
        }
        finally { Directory.Delete(dir, true); }
    }
}
