/*
 * Runs a headless gameplay scene in which tests can try rewards, weapons and pick-ups. The
 * constructor writes the chosen mode, level and owned weapon to the store, then starts a host
 * whose one scene is put together by Build, and steps it once. Build assigns C, Player and Places,
 * so they hold their placeholder values until the scene has been built, and a further run of Build
 * replaces them. Tests read the outcome through the lookups at the end and must dispose the
 * fixture to end the host.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Play;

/// <summary>
/// A small gameplay scene on a flat floor: the controller with one assault mode of the given level,
/// the real player body with the catalog's weapons, the game's hooks, the reward templates and the
/// combat HUD. The MP-5 is owned, so an assault weapon is held.
/// </summary>
public sealed class RewardsFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly KeyValueStore Store;
    public GamePlayController C = null!;
    public PlayerBody Player = null!;
    public Transform[] Places = Array.Empty<Transform>();

    public RewardsFixture(Level? level = null, Action<GamePlayController>? configure = null, int seed = 5, KeyValueStore? store = null)
    {
        Store = store ?? new KeyValueStore();
        // These entries go in before the host exists, so the scene is built with them in place; in
        // a store passed by the caller they overwrite what was there.
        Store.SetInt(GameConfiguration.gameModeKey, 0);
        Store.SetInt(GameConfiguration.gameSelectedLevelKey, 1);
        Store.SetInt("MP-5", 1);
        Host = new HeadlessHost(new HostOptions
        {
            Store = Store,
            Seed = seed,
            Scenes = new[] { new SceneDefinition("Gameplay0", () => Build(level, configure)) },
        });
        Host.Step();
    }

    /// <summary>
    /// Makes one reward per argument, in argument order, each named after its enum value; with no
    /// arguments the level has an empty reward list.
    /// </summary>
    public static Level RewardLevel(params RewardType[] rewards) => new()
    {
        name = "R",
        type = LevelType.Reward,
        rewards = rewards.Select(r => new GameReward { name = r.ToString(), rewardType = r }).ToArray(),
    };

    private void Build(Level? level, Action<GamePlayController>? configure)
    {
        var catalog = ContentCatalog.Shared;
        GameConfiguration.gameWeapons = catalog.CreateWeapons();
        // The box is 1 high and centred at -0.5, which puts its top face at y = 0.
        new GameObject("Floor").AddComponent<BoxCollider>(b => { b.size = new Vector3(200f, 1f, 200f); b.center = new Vector3(0f, -0.5f, 0f); });
        var controllerObject = new GameObject("GamePlayController");
        C = controllerObject.AddComponent<GamePlayController>();
        controllerObject.AddComponent<AudioSource>();
        GameShooterHooks.Install(C);
        C.gameModes = new[] { new Mode { name = "Assault", mode = GameModes.Assault, levels = level != null ? new[] { level } : Array.Empty<Level>() } };
        var start = new GameObject("Start").transform;
        C.genericLevelStartPoints = new[] { start };
        Places = Enumerable.Range(0, 6).Select(i =>
        {
            var t = new GameObject("Place" + i).transform;
            // Six places in a row, 4 apart and centred on x = 0: i = 0 gives -10 and i = 5 gives
            // 10.
            t.position = new Vector3(i * 4f - 10f, RewardScenery.PlaceHeight, 12f);
            return t;
        }).ToArray();
        C.availablePointsForRewards = Places;
        var player = PlayerFactory.Build(GameplayScene.PlayerWeapons(catalog), WeaponArt.Build);
        C.player = player;
        Player = player.GetComponent<PlayerBody>()!;
        RewardScenery.Build(C, catalog, new MapLayout());
        var canvas = Ui.Canvas("HUD", 10);
        CombatHud.Build(C, canvas.transform, Player);
        CombatScreens.Build(C, canvas.transform);
        // Runs last, so the callback can override anything wired above. It should use its
        // argument, since the fixture's constructor has not returned yet on the first build.
        configure?.Invoke(C);
    }

    public List<LevelRewardItem> Boxes => EngineObject.FindObjectsOfType<LevelRewardItem>();
    public List<EnemyDeathWeapon> Pickups => EngineObject.FindObjectsOfType<EnemyDeathWeapon>().Where(p => !p.IsDestroyed).ToList();

    public WeaponBehaviour Weapon(Ridgeline.Shooter.GameWeapons key) => Player.weaponManager.WeaponOf(key)!;

    public int Int(string key) => Store.GetInt(key);

    public void Dispose() => Host.Dispose();
}
