/*
 * Answers the framework's calls while a ShooterSystem has no game hooks, including after its Hooks
 * property is set to null. Notifications are dropped; only the grenade count is kept between
 * calls.
 */
namespace Ridgeline.Shooter;

/// <summary>Hooks that do nothing, used until the game installs its own. Grenades start at three.</summary>
public sealed class NullShooterHooks : IShooterHooks
{
    public static readonly NullShooterHooks Instance = new();
    /// <summary>
    /// Held by the shared Instance, so a count stored in one world is what the next world using it
    /// loads.
    /// </summary>
    private int _grenades = 3;

    public void SetWeapons(WeaponBehaviour[] weapons) { }
    public void SetCurrentWeapon(WeaponBehaviour weapon) { }
    public int LoadGrenadeAmmo() => _grenades;
    public void StoreGrenadeAmmo(int ammo) => _grenades = ammo;
    public void BodyPartHit(BodyPart part, in DamageInfo hit) { }
    public void ObjectShot(GameObject target, WeaponBehaviour weapon) { }
    public void HeadShot(BodyPart part) { }
    public void SoldierKilled(Soldier victim, KillerInfo killer) { }
    public void PlayerKilled(PlayerBody player) { }
    public void SoldierStarted(Soldier soldier) { }
    public void AimedAtSoldier(BodyPart part) { }
    public void AimedAtNothing() { }
    public void ZoomToggle() { }
    public bool AutoShoot => false;
}
