using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>The level's skill tier, given to every enemy the mission spawns.</summary>
public partial class MissionMode
{
    /// <summary>The tier of the level being played, or null when there is none.</summary>
    public DifficultyTier? CurrentTier
    {
        get
        {
            var difficulty = c.difficulty;
            if (currentLevel == null || (uint)ModeIndex >= (uint)c.gameModes.Length || difficulty.Tiers.Count == 0) return null;
            var levels = c.gameModes[ModeIndex].levels;
            int i = DifficultyRules.TierIndex(c.currentLevelIndex, levels.Length, currentLevel.type == LevelType.Boss,
                DifficultyRules.StoredShift(), difficulty.Tiers.Count, difficulty.BossStep);
            return difficulty.Tiers[i];
        }
    }

    /// <summary>A reward level fights nobody, so its card stays down.</summary>
    public DifficultyTier? ShownTier => IsLevel(LevelType.Reward) ? null : CurrentTier;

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
}
