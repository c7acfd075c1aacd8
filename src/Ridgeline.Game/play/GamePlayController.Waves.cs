/*
 * Runs an enemy level as a loop between spawning and killing. SpawnLevelEnemy splits the level's
 * enemy count into a list of wave sizes and starts the first SpawnEnemyWave; after that the level
 * advances through SetEnemiesKilledCount, called once per kill. That call starts the next wave
 * when the current one is used up, brings in the boss when one enemy is left on a boss level, and
 * starts MissionComplete at the full total. The wave index, the per-wave counts and the running
 * total are shared by these steps, so InitGenericLevel has to set up the list and the total before
 * the first kill is reported.
 */
using System.Collections;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Enemy levels: waves of random size, the boss, kill counting, kill sounds and the head-shot banner.</summary>
public sealed partial class GamePlayController
{
    public Template[] enemies = Array.Empty<Template>();
    public Template[] gatlingEnemies = Array.Empty<Template>();
    public Template[] bosses = Array.Empty<Template>();
    public Transform[] genericEnemySpawnPoints = Array.Empty<Transform>();
    public Template? lootBox;
    public AudioClip[] enemyDeathSound = Array.Empty<AudioClip>();
    public AudioClip[] enemyDown = Array.Empty<AudioClip>();
    public GameObject? headShot;
    public Text? txt_TotalEnemies;

    public List<int> enemyWaves = new();
    /// <summary>
    /// Points at the wave being spawned and moves on only after that wave's last spawn and its
    /// half-second wait.
    /// </summary>
    public int currentEnemyWaveIndex;
    public int currentWaveEnemiesCount;
    public int waveEnemiesKilledCount;
    public int totalEnemiesKilledCount;
    public int totalHeadShotsCount;
    public int min_offset, max_offset;
    public int countForDeathSounds;

    private static readonly WaitForSeconds HalfSecond = new(0.5f);
    private static readonly WaitForSeconds OneSecond = new(1f);
    /// <summary>
    /// Created on first use and kept, so repeated kills and head shots hand Invoke the same
    /// delegate instead of allocating a new one.
    /// </summary>
    private Action? _playSoundOnEnemyDeath, _disable;

    /// <summary>Level spawning routine of Shooting and Boss levels.</summary>
    public IEnumerator SpawnLevelEnemy()
    {
        yield return OneSecond;
        InitGenericLevel();
        if (currentLevel != null && currentLevel.type != LevelType.Boss && lootBox != null && availablePointsForRewards.Length > 0)
        {
            var box = Instantiate(lootBox);
            var place = availablePointsForRewards[FightRandom.NextInt(0, availablePointsForRewards.Length)];
            box.transform.position = place.position - new Vector3(0f, 0.8f, 0f);
        }
    }

    public void InitGenericLevel()
    {
        // The upper bound is exclusive: waves hold 1 to 3 enemies up to level index 9, and 2 to 4
        // above it.
        if (currentLevelIndex <= 9) { min_offset = 1; max_offset = 4; }
        else { min_offset = 2; max_offset = 5; }
        if (currentLevel == null || currentLevel.enemiesCount <= 0) return;
        totalLevelEnemies = currentLevel.enemiesCount;
        // The boss counts towards the level total but belongs to no wave: with 12 enemies the
        // waves add up to 11, and the boss is the twelfth kill.
        int waveTotal = currentLevel.type == LevelType.Boss ? currentLevel.enemiesCount - 1 : currentLevel.enemiesCount;
        InitEnemyWaves(enemyWaves, waveTotal);
        StartCoroutine(SpawnEnemyWave());
    }

    /// <summary>Splits <paramref name="num"/> enemies into waves of <c>min_offset</c> to <c>max_offset</c> − 1.</summary>
    public void InitEnemyWaves(List<int> list, int num) => SplitIntoWaves(list, num, min_offset, max_offset, FightRandom);

    /// <summary>
    /// Appends wave sizes that add up to <paramref name="num"/>: each drawn from [min, max), the last
    /// one the remainder (which may be below min). Fewer than max enemies make a single wave.
    /// </summary>
    public static void SplitIntoWaves(List<int> list, int num, int min, int max) => SplitIntoWaves(list, num, min, max, null);

    public static void SplitIntoWaves(List<int> list, int num, int min, int max, Random? random)
    {
        if (num < max)
        {
            list.Add(num);
            return;
        }
        // Each pass starts with num at max or more and draws less than max, so at least 1 is left
        // over. With num 10 and bounds 1 and 4, draws of 3, 3 and 2 leave 2, giving waves 3, 3, 2,
        // 2. The bounds need min of at least 1, or a draw might not shrink num.
        while (true)
        {
            int a = random != null ? random.NextInt(min, max) : Random.Range(min, max);
            list.Add(a);
            num -= a;
            if (num >= 1 && num < max) list.Add(num);
            if (num < max) return;
        }
    }

    public IEnumerator SpawnEnemyWave()
    {
        // Besides pacing, this wait lets the previous wave's coroutine advance the index first:
        // its own final half second began at the last spawn, before the kill that started this
        // one.
        yield return HalfSecond;
        if (currentEnemyWaveIndex >= enemyWaves.Count) yield break;
        currentWaveEnemiesCount = enemyWaves[currentEnemyWaveIndex];
        for (int i = 0; i < currentWaveEnemiesCount; i++)
        {
            // One record serves every spawn: the spawner reads it at once and keeps nothing of it.
            // The template is a rifleman's; the kind (knife, dog, parachute) is the soldier's own behaviour.
            var attri = _spawnRecord;
            // Without a tier the arguments are not evaluated either, so no number is drawn from
            // FightRandom.
            attri.type = CurrentTier?.KindOf(i, FightRandom.NextValue()) ?? EnemyType.Simple;
            attri.targetPoint = null;
            // Draws of 3, 4 and 5 patrol, 0, 1 and 2 hunt: an even split.
            if (FightRandom.NextInt(0, 6) >= 3)
            {
                attri.behaviour = EnemyBehaviour.Patrol;
                attri.wayPointCount = 4;
            }
            else
            {
                attri.behaviour = EnemyBehaviour.Hunt;
                attri.wayPointCount = 0;
            }
            attri.hitPoints = tuning.Enemy!.HitPoints;
            attri.damage = tuning.Enemy.Damage;
            attri.spawnPoint = RandomSpawnPoint();
            var template = GetRandomEnemy(EnemyType.Simple);
            if (template != null && enemySpawner != null) ApplyTier(enemySpawner.InstanitateEnemy(template, attri));
            yield return HalfSecond;
        }
        currentEnemyWaveIndex += 1;
    }

    public Template? GetRandomEnemy(EnemyType t)
    {
        // Other kinds have no pool and give null, which is why waves ask for Simple and pass the
        // real kind in the spawn record.
        var pool = t switch
        {
            EnemyType.Boss => bosses,
            EnemyType.Simple => currentMode == GameModes.Galting ? gatlingEnemies : enemies,
            _ => null,
        };
        if (pool == null || pool.Length == 0) return null;
        return pool[FightRandom.NextInt(0, pool.Length)];
    }

    /// <summary>One kill, or one opened reward box on a reward level.</summary>
    public void SetEnemiesKilledCount()
    {
        PlayEnemyDeathSound();
        countForDeathSounds += 1;
        totalEnemiesKilledCount += 1;
        CheckCurrentEnemyWaveStatus();
        CheckLevelStatus();
        UpdateEnemiesText();
        // Equality makes the boss appear on one kill only; the boss's own death moves the total
        // past this value. The total must already be incremented here.
        if (IsLevel(LevelType.Boss) && totalEnemiesKilledCount == totalLevelEnemies - 1) SpawnBoss();
        if (countForDeathSounds >= 1)
        {
            _playSoundOnEnemyDeath ??= PlaySoundOnEnemyDeath;
            Invoke(_playSoundOnEnemyDeath, 0.5f);
            countForDeathSounds = 0;
        }
    }

    public void CheckCurrentEnemyWaveStatus()
    {
        waveEnemiesKilledCount += 1;
        // The count restarts for the next wave. After the last wave the started coroutine finds no
        // further size and ends without spawning.
        if (waveEnemiesKilledCount >= currentWaveEnemiesCount)
        {
            waveEnemiesKilledCount = 0;
            StartCoroutine(SpawnEnemyWave());
        }
    }

    public void CheckLevelStatus()
    {
        if (totalEnemiesKilledCount >= totalLevelEnemies) StartCoroutine(MissionComplete());
    }

    public void UpdateEnemiesText()
    {
        if (txt_TotalEnemies == null) return;
        _counterText.Set(txt_TotalEnemies, totalEnemiesKilledCount, totalLevelEnemies);
    }

    public void PlayEnemyDeathSound()
    {
        // On reward levels the count comes from opened boxes, so no death sound fits.
        if (IsLevel(LevelType.Reward)) return;
        PlayRandom(enemyDeathSound);
    }

    public void PlaySoundOnEnemyDeath()
    {
        if (IsLevel(LevelType.Reward)) return;
        PlayRandom(enemyDown);
    }

    public void SetHeadShotCount()
    {
        totalHeadShotsCount += 1;
        if (headShot != null) headShot.SetActive(true);
        _disable ??= Disable;
        Invoke(_disable, 2f);
    }

    /// <summary>
    /// Values of the previous spawn stay until overwritten: a hunter following a patroller needs
    /// wayPointCount set back from 4 to 0.
    /// </summary>
    private readonly EnemyAttributes _spawnRecord = new();

    private void SpawnBoss()
    {
        var attri = _spawnRecord;
        attri.type = EnemyType.Boss;
        attri.behaviour = EnemyBehaviour.Hunt;
        attri.wayPointCount = 0;
        attri.hitPoints = tuning.Boss!.HitPoints;
        attri.damage = tuning.Boss.Damage;
        attri.spawnPoint = RandomSpawnPoint();
        var template = GetRandomEnemy(EnemyType.Boss);
        if (template != null && enemySpawner != null) ApplyTier(enemySpawner.InstanitateEnemy(template, attri));
    }

    private Transform? RandomSpawnPoint() =>
        genericEnemySpawnPoints.Length == 0 ? null : genericEnemySpawnPoints[FightRandom.NextInt(0, genericEnemySpawnPoints.Length)];

    private bool IsLevel(LevelType type) => currentLevel != null && currentLevel.type == type;

    private void PlayRandom(AudioClip[] clips)
    {
        if (clips.Length == 0 || audioSource == null) return;
        // Drawn from the static Random, so sounds do not use up numbers from the FightRandom
        // sequence that decides the spawns.
        audioSource.clip = clips[Random.Range(0, clips.Length)];
        audioSource.Play();
    }

    private readonly CounterText _counterText = new();
}
