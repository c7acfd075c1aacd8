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
    /// <summary>Running to a box between it and its enemy, to reload or to live.</summary>
    TakeCover,
}
