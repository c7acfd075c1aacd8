using System.Runtime.InteropServices;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Keeping a mission for later: the counts, the waves and how far their spawning got, every living
/// soldier with the template it was made from, the reward boxes and the loot box; and the resume,
/// which puts them back and lets the spawning go on from where it stood.
/// </summary>
public partial class MissionMode
{
    // Every soldier this mission made and what from; a body made again keeps only its last entry.
    private readonly List<(Soldier soldier, KeptRoster roster, int template, EnemyBehaviour behaviour, float hitPoints, float damage)> _made = new(64);
    private LootBox? _lootBox;

    private void Made(GameObject? go, KeptRoster roster, int template, EnemyAttributes attri)
    {
        ApplyTier(go);
        var soldier = go != null ? go.GetComponent<Soldier>() : null;
        if (soldier != null) Remember(soldier, roster, template, attri.behaviour, attri.hitPoints, attri.damage);
    }

    /// <summary>A companion of <see cref="GamePlayController.playerCompanions"/> fights beside the player from now on.</summary>
    public void Joined(Soldier soldier, int companion) =>
        Remember(soldier, KeptRoster.Companion, companion, EnemyBehaviour.Hunt, soldier.hitPoints, soldier.damage);

    private void Remember(Soldier soldier, KeptRoster roster, int template, EnemyBehaviour behaviour, float hitPoints, float damage)
    {
        for (int i = 0; i < _made.Count; i++)
        {
            if (_made[i].soldier != soldier) continue;
            _made.RemoveAt(i);
            break;
        }
        _made.Add((soldier, roster, template, behaviour, hitPoints, damage));
    }

    /// <summary>The mission's part of a snapshot.</summary>
    public void KeepInto(MissionSnapshot s)
    {
        s.kills = totalEnemiesKilledCount;
        s.headShots = totalHeadShotsCount;
        foreach (var size in enemyWaves) s.waves.Add(size);
        s.waveIndex = currentEnemyWaveIndex;
        s.waveSize = currentWaveEnemiesCount;
        s.waveKilled = waveEnemiesKilledCount;
        s.waveSpawned = _waveSpawned;
        s.wavesDue = _wavesDue;
        s.spawningBegun = _spawningBegun;
        foreach (var m in _made)
        {
            var soldier = m.soldier;
            if (!soldier.IsAlive() || soldier.isDead || !soldier.gameObject.activeInHierarchy) continue;
            int start = s.patrols.Count;
            if (m.behaviour == EnemyBehaviour.Patrol && soldier.waypoints != null)
                foreach (var p in soldier.waypoints.points)
                    if (p.IsAlive()) s.patrols.Add(p.position);
            s.soldiers.Add(new KeptSoldier(m.roster, m.template, soldier.enemyType, m.behaviour, m.hitPoints, m.damage,
                soldier.Keep(), start, s.patrols.Count - start));
        }
        s.boxesPlaced = _boxesPlaced;
        foreach (var mark in c.check_Points) s.rewardPlaces.Add(mark);
        var rewards = currentLevel?.rewards ?? System.Array.Empty<GameReward>();
        foreach (var box in MissionObjects.Current.rewardBoxes)
            if (!box.isOpened && box.myReward != null)
                s.boxes.Add(new KeptBox(System.Array.IndexOf(rewards, box.myReward), box.health, box.transform.position));
        s.lootBox = _lootBox.IsAlive()
            ? new KeptLootBox(true, _lootBox!.transform.position, _lootBox.istrigger, c.isRouletteSpinning)
            : default;
    }

    /// <summary>
    /// Takes up a kept mission instead of <see cref="SetUp"/>: the level without its opening text, the
    /// counts, the soldiers, boxes and loot box where they were, and the spawning going on from there.
    /// </summary>
    public void Resume(MissionSnapshot s)
    {
        c.InitPlayerWeapons(_weapons);
        if (!ChooseLevel()) return;
        ChooseStart();
        var level = currentLevel!;
        // The level's timed pieces (a charge, reinforcements, a banner) count from the mission's start.
        if (level.obj != null)
        {
            foreach (var d in level.obj.GetComponentsInChildren<DelayedObjectEnabler>(true)) d.alreadyWaited = s.clock;
            foreach (var b in level.obj.GetComponentsInChildren<BannerOnEnable>(true)) b.alreadyWaited = s.clock;
        }
        PrepareLevel(level);
        totalEnemiesKilledCount = s.kills;
        totalHeadShotsCount = s.headShots;
        if (c.currentLevelIndex <= 9) { min_offset = 1; max_offset = 4; }
        else { min_offset = 2; max_offset = 5; }
        enemyWaves.Clear();
        foreach (var size in s.waves) enemyWaves.Add(size);
        currentEnemyWaveIndex = s.waveIndex;
        currentWaveEnemiesCount = s.waveSize;
        waveEnemiesKilledCount = s.waveKilled;
        _spawningBegun = s.spawningBegun;
        foreach (var k in s.soldiers) RestoreSoldier(k, CollectionsMarshal.AsSpan(s.patrols).Slice(k.patrolStart, k.patrolCount));
        RestoreBoxes(s, level);
        RestoreLootBox(s.lootBox);
        UpdateEnemiesText();
        ShowLevelNumber();
        RearmPlayer();
        if (s.outcome != MissionState.none) return;
        if (level.type == LevelType.Reward)
        {
            // Boxes put back from the snapshot are marked as the spawned ones were.
            if (_boxesPlaced > 0) c.rewardMarkers?.Track();
            if (_boxesPlaced < level.rewards.Length) c.StartCoroutine(SpawnRewardBoxes(_boxesPlaced));
            return;
        }
        if (level.type is not (LevelType.Shooting or LevelType.Boss)) return;
        if (!_spawningBegun)
        {
            c.StartCoroutine(SpawnLevelEnemy());
            return;
        }
        if (s.waveSpawned >= 0) c.StartCoroutine(SpawnWave(s.waveSpawned));
        for (int i = 0; i < s.wavesDue; i++) c.StartCoroutine(SpawnEnemyWave());
    }

    private void RestoreSoldier(in KeptSoldier k, ReadOnlySpan<Vector3> patrol)
    {
        var spawner = c.enemySpawner;
        var list = k.roster switch { KeptRoster.Boss => c.bosses, KeptRoster.Companion => c.playerCompanions, _ => EnemyPool };
        if (spawner == null || (uint)k.template >= (uint)list.Length)
        {
            Log.Warn($"A kept soldier's template ({k.roster} {k.template}) is not in this scene; it is left out.");
            return;
        }
        GameObject go;
        if (k.roster == KeptRoster.Companion)
            go = EngineObject.Instantiate(list[k.template], k.keep.position, Quaternion.Identity);
        else
        {
            var attri = _spawnRecord;
            attri.type = k.type;
            attri.behaviour = k.behaviour;
            attri.wayPointCount = patrol.Length;
            attri.hitPoints = k.hitPoints;
            attri.damage = k.damage;
            attri.spawnPoint = null;
            attri.targetPoint = null;
            go = spawner.RestoreEnemy(list[k.template], attri, k.keep.position, patrol);
            ApplyTier(go);
        }
        var soldier = go.GetComponent<Soldier>();
        if (soldier == null) return;
        soldier.Restore(k.keep);
        Remember(soldier, k.roster, k.template, k.behaviour, k.hitPoints, k.damage);
    }

    private void RestoreBoxes(MissionSnapshot s, Level level)
    {
        if (level.type != LevelType.Reward) return;
        for (int i = 0; i < c.check_Points.Length && i < s.rewardPlaces.Count; i++) c.check_Points[i] = s.rewardPlaces[i];
        _boxesPlaced = Math.Clamp(s.boxesPlaced, 0, level.rewards.Length);
        if (c.itemLevelReward == null) return;
        foreach (var k in s.boxes)
        {
            if ((uint)k.reward >= (uint)level.rewards.Length) continue;
            var go = EngineObject.Instantiate(c.itemLevelReward);
            var box = go.GetComponent<LevelRewardItem>();
            box?.Init(level.rewards[k.reward]);
            if (box != null) box.health = k.health;
            go.transform.position = k.position;
        }
    }

    private void RestoreLootBox(in KeptLootBox k)
    {
        if (!k.placed || c.lootBox == null) return;
        var go = EngineObject.Instantiate(c.lootBox);
        go.transform.position = k.position;
        _lootBox = go.GetComponent<LootBox>();
        if (_lootBox == null || !k.opened) return;
        _lootBox.ShowOpened();
        // Its weapon was still to come: the roulette spins again.
        if (k.spinning) c.LootBoxTriggered(_lootBox);
    }
}
