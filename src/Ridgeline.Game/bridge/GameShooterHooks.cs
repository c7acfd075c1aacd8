using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The game's side of the shooter framework: weapon hand-over, grenades, hits, kills, deaths and aim
/// are forwarded to the scene's <see cref="GamePlayController"/>. Team matches add their branches in
/// <c>teams/</c> through the partial hooks below; a call they handle skips the mission branch.
/// </summary>
public sealed partial class GameShooterHooks : IShooterHooks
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

    public void BodyPartHit(BodyPart part, in DamageInfo hit)
    {
        OnBodyPartHit(part);
        controller?.matchRecorder?.Stats.BodyPartHit(part, in hit);
        controller?.TriggerFloatingDamage(part.gameObject, 0);
        if (hit.byPlayer) controller?.ShowHitMarker(part.isHead);
    }

    public void ObjectShot(GameObject target, WeaponBehaviour weapon)
        => LevelRewardItem.OnShot(target, weapon);

    public void HeadShot(BodyPart part)
    {
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameHeadShotsKey, 1);
        controller?.SetHeadShotCount();
    }

    public void SoldierKilled(Soldier victim, KillerInfo killer)
    {
        bool handled = false;
        controller?.matchRecorder?.SoldierKilled(victim, killer);
        OnTeamSoldierKilled(victim, killer, ref handled);
        if (handled || victim.isCompanion) return;
        var c = controller;
        if (c == null) return;
        c.SpawnRandomReward(victim.transform.position);
        c.SetEnemiesKilledCount();
        c.PlayCoinBurst(victim.transform.position);
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameKillsKey, 1);
    }

    public void PlayerKilled(PlayerBody player)
    {
        var c = controller;
        c?.matchRecorder?.PlayerKilled(player);
        // The killer's view plays first; the match hears of the death when it ends.
        if (c?.killReplay is { } replay && replay.TryPlay(() => AfterPlayerKilled(player))) return;
        AfterPlayerKilled(player);
    }

    private void AfterPlayerKilled(PlayerBody player)
    {
        bool handled = false;
        OnTeamPlayerKilled(player, ref handled);
        if (handled) return;
        controller?.OnGameFail();
    }

    public void SoldierStarted(Soldier soldier)
    {
        bool handled = false;
        OnTeamSoldierStarted(soldier, ref handled);
    }

    public void AimedAtSoldier(BodyPart part) => controller?.SetAimedColor();

    public void AimedAtNothing() => controller?.SetNormalColor();

    public void ZoomToggle() => controller?.ZoomToggle();

    public bool AutoShoot => GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameAutoShootKey) == 1;

    partial void OnBodyPartHit(BodyPart part);
    partial void OnTeamSoldierKilled(Soldier victim, KillerInfo killer, ref bool handled);
    partial void OnTeamPlayerKilled(PlayerBody player, ref bool handled);
    partial void OnTeamSoldierStarted(Soldier soldier, ref bool handled);
}
