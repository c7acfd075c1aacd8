using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>The player in a kept mission; kits and grenades are the store's and are noted only for a look.</summary>
public sealed class KeptPlayer
{
    public Vector3 position;
    public float yaw, pitch, health;
    /// <summary>The weapon in hand, as a slot of the player body.</summary>
    public int slot = -1;
    public int kits, grenades;
    /// <summary>The weapon in hand's recoil, reload and scope, and the last shot's sideways kick of the view.</summary>
    public HeldWeaponKeep held = HeldWeaponKeep.Settled;
    public float recoilYaw;
    public readonly List<KeptWeapon> weapons = new(16);
}
