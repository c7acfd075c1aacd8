namespace Ridgeline.Game;

/// <summary>Where the super power's cycle stood when the mission was kept.</summary>
public enum KeptPowerState
{
    None,
    Ready,
    Active,
    Refilling,
}
