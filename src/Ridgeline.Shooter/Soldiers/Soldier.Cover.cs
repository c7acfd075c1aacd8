namespace Ridgeline.Shooter;

/// <summary>
/// Cover and grenades: hurt or reloading, a rifleman runs to the nearest cover place with its box
/// between it and its enemy; an enemy who stays out of sight behind cover gets a grenade.
/// </summary>
public sealed partial class Soldier
{
    /// <summary>Below this share of its hit points a recent blow sends it to cover.</summary>
    public float coverBelowHealth = 0.5f;
    /// <summary>How far it runs for cover, metres.</summary>
    public float coverSearchRadius = 12f;
    /// <summary>Grenades it carries (the game sets them); 0 throws none.</summary>
    public int grenades;
    public WeaponStats? grenadeStats;
    /// <summary>Seconds an enemy must stay hidden before a grenade goes after it, and the throw's range, metres.</summary>
    public float grenadeAfter = 2.5f, grenadeMinRange = 7f, grenadeMaxRange = 26f;

    public bool inCover => state == SoldierState.TakeCover && _coverReached;
    public int grenadesThrown { get; private set; }

    private bool _hasCover, _coverReached;
    private Vector3 _coverPoint;
    private double _coverUntil, _nextCoverLook, _lastHurt = -100, _nextGrenade;

    private bool WantsCover(double now)
    {
        if (isMelee || _dropping || _enemy == null || _enemy.isDead) { _hasCover = false; return false; }
        if (_hasCover && now < _coverUntil) return true;
        _hasCover = false;
        bool hurt = health < hitPoints * coverBelowHealth && now - _lastHurt < 4.0;
        if (!(hurt || isReloading) || now < _nextCoverLook) return false;
        _nextCoverLook = now + 1.5;
        if (!FindCover(_enemy.transform.position)) return false;
        _hasCover = true;
        _coverReached = false;
        _coverUntil = now + (isReloading ? Math.Max(0.5, _reloadEnd - now) + 0.8 : 4.0);
        return true;
    }

    /// <summary>The nearest cover place within reach whose box stands between it and <paramref name="threat"/>; a few sight rays at most.</summary>
    private bool FindCover(Vector3 threat)
    {
        var cover = _system.Cover;
        var pos = transform.position;
        float r2 = coverSearchRadius * coverSearchRadius;
        float after = -1f;
        // The nearest shielded candidate, then the next nearest, until one is really out of the threat's sight.
        for (int tries = 0; tries < 5; tries++)
        {
            float bestD = float.MaxValue;
            int best = -1;
            for (int i = 0; i < cover.Count; i++)
            {
                var p = cover.PointAt(i);
                float d = Vector3.DistanceSquared(p, pos);
                if (d > r2 || d <= after || d >= bestD) continue;
                var toThreat = (threat - p).Flat();
                float len = toThreat.Length();
                if (len < 4f || Vector3.Dot(cover.ShieldAt(i), toThreat / len) < 0.6f) continue;
                bestD = d;
                best = i;
            }
            if (best < 0) return false;
            after = bestD;
            if (Ballistics.LineOfSight(cover.PointAt(best) + new Vector3(0f, CoverMap.ChestHeight, 0f), threat + new Vector3(0f, 1.2f, 0f))) continue;
            _coverPoint = cover.PointAt(best);
            return true;
        }
        return false;
    }
    private Vector3 CoverMove(Vector3 pos, double now)
    {
        var v = _path.Steer(pos, _coverPoint, runSpeed, now, stopWithin: 0.4f);
        if (v == Vector3.Zero)
        {
            _coverReached = true;
            if (_enemy != null) _faceDir = (_enemy.transform.position - pos).Flat();
        }
        return v;
    }

    /// <summary>An enemy out of sight for a while, still where it was lost, within throwing range: a grenade lobbed there.</summary>
    private void MaybeThrowGrenade(double now)
    {
        if (grenades <= 0 || now < _nextGrenade || _enemy == null || _enemy.isDead || _enemyVisible || _dropping || isMelee) return;
        double hidden = now - _lastSeen;
        if (hidden < grenadeAfter || hidden > memory) return;
        // Still crouched where it was lost (it has not slipped away): that spot gets the grenade.
        var at = _enemy.transform.position;
        if ((at - _lastKnown).Flat().LengthSquared() > 3f * 3f) return;
        var from = EyePoint;
        var to = at + new Vector3(0f, 0.2f, 0f);
        float dist = (to - from).Flat().Length();
        if (dist < grenadeMinRange || dist > grenadeMaxRange) return;
        _nextGrenade = now + 6.0;
        var stats = grenadeStats ?? WeaponStatsTable.Get(GameWeapons.misc_Grenades);
        // A high lob that comes down just short of the spot and rolls the rest: flight time from the
        // distance, gravity made up by the climb.
        const float Gravity = 18f;
        float t = Math.Clamp(dist / 8f, 1.1f, 2.1f);
        var land = from + (to - from) * 0.9f;
        land.Y = to.Y;
        var v = (land - from) / t + new Vector3(0f, 0.5f * Gravity * t, 0f);
        var info = DamageInfo.FromSoldier(stats.damage, from, from, this);
        Grenade.Throw(from + transform.forward * 0.4f, v, stats, info);
        grenades--;
        grenadesThrown++;
        _recoilKick = 1f;
    }
}
