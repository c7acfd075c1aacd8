namespace Ridgeline.Game;

/// <summary>
/// The weapons the soldiers of a match carry (weapons.json "soldierWeapons"): enemies, the heavy gunner,
/// the boss, the companions and the two teammates of a team match. Each must be a weapon of the catalog.
/// </summary>
public sealed class SoldierWeaponsContent
{
    /// <summary>The plain enemy, and the second rifleman of the heavy-weapon waves.</summary>
    public GameWeapons Rifleman { get; set; }
    /// <summary>The plain enemy in the khaki uniform.</summary>
    public GameWeapons Carbine { get; set; }
    public GameWeapons Heavy { get; set; }
    public GameWeapons Boss { get; set; }
    /// <summary>The gun companions carry; their bullet damage and rate of fire are their own.</summary>
    public GameWeapons Companion { get; set; }
    /// <summary>One weapon for each of the two teammate uniforms.</summary>
    public GameWeapons[] Teammates { get; set; } = [];
}
