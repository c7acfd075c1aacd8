namespace Ridgeline.Shooter;

/// <summary>
/// Tuning of one weapon. Angles are degrees, times seconds, distances metres. Plain data: the
/// behaviours read it, nothing writes it after load.
/// </summary>
public sealed record WeaponStats
{
    public GameWeapons key { get; init; }
    public WeaponType type { get; init; }
    /// <summary>Shots per second.</summary>
    public float fireRate { get; init; } = 5f;
    /// <summary>Damage of one bullet or one pellet before hit-location multipliers.</summary>
    public float damage { get; init; } = 20f;
    public int clipSize { get; init; } = 30;
    public int reserveAmmo { get; init; } = 120;
    public float reloadTime { get; init; } = 2f;
    /// <summary>Fires while held; otherwise one shot per press.</summary>
    public bool automatic { get; init; }
    /// <summary>Half-angle of the cone shots leave in, from the hip.</summary>
    public float spread { get; init; } = 1f;
    /// <summary>Spread multiplier while the scope is up.</summary>
    public float scopedSpreadFactor { get; init; } = 0.1f;
    /// <summary>Upward kick added per shot, climbing to <see cref="recoilMax"/>.</summary>
    public float recoilPerShot { get; init; } = 0.8f;
    public float recoilMax { get; init; } = 6f;
    /// <summary>How fast the kick settles back, degrees per second.</summary>
    public float recoilRecovery { get; init; } = 10f;
    public float range { get; init; } = 120f;
    /// <summary>Rays per shot: more than one for shotguns.</summary>
    public int pellets { get; init; } = 1;
    public bool hasScope { get; init; }
    /// <summary>Field of view while scoped.</summary>
    public float scopeFov { get; init; } = 20f;
    public float holsterTime { get; init; } = 0.25f;
    public float drawTime { get; init; } = 0.35f;
    /// <summary>Body colour of the gun model.</summary>
    public Color color { get; init; } = new(0.18f, 0.18f, 0.2f);
    /// <summary>Grenades: seconds from the throw to the blast.</summary>
    public float fuse { get; init; }
    /// <summary>Grenades: blast radius; damage falls off to nothing at the edge.</summary>
    public float blastRadius { get; init; }
    /// <summary>Grenades: throw speed.</summary>
    public float throwSpeed { get; init; }
}
