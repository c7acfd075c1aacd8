namespace Ridgeline.Game;

/// <summary>The root of content/weapons.json.</summary>
public sealed class WeaponCatalogFile
{
    /// <summary>The weaponIndex a fresh install equips; it must name a weapon owned from the start.</summary>
    public int SelectedWeapon { get; set; }
    public SoldierWeaponsContent? SoldierWeapons { get; set; }
    public WeaponContent[] Weapons { get; set; } = [];
}
