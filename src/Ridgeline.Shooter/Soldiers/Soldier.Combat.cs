namespace Ridgeline.Shooter;

public sealed partial class Soldier
{
    /// <summary>Seconds between spotting an enemy and the first shot.</summary>
    public float reactionMin = 0.35f, reactionMax = 0.65f;
    /// <summary>Aim error in degrees right after spotting, and after keeping sight for <see cref="aimSettleTime"/>.</summary>
    public float aimErrorMax = 7f, aimErrorMin = 3f;
    public float aimSettleTime = 2.5f;
    public int burstMin = 2, burstMax = 4;
    public float burstPauseMin = 0.6f, burstPauseMax = 1.3f;
    /// <summary>Soldiers never fire faster than this, whatever their gun.</summary>
    public float maxFireRate = 6f;

    public WeaponStats weaponStats { get; private set; } = null!;
    public int ammoInClip { get; private set; }
    public bool isReloading { get; private set; }
    public int shotsFired { get; private set; }

    private double _fireAt = -100, _nextShot, _reloadEnd;
    private int _burstLeft;

    private void InitCombat()
    {
        weaponStats = weaponTuning ?? WeaponStatsTable.Get(weaponKey);
        if (weaponStats.type == WeaponType.none) weaponStats = WeaponStatsTable.Get(GameWeapons.assault_AK47);
        ammoInClip = weaponStats.clipSize;
    }

    /// <summary>The current aim error: wide on first sight, settling while sight is kept.</summary>
    public float AimError
    {
        get
        {
            float t = (float)(Clock.Now - _sightSince) / aimSettleTime;
            float e = Mathf.Lerp(aimErrorMax, aimErrorMin, t);
            if (_strafing) e += 0.4f;
            return e;
        }
    }

    private Vector3 MuzzlePoint => transform.position + new Vector3(0f, 1.42f * _scale, 0f) + transform.forward * (0.55f * _scale)
                                   + transform.right * (0.12f * _scale);

    private void UpdateWeapon(double now)
    {
        if (isReloading && now >= _reloadEnd)
        {
            isReloading = false;
            ammoInClip = weaponStats.clipSize;
        }
        if (isMelee) { UpdateMelee(now); return; }
        if (state != SoldierState.Engage || !_enemyVisible || _enemy == null || _enemy.isDead || isReloading) return;
        if (now < _fireAt || now < _nextShot) return;
        var aim = _enemy.AimPoint;
        var origin = MuzzlePoint;
        var to = aim - origin;
        float dist = to.Length();
        if (dist < 1e-3f || dist > weaponStats.range) return;
        var dir = to / dist;
        // Only fire once turned onto the target: the turn itself is the warning.
        if (Vector3.Dot(transform.forward.Flat().NormalizedOrZero(), dir.Flat().NormalizedOrZero()) < 0.97f) return;
        if (teamFight)
        {
            if (!ClearShot(ref origin, ref aim, now)) return;
            to = aim - origin;
            dist = to.Length();
            dir = to / dist;
        }
        if (_burstLeft <= 0) _burstLeft = Random.Range(burstMin, burstMax + 1);
        // Standing against a wall the muzzle can be inside it, and a ray that starts inside a box
        // passes through it: such a shot leaves from the eye, which the body keeps in the open.
        if (!Ballistics.LineOfSight(EyePoint, origin))
        {
            origin = EyePoint;
            to = aim - origin;
            dist = to.Length();
            if (dist < 1e-3f) return;
            dir = to / dist;
        }
        Shoot(origin, dir);
        float rate = MathF.Min(weaponStats.fireRate, maxFireRate);
        _nextShot = now + 1.0 / rate;
        if (--_burstLeft <= 0) _nextShot += Random.Range(burstPauseMin, burstPauseMax);
        if (ammoInClip <= 0)
        {
            isReloading = true;
            _reloadEnd = now + weaponStats.reloadTime * 1.2f;
            _burstLeft = 0;
            ShooterAudio.SoldierReload(origin);
        }
    }

    /// <summary>One shot at a point now, outside its own rhythm (a scripted moment); its aim error still applies.</summary>
    public void FireAt(Vector3 point)
    {
        if (isDead || isMelee) return;
        var origin = MuzzlePoint;
        var to = point - origin;
        if (to.LengthSquared() < 1e-6f) return;
        Shoot(origin, Vector3.Normalize(to));
    }

    private void Shoot(Vector3 origin, Vector3 dir)
    {
        ammoInClip--;
        shotsFired++;
        var shot = Ballistics.Scatter(dir, AimError);
        var info = DamageInfo.FromSoldier(damage, origin, origin, this);
        Ballistics.Shoot(origin, shot, weaponStats.range, ShooterLayers.ShotMask, ref info);
        ShooterEffects.Muzzle(origin, dir, 1.2f);
        ShooterAudio.EnemyGunshot(origin, weaponStats);
        _system.ReportGunfire(origin, team, this);
        _recoilKick = 1f;
    }
}
