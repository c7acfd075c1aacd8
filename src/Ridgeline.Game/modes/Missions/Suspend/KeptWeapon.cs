using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>One of the player's weapons in a kept mission.</summary>
public record struct KeptWeapon(GameWeapons key, bool owned, int clip, int reserve);
