using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>Gives spawned soldiers a tier's skill. Every soldier of a tier throws the same read-only grenades, made once per tier.</summary>
public sealed class SoldierSkill
{
    private WeaponStats? _grenades;
    private DifficultyTier? _grenadesOf;

    public void Apply(Soldier soldier, DifficultyTier tier)
    {
        tier.ApplyTo(soldier);
        if (tier.Grenades > 0) soldier.grenadeStats = Grenades(tier);
    }

    private WeaponStats Grenades(DifficultyTier tier)
    {
        if (_grenades == null || _grenadesOf != tier || _grenades.damage != tier.GrenadeDamage)
        {
            _grenades = ContentCatalog.Shared.GrenadeStats() with { damage = tier.GrenadeDamage };
            _grenadesOf = tier;
        }
        return _grenades;
    }
}
