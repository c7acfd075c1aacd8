/*
 * Keeps the built-in stats in an array indexed by the numeric value of the weapon key. Build fills
 * it once at type initialisation, using Rifle, Sniper and Shotgun for the numbers a family shares
 * and written-out records for the rest. WeaponBehaviour.Init calls Get when a weapon has no stats
 * yet. ClassBase stands apart from the table: it returns a new record on each call, and its
 * handling numbers are separate copies, so a change there does not reach the entries.
 */
namespace Ridgeline.Shooter;

/// <summary>The framework's weapon tuning, one entry per <see cref="GameWeapons"/> key.</summary>
public static class WeaponStatsTable
{
    private static readonly WeaponStats[] _byKey = Build();

    /// <summary>The stats of a key; keys without tuning get a plain rifle.</summary>
    public static WeaponStats Get(GameWeapons key)
    {
        int i = (int)key;
        // The unsigned cast turns a negative key into a huge number, so one comparison rejects
        // both ends and entry 0 answers instead. The record returned is the shared table entry,
        // not a copy.
        return (uint)i < (uint)_byKey.Length ? _byKey[i] : _byKey[0];
    }

    /// <summary>
    /// Exposes the table in key order, including the fallback at index 0.
    /// </summary>
    public static IReadOnlyList<WeaponStats> All => _byKey;

    /// <summary>
    /// How a class of weapon handles beyond its own numbers (recoil ceiling and recovery, holster and
    /// draw times, scoped spread): the base a game builds its weapons on from its own tuning.
    /// </summary>
    public static WeaponStats ClassBase(WeaponType type) => type switch
    {
        WeaponType.pistol => new() { type = type, recoilMax = 5f, recoilRecovery = 14f, holsterTime = 0.15f, drawTime = 0.25f },
        WeaponType.sniper => new() { type = type, scopedSpreadFactor = 0.02f, recoilMax = 9f, recoilRecovery = 9f, hasScope = true, holsterTime = 0.3f, drawTime = 0.5f },
        WeaponType.heavy => new() { type = type, automatic = true, recoilMax = 4f, recoilRecovery = 8f, holsterTime = 0.5f, drawTime = 0.8f },
        _ => new() { type = type, recoilMax = 4f, recoilRecovery = 12f },
    };

    private static WeaponStats[] Build()
    {
        // Sized so the grenade key is the last valid index. Get does not check the key stored in
        // an entry, so each literal index below must equal the number of its key.
        var t = new WeaponStats[(int)GameWeapons.misc_Grenades + 1];
        // The fallback entry: everything unset keeps the WeaponStats defaults, such as 5 shots per
        // second, damage 20 and a clip of 30.
        t[0] = new() { key = GameWeapons.none, type = WeaponType.none };
        t[1] = new() { key = GameWeapons.pistol_M1911, type = WeaponType.pistol, fireRate = 5f, damage = 24f, clipSize = 8, reserveAmmo = 64, reloadTime = 1.3f, spread = 0.9f, recoilPerShot = 1.8f, recoilMax = 5f, recoilRecovery = 14f, range = 70f, holsterTime = 0.15f, drawTime = 0.25f };
        // Arguments run rate, damage, clip, reserve, reload time, scoped field of view; 0.9 shots
        // per second means about 1.1 seconds between shots.
        t[2] = Sniper(GameWeapons.sniper_Barrett_M82, 0.9f, 140f, 5, 20, 2.8f, 18f);
        t[3] = Sniper(GameWeapons.sniper_Blaser_R93, 1.2f, 110f, 5, 25, 2.4f, 22f);
        t[4] = Sniper(GameWeapons.sniper_MacMillan_TAC50, 0.8f, 160f, 5, 20, 3.0f, 16f);
        t[5] = Rifle(GameWeapons.assault_Carbine, 9f, 17f, 30, 1.1f, 0.7f);
        t[6] = Rifle(GameWeapons.assault_AK47, 10f, 20f, 30, 1.5f, 0.95f);
        t[7] = Rifle(GameWeapons.assault_CQ16, 11f, 17f, 30, 1.2f, 0.75f);
        t[8] = Rifle(GameWeapons.assault_M4, 11f, 18f, 30, 1.0f, 0.7f);
        // A single 70-damage ray, with the family's 4.5 degree spread cut to 0.6 and its range
        // raised from 40 to 90.
        t[9] = Rifle(GameWeapons.assault_M64, 9f, 21f, 30, 1.3f, 0.9f);
        // The with expression copies the family record and replaces only the range, 120 by default
        // for rifles.
        t[10] = Rifle(GameWeapons.assault_MP5, 13f, 14f, 30, 1.6f, 0.55f) with { range = 70f };
        t[11] = Rifle(GameWeapons.assault_Magpul_PDR, 12f, 15f, 30, 1.5f, 0.6f) with { range = 80f };
        t[12] = Rifle(GameWeapons.assault_QK_Rifle, 10f, 19f, 30, 1.2f, 0.8f);
        t[13] = Rifle(GameWeapons.assault_SC_Rifle, 10f, 20f, 30, 1.1f, 0.85f);
        t[14] = Shotgun(GameWeapons.assault_Armsel_Striker, 3f, 9f, 12, 8, true);
        t[15] = Shotgun(GameWeapons.assault_Benelli_Nova, 1.3f, 12f, 8, 9, false);
        t[16] = Shotgun(GameWeapons.assault_Browning_Citori, 2.5f, 13f, 2, 10, false) with { reloadTime = 1.6f };
        t[17] = Shotgun(GameWeapons.assault_Slugger, 1.4f, 70f, 6, 1, false) with { spread = 0.6f, range = 90f };
        t[18] = Rifle(GameWeapons.assault_Agram_2000, 14f, 13f, 32, 1.8f, 0.5f) with { range = 60f };
        t[19] = Rifle(GameWeapons.assault_Armaguerra_OG_43, 8f, 22f, 30, 1.4f, 1.0f);
        // Shots come 0.04 seconds apart, inside the 0.12 second wait before recoil settles, so
        // steady fire reaches the ceiling of 3 on the twelfth shot. A full clip lasts about 8
        // seconds.
        t[20] = new() { key = GameWeapons.heavy_M134_GAU_17, type = WeaponType.heavy, fireRate = 25f, damage = 13f, clipSize = 200, reserveAmmo = 600, reloadTime = 4f, automatic = true, spread = 2.2f, recoilPerShot = 0.25f, recoilMax = 3f, recoilRecovery = 8f, range = 110f, holsterTime = 0.5f, drawTime = 0.8f };
        t[21] = new() { key = GameWeapons.heavy_IMI_Negev, type = WeaponType.heavy, fireRate = 14f, damage = 18f, clipSize = 150, reserveAmmo = 450, reloadTime = 3.5f, automatic = true, spread = 1.8f, recoilPerShot = 0.45f, recoilMax = 4.5f, recoilRecovery = 9f, range = 120f, holsterTime = 0.45f, drawTime = 0.7f };
        // GrenadeWeapon takes its count from the hooks when enabled and paces throws by its own
        // ThrowInterval, so clipSize and fireRate here do not govern throwing.
        t[22] = new() { key = GameWeapons.misc_Grenades, type = WeaponType.none, fireRate = 1f, damage = 160f, clipSize = 1, reserveAmmo = 0, reloadTime = 0f, spread = 0f, recoilPerShot = 0f, range = 0f, fuse = 2.5f, blastRadius = 7f, throwSpeed = 15f, holsterTime = 0.2f, drawTime = 0.3f, color = new(0.25f, 0.32f, 0.18f) };
        return t;
    }

    /// <summary>
    /// Reserve is five clips, and the recoil argument is scaled by 0.6: assault_AK47 passes 0.95
    /// and climbs 0.57 degrees per shot.
    /// </summary>
    private static WeaponStats Rifle(GameWeapons key, float rate, float damage, int clip, float spread, float recoil) => new()
    {
        key = key, type = WeaponType.assault, fireRate = rate, damage = damage, clipSize = clip, reserveAmmo = clip * 5,
        reloadTime = 2.1f, automatic = true, spread = spread, recoilPerShot = recoil * 0.6f, recoilMax = 4f, recoilRecovery = 12f, range = 120f,
    };

    /// <summary>
    /// The wide hip spread makes the scope matter: 2.5 degrees times 0.02 leaves 0.05 when scoped.
    /// </summary>
    private static WeaponStats Sniper(GameWeapons key, float rate, float damage, int clip, int reserve, float reload, float fov) => new()
    {
        key = key, type = WeaponType.sniper, fireRate = rate, damage = damage, clipSize = clip, reserveAmmo = reserve,
        reloadTime = reload, spread = 2.5f, scopedSpreadFactor = 0.02f, recoilPerShot = 5f, recoilMax = 9f, recoilRecovery = 9f,
        range = 400f, hasScope = true, scopeFov = fov, holsterTime = 0.3f, drawTime = 0.5f,
    };

    /// <summary>
    /// Damage is per pellet, so assault_Benelli_Nova deals up to 9 x 12 = 108 per shot before
    /// hit-location multipliers. Reserve is four clips.
    /// </summary>
    private static WeaponStats Shotgun(GameWeapons key, float rate, float damage, int clip, int pellets, bool automatic) => new()
    {
        key = key, type = WeaponType.assault, fireRate = rate, damage = damage, clipSize = clip, reserveAmmo = clip * 4,
        reloadTime = 2.4f, automatic = automatic, spread = 4.5f, recoilPerShot = 3.5f, recoilMax = 8f, recoilRecovery = 12f,
        range = 40f, pellets = pellets,
    };
}
