/*
 * Turns game events into the counters and flags that ProvingGroundHud polls each frame, and passes
 * deaths on to the director. Hits and head shots also raise floating text at once. The director
 * sets itself here in its Awake; while that link is null, kills and deaths are still counted but
 * nobody is brought back.
 */
namespace Ridgeline.Shooter;

/// <summary>
/// The proving ground's side of the hooks: keeps the grenade count, shows damage numbers and head
/// shots, counts kills, and asks the director for reinforcements and respawns.
/// </summary>
public sealed class ProvingGroundHooks : IShooterHooks
{
    internal ProvingGroundDirector? director;
    public int grenades = 5;
    public int kills, headShots, deaths;
    public bool aimed;
    /// <summary>Body-part hits by the player so far; the HUD flashes a marker when it rises.</summary>
    public int playerHits;
    public bool lastHitWasHead;
    public bool AutoShoot { get; set; }
    public WeaponBehaviour? current;

    private static readonly string[] Numbers = BuildNumbers();
    private static readonly Color HitColor = new(1f, 0.9f, 0.3f);
    private static readonly Color HeadColor = new(1f, 0.3f, 0.2f);

    private static string[] BuildNumbers()
    {
        // Covers 0 to 300, so showing a hit picks a ready string instead of building one.
        var n = new string[301];
        for (int i = 0; i < n.Length; i++) n[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return n;
    }

    public void SetWeapons(WeaponBehaviour[] weapons) { }
    public void SetCurrentWeapon(WeaponBehaviour weapon) => current = weapon;
    public int LoadGrenadeAmmo() => grenades;
    public void StoreGrenadeAmmo(int ammo) => grenades = ammo;

    public void BodyPartHit(BodyPart part, in DamageInfo hit)
    {
        if (!hit.byPlayer) return;
        playerHits++;
        lastHitWasHead = part.isHead;
        // The clamp keeps the index inside the table, so a hit worth 450 shows as 300. Rounding
        // sends halves to the even number: 25 times 0.5 is 12.5 and shows 12.
        int shown = Math.Clamp((int)MathF.Round(hit.amount * part.damageMultiplier), 0, Numbers.Length - 1);
        FloatingText.Show(Numbers[shown], hit.point + Vector3.UnitY * 0.2f, part.isHead ? HeadColor : HitColor, part.isHead ? 0.45f : 0.32f, 0.8f);
    }

    public void ObjectShot(GameObject target, WeaponBehaviour weapon) { }

    public void HeadShot(BodyPart part)
    {
        headShots++;
        FloatingText.Show("HEADSHOT", part.transform.position + Vector3.UnitY * 0.6f, HeadColor, 0.4f, 1f);
    }

    public void SoldierKilled(Soldier victim, KillerInfo killer)
    {
        // The companion was never added to the director's enemy count, so its death must not lower
        // that count or bring an enemy.
        if (victim.isCompanion) return;
        if (killer.kind == KillerKind.Player) kills++;
        director?.OnEnemyKilled();
    }

    public void PlayerKilled(PlayerBody player)
    {
        deaths++;
        director?.OnPlayerKilled();
    }

    public void SoldierStarted(Soldier soldier) { }
    public void AimedAtSoldier(BodyPart part) => aimed = true;
    public void AimedAtNothing() => aimed = false;
    public void ZoomToggle() { }
}
