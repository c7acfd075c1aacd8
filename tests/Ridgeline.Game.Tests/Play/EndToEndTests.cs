/*
 * Runs whole missions from the start scene or a development start, with a bot at the controls, and
 * checks the result screen and what was paid into the store. Start builds a headless host on a
 * store that the test owns, so coins and progress can be read while the host runs. Ended is the
 * condition the long runs wait for, and Result fetches the screen that holds the rows. The
 * remaining tests look at how each episode and mode begins and at the first-run defaults.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Play;

public class EndToEndTests
{
    /// <summary>
    /// The fixed seed gives the runs the same random sequence. The request's three numbers are the
    /// mode, the level and the episode.
    /// </summary>
    private static HeadlessHost Start(DevStartRequest request, KeyValueStore store) => DevHosts.Start(request, store, seed: 3);

    private static MissionComplete Result(HeadlessHost host) =>
        host.Get<MissionComplete>("Screens/MissionComplete");

    /// <summary>
    /// A screen that doesn't exist yet yields null, which matches neither state, so this can be
    /// polled from the first step on.
    /// </summary>
    private static bool Ended(HeadlessHost host) =>
        host.Find("Screens/MissionComplete")?.GetComponent<MissionComplete>()?.shownOutcome is MissionState.completed or MissionState.failed;

    [Fact]
    public void ABotWinsLevelOneAndTheResultScreenPaysOut()
    {
        var store = new KeyValueStore();
        using var host = Start(new DevStartRequest(0, 1, 0) { Autoplay = AutoplayKind.Fight }, store);
        host.Step(2);
        Assert.Equal("Gameplay0", host.ActiveSceneName);
        Assert.NotNull(host.Find("GameConfiguration"));
        Assert.NotNull(host.Find("AdsManager"));
        // The first-run coins are in place before the fight, and the payment is measured from
        // them.
        Assert.Equal(1500, store.GetInt("coin"));
        Assert.True(host.RunUntil(() => Ended(host), 300f));

        var c = host.Get<GamePlayController>("GamePlayController");
        var screen = Result(host);
        Assert.Equal(MissionState.completed, screen.shownOutcome);
        Assert.Equal(3, c.totalEnemiesKilledCount);
        Assert.Equal(1, store.GetInt("Assault_0_clearedLevel"));
        // Three enemies pay per kill, headshots pay on top, and the time row is worth 100 times
        // its offset. The fourth row shown has to be the sum of these three.
        int kills = 3 * screen.offSetPerKill, heads = c.totalHeadShotsCount * screen.offsetPerHeadShot, time = 100 * screen.offsetForTime;
        Assert.Equal(new[] { kills, heads, time, kills + heads + time }.Select(v => v.ToString()),
            Enumerable.Range(0, 4).Select(screen.RowText));
        // Coins picked up from the drops on the way come on top, in the drops' steps of 50.
        int pickedUp = store.GetInt("coin") - (1500 + kills + heads + time);
        Assert.True(pickedUp >= 0 && pickedUp % 50 == 0, $"coin {store.GetInt("coin")}");
        Assert.Equal(15, store.GetInt("perksPoints"));
        // The bank's share varies, so only its range is checked, with 30 and 49 both allowed.
        Assert.InRange(store.GetInt("treasureBank"), 30, 49);
    }

    [Fact]
    public void AnIdlePlayerLosesAndTheFailureTotalIsCredited()
    {
        var store = new KeyValueStore();
        using var host = Start(new DevStartRequest(0, 1, 0) { Autoplay = AutoplayKind.Idle }, store);
        Assert.True(host.RunUntil(() => Ended(host), 300f));
        var screen = Result(host);
        Assert.Equal(MissionState.failed, screen.shownOutcome);
        // A defeat still pays: the time credit is 10 times the offset instead of 100, with a flat
        // 100 added to the starting 1500.
        Assert.Equal(1500 + 10 * screen.offsetForTime + 100, store.GetInt("coin"));
        Assert.Equal(0, store.GetInt("Assault_0_clearedLevel"));
    }

    [Fact]
    public void ABotShootsTheCratesOfARewardLevelOpen()
    {
        var store = new KeyValueStore();
        using var host = Start(new DevStartRequest(0, 3, 1) { Autoplay = AutoplayKind.Fight }, store);
        Assert.True(host.RunUntil(() => Ended(host), 300f),
            $"opened {host.Find("GamePlayController")?.GetComponent<GamePlayController>()?.totalEnemiesKilledCount} crates");
        Assert.Equal(MissionState.completed, Result(host).shownOutcome);
        // Crates don't fill the kill or headshot rows. The 150 stands in the third row and is
        // therefore also the total.
        Assert.Equal(new[] { "0", "0", "150", "150" }, Enumerable.Range(0, 4).Select(Result(host).RowText));
    }

    [Theory]
    [InlineData(0, GameModes.Assault, WeaponType.assault)]
    [InlineData(2, GameModes.Galting, WeaponType.heavy)]
    [InlineData(3, GameModes.Companion, WeaponType.assault)]
    public void EveryEpisodeStartsWithEachLevelMode(int mode, GameModes expected, WeaponType weapons)
    {
        for (int episode = 0; episode < ContentCatalog.Shared.Episodes.Count; episode++)
        {
            // A new store and host for each episode, disposed at the end of the pass, keep one
            // episode's progress from reaching the next.
            using var host = Start(new DevStartRequest(mode, 1, episode), new KeyValueStore());
            host.RunFor(3f);
            Assert.Equal(GameplayScene.NameOf(episode), host.ActiveSceneName);
            var c = host.Get<GamePlayController>("GamePlayController");
            Assert.Equal(expected, c.currentMode);
            Assert.NotNull(c.curr_Weapon);
            Assert.Equal((int)weapons, (int)c.curr_Weapon!.type);
            Assert.True(c.curr_Weapon.owned);
            Assert.Equal(c.curr_Weapon, c.fps!.weaponManager.current);
            // Owning a weapon of another type would break the mode's rule; grenades are the one
            // exception.
            Assert.All(c.weaponBehaviours.Where(w => w.owned), w =>
                Assert.True((int)w.type == (int)weapons || w.weaponKey == Ridgeline.Shooter.GameWeapons.misc_Grenades));
            int companions = ShooterSystem.Current.LivingSoldiers.Count(s => s.isCompanion);
            Assert.Equal(mode == 3 ? 1 : 0, companions);
        }
    }

    [Fact]
    public void TheStartSceneWritesTheFirstRunDefaultsOnceAndASecondStartChangesNothing()
    {
        var store = new KeyValueStore();
        // The block disposes the first host before the second one opens the same store, as when a
        // player closes and restarts the game.
        using (var first = new HeadlessHost(new HostOptions { Store = store, Scenes = GameScenes.All }))
        {
            first.Step(2);
            Assert.Equal(1500, store.GetInt("coin"));
            Assert.Equal("Player", store.GetString("playerName"));
            Assert.Equal(1, store.GetInt("MP-5"));
            Assert.Equal(GameScenes.StartSceneName, first.ActiveSceneName); // asking for consent and a name
        }
        // Zero is a stored value, not a missing one. A start that took 0 for "never set" would
        // hand out the 1500 coins and the pistol again.
        store.SetInt("coin", 0);
        store.SetInt("Pistol", 0);
        using var second = new HeadlessHost(new HostOptions { Store = store, Scenes = GameScenes.All });
        second.Step(2);
        Assert.Equal(0, store.GetInt("coin"));
        Assert.Equal(0, store.GetInt("Pistol"));
        Assert.Equal(5, store.GetInt("grenadeCount"));
    }
}
