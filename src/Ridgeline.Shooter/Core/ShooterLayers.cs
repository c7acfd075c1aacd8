namespace Ridgeline.Shooter;

/// <summary>Physics layers and tags the framework uses.</summary>
public static class ShooterLayers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Player = 8;
    public const int Pickup = 9;
    /// <summary>The soldier's movement capsule: it blocks bodies, never shots (shots hit the body parts).</summary>
    public const int SoldierBody = 12;
    /// <summary>Hit locations of soldiers.</summary>
    public const int BodyPart = 13;
    public const int Projectile = 14;

    public const string FleshTag = "Flesh";
    public const string PlayerTag = "Player";

    public const int BodyPartMask = 1 << BodyPart;
    /// <summary>What the navigation grid should be baked from: the world, never bodies, bullets or the held weapon.</summary>
    public const int NavBakeMask = ~((1 << Player) | (1 << SoldierBody) | (1 << BodyPart) | (1 << Projectile) | (1 << Pickup)
                                     | (1 << IgnoreRaycast) | (1 << FirstPersonWeapon));
    public const int FirstPersonWeapon = 10;
    /// <summary>What blocks sight: the world only.</summary>
    public const int SightMask = ~((1 << Player) | (1 << Pickup) | (1 << SoldierBody) | (1 << BodyPart) | (1 << Projectile) | (1 << IgnoreRaycast));
    /// <summary>What a shot can hit: the world, body parts and the player.</summary>
    public const int ShotMask = ~((1 << Pickup) | (1 << SoldierBody) | (1 << Projectile) | (1 << IgnoreRaycast));
    /// <summary>What a player's shot can hit (never the player itself).</summary>
    public const int PlayerShotMask = ShotMask & ~(1 << Player);
}
