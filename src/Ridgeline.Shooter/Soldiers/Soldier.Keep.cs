namespace Ridgeline.Shooter;

/// <summary>Keeping a soldier for a fight taken up later, and putting it back.</summary>
public sealed partial class Soldier
{
    private SoldierKeep _kept;
    private bool _keptPending;

    public SoldierKeep Keep() =>
        new(transform.position, transform.eulerAngles.Y, health, state, _dropping, ammoInClip, _patrolIndex, _searching, _home, _homeYaw);

    /// <summary>
    /// After <see cref="MakeReady"/>: the soldier stands where it stood, as hurt as it was, with the
    /// clip it had; an enemy that was fighting still knows where the player is.
    /// </summary>
    public void Restore(in SoldierKeep k)
    {
        transform.SetPositionAndRotation(k.position, MathEx.Euler(0f, k.yaw, 0f));
        health = Math.Clamp(k.health, 1f, hitPoints);
        ammoInClip = Math.Clamp(k.ammoInClip, 0, weaponStats.clipSize);
        if (_dropping && !k.dropping)
        {
            _dropping = false;
            _canopy?.SetActive(false);
        }
        _kept = k;
        _keptPending = true;
        if (_started) ApplyKept();
    }

    // Start chooses a fresh routine first; the kept one goes over it.
    private void ApplyKept()
    {
        if (!_keptPending) return;
        _keptPending = false;
        _home = _kept.home;
        _homeYaw = _kept.homeYaw;
        int points = waypoints != null ? waypoints.points.Count : 0;
        _patrolIndex = points > 0 ? Math.Clamp(_kept.patrolIndex, 0, points - 1) : 0;
        _searching = _kept.searching;
        bool fighting = _kept.state is SoldierState.Engage or SoldierState.Hunt or SoldierState.TakeCover
            or SoldierState.FallBack or SoldierState.Investigate;
        var player = _system.Player;
        if (fighting && team == Team.B && player != null)
        {
            _alertPoint = player.transform.position;
            _alertUntil = Clock.Now + 6.0;
        }
        state = ChooseState(Clock.Now);
    }
}
