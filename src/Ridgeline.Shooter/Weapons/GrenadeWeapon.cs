namespace Ridgeline.Shooter;

/// <summary>
/// The grenade slot (<see cref="GameWeapons.misc_Grenades"/>): its count comes from the game when it
/// is enabled and goes back to the game after every throw.
/// </summary>
public sealed class GrenadeWeapon : WeaponBehaviour
{
    private double _nextThrow;
    public const float ThrowInterval = 0.9f;

    protected override void OnEnable()
    {
        base.OnEnable();
        system ??= ShooterSystem.Current;
        ammoInClip = Math.Max(0, system.Hooks.LoadGrenadeAmmo());
        reserveAmmo = 0;
    }

    protected override void ReadInput(PlayerBody player)
    {
        if (PlayControls.Current.Pressed(PlayAction.Fire, withMouse: !PointerOnInterface)) Fire();
    }

    /// <summary>Throws from the held slot.</summary>
    public override bool Fire() => IsReady && ThrowNow();

    /// <summary>Throws while another weapon stays in hand; the count is read fresh, pick-ups may have added some.</summary>
    public bool ThrowOffhand()
    {
        Init();
        ammoInClip = Math.Max(0, system.Hooks.LoadGrenadeAmmo());
        return ThrowNow();
    }

    private bool ThrowNow()
    {
        var player = Player;
        if (player == null || player.isDead || ammoInClip <= 0 || Clock.Now < _nextThrow) return false;
        _nextThrow = Clock.Now + ThrowInterval;
        var eye = player.eye;
        var dir = Vector3.Normalize(eye.forward + Vector3.UnitY * 0.25f);
        // Leaves from the throwing hand, low and to the right, so it does not fill the view.
        var origin = eye.position + eye.forward * 0.45f - eye.up * 0.3f + eye.right * 0.25f;
        var info = DamageInfo.FromPlayer(stats.damage, origin, origin, this);
        Grenade.Throw(origin, dir * stats.throwSpeed + player.motor.velocity * 0.5f, stats, info);
        ammoInClip--;
        Kick();
        system.Hooks.StoreGrenadeAmmo(ammoInClip);
        return true;
    }
}
