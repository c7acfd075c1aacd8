namespace Ridgeline.Shooter;

/// <summary>What a sound heard in the world was, for showing it: the player's own sounds are none.</summary>
public enum SoundKind : byte { None, Gunfire, Footstep, Grenade, Explosion, Reload }
