using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Builds the gameplay scene of one episode from the content: the map, the player body carrying the
/// catalog's weapons, the spawner and its templates, the HUD, the banners and the result screen, all
/// wired to one <see cref="GamePlayController"/>.
/// </summary>
public static class GameplayScene
{
    public const string NamePrefix = "Gameplay";

    public static string NameOf(int episode) => NamePrefix + episode.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static SceneDefinition Definition(int episode) => new(NameOf(episode), () => Build(episode));

    public static GamePlayController Build(int episode)
    {
        var catalog = ContentCatalog.Shared;
        var map = catalog.Maps[Math.Clamp(episode, 0, catalog.Maps.Count - 1)];
        GameplayMap.BuildEnvironment(map);
        GameplayMap.BuildGeometry(map);
        GameplayMap.BuildNavigation(map);

        // Created first so it wakes before the player's weapons report to it.
        var controllerObject = new GameObject("GamePlayController");
        var c = controllerObject.AddComponent<GamePlayController>();
        controllerObject.AddComponent<AudioSource>(a => a.playOnAwake = false);
        MusicPlayer.Attach(new GameObject("Music"), LobbySounds.MissionLoop, 0.3f);
        GameShooterHooks.Install(c);

        c.genericLevelStartPoints = GameplayMap.Places("StartPoints", map.StartPoints);
        c.genericEnemySpawnPoints = GameplayMap.Places("EnemySpawnPoints", map.EnemySpawnPoints);
        c.availablePointsForRewards = GameplayMap.Places("RewardPlaces", map.RewardPlaces, 0.8f);
        c.gameModes = catalog.CreateModes();
        c.tuning = catalog.Tuning;

        var player = PlayerFactory.Build(PlayerWeapons(catalog), WeaponArt.Build);
        var start = c.genericLevelStartPoints.Length > 0 ? c.genericLevelStartPoints[0].position : Vector3.Zero;
        player.transform.position = start;
        c.player = player;

        var spawner = new GameObject("EnemySpawner").AddComponent<EnemySpawner>(s =>
        {
            s.itemPoint = new Template("WayPoint", () => new GameObject("WayPoint"));
            s.wayPointGroup = new Template("WayPointGroup", () =>
            {
                var g = new GameObject("WayPointGroup");
                g.AddComponent<WaypointGroup>();
                return g;
            });
            s.min_PointOffset = 6;
            s.max_PointOffset = 20;
            s.player = player.transform;
        });
        c.enemySpawner = spawner;
        var arms = catalog.SoldierWeapons;
        // One colour per map, each kind at its own shade: riflemen plain, carbines and heavies darker, the boss darkest.
        var outline = Color.FromHex(map.EnemyOutline);
        Template Enemy(string name, float shade, GameWeapons weapon) =>
            SoldierTemplates.Enemy(catalog, name, MissionOptions.Uniform(map, shade), weapon, outline);
        c.enemies = new[] { Enemy("Enemy", RiflemanShade, arms.Rifleman), Enemy("Enemy", CarbineShade, arms.Carbine) };
        c.gatlingEnemies = new[] { Enemy("HeavyEnemy", HeavyShade, arms.Heavy), Enemy("Enemy", RiflemanShade, arms.Rifleman) };
        c.bosses = new[] { Enemy("Boss", BossShade, arms.Boss) };
        c.playerCompanions = catalog.Companions.Select(x => SoldierTemplates.Companion(catalog, x)).ToArray();
        RewardScenery.Build(c, catalog, map);

        c.enemyDeathSound = MissionSounds.EnemyDeath;
        c.enemyDown = MissionSounds.EnemyDown;
        c.sfx_Coins = MissionSounds.Coins;
        c.sfx_Pickup = MissionSounds.Pickup;
        c.boostUpSounds = MissionSounds.BoostUp;

        var hud = GameplayHud.Build(c);
        GameplayScreens.Build(c);
        var body = player.GetComponent<PlayerBody>();
        c.matchRecorder = controllerObject.AddComponent<MatchRecorder>(r => { r.player = body; r.map = map; });
        c.keeper = controllerObject.AddComponent<MissionKeeper>(k => k.controller = c);
        c.killReplay = KillerViewScreen.Build(c, body);
        CombatHud.Build(c, hud.transform, body);
        CombatScreens.Build(c, hud.transform);
        SuperPowerRig.Build(c, hud.transform, body);
        GameplayHud.StackMessages(c, hud.transform);
        foreach (var mode in c.gameModes) mode.objectsToActive = new[] { hud };
        TeamSetup.Build(c, hud, body, map);
        MissionOptions.Build(c, hud, player);
        ReserveForPlay();
        SceneHooks.Of(World.Current).RaiseGameplayBuilt(c);
        return c;
    }

    // What a fight fills up is made now, so play itself allocates nothing: room for the sparks,
    // smoke and blasts of a busy fight and the sounds playing at once, and the framework's sounds
    // themselves. (The damage numbers are HUD labels made with the HUD.)
    private static void ReserveForPlay()
    {
        var render = RenderWorld.Of(World.Current);
        render.Particles.Reserve(ParticlesReserved);
        AudioWorld.Of(World.Current).Reserve(VoicesReserved);
        Grenade.Prewarm(GrenadesReserved);
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(ShooterSounds).TypeHandle);
    }

    public const int ParticlesReserved = 8192, VoicesReserved = 512, GrenadesReserved = 6;
    public const float RiflemanShade = 1f, CarbineShade = 0.8f, HeavyShade = 0.7f, BossShade = 0.62f;

    /// <summary>
    /// The catalog's weapons as they fire in play, in catalog order (a weapon index is a body slot),
    /// then the grenades.
    /// </summary>
    public static WeaponStats[] PlayerWeapons(ContentCatalog catalog)
    {
        var list = catalog.Weapons.Select(w => w.ToStats()).ToList();
        list.Add(catalog.GrenadeStats());
        return list.ToArray();
    }
}
