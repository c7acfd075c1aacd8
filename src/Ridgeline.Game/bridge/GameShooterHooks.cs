using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The game's side of the shooter framework: weapon hand-over, grenades, hits, kills, deaths and aim
/// are forwarded to the scene's <see cref="GamePlayController"/>, which hands them to its mode.
/// </summary>
public sealed class GameShooterHooks : IShooterHooks
{
    private GamePlayController? _controller;

    /// <summary>The scene's controller; the scene builder sets it, later scenes find theirs.</summary>
    public GamePlayController? controller
    {
        get
        {
            if (!_controller.IsAlive()) _controller = EngineObject.FindObjectOfType<GamePlayController>();
            return _controller;
        }
        set => _controller = value;
    }

    /// <summary>Installs these hooks in the current world and answers them.</summary>
    public static GameShooterHooks Install(GamePlayController controller)
    {
        var system = ShooterSystem.Current;
        if (system.Hooks is not GameShooterHooks hooks)
        {
            hooks = new GameShooterHooks();
            system.Hooks = hooks;
        }
        hooks.controller = controller;
        return hooks;
    }

    public void SetWeapons(WeaponBehaviour[] weapons) => controller?.SetWeapons(weapons);

    public void SetCurrentWeapon(WeaponBehaviour weapon) => controller?.SetCurrentWeapon(weapon);

    public int LoadGrenadeAmmo() => GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGrenade);

    public void StoreGrenadeAmmo(int ammo) => GameConfiguration.SetintegerGameValue(GameConfiguration.gameGrenade, ammo);

    public void BodyPartHit(BodyPart part, in DamageInfo hit) => controller?.OnBodyPartHit(part, in hit);

    public void ObjectShot(GameObject target, WeaponBehaviour weapon)
        => LevelRewardItem.OnShot(target, weapon);

    public void HeadShot(BodyPart part)
    {
        var c = controller;
        if (c != null) c.Credit(GameConfiguration.gameHeadShotsKey, 1);
        else GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameHeadShotsKey, 1);
        c?.SetHeadShotCount();
    }

    public void SoldierKilled(Soldier victim, KillerInfo killer) => controller?.OnSoldierKilled(victim, killer);

    public void PlayerKilled(PlayerBody player) => controller?.OnPlayerKilled(player);

    public void SoldierStarted(Soldier soldier) => controller?.OnSoldierStarted(soldier);

    public void AimedAtSoldier(BodyPart part) => controller?.SetAimedColor();

    public void AimedAtNothing() => controller?.SetNormalColor();

    public void ZoomToggle() => controller?.ZoomToggle();

    public bool AutoShoot => GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameAutoShootKey) == 1;
}
