/*
 * Plays one mission with the bot on a real data directory and checks the result line that a
 * headless run prints. A witness takes the place of the output and reads the saved file at the
 * moment of printing, so the printed coin can be compared with the coin on disk.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Dev;

public class ResultLineTests
{
    [Fact]
    public void TheResultLineOfAHeadlessRunIsPrintedOnceAndOnlyWithTheCoinOnDisk()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ridgeline-result-" + Guid.NewGuid().ToString("N"));
        try
        {
            var request = new DevStartRequest(0, 1, 0) { Autoplay = AutoplayKind.Fight, ReportAndExit = true };
            using var host = new HeadlessHost(new HostOptions
            {
                DataDirectory = dir, Seed = 3, Scenes = GameScenes.All,
                Install = w => DevStart.Install(w, request),
            });
            var seen = new List<(string line, int coinOnDisk)>();
            SavedLines.Of(host.World).Output = new Witness(line => seen.Add((line, CoinOnDisk(dir))));
            // Before the mission has ended there is still a line to report; after it has been
            // printed, the same call must return null, or the result would appear twice.
            Assert.NotNull(DevStart.MissingResultLine(host.World, timedOut: true));
            Assert.True(host.RunUntil(() => host.QuitRequested, 300f));
            var (text, coin) = Assert.Single(seen);
            Assert.StartsWith("mission_result outcome=completed ", text);
            Assert.EndsWith($" coin={coin}", text);
            Assert.Null(DevStart.MissingResultLine(host.World, timedOut: false));
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }

    private static int CoinOnDisk(string dir)
    {
        // Reads the file itself rather than asking the store, whose memory may be ahead of the
        // disk.
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(dir, FileStore.FileName)))!;
        return json["ints"]!["coin"]!.GetValue<int>();
    }

    private sealed class Witness(Action<string> onLine) : StringWriter
    {
        /// <summary>
        /// Hands the line on during the call, before the game can go on and save again.
        /// </summary>
        public override void WriteLine(string? value) => onLine(value!);
    }
}
