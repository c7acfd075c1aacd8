namespace Ridgeline.Game;

/// <summary>What a super power's object does while it is on.</summary>
public enum SuperPowerKind
{
    AirStrike,
    ShockField,
}
