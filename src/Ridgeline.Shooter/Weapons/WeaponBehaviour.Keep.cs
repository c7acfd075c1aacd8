namespace Ridgeline.Shooter;

/// <summary>Keeping the weapon in hand for a fight taken up later, and putting it back.</summary>
public partial class WeaponBehaviour
{
    public HeldWeaponKeep KeepHeld() =>
        new(recoil, isReloading ? (float)Math.Max(0.0, _reloadEnd - Clock.Now) : -1f, isScoped,
            manager != null && manager.current == this ? manager.drawOffset : 0f);

    /// <summary>
    /// Once it is in hand again: the view climbed as far as it was, a reload under way goes on with the
    /// time it had left, and a scope that was up is up.
    /// </summary>
    public void RestoreHeld(in HeldWeaponKeep k)
    {
        recoil = Math.Clamp(k.recoil, 0f, stats.recoilMax);
        if (Player is { } player)
        {
            player.look.recoilPitch = recoil;
            player.look.Apply();
        }
        if (k.reloadLeft >= 0f && ammoInClip < stats.clipSize && reserveAmmo > 0)
        {
            isReloading = true;
            _reloadEnd = Clock.Now + Math.Min(k.reloadLeft, stats.reloadTime);
        }
        else if (k.scoped && stats.hasScope) SetScoped(true, raiseHook: true);
    }
}
