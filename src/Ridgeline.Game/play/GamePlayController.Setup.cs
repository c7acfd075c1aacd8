using System.Collections;
using System.Globalization;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>Match set-up: mode dispatch, equipping, start point, level start and the mission text.</summary>
public sealed partial class GamePlayController
{
    public Mode[] gameModes = Array.Empty<Mode>();
    /// <summary>Enemy, boss and medical kit numbers; the scene builder hands over the content's.</summary>
    public GameTuning tuning = ContentCatalog.Shared.Tuning;
    public Transform[] genericLevelStartPoints = Array.Empty<Transform>();
    public Template[] playerCompanions = Array.Empty<Template>();
    public EnemySpawner? enemySpawner;
    public Template? itemWeapon;
    public Transform? pnl_Weapons;
    /// <summary>The pause screen's strip of the catalog's weapons and its entry; not part of the roulette.</summary>
    public Template? itemPausedWeapon;
    public Transform? pnl_PausedWeapons;
    public Text? txt_levelIndex;
    public GameObject? pnl_Message;
    public Text? txt_LevelMessage;
    public Image? img_EnemiesIcon;
    public Sprite? spr_Skull, spr_Box;
    public Text? txt_TeamARoundScore, txt_TeamBRoundScore;
    public GameObject? boxShatterEffect;
    public Transform[] availablePointsForRewards = Array.Empty<Transform>();
    public bool isTestMode;
    public int modeindex;
    public int testLevel;

    public GameModes currentMode;
    public int currentModeIndex;
    public Level? currentLevel;
    public int currentLevelIndex;
    public WeaponBehaviour[] weaponBehaviours = Array.Empty<WeaponBehaviour>();
    public WeaponBehaviour? curr_Weapon;
    public List<GameObject> ref_Weapons = new();
    public int[] check_Points = Array.Empty<int>();
    public int totalLevelEnemies;

    private static readonly WaitForSeconds TypeStartWait = new(0.2f);
    private static readonly WaitForSeconds TypeCharWait = new(0.05f);
    private static readonly WaitForSeconds TypeHoldWait = new(3f);
    private Action? _delay;

    public void InitGameMode()
    {
        InitFightSeed();
        if (isTestMode)
        {
            currentLevelIndex = testLevel;
            GameConfiguration.SetintegerGameValue(GameConfiguration.gameModeKey, modeindex);
        }
        else currentLevelIndex = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedLevelKey);

        int stored = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameModeKey);
        switch (stored)
        {
            case 0: StartGenericLevel(0, GameModes.Assault, WeaponType.assault); break;
            case 1:
                currentModeIndex = 1;
                currentMode = GameModes.TDM;
                InitTeamDeathmatch();
                break;
            case 2: StartGenericLevel(2, GameModes.Galting, WeaponType.heavy); break;
            case 3: StartGenericLevel(3, GameModes.Companion, WeaponType.assault); break;
            case 4:
                currentModeIndex = 4;
                currentMode = GameModes.TeamsUp;
                InitTeamsUp();
                break;
        }

        if ((uint)currentModeIndex < (uint)gameModes.Length)
            InitObjects(gameModes[currentModeIndex].objectsToActive, gameModes[currentModeIndex].objectsToUnactive);
        if (curr_Weapon != null) GiveWeapon(curr_Weapon.weaponKey);
        InitWeaponsScreen();
    }

    // Team matches set themselves up in teams/; without them the scene stays a plain map.
    partial void InitTeamDeathmatch();
    partial void InitTeamsUp();

    private void StartGenericLevel(int index, GameModes mode, WeaponType weapons)
    {
        currentModeIndex = index;
        currentMode = mode;
        InitPlayerWeapons(weapons);
        if ((uint)index >= (uint)gameModes.Length) return;
        var levels = gameModes[index].levels;
        if (levels.Length == 0) return;
        // A stored number outside the list is brought in once, so the label, the unlock and the
        // result all speak of the level that is played.
        int clamped = Math.Clamp(currentLevelIndex, 1, levels.Length);
        if (clamped != currentLevelIndex)
        {
            Log.Warn($"Stored level {currentLevelIndex} is outside levels 1 to {levels.Length}; playing level {clamped}.");
            currentLevelIndex = clamped;
        }
        currentLevel = levels[currentLevelIndex - 1];
        if (genericLevelStartPoints.Length > 0)
            currentLevel.startPosition = genericLevelStartPoints[FightRandom.NextInt(0, genericLevelStartPoints.Length)];
        InitLevelStats();
        if (mode == GameModes.Companion) SpawnCompanion();
        else InitPlayerSuperPower();
    }

    private void SpawnCompanion()
    {
        if (playerCompanions.Length == 0 || enemySpawner == null || currentLevel?.startPosition == null) return;
        int i = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedCampanion);
        if ((uint)i >= (uint)playerCompanions.Length) i = 0;
        enemySpawner.InstanitateCampanion(playerCompanions[i], currentLevel.startPosition);
    }

    public void InitLevelStats()
    {
        var level = currentLevel;
        if (level == null) return;
        if (level.obj != null) level.obj.SetActive(true);
        switch (level.type)
        {
            case LevelType.Shooting:
            case LevelType.Boss:
                totalLevelEnemies = level.enemiesCount;
                PrewarmEnemies(level);
                PrewarmPickups(level.enemiesCount);
                if (img_EnemiesIcon != null) img_EnemiesIcon.sprite = spr_Skull;
                StartCoroutine(SpawnLevelEnemy());
                break;
            case LevelType.Reward:
                totalLevelEnemies = level.rewards.Length;
                PrewarmPickups(level.rewards.Length);
                if (img_EnemiesIcon != null) img_EnemiesIcon.sprite = spr_Box;
                check_Points = new int[availablePointsForRewards.Length];
                if (boxShatterEffect != null) boxShatterEffect.SetActive(true);
                StartCoroutine(SpawnRewardBoxes());
                break;
        }
        if (level.startPosition != null && player != null) MovePlayer(level.startPosition);
        UpdateEnemiesText();
        if (txt_levelIndex != null)
            txt_levelIndex.text = "Level: " + currentLevelIndex.ToString(CultureInfo.InvariantCulture);
        if (pnl_Message != null && txt_LevelMessage != null)
            StartCoroutine(TypeText(pnl_Message, txt_LevelMessage, level.levelShortDescription, Random.Range(1, 3)));
    }

    // Every enemy the level can need is built now, while the level starts, rather than mid-fight.
    private void PrewarmEnemies(Level level)
    {
        if (enemySpawner == null || level.enemiesCount <= 0) return;
        int ordinary = level.type == LevelType.Boss ? level.enemiesCount - 1 : level.enemiesCount;
        foreach (var t in currentMode == GameModes.Galting ? gatlingEnemies : enemies) enemySpawner.Prewarm(t, ordinary);
        if (level.type == LevelType.Boss)
            foreach (var t in bosses) enemySpawner.Prewarm(t, 1);
    }

    private void MovePlayer(Transform place)
    {
        if (fps != null) fps.Teleport(place.position);
        else player!.transform.position = place.position;
        player!.transform.rotation = place.rotation;
        if (fps != null) fps.look.SetAngles(place.eulerAngles.Y, 0f);
    }

    /// <summary>
    /// A free place among <paramref name="array"/>, marked taken in <c>check_Points</c>. When every place
    /// is taken a random one is reused, so a level with too few places still plays.
    /// </summary>
    public Transform? GetRandomPoint(Transform[] array)
    {
        int n = Math.Min(check_Points.Length, array.Length);
        if (n == 0) return array.Length > 0 ? array[Random.Range(0, array.Length)] : null;
        int free = 0;
        for (int i = 0; i < n; i++) if (check_Points[i] == 0) free++;
        if (free == 0)
        {
            Log.Warn("No free place left; reusing one.");
            return array[Random.Range(0, n)];
        }
        int pick = Random.Range(0, free);
        for (int i = 0; i < n; i++)
        {
            if (check_Points[i] != 0) continue;
            if (pick-- == 0)
            {
                check_Points[i] = 1;
                return array[i];
            }
        }
        return null;
    }

    /// <summary>Types <paramref name="msg"/> into the panel after <paramref name="t"/> seconds, then hides it 3 seconds later.</summary>
    public IEnumerator TypeText(GameObject pnl, Text txtComp, string msg, float t)
    {
        yield return new WaitForSeconds(t);
        pnl.SetActive(true);
        yield return TypeStartWait;
        // Every stage of the line is made up front, so the typing itself allocates nothing.
        string front = txtComp.text;
        var stages = new string[msg.Length];
        for (int i = 0; i < msg.Length; i++) stages[i] = front + msg[..(i + 1)];
        for (int i = 0; i < msg.Length; i++)
        {
            txtComp.text = stages[i];
            yield return TypeCharWait;
        }
        yield return TypeHoldWait;
        pnl.SetActive(false);
        txtComp.text = "";
    }

    public void Delay()
    {
        if (fps != null) fps.invulnerable = false;
    }

    public void Disable()
    {
        if (headShot != null) headShot.SetActive(false);
    }

    public void InitObjects(GameObject[] active, GameObject[] unactive)
    {
        foreach (var o in active) o?.SetActive(true);
        foreach (var o in unactive) o?.SetActive(false);
    }

    private void ScheduleDelay(float seconds)
    {
        _delay ??= Delay;
        Invoke(_delay, seconds);
    }
}
