using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Modes.Missions;

/// <summary>A player who stands still and never fires must still be found: the mission has to end.</summary>
public class IdlePlayerTests
{
    [Theory]
    [InlineData(3, 0, 1)] // a first wave of patrollers whose rounds lay far from the player
    [InlineData(2, 0, 1)]
    [InlineData(2, 1, 3)]
    [InlineData(2, 2, 3)]
    [InlineData(3, 2, 3)]
    public void AnIdlePlayerIsFoundAndShotAndTheMissionEnds(int mode, int episode, int seed)
    {
        using var host = new HeadlessHost(new HostOptions
        {
            Store = new KeyValueStore(),
            Seed = seed,
            Scenes = GameScenes.All,
            Install = w => DevStart.Install(w, new DevStartRequest(mode, 1, episode) { Autoplay = AutoplayKind.Idle }),
        });
        float lowest = float.MaxValue;
        bool Ended()
        {
            if (ShooterSystem.Current.Player is { } p) lowest = Math.Min(lowest, p.health / p.maxHealth);
            return host.Find("Screens/MissionComplete")?.GetComponent<MissionComplete>()?.shownOutcome is MissionState.completed or MissionState.failed;
        }
        Assert.True(host.RunUntil(() => Ended() || host.QuitRequested, 600f), "no outcome in 600 s");
        Assert.False(host.QuitRequested && !Ended(), "the run closed without an outcome");
        // The companion may win the fight for a player who keeps still, but the soldiers must have reached him.
        Assert.True(lowest < 1f, "the soldiers never shot the idle player");
    }
}
