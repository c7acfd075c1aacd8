using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// A grenade in the air in a kept mission, and who threw it: the player (<see cref="ByPlayer"/>), a
/// soldier as a place in the snapshot's soldier list, or nobody left alive (<see cref="ByNobody"/>).
/// </summary>
public record struct KeptGrenade(GrenadeKeep grenade, int thrower)
{
    public const int ByPlayer = -1, ByNobody = -2;
}
