namespace Ridgeline.Game;

/// <summary>One weapon of content/weapons.json.</summary>
public sealed class WeaponContent
{
    /// <summary>Display name and ownership key.</summary>
    public string WeaponName { get; set; } = "";
    public WeaponType Type { get; set; }
    public GameWeapons WeaponKey { get; set; }
    public float WeaponDamage { get; set; }
    public float WeaponClipSize { get; set; }
    public float WeaponRange { get; set; }
    public float WeaponAccuracy { get; set; }
    /// <summary>Equal to the entry's position: the player body's weapon list follows the catalog order.</summary>
    public int WeaponIndex { get; set; }
    public bool IsWeaponPurchaseable { get; set; }
    public PurchaseType PurchaseType { get; set; }
    public int Price { get; set; }
    public WeaponTuning Tuning { get; set; } = new();

    /// <summary>
    /// How the weapon fires in play: its own numbers on the handling of its class. A scope comes
    /// with a scope field of view.
    /// </summary>
    public Ridgeline.Shooter.WeaponStats ToStats()
    {
        var t = Tuning;
        var basis = Ridgeline.Shooter.WeaponStatsTable.ClassBase(Type);
        return basis with
        {
            key = WeaponKey,
            type = Type,
            damage = t.Damage,
            fireRate = t.FireRate,
            clipSize = t.ClipSize,
            reserveAmmo = t.ReserveAmmo,
            range = t.Range,
            spread = t.Spread,
            recoilPerShot = t.Recoil,
            recoilMax = MathF.Max(basis.recoilMax, t.Recoil),
            reloadTime = t.ReloadTime,
            automatic = t.Automatic,
            pellets = t.Pellets,
            hasScope = t.ScopeFov > 0f,
            scopeFov = t.ScopeFov > 0f ? t.ScopeFov : basis.scopeFov,
        };
    }

    /// <summary>A fresh catalog record; pictures and models are filled in by the scene builders.</summary>
    public Weapon ToWeapon() => new()
    {
        weaponName = WeaponName,
        type = Type,
        weaponKey = WeaponKey,
        weaponDamage = WeaponDamage,
        weaponClipSize = WeaponClipSize,
        weaponRange = WeaponRange,
        weaponAccuracy = WeaponAccuracy,
        weaponIndex = WeaponIndex,
        isWeaponPurchaseable = IsWeaponPurchaseable,
        purchasingAttributes = new WeaponPurchaseable { purchaseType = PurchaseType, weaponPrice = Price },
    };
}
