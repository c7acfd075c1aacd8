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

    private readonly SoldierSkill _skill = new();

    private void ApplyTier(GameObject? enemy)
    {
        var soldier = enemy != null ? enemy.GetComponent<Soldier>() : null;
        var tier = CurrentTier;
        if (soldier != null && tier != null) _skill.Apply(soldier, tier);
    }
}
