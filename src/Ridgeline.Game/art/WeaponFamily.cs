namespace Ridgeline.Game;

/// <summary>The model families of the first-person guns.</summary>
public enum WeaponFamily { Pistol, Smg, Rifle, Shotgun, Sniper, MachineGun, Gatling, Grenade }
