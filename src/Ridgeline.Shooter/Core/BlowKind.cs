namespace Ridgeline.Shooter;

/// <summary>What a blow was: a bullet, a knife or a bite, a grenade's blast or another blast.</summary>
public enum BlowKind
{
    /// <summary>Nothing said: a scripted blow, the world.</summary>
    Other = 0,
    Shot = 1,
    Melee = 2,
    Grenade = 3,
    Blast = 4,
}
