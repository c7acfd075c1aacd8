/*
 * Checks starting a mission by level type, as in "0:boss@1", instead of by level number. ParsePlay
 * turns the text into a request using the catalog; the first two tests examine that request or its
 * error, and the last plays it to the end with the fighting bot.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Dev;

public class DevStartByTypeTests
{
    [Theory]
    [InlineData("0:reward@0", LevelType.Reward)]
    [InlineData("0:boss@1", LevelType.Boss)]
    [InlineData("2:reward@2", LevelType.Reward)]
    [InlineData("2:boss@0", LevelType.Boss)]
    public void ALevelTypeStartsTheModesFirstLevelOfThatType(string text, LevelType type)
    {
        var catalog = ContentCatalog.Shared;
        var r = DevStart.ParsePlay(text, catalog);
        var levels = catalog.Modes[r.Mode].Levels;
        // Level counts from 1 and the list from 0, so level 5 is levels[4], and Take(4) below
        // covers those before it.
        Assert.Equal(type, levels[r.Level - 1].Type);
        Assert.All(levels.Take(r.Level - 1), l => Assert.NotEqual(type, l.Type));
    }

    /// <summary>
    /// An unknown word is answered with an example of the right form, and a known type that the
    /// mode lacks is named in the message.
    /// </summary>
    [Theory]
    [InlineData("0:treasure@0", "0:1@0")]
    [InlineData("1:boss@0", "no boss level")]
    public void AnUnknownOrMissingTypeIsABadArgument(string text, string message)
    {
        var e = Assert.Throws<ArgumentException>(() => DevStart.ParsePlay(text, ContentCatalog.Shared));
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// Gives null until the result screen exists, so it can be polled from the start of the run.
    /// </summary>
    private static MissionComplete? Result(HeadlessHost host) =>
        host.Find("Screens/MissionComplete")?.GetComponent<MissionComplete>();

    [Theory]
    [InlineData("0:reward@0")]
    [InlineData("0:boss@0")]
    public void TheBotCompletesTheLevelItWasStartedOn(string play)
    {
        var store = new KeyValueStore();
        var request = DevStart.ParsePlay(play, ContentCatalog.Shared) with { Autoplay = AutoplayKind.Fight };
        using var host = new HeadlessHost(new HostOptions
        {
            Store = store, Seed = 2, Scenes = GameScenes.All, Install = w => DevStart.Install(w, request),
        });
        // Waits for either outcome, so a lost mission ends the wait early and fails on the next
        // line with its real result.
        Assert.True(host.RunUntil(() => Result(host)?.shownOutcome is MissionState.completed or MissionState.failed, 600f));
        Assert.Equal(MissionState.completed, Result(host)!.shownOutcome);
    }
}
