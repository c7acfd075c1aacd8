namespace Ridgeline.Shooter;

/// <summary>Side of a fight: the player and companions are team A, enemy soldiers team B.</summary>
public enum Team
{
    A = 0,
    B = 1,
}
