namespace Ridgeline.Game;

/// <summary>Enemy kinds; picks the template and is handed to the enemy's behaviour. The numbers are stored and appear in content, so they never change.</summary>
public enum EnemyType
{
    None = 0,
    Simple = 1,
    Dagger = 2,
    Parachuter = 3,
    Dogs = 4,
    Boss = 5,
}
