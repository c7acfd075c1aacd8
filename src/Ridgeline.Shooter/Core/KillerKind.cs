namespace Ridgeline.Shooter;

/// <summary>Who dealt a deadly blow.</summary>
public enum KillerKind
{
    /// <summary>Nobody known: the world, an explosion nobody set off.</summary>
    None = 0,
    Player = 1,
    Companion = 2,
    Enemy = 3,
}
