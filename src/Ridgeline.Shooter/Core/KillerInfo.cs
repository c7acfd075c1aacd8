namespace Ridgeline.Shooter;

/// <summary>Identity of a killer: the player (member 0 of team A), a companion or an enemy soldier with its member id.</summary>
public readonly record struct KillerInfo(KillerKind kind, int memberId, Soldier? soldier);
