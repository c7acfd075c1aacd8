using System.Runtime.InteropServices;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Keeping a mission for later: the counts, the waves and how far their spawning got, every living
/// soldier with the template it was made from, the grenades in the air and who threw them, the reward
/// boxes and the loot box; and the resume, which puts them back and lets the spawning go on from where
/// it stood.
/// </summary>
public partial class MissionMode
{
    // Every soldier this mission made and what from; a body made again keeps only its last entry.
    private readonly List<(Soldier soldier, KeptRoster roster, int template, EnemyBehaviour behaviour, float hitPoints, float damage)> _made = new(64);
    private LootBox? _lootBox;
    // The soldiers of a snapshot in its order, while it is taken and while it is put back.
    private readonly List<Soldier?> _keptSoldiers = new(64);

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
        s.spawningBegun = _spawningBegun;
        float clock = c.missionClock;
        s.wavesDue = _wavesDueAt.Count;
        foreach (var at in _wavesDueAt) s.wavesDueIn.Add(Math.Max(0f, at - clock));
        s.nextSpawnIn = _waveSpawned >= 0 ? Math.Max(0f, _nextSpawnAt - clock) : -1f;
        s.beginIn = _spawningBegun ? -1f : Math.Max(0f, _beginAt - clock);
        _keptSoldiers.Clear();
        foreach (var m in _made)
        {
            var soldier = m.soldier;
            if (!soldier.IsAlive() || soldier.isDead || !soldier.gameObject.activeInHierarchy) continue;
            _keptSoldiers.Add(soldier);
            int start = s.patrols.Count;
            if (m.behaviour == EnemyBehaviour.Patrol && soldier.waypoints != null)
                foreach (var p in soldier.waypoints.points)
                    if (p.IsAlive()) s.patrols.Add(p.position);
            s.soldiers.Add(new KeptSoldier(m.roster, m.template, soldier.enemyType, m.behaviour, m.hitPoints, m.damage,
                soldier.Keep(), start, s.patrols.Count - start));
        }
        var live = ShooterSystem.Current.liveGrenades;
        for (int i = 0; i < live.Count; i++)
        {
            var g = live[i];
            if (!g.IsAlive() || g.exploded) continue;
            int by = g.thrower.byPlayer ? KeptGrenade.ByPlayer
                : g.thrower.soldier is { } thrower && _keptSoldiers.IndexOf(thrower) is >= 0 and var at ? at : KeptGrenade.ByNobody;
            s.grenades.Add(new KeptGrenade(g.Keep(), by));
        }
        _keptSoldiers.Clear();
        s.boxesPlaced = _boxesPlaced;
        if (_boxesPlaced > 0 && currentLevel is { } placing && _boxesPlaced < placing.rewards.Length)
            s.nextBoxIn = Math.Max(0f, _nextBoxAt - clock);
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
        _keptSoldiers.Clear();
        foreach (var k in s.soldiers) _keptSoldiers.Add(RestoreSoldier(k, CollectionsMarshal.AsSpan(s.patrols).Slice(k.patrolStart, k.patrolCount)));
        RestoreGrenades(s);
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
            if (_boxesPlaced < level.rewards.Length)
                c.StartCoroutine(SpawnRewardBoxes(_boxesPlaced, _boxesPlaced > 0 ? LeftOf(s.nextBoxIn, PlayWaits.Half) : null));
            return;
        }
        if (level.type is not (LevelType.Shooting or LevelType.Boss)) return;
        // Each wait goes on for what was left of it, so the soldiers still to come arrive as they
        // would have, one by one.
        if (!_spawningBegun)
        {
            c.StartCoroutine(SpawnLevelEnemy(LeftOf(s.beginIn, PlayWaits.One)));
            return;
        }
        if (s.waveSpawned >= 0) c.StartCoroutine(SpawnWave(s.waveSpawned, LeftOf(s.nextSpawnIn, PlayWaits.Half)));
        for (int i = 0; i < s.wavesDue; i++)
            c.StartCoroutine(SpawnEnemyWave(LeftOf(i < s.wavesDueIn.Count ? s.wavesDueIn[i] : -1f, PlayWaits.Half)));
    }

    // Made on a resume only. A wait all but over still lasts past the countdown, which stops the
    // clock: the routine goes on at the first step of play, as it would have at the next frame.
    private static WaitForSeconds LeftOf(float left, WaitForSeconds whole) =>
        left < 0f ? whole : new WaitForSeconds(Math.Clamp(left, 1e-3f, whole.seconds));

    private Soldier? RestoreSoldier(in KeptSoldier k, ReadOnlySpan<Vector3> patrol)
    {
        var spawner = c.enemySpawner;
        var list = k.roster switch { KeptRoster.Boss => c.bosses, KeptRoster.Companion => c.playerCompanions, _ => EnemyPool };
        if (spawner == null || (uint)k.template >= (uint)list.Length)
        {
            Log.Warn($"A kept soldier's template ({k.roster} {k.template}) is not in this scene; it is left out.");
            return null;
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
        if (soldier == null) return null;
        soldier.Restore(k.keep);
        Remember(soldier, k.roster, k.template, k.behaviour, k.hitPoints, k.damage);
        return soldier;
    }

    // In the air again with the fuse they had left, each its thrower's: paid for once, when thrown.
    private void RestoreGrenades(MissionSnapshot s)
    {
        var hand = c.fps?.weaponManager.WeaponOf(GameWeapons.misc_Grenades);
        foreach (var k in s.grenades)
        {
            var at = k.grenade.position;
            var thrower = k.thrower == KeptGrenade.ByPlayer ? DamageInfo.FromPlayer(k.grenade.damage, at, at, hand)
                : (uint)k.thrower < (uint)_keptSoldiers.Count && _keptSoldiers[k.thrower] is { } soldier
                    ? DamageInfo.FromSoldier(k.grenade.damage, at, at, soldier)
                    : default;
            Grenade.Resume(k.grenade, thrower);
        }
        _keptSoldiers.Clear();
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
