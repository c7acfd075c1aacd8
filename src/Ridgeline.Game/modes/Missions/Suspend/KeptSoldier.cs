using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// A living soldier of a kept mission: its template, its set-up and what it was doing. A patroller's
/// path is <see cref="patrolCount"/> places from <see cref="patrolStart"/> in the snapshot's patrol list.
/// </summary>
public record struct KeptSoldier(
    KeptRoster roster, int template, EnemyType type, EnemyBehaviour behaviour, float hitPoints, float damage,
    SoldierKeep keep, int patrolStart, int patrolCount);
