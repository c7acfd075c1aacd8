namespace Ridgeline.Shooter;

/// <summary>What a soldier is doing now.</summary>
public enum SoldierState
{
    Idle,
    Patrol,
    Watch,
    Hunt,
    Engage,
    Investigate,
    Follow,
    FallBack,
    Dead,
}
