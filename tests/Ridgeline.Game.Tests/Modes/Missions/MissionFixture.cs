/*
 * Builds a small scene in code and lets a test steer the mission in it. The constructor saves the
 * chosen mode and level, creates a host with a fixed seed and one scene, and steps once so that
 * Build has run. Build is the scene's factory, so a reload runs it again, replacing Controller and
 * emptying both lists. Objects made from Probe templates enter those lists as they come into play,
 * and Kill and Alive work from them. Dispose closes the host.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Modes.Missions;

/// <summary>
/// A bare gameplay scene: a controller with one mode of the given levels, a spawner, plain enemy
/// templates (no soldier behaviour, so they stand still), spawn points and the HUD texts the
/// mission writes. Enemies are killed by the test through <see cref="Kill"/>.
/// </summary>
public sealed class MissionFixture : IDisposable
{
    public readonly HeadlessHost Host;
    /// <summary>
    /// Assigned by Build, not by the constructor body, and replaced on each reload, so a reference
    /// kept from before a replay points to a destroyed controller.
    /// </summary>
    public GamePlayController Controller = null!;
    /// <summary>
    /// Dead enemies stay in the list until the next Build, so its count is the number ever spawned;
    /// use Alive for those still standing.
    /// </summary>
    public readonly List<GameObject> Spawned = new();
    public readonly List<GameObject> Bosses = new();
    public readonly KeyValueStore Store;

    public MissionFixture(Level[] levels, int gameMode = 0, int selectedLevel = 1, KeyValueStore? store = null,
        string sceneName = "Gameplay0", Action<GamePlayController>? configure = null)
    {
        Store = store ?? new KeyValueStore();
        // Both keys are written before the host exists because the controller picks its mode and
        // level from them at start. They overwrite whatever a passed store held.
        Store.SetInt(GameConfiguration.gameModeKey, gameMode);
        Store.SetInt(GameConfiguration.gameSelectedLevelKey, selectedLevel);
        Host = new HeadlessHost(new HostOptions
        {
            Store = Store,
            Seed = 7,
            Scenes = new[] { new SceneDefinition(sceneName, () => Build(levels, configure)) },
        });
        Host.Step();
    }

    private void Build(Level[] levels, Action<GamePlayController>? configure)
    {
        // A replay builds the scene anew; without clearing, enemies of the previous run would stay
        // in the lists.
        Spawned.Clear();
        Bosses.Clear();
        var points = new Transform[4];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new GameObject("Spawn" + i).transform;
            points[i].position = new Vector3(i * 5f, 0f, 10f);
        }
        var rewardPlaces = new Transform[6];
        for (int i = 0; i < rewardPlaces.Length; i++) rewardPlaces[i] = new GameObject("RewardPlace" + i).transform;
        var enemy = Probe("Enemy", Spawned);
        var boss = Probe("Boss", Bosses);
        var canvas = GameObject.CreateUI("Canvas");
        Text MakeText(string name) => GameObject.CreateUI(name, canvas.transform).AddComponent<Text>();
        var message = GameObject.CreateUI("Message", canvas.transform);
        var messageText = GameObject.CreateUI("MessageText", message.transform).AddComponent<Text>();
        // The message, banner and pause panels start inactive, so a test that finds one active
        // knows the mission opened it.
        message.SetActive(false);
        var headShot = GameObject.CreateUI("HeadShot", canvas.transform);
        headShot.SetActive(false);
        var victory = GameObject.CreateUI("Victory", canvas.transform);
        victory.SetActive(false);
        var gameOver = GameObject.CreateUI("GameOver", canvas.transform);
        var gameOverLine = GameObject.CreateUI("Line", gameOver.transform).AddComponent<Text>(t => t.text = GamePlayController.FailureLine);
        gameOver.SetActive(false);
        var paused = GameObject.CreateUI("Paused", canvas.transform);
        paused.SetActive(false);
        var spawner = new GameObject("Spawner").AddComponent<EnemySpawner>();
        var counter = MakeText("Counter");
        var levelLabel = MakeText("LevelLabel");
        var icon = GameObject.CreateUI("Icon", canvas.transform).AddComponent<Image>();
        var rows = new MissionCompleteReward[4];
        var resultObject = GameObject.CreateUI("Result", canvas.transform);
        for (int i = 0; i < 4; i++)
            rows[i] = new MissionCompleteReward { txt_Amount = GameObject.CreateUI("Row" + i, resultObject.transform).AddComponent<Text>() };
        var result = resultObject.AddComponent<MissionComplete>(m =>
        {
            m.missionCompleteRewards = rows;
            // The outcome tests rely on these rates: 3 kills, 1 head shot and a minimum reward of
            // 50 give 30 + 20 + 50 = 100.
            m.offSetPerKill = 10;
            m.offsetPerHeadShot = 20;
            m.offsetForTime = 1;
        });
        resultObject.SetActive(false);
        Controller = new GameObject("GamePlayController").AddComponent<GamePlayController>(c =>
        {
            // The saved mode number matches the position here: 0 is Assault, 1 TDM, 2 Galting and
            // 3 Companion. TDM gets no levels.
            c.gameModes = new[]
            {
                new Mode { name = "Assault", mode = GameModes.Assault, levels = levels },
                new Mode { name = "TDM", mode = GameModes.TDM },
                new Mode { name = "Galting", mode = GameModes.Galting, levels = levels },
                new Mode { name = "Companion", mode = GameModes.Companion, levels = levels },
            };
            c.enemySpawner = spawner;
            c.enemies = new[] { enemy };
            // Sharing one template sends gatling enemies to Spawned as well, so Kill and Alive
            // treat them alike.
            c.gatlingEnemies = new[] { enemy };
            c.bosses = new[] { boss };
            c.genericEnemySpawnPoints = points;
            c.genericLevelStartPoints = points;
            c.availablePointsForRewards = rewardPlaces;
            c.txt_TotalEnemies = counter;
            c.txt_levelIndex = levelLabel;
            c.img_EnemiesIcon = icon;
            c.spr_Skull = MissionSprites.Skull;
            c.spr_Box = MissionSprites.Box;
            c.pnl_Message = message;
            c.txt_LevelMessage = messageText;
            c.headShot = headShot;
            c.scrnVictory = victory;
            c.scrnGameOver = gameOver;
            c.txt_GameOverLine = gameOverLine;
            c.scrnPaused = paused;
            c.scrnMissionComplete = result;
            // Runs last, so a test can override anything set above or add fields left out here,
            // such as lootBox or isTestMode.
            configure?.Invoke(c);
        });
    }

    /// <summary>A template whose objects join <paramref name="into"/> when they come into play.</summary>
    public static Template Probe(string name, List<GameObject> into) => new(name, () =>
    {
        var g = new GameObject(name);
        g.AddComponent<SpawnProbe>(p => p.into = into);
        return g;
    });

    public static Level Shooting(int enemies, string text = "Clear the area.") =>
        new() { name = "L", type = LevelType.Shooting, enemiesCount = enemies, levelShortDescription = text };

    public static Level Boss(int enemies) => new() { name = "B", type = LevelType.Boss, enemiesCount = enemies };

    public GameObject Get(string path) => Host.Get(path);
    public string Text(string path) => Host.Get<Text>(path).text;

    /// <summary>The oldest living spawned enemy dies, as the death hook would report it: by the player's hand, or another's.</summary>
    public void Kill(bool byPlayer = true)
    {
        // First throws when nobody is alive, so wait for Alive before calling. Bosses come after
        // Spawned and fall only when no ordinary enemy is left.
        var victim = Spawned.Concat(Bosses).First(g => !g.IsDestroyed && g.activeSelf);
        EngineObject.Destroy(victim);
        // Switching the object off drops it from the filter at once, even if Destroy takes effect
        // later, so several kills in a row strike different victims.
        victim.SetActive(false);
        Controller.SetEnemiesKilledCount(byPlayer);
    }

    public int Alive => Spawned.Concat(Bosses).Count(g => !g.IsDestroyed && g.activeSelf);

    public void Dispose() => Host.Dispose();
}
