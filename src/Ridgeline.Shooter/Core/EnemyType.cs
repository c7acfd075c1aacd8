namespace Ridgeline.Shooter;

/// <summary>Soldier kind; <see cref="Boss"/> soldiers are larger and tougher.</summary>
public enum EnemyType
{
    None = 0,
    Simple = 1,
    Dagger = 2,
    Parachuter = 3,
    Dogs = 4,
    Boss = 5,
}
