namespace Ridgeline.Game;

/// <summary>Weapon classes. The numbers are stored and appear in content, so they never change.</summary>
public enum WeaponType
{
    none = 0,
    pistol = 1,
    assault = 2,
    sniper = 3,
    heavy = 4,
}
