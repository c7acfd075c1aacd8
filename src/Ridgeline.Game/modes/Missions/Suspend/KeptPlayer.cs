namespace Ridgeline.Game;

/// <summary>The player in a kept mission; kits and grenades are the store's and are noted only for a look.</summary>
public sealed class KeptPlayer
{
    public Vector3 position;
    public float yaw, pitch, health;
    /// <summary>The weapon in hand, as a slot of the player body.</summary>
    public int slot = -1;
    public int kits, grenades;
    public readonly List<KeptWeapon> weapons = new(16);
}
