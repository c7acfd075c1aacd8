using System.Globalization;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>The level's skill tier, given to every enemy it spawns, and the fight's own seed.</summary>
public sealed partial class GamePlayController
{
    /// <summary>Skill tiers; the scene builder hands over the content's.</summary>
    public DifficultyCatalog difficulty = DifficultyCatalog.Shared;
    /// <summary>The pause screen's line naming the seed.</summary>
    public Text? txt_FightSeed;
    /// <summary>The pause screen's difficulty card.</summary>
    public DifficultyCard? pauseDifficultyCard;

    /// <summary>The seed of this fight's waves, spawn points and soldier choices.</summary>
    public int fightSeed { get; private set; }
    private Random? _fight;

    /// <summary>Draws waves, spawns and choices; the same seed gives the same fight whatever the player does.</summary>
    private Random FightRandom => _fight ??= new Random(fightSeed);

    /// <summary>The tier of the level being played, or null outside the mission modes.</summary>
    public DifficultyTier? CurrentTier
    {
        get
        {
            if (currentLevel == null || (uint)currentModeIndex >= (uint)gameModes.Length || difficulty.Tiers.Count == 0) return null;
            var levels = gameModes[currentModeIndex].levels;
            int i = DifficultyRules.TierIndex(currentLevelIndex, levels.Length, currentLevel.type == LevelType.Boss,
                DifficultyRules.StoredShift(), difficulty.Tiers.Count, difficulty.BossStep);
            return difficulty.Tiers[i];
        }
    }

    /// <summary>Takes the seed the restart asked for ("Same fight"), or draws a new one.</summary>
    private void InitFightSeed()
    {
        var session = GameSession.Current;
        if (!session.replaySameFight || session.fightSeed == 0) session.fightSeed = Random.Range(100000, 1000000);
        session.replaySameFight = false;
        fightSeed = session.fightSeed;
        _fight = new Random(fightSeed);
        if (enemySpawner != null) enemySpawner.random = _fight;
        if (txt_FightSeed != null) txt_FightSeed.text = "Fight #" + fightSeed.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowPauseCard()
    {
        if (pauseDifficultyCard == null) return;
        var t = CurrentTier;
        pauseDifficultyCard.gameObject.SetActive(t != null && currentLevel?.type != LevelType.Reward);
        if (t != null) pauseDifficultyCard.Show(t);
    }

    private void ApplyTier(GameObject? enemy)
    {
        var soldier = enemy != null ? enemy.GetComponent<Soldier>() : null;
        var tier = CurrentTier;
        if (soldier == null || tier == null) return;
        tier.ApplyTo(soldier);
        if (tier.Grenades > 0) soldier.grenadeStats = TierGrenades(tier);
    }

    // Every soldier of a tier throws the same (read-only) grenades: made once per tier, not per spawn.
    private WeaponStats? _tierGrenades;
    private DifficultyTier? _tierGrenadesOf;

    private WeaponStats TierGrenades(DifficultyTier tier)
    {
        if (_tierGrenades == null || _tierGrenadesOf != tier || _tierGrenades.damage != tier.GrenadeDamage)
        {
            _tierGrenades = ContentCatalog.Shared.GrenadeStats() with { damage = tier.GrenadeDamage };
            _tierGrenadesOf = tier;
        }
        return _tierGrenades;
    }

    /// <summary>Restart with the same seed: the same waves, spawns and soldier choices.</summary>
    public void OnReplaySameFight()
    {
        GameSession.Current.replaySameFight = true;
        OnReplay();
    }

    /// <summary>Restart with a fresh seed.</summary>
    public void OnReplayNewFight()
    {
        GameSession.Current.replaySameFight = false;
        OnReplay();
    }
}
