/*
 * Tests mission rules at two depths. Some use MissionFixture with a single level and report kills
 * or state changes straight to the controller, with WithSounds adding a recording audio backend.
 * Others boot the game's own scenes through Start and work on real soldiers, so that damage and
 * hooks have to carry the event to the controller and the store. Passing the store into Start lets
 * a test set saved totals beforehand and read them afterwards.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Modes.Missions;

/// <summary>Rules of a mission that nothing else pins: ads per state, kill sounds, the loot box, the hooks, powers per mode.</summary>
public class MissionRulesTests
{
    [Theory]
    [InlineData(MissionState.paused, true)]
    [InlineData(MissionState.failed, true)]
    [InlineData(MissionState.completed, true)]
    [InlineData(MissionState.resume, false)]
    public void EveryStateChangeButResumeShowsAnInterstitial(MissionState state, bool shown)
    {
        using var f = new MissionFixture(new[] { MissionFixture.Shooting(3) });
        var ads = new GameObject("Ads").AddComponent<AdsManager>(a => a.networkMode = AdNetworkMode.Fast);
        f.Host.RunFor(0.2f);
        // A precondition: with no ad ready, the resume case would pass without proving anything.
        Assert.True(ads.Network.IsInterstitialReady());
        f.Controller.InitUIAccordingToMissionState(state);
        Assert.Equal(shown, ads.IsShowingAd);
    }

    /// <summary>
    /// The caller must dispose of the returned fixture. Both sound arrays hold one clip, so
    /// whichever index is picked the recorded name is known.
    /// </summary>
    private static (MissionFixture f, RecordingAudioBackend audio) WithSounds(Level level)
    {
        var f = new MissionFixture(new[] { level });
        var audio = new RecordingAudioBackend();
        AudioWorld.Of(f.Host.World).Backend = audio;
        new GameObject("Listener").AddComponent<AudioListener>();
        var c = f.Controller;
        c.audioSource = c.gameObject.AddComponent<AudioSource>();
        c.enemyDeathSound = new[] { AudioClip.Create("death", new float[441], 1, 44100) };
        c.enemyDown = new[] { AudioClip.Create("down", new float[441], 1, 44100) };
        return (f, audio);
    }

    [Fact]
    public void AKillPlaysItsDeathSoundAtOnceAndTheEnemyDownHalfASecondLater()
    {
        // Six enemies keep the mission going after one kill, so no ending mixes with the sounds.
        var (f, audio) = WithSounds(MissionFixture.Shooting(6));
        using var _ = f;
        f.Host.RunUntil(() => f.Alive >= 1, 10f);
        f.Kill();
        f.Host.Step();
        Assert.Equal(new[] { "death" }, audio.Played);
        // 0.4 s stays short of the half second and the next 0.15 s crosses it, which pins the
        // delay from both sides.
        f.Host.RunFor(0.4f);
        Assert.Equal(new[] { "death" }, audio.Played);
        f.Host.RunFor(0.15f);
        Assert.Equal(new[] { "death", "down" }, audio.Played);
    }

    [Fact]
    public void AnOpenedBoxOnARewardLevelPlaysNeitherKillSound()
    {
        // Two rewards, so that counting one does not complete the level.
        var reward = new Level { name = "R", type = LevelType.Reward, rewards = new[] { new GameReward { rewardType = RewardType.Gold }, new GameReward { rewardType = RewardType.Gold } } };
        var (f, audio) = WithSounds(reward);
        using var _ = f;
        // Opened boxes go through the same counter as kills; the level type is what must silence
        // the sounds.
        f.Controller.SetEnemiesKilledCount();
        // One second outlasts the half-second delay, so a late second sound would be caught too.
        f.Host.RunFor(1f);
        Assert.Empty(audio.Played);
        Assert.Equal(1, f.Controller.totalEnemiesKilledCount);
    }

    [Theory]
    [InlineData(LevelType.Shooting, 1)]
    [InlineData(LevelType.Boss, 0)]
    public void EveryEnemyLevelButABossLevelHasOneLootBox(LevelType type, int boxes)
    {
        var loot = new List<GameObject>();
        var level = type == LevelType.Boss ? MissionFixture.Boss(4) : MissionFixture.Shooting(4);
        using var f = new MissionFixture(new[] { level }, configure: c => c.lootBox = MissionFixture.Probe("LootBox", loot));
        f.Host.RunFor(1.1f);
        Assert.Equal(boxes, loot.Count);
        // The further five seconds show that no second box follows and that a boss level does not
        // merely get one late.
        f.Host.RunFor(5f);
        Assert.Equal(boxes, loot.Count);
    }

    private static HeadlessHost Start(int mode, KeyValueStore store) => new(new HostOptions
    {
        Store = store,
        Seed = 4,
        Scenes = GameScenes.All,
        Install = w => DevStart.Install(w, new DevStartOptions(new DevStartRequest(mode, 1, 0), AdNetworkMode.Off)),
    });

    /// <summary>
    /// 5000 points are meant to kill in one hit. The shooter decides the kind of damage: with no
    /// soldier given, it counts as the player's.
    /// </summary>
    private static void Kill(Soldier s, Soldier? by = null) => s.ApplyDamage(by != null
        ? DamageInfo.FromSoldier(5000f, by.ChestPoint, s.ChestPoint, by)
        : DamageInfo.FromPlayer(5000f, s.ChestPoint, s.ChestPoint, null));

    [Fact]
    public void AnEnemysDeathCountsAKillAndDropsAPickupButACompanionsGivesNeither()
    {
        var store = new KeyValueStore();
        using var host = Start(3, store);
        Assert.True(host.RunUntil(() => ShooterSystem.Current.LivingSoldiers.Any(s => !s.isCompanion && !s.isDead), 10f));
        var c = host.Get<GamePlayController>("GamePlayController");
        var pickups = MissionObjects.Current.pickups;
        // Kills are compared with this starting value, so the test does not depend on what the
        // store already holds.
        int kills = store.GetInt("totalKills");

        var companion = ShooterSystem.Current.LivingSoldiers.Single(s => s.isCompanion);
        var killer = ShooterSystem.Current.LivingSoldiers.First(s => !s.isCompanion);
        // An enemy does the killing, as in a real fight, and neither the saved total, the mission
        // count nor the pickups may change.
        Kill(companion, by: killer);
        host.Step();
        Assert.True(companion.isDead);
        Assert.Equal(kills, store.GetInt("totalKills"));
        Assert.Equal(0, c.totalEnemiesKilledCount);
        Assert.Empty(pickups);

        var enemy = ShooterSystem.Current.LivingSoldiers.First(s => !s.isCompanion && !s.isDead);
        Kill(enemy);
        host.Step();
        Assert.Equal(kills + 1, store.GetInt("totalKills"));
        Assert.Equal(1, c.totalEnemiesKilledCount);
        var drop = Assert.Single(pickups);
        // Flat leaves height out, so the pickup may lie above or below the body as long as it is
        // within half a unit across the ground.
        Assert.True(Vector3.Distance(drop.transform.position.Flat(), enemy.transform.position.Flat()) < 0.5f);
    }

    [Fact]
    public void AHeadShotCountsForTheMissionAndForTheLifetimeTotal()
    {
        var store = new KeyValueStore();
        // Starting from 7 separates the two counters: the lifetime total must become 8 while the
        // mission's own count becomes 1.
        store.SetInt("headShots", 7);
        using var host = Start(0, store);
        Assert.True(host.RunUntil(() => ShooterSystem.Current.LivingSoldiers.Any(s => !s.isDead), 10f));
        var c = host.Get<GamePlayController>("GamePlayController");
        var head = ShooterSystem.Current.LivingSoldiers.First().GetComponentsInChildren<BodyPart>(true).First(p => p.isHead);
        // The hook is called directly, so no shot has to be aimed and the soldier takes no damage.
        ShooterSystem.Current.Hooks.HeadShot(head);
        Assert.Equal(8, store.GetInt("headShots"));
        Assert.Equal(1, c.totalHeadShotsCount);
        Assert.True(c.headShot!.activeSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void TheSuperPowerIsArmedInEveryLevelModeButTheCompanionMode(int mode, bool armed)
    {
        using var host = Start(mode, new KeyValueStore());
        host.RunFor(0.5f);
        var c = host.Get<GamePlayController>("GamePlayController");
        // The power, its flag and its button must agree; a button shown without a power, or the
        // reverse, fails here.
        Assert.Equal(armed, c.currentSuperPower != null);
        Assert.Equal(armed, c.useSuperPower);
        Assert.Equal(armed, c.btnSuperPower!.gameObject.activeSelf);
    }
}
