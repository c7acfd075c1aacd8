namespace Ridgeline.Shooter;

/// <summary>
/// Everything the framework tells the game, raised at fixed moments. The game implements it once
/// and installs it with <see cref="ShooterSystem.Hooks"/>; the framework never reads the game's store itself.
/// </summary>
public interface IShooterHooks
{
    /// <summary>The player's weapon manager woke up: all its weapons, in slot order.</summary>
    void SetWeapons(WeaponBehaviour[] weapons);

    /// <summary>A selection finished (or the first weapon was re-selected): this weapon is now held.</summary>
    void SetCurrentWeapon(WeaponBehaviour weapon);

    /// <summary>The grenade weapon was enabled: how many grenades the player has.</summary>
    int LoadGrenadeAmmo();

    /// <summary>A grenade was thrown: the player now has this many.</summary>
    void StoreGrenadeAmmo(int ammo);

    /// <summary>A bullet, pellet or projectile hit a body part of a soldier whose AI is active.</summary>
    void BodyPartHit(BodyPart part, in DamageInfo hit);

    /// <summary>A shot of the player hit something that is not a body part (a wall, a reward box, a barrel).</summary>
    void ObjectShot(GameObject target, WeaponBehaviour weapon);

    /// <summary>The player hit a body part flagged as head.</summary>
    void HeadShot(BodyPart part);

    /// <summary>A soldier died; <paramref name="killer"/> names who dealt the blow.</summary>
    void SoldierKilled(Soldier victim, KillerInfo killer);

    /// <summary>The player's health reached zero.</summary>
    void PlayerKilled(PlayerBody player);

    /// <summary>A soldier starts; the game may change its flags (no hunting in team matches) and show name tags.</summary>
    void SoldierStarted(Soldier soldier);

    /// <summary>This frame's aim ray from the camera hit a soldier's body part (layer 13).</summary>
    void AimedAtSoldier(BodyPart part);

    /// <summary>This frame's aim ray hit no soldier's body part: nothing, a wall, a fallen body (or the view is not first-person).</summary>
    void AimedAtNothing();

    /// <summary>Zoom was pressed, or a reload started while the scope is up.</summary>
    void ZoomToggle();

    /// <summary>True when automatic fire is on: the framework fires at enemy body parts under the crosshair.</summary>
    bool AutoShoot { get; }
}
