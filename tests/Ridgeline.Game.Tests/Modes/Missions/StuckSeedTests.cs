using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Modes.Missions;

/// <summary>Runs that once never reached a result: the bot must finish them.</summary>
public class StuckSeedTests
{
    [Theory]
    [InlineData(0, 3, 543874, AdNetworkMode.Normal)] // crates seen at the edge of a wall made the bot swap goals every frame
    [InlineData(0, 2, 822825, AdNetworkMode.Normal)]
    [InlineData(0, 3, 11, AdNetworkMode.Off)]
    [InlineData(3, 2, 25, AdNetworkMode.Normal)] // two crates, one in and out of sight: the bot must commit to one
    [InlineData(3, 6, 1, AdNetworkMode.Normal)]
    [InlineData(2, 4, 543874, AdNetworkMode.Normal)]
    public void TheBotFinishesTheMission(int mode, int level, int seed, AdNetworkMode ads)
    {
        var store = new KeyValueStore();
        using var host = new HeadlessHost(new HostOptions
        {
            Store = store,
            Seed = seed,
            Scenes = GameScenes.All,
            Install = w => DevStart.Install(w, new DevStartOptions(new DevStartRequest(mode, level, 0) { Autoplay = AutoplayKind.Fight }, ads)),
        });
        bool Ended() => host.Find("Screens/MissionComplete")?.GetComponent<MissionComplete>()?.shownOutcome is MissionState.completed or MissionState.failed;
        Assert.True(host.RunUntil(() => Ended() || host.QuitRequested, 600f), "no outcome after 600 s");
        Assert.False(host.QuitRequested && !Ended(), "the run closed without an outcome");
        Assert.Equal(MissionState.completed, host.Get<MissionComplete>("Screens/MissionComplete").shownOutcome);
    }
}
