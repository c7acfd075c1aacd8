using System.Globalization;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The wave missions (assault, heavy weapon, companion): a level of the mode's list, its enemies in
/// waves of random size with a boss last on a boss level, or its reward boxes on a reward level. The
/// missions differ by the weapon class the player carries, the enemies they meet and, with a
/// companion, who fights beside the player.
/// </summary>
public partial class MissionMode : IMatchMode
{
    protected readonly GamePlayController c;
    private readonly WeaponType _weapons;
    private readonly bool _heavyEnemies;

    public MissionMode(GamePlayController controller, int modeIndex, GameModes mode, WeaponType weapons, bool heavyEnemies = false)
    {
        c = controller;
        ModeIndex = modeIndex;
        Mode = mode;
        _weapons = weapons;
        _heavyEnemies = heavyEnemies;
        _playSoundOnEnemyDeath = PlaySoundOnEnemyDeath;
    }

    public GameModes Mode { get; }
    public int ModeIndex { get; }

    /// <summary>The level played, or null when the mode has none.</summary>
    public Level? currentLevel;
    public int totalLevelEnemies;

    /// <summary>The enemies of this mission: the heavy gunners' set in the heavy weapon mission.</summary>
    public Template[] EnemyPool => _heavyEnemies ? c.gatlingEnemies : c.enemies;

    public void SetUp()
    {
        c.InitPlayerWeapons(_weapons);
        if (!ChooseLevel()) return;
        ChooseStart();
        InitLevelStats();
        ArmPlayer();
    }

    // The level of the stored number, brought inside the mode's list; false when the mode has none.
    private bool ChooseLevel()
    {
        if ((uint)ModeIndex >= (uint)c.gameModes.Length) return false;
        var levels = c.gameModes[ModeIndex].levels;
        if (levels.Length == 0) return false;
        // A stored number outside the list is brought in once, so the label, the unlock and the
        // result all speak of the level that is played.
        int clamped = Math.Clamp(c.currentLevelIndex, 1, levels.Length);
        if (clamped != c.currentLevelIndex)
        {
            Log.Warn($"Stored level {c.currentLevelIndex} is outside levels 1 to {levels.Length}; playing level {clamped}.");
            c.currentLevelIndex = clamped;
        }
        currentLevel = levels[c.currentLevelIndex - 1];
        return true;
    }

    // The fight's first draw: a resumed fight draws it again, so what stands at the start stands where it stood.
    private void ChooseStart()
    {
        var starts = c.genericLevelStartPoints;
        if (starts.Length > 0) currentLevel!.startPosition = starts[c.FightRandom.NextInt(0, starts.Length)];
    }

    /// <summary>The player's help in this mission: the stored super power.</summary>
    protected virtual void ArmPlayer() => c.InitPlayerSuperPower();

    /// <summary>The player's help in a resumed mission: a companion who was alive comes back with the soldiers.</summary>
    protected virtual void RearmPlayer() => c.InitPlayerSuperPower();

    public void InitLevelStats()
    {
        var level = currentLevel;
        if (level == null) return;
        PrepareLevel(level);
        switch (level.type)
        {
            case LevelType.Shooting:
            case LevelType.Boss:
                c.StartCoroutine(SpawnLevelEnemy());
                break;
            case LevelType.Reward:
                c.StartCoroutine(SpawnRewardBoxes());
                break;
        }
        if (level.startPosition != null && c.player != null) c.MovePlayer(level.startPosition);
        UpdateEnemiesText();
        ShowLevelNumber();
        if (c.pnl_Message != null && c.txt_LevelMessage != null)
            c.StartCoroutine(c.TypeText(c.pnl_Message, c.txt_LevelMessage, level.levelShortDescription, Random.Range(1, 3)));
    }

    // The level's objects, totals, icon and what it will need made ahead; nothing spawns yet.
    private void PrepareLevel(Level level)
    {
        if (level.obj != null) level.obj.SetActive(true);
        switch (level.type)
        {
            case LevelType.Shooting:
            case LevelType.Boss:
                totalLevelEnemies = level.enemiesCount;
                PrewarmEnemies(level);
                c.PrewarmPickups(level.enemiesCount);
                if (level.type != LevelType.Boss && c.lootBox != null) c.enemySpawner?.pool.Prewarm(c.lootBox, 1);
                if (c.img_EnemiesIcon != null) c.img_EnemiesIcon.sprite = c.spr_Skull;
                break;
            case LevelType.Reward:
                totalLevelEnemies = level.rewards.Length;
                c.PrewarmPickups(level.rewards.Length);
                if (c.img_EnemiesIcon != null) c.img_EnemiesIcon.sprite = c.spr_Box;
                c.check_Points = new int[c.availablePointsForRewards.Length];
                if (c.boxShatterEffect != null) c.boxShatterEffect.SetActive(true);
                break;
        }
    }

    private void ShowLevelNumber()
    {
        if (c.txt_levelIndex != null)
            c.txt_levelIndex.text = "Level: " + c.currentLevelIndex.ToString(CultureInfo.InvariantCulture);
    }

    // Every enemy the level can need is built now, while the level starts, rather than mid-fight.
    private void PrewarmEnemies(Level level)
    {
        var spawner = c.enemySpawner;
        if (spawner == null || level.enemiesCount <= 0) return;
        int ordinary = level.type == LevelType.Boss ? level.enemiesCount - 1 : level.enemiesCount;
        foreach (var t in EnemyPool) spawner.Prewarm(t, ordinary);
        if (level.type == LevelType.Boss)
            foreach (var t in c.bosses) spawner.Prewarm(t, 1);
    }

    public void SoldierStarted(Soldier soldier) { }

    public void SoldierKilled(Soldier victim, KillerInfo killer, bool headShot)
    {
        if (victim.isCompanion) return;
        var at = victim.transform.position;
        c.SpawnRandomReward(at);
        SetEnemiesKilledCount(killer.kind == KillerKind.Player);
        c.PlayCoinBurst(at);
        c.Credit(GameConfiguration.gameKillsKey, 1);
    }

    public void HeadShot() => totalHeadShotsCount += 1;

    public void PlayerKilled() => c.OnGameFail();

    public string? RosterName(Soldier soldier) => null;

    /// <summary>Home keeps the fight to be resumed from the lobby; a replay gives it up.</summary>
    public void Leave(bool toLobby)
    {
        if (toLobby) c.keeper?.KeepNow();
        else c.keeper?.GiveUp();
    }

    private bool IsLevel(LevelType type) => currentLevel != null && currentLevel.type == type;
}
