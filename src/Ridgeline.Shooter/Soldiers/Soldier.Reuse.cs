namespace Ridgeline.Shooter;

/// <summary>
/// A fallen body can go back to a pool instead of being destroyed, and come out again as a fresh
/// soldier: start-up ran once and is not repeated, so everything a life changed is put back here.
/// </summary>
public sealed partial class Soldier
{
    /// <summary>
    /// Given, a body that has lain <see cref="RemoveDelay"/> seconds is handed here (to go back to a
    /// pool) instead of being destroyed.
    /// </summary>
    public Action<Soldier>? recycle;

    private bool _recycled;

    private void RecycleWhenLaid()
    {
        if (_recycled || recycle == null || Clock.Now - _deathTime < RemoveDelay) return;
        _recycled = true;
        recycle(this);
    }

    /// <summary>
    /// Brings a dead body back as a fresh soldier where it stands: full health, loaded gun, standing
    /// pose, hit boxes and motor on, no enemy, target or member id. A living soldier is left alone.
    /// </summary>
    public void Revive()
    {
        if (!isDead) return;
        isDead = false;
        _recycled = false;
        memberId = -1;
        health = hitPoints;
        state = SoldierState.Idle;
        _enemy = _assigned = _attacker = null;
        _target = null;
        _threat = null;
        _enemyVisible = _searching = false;
        _sightSince = _lastSeen = -100;
        _alertUntil = _awareUntil = -100;
        _lastKnown = _alertPoint = Vector3.Zero;
        _home = transform.position;
        _homeYaw = transform.eulerAngles.Y;
        _hasCover = _coverReached = false;
        _coverUntil = _nextCoverLook = _nextGrenade = 0;
        _lastHurt = -100;
        _fireAt = -100;
        _nextShot = _reloadEnd = 0;
        _burstLeft = 0;
        isReloading = false;
        ammoInClip = weaponStats.clipSize;
        _strafing = _settled = _standBeat = _patrolDone = false;
        _strafeSign = 1f;
        _strafeUntil = 0;
        _moved = 0f;
        _fall = 0f;
        _patrolIndex = 0;
        _faceDir = Vector3.Zero;
        _progressKnown = false;
        _progressSince = _detourUntil = -100;
        _path.Clear();
        _heard = null;
        _heardAt = _targetSeen = _boundUntil = _boundWaitUntil = -100;
        _bounding = _blocked = false;
        _blockedSince = -100;
        _flinch = _recoilKick = _aimPitch = _gaitSpeed = _gaitWeight = _phase = 0f;
        _posSeen = false;
        _hitFrom = _fallAxis = Vector3.Zero;
        _drop = float.NaN;
        for (int i = 0; i < _poses.Length; i++) _poses[i] = new Vector3(float.NaN);
        if (visual != null)
        {
            visual.localRotation = Quaternion.Identity;
            visual.localPosition = Vector3.Zero;
        }
        foreach (var p in parts)
        {
            var c = p.GetComponent<Collider>();
            if (c != null) c.enabled = true;
        }
        if (motor != null) motor.enabled = true;
        if (isActiveAndEnabled) _system.Register(this);
        if (_started) ChooseRoutine();
    }
}
