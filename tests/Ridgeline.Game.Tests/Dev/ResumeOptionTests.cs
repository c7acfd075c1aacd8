/*
 * Checks starting a game with --resume, which takes up a kept mission, and with --no-keep, which
 * keeps none. The parsing tests call DevStart.Parse alone, while the others hand its result to
 * DevStart.Install as a headless host is built and then read the world, the store and the kept
 * file. A mission passes from one host to the next through a shared data directory, so the first
 * host must be disposed before the second is built. Tests that use a directory make their own
 * under the temp path and delete it in a finally block.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Dev;

/// <summary><c>--resume</c>: takes up the kept mission; without a window the bot fights it out and the line says it was resumed.</summary>
public class ResumeOptionTests
{
    /// <summary>
    /// Reporting hangs on --headless, not on the bot: the last row has a fighting bot and still
    /// reports nothing. A bare --autoplay means Fight, and so does --headless with no --autoplay.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--resume", "--headless" }, AutoplayKind.Fight, true)]
    [InlineData(new[] { "--resume", "--headless", "--autoplay", "idle" }, AutoplayKind.Idle, true)]
    [InlineData(new[] { "--resume" }, AutoplayKind.None, false)]
    [InlineData(new[] { "--resume", "--autoplay" }, AutoplayKind.Fight, false)]
    public void TheKeptMissionIsPlayedByTheBotWithoutAWindow(string[] args, AutoplayKind bot, bool reports)
    {
        var o = DevStart.Parse(args, out var rest);
        Assert.True(o.Play!.Resume);
        Assert.Equal(bot, o.Play.Autoplay);
        Assert.Equal(reports, o.Play.ReportAndExit);
        // EndsByItself follows the bot instead of the report, so for "--resume --autoplay" it is
        // true while ReportAndExit is false.
        Assert.Equal(bot != AutoplayKind.None, o.EndsByItself);
        // No row passes --seconds, so when it turns up in the leftover arguments Parse has put it
        // there itself.
        Assert.Equal(reports, rest.Contains("--seconds"));
    }

    [Theory]
    [InlineData("--play", "0:1@0")]
    [InlineData("--page", "MainMenu")]
    [InlineData("--popup", null)]
    [InlineData("--autoplay", "campaign:3")]
    [InlineData("--autoplay", "monkey:10")]
    public void ResumeGoesWithNoOtherStart(string option, string? value)
    {
        // A null value stands for an option written without one, so --popup is followed directly
        // by --headless.
        var args = value == null ? new[] { "--resume", option, "--headless" } : new[] { "--resume", option, value, "--headless" };
        var e = Assert.Throws<ArgumentException>(() => DevStart.Parse(args, out _));
        Assert.Contains("--resume", e.Message);
    }

    [Fact]
    public void WithNothingKeptTheStartIsRefusedAndSaysWhere()
    {
        // The fresh Guid gives a directory that does not exist yet, so no other run can have left
        // a mission in it.
        var dir = Path.Combine(Path.GetTempPath(), "ridgeline-resume-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(new HostOptions
            {
                DataDirectory = dir, Scenes = GameScenes.All,
                Install = w => DevStart.Install(w, DevStart.Parse(["--resume", "--headless"], out _)),
            });
            // Building the host does not throw when nothing is kept; the refusal is read
            // afterwards as text, and null means the start is good.
            var problem = DevStart.StartProblem(host.World);
            Assert.NotNull(problem);
            Assert.StartsWith("no mission is kept in " + dir, problem);
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }

    [Fact]
    public void AMissionLeftWhenTheGameClosedIsFinishedByAResumeWhoseLineSaysSo()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ridgeline-resume-" + Guid.NewGuid().ToString("N"));
        try
        {
            int keptKills;
            using (var first = new HeadlessHost(new HostOptions
            {
                DataDirectory = dir, Seed = 8, Scenes = GameScenes.All,
                Install = w => DevStart.Install(w, DevStart.Parse(["--play", "0:2@0", "--autoplay", "idle", "--ads", "off"], out _)),
            }))
            {
                // Four seconds with an idle bot leave the mission unfinished, which is the state a
                // resume needs.
                first.RunFor(4f);
                // The count is copied out here because the host is gone once the using block ends.
                keptKills = first.Get<GamePlayController>("GamePlayController").totalEnemiesKilledCount;
            }
            Assert.True(File.Exists(Path.Combine(dir, MissionSnapshot.FileName)));

            using (var host = new HeadlessHost(new HostOptions
            {
                DataDirectory = dir, Seed = 8, Scenes = GameScenes.All,
                Install = w => DevStart.Install(w, DevStart.Parse(["--resume", "--headless", "--ads", "off"], out _)),
            }))
            {
                Assert.Null(DevStart.StartProblem(host.World));
                var output = new StringWriter();
                // The writer has to be swapped in before the host runs on, or the result line
                // would go elsewhere and Single would find nothing.
                SavedLines.Of(host.World).Output = output;
                Assert.True(host.RunUntil(() => host.QuitRequested, 600f));
                var line = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
                // Mode 0 and level 2 were given to the first host as 0:2@0. The second was given
                // no mission, so they can only come from the kept one.
                Assert.StartsWith("mission_result outcome=completed mode=0 level=2 ", line);
                Assert.EndsWith($" coin={host.World.Store.GetInt("coin")} resumed=1", line);
                // Kills go on from the kept count; a mission begun afresh could end with fewer.
                Assert.True(host.Get<GamePlayController>("GamePlayController").totalEnemiesKilledCount >= keptKills);
                Assert.Equal(0, host.World.Store.GetInt("keptMission"));
            }
            // The game closes as the line is printed; the kept file goes as it does.
            Assert.False(File.Exists(Path.Combine(dir, MissionSnapshot.FileName)));
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }

    [Fact]
    public void NoKeepPlaysTheMissionWithoutKeepingIt()
    {
        var o = DevStart.Parse(["--play", "0:2@0", "--autoplay", "idle", "--no-keep"], out _);
        Assert.True(o.NoKeep);
        var store = new KeyValueStore();
        using var host = DevHosts.Start(o, store, 3);
        host.RunFor(4f);
        var c = host.Get<GamePlayController>("GamePlayController");
        Assert.False(c.keeper!.isKeeping);
        Assert.Equal(0, c.keeper.snapshotsTaken);
        Assert.Equal(0, store.GetInt("keptMission"));
        // The host was given a store and no data directory, so its kept file is held in memory,
        // and the cast fails if that changes.
        Assert.False(((MemoryKeptFile)KeptFile.For(host.World, MissionSnapshot.FileName, MissionSnapshot.FormatVersion)).Exists);
    }
}
