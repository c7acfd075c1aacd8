namespace Ridgeline.Shooter;

/// <summary>Weapon class; picks the weapons a mode allows.</summary>
public enum WeaponType
{
    none = 0,
    pistol = 1,
    assault = 2,
    sniper = 3,
    heavy = 4,
}
