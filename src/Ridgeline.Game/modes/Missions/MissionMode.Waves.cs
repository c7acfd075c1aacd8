using System.Collections;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>Enemy levels: waves of random size, the boss, kill counting and the kill sounds.</summary>
public partial class MissionMode
{
    public readonly List<int> enemyWaves = new();
    public int currentEnemyWaveIndex;
    public int currentWaveEnemiesCount;
    public int waveEnemiesKilledCount;
    public int totalEnemiesKilledCount;
    public int totalHeadShotsCount;
    /// <summary>Enemies the player killed (a shot, a grenade, a barrel, a super power); the count above has everyone's.</summary>
    public int playerKillsCount;
    public int min_offset, max_offset;
    public int countForDeathSounds;

    private readonly EnemyAttributes _spawnRecord = new();
    // What the keeper needs of the spawning: enemies of the current wave spawned so far (-1 between
    // waves), whether the level's spawning has begun, and on the mission clock when its next step is
    // due: the level's first wave, each wave asked for that has not begun, the wave's next enemy.
    private int _waveSpawned = -1;
    private bool _spawningBegun;
    private float _beginAt, _nextSpawnAt;
    private readonly List<float> _wavesDueAt = new(8);
    private readonly CounterText _counterText = new();
    private readonly Action _playSoundOnEnemyDeath;
    // Each wave and level start runs one of these, handed back when it ends.
    private readonly RoutinePool<LevelStart> _levelStarts = new();
    private readonly RoutinePool<WaveStart> _waveStarts = new(2);
    private readonly RoutinePool<Wave> _waves = new(2);

    /// <summary>Level spawning routine of Shooting and Boss levels.</summary>
    public IEnumerator SpawnLevelEnemy() => SpawnLevelEnemy(PlayWaits.One);

    private IEnumerator SpawnLevelEnemy(WaitForSeconds wait)
    {
        var r = _levelStarts.Take();
        r.Mode = this;
        r.Wait = wait;
        return r;
    }

    // The level's spawning begins (after its first wait): the waves, and a loot box somewhere on most levels.
    private void BeginLevelSpawning()
    {
        InitGenericLevel();
        var places = c.availablePointsForRewards;
        if (currentLevel != null && currentLevel.type != LevelType.Boss && c.lootBox != null && places.Length > 0)
        {
            var place = places[c.FightRandom.NextInt(0, places.Length)];
            var at = place.position - new Vector3(0f, 0.8f, 0f);
            // Made while the level started (see InitLevelStats).
            var box = c.enemySpawner != null
                ? c.enemySpawner.pool.Take(c.lootBox, at, Quaternion.Identity)
                : EngineObject.Instantiate(c.lootBox, at, Quaternion.Identity);
            _lootBox = box.GetComponent<LootBox>();
        }
    }

    public void InitGenericLevel()
    {
        _spawningBegun = true;
        if (c.currentLevelIndex <= 9) { min_offset = 1; max_offset = 4; }
        else { min_offset = 2; max_offset = 5; }
        if (currentLevel == null || currentLevel.enemiesCount <= 0) return;
        totalLevelEnemies = currentLevel.enemiesCount;
        int waveTotal = currentLevel.type == LevelType.Boss ? currentLevel.enemiesCount - 1 : currentLevel.enemiesCount;
        SplitIntoWaves(enemyWaves, waveTotal, min_offset, max_offset, c.FightRandom);
        c.StartCoroutine(SpawnEnemyWave());
    }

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
        while (true)
        {
            int a = random != null ? random.NextInt(min, max) : Random.Range(min, max);
            list.Add(a);
            num -= a;
            if (num >= 1 && num < max) list.Add(num);
            if (num < max) return;
        }
    }

    public IEnumerator SpawnEnemyWave() => SpawnEnemyWave(PlayWaits.Half);

    private IEnumerator SpawnEnemyWave(WaitForSeconds wait)
    {
        var r = _waveStarts.Take();
        r.Mode = this;
        r.Wait = wait;
        return r;
    }

    // The wave at the current index from its enemy number <paramref name="from"/> on, half a second
    // apart; a resumed one first waits what was left of the gap it was cut in.
    private IEnumerator SpawnWave(int from, WaitForSeconds? first = null)
    {
        var r = _waves.Take();
        r.Mode = this;
        r.From = from;
        r.First = first;
        return r;
    }

    // Enemy number <paramref name="i"/> of the current wave.
    private void SpawnWaveEnemy(int i)
    {
        var random = c.FightRandom;
        // One record serves every spawn: the spawner reads it at once and keeps nothing of it.
        // The template is a rifleman's; the kind (knife, dog, parachute) is the soldier's own behaviour.
        var attri = _spawnRecord;
        attri.type = CurrentTier?.KindOf(i, random.NextValue()) ?? EnemyType.Simple;
        attri.targetPoint = null;
        if (random.NextInt(0, 6) >= 3)
        {
            attri.behaviour = EnemyBehaviour.Patrol;
            attri.wayPointCount = 4;
        }
        else
        {
            attri.behaviour = EnemyBehaviour.Hunt;
            attri.wayPointCount = 0;
        }
        attri.hitPoints = c.tuning.Enemy!.HitPoints;
        attri.damage = c.tuning.Enemy.Damage;
        attri.spawnPoint = RandomSpawnPoint();
        var pool = EnemyPool;
        int t = c.FightIndex(pool.Length);
        if (t >= 0 && c.enemySpawner != null) Made(c.enemySpawner.InstanitateEnemy(pool[t], attri), KeptRoster.Enemy, t, attri);
    }

    /// <summary>One kill (<paramref name="byPlayer"/>: the player's own), or one opened reward box on a reward level.</summary>
    public void SetEnemiesKilledCount(bool byPlayer = false)
    {
        PlayEnemyDeathSound();
        countForDeathSounds += 1;
        totalEnemiesKilledCount += 1;
        if (byPlayer) playerKillsCount += 1;
        CheckCurrentEnemyWaveStatus();
        CheckLevelStatus();
        UpdateEnemiesText();
        if (IsLevel(LevelType.Boss) && totalEnemiesKilledCount == totalLevelEnemies - 1) SpawnBoss();
        if (countForDeathSounds >= 1)
        {
            c.Invoke(_playSoundOnEnemyDeath, 0.5f);
            countForDeathSounds = 0;
        }
    }

    public void CheckCurrentEnemyWaveStatus()
    {
        waveEnemiesKilledCount += 1;
        if (waveEnemiesKilledCount >= currentWaveEnemiesCount)
        {
            waveEnemiesKilledCount = 0;
            c.StartCoroutine(SpawnEnemyWave());
        }
    }

    public void CheckLevelStatus()
    {
        if (totalEnemiesKilledCount >= totalLevelEnemies) c.StartCoroutine(MissionComplete());
    }

    public void UpdateEnemiesText()
    {
        if (c.txt_TotalEnemies == null) return;
        _counterText.Set(c.txt_TotalEnemies, totalEnemiesKilledCount, totalLevelEnemies);
    }

    private void PlayEnemyDeathSound()
    {
        if (IsLevel(LevelType.Reward)) return;
        c.PlayRandom(c.enemyDeathSound);
    }

    private void PlaySoundOnEnemyDeath()
    {
        if (IsLevel(LevelType.Reward)) return;
        c.PlayRandom(c.enemyDown);
    }

    private void SpawnBoss()
    {
        var attri = _spawnRecord;
        attri.type = EnemyType.Boss;
        attri.behaviour = EnemyBehaviour.Hunt;
        attri.wayPointCount = 0;
        attri.hitPoints = c.tuning.Boss!.HitPoints;
        attri.damage = c.tuning.Boss.Damage;
        attri.spawnPoint = RandomSpawnPoint();
        int t = c.FightIndex(c.bosses.Length);
        if (t >= 0 && c.enemySpawner != null) Made(c.enemySpawner.InstanitateEnemy(c.bosses[t], attri), KeptRoster.Boss, t, attri);
    }

    private Transform? RandomSpawnPoint() => c.FightPick(c.genericEnemySpawnPoints);
}
