/*
 * Keeps the framework's reports in lists, counters and last-value properties to be read back
 * later, while the settable AutoShoot and GrenadeCount supply the answers the framework asks for.
 * Installed through ShooterSystem.Hooks after the weapons were handed out, it receives SetWeapons
 * at once, and SetCurrentWeapon too unless a switch is under way.
 */
namespace Ridgeline.Shooter;

/// <summary>
/// Hooks that remember every call, for tests and the proving ground. Per-frame aim calls are only
/// counted, so a long run does not grow memory.
/// </summary>
public sealed class RecordingShooterHooks : IShooterHooks
{
    public WeaponBehaviour[]? Weapons { get; private set; }
    public readonly List<WeaponBehaviour> CurrentWeaponCalls = new();
    /// <summary>
    /// Starts at zero, so set it before the grenade weapon is enabled if the player should have
    /// any.
    /// </summary>
    public int GrenadeCount { get; set; }
    public readonly List<int> StoredGrenadeCounts = new();
    public readonly List<(BodyPart part, DamageInfo hit)> BodyPartHits = new();
    public readonly List<(GameObject target, WeaponBehaviour weapon)> ObjectsShot = new();
    public readonly List<BodyPart> HeadShots = new();
    public readonly List<(Soldier victim, KillerInfo killer)> Kills = new();
    public readonly List<PlayerBody> PlayerDeaths = new();
    public readonly List<Soldier> Started = new();
    public int AimedCount { get; private set; }
    public int NothingCount { get; private set; }
    public BodyPart? LastAimed { get; private set; }
    public int ZoomToggles { get; private set; }
    public bool AutoShoot { get; set; }
    /// <summary>
    /// Turning this off stops BodyPartHits growing in a long fight; HeadShots and Kills still fill.
    /// </summary>
    public bool RecordBodyPartHits { get; set; } = true;

    public void SetWeapons(WeaponBehaviour[] weapons) => Weapons = weapons;
    public void SetCurrentWeapon(WeaponBehaviour weapon) => CurrentWeaponCalls.Add(weapon);
    public int LoadGrenadeAmmo() => GrenadeCount;

    public void StoreGrenadeAmmo(int ammo)
    {
        GrenadeCount = ammo;
        // Stores of 2, 1 and 0 leave all three here, while GrenadeCount holds just the 0.
        StoredGrenadeCounts.Add(ammo);
    }

    public void BodyPartHit(BodyPart part, in DamageInfo hit)
    {
        if (RecordBodyPartHits) BodyPartHits.Add((part, hit));
    }

    public void ObjectShot(GameObject target, WeaponBehaviour weapon) => ObjectsShot.Add((target, weapon));
    public void HeadShot(BodyPart part) => HeadShots.Add(part);
    public void SoldierKilled(Soldier victim, KillerInfo killer) => Kills.Add((victim, killer));
    public void PlayerKilled(PlayerBody player) => PlayerDeaths.Add(player);
    public void SoldierStarted(Soldier soldier) => Started.Add(soldier);

    public void AimedAtSoldier(BodyPart part)
    {
        AimedCount++;
        // AimedAtNothing leaves this set, so it can name a part no longer under the crosshair.
        LastAimed = part;
    }

    public void AimedAtNothing() => NothingCount++;
    public void ZoomToggle() => ZoomToggles++;

    public void ResetAim()
    {
        AimedCount = 0;
        NothingCount = 0;
        LastAimed = null;
    }
}
