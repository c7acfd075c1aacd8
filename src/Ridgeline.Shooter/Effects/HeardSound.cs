namespace Ridgeline.Shooter;

/// <summary>One sound that reached the player's ears: what, where it came from, how loud it was heard (0..1) and when (game clock).</summary>
public readonly record struct HeardSound(SoundKind Kind, Vector3 Position, float Loudness, double Time);
