namespace Ridgeline.Shooter;

/// <summary>
/// Team matches: nobody stands about. The soldier picks its own target among the hostiles it sees,
/// those who hurt it and those it heard fire, keeps it while it stays a sound choice, and picks again
/// when the target dies, runs or stays out of sight too long. Without sight of anyone it makes for
/// the nearest hostile from cover to cover, and it fights no farther than its sight reaches.
/// </summary>
public sealed partial class Soldier
{
    /// <summary>Set by a team match: choose targets alone rather than follow the player or stand watch.</summary>
    public bool teamFight;
    /// <summary>Seconds a chosen target may stay out of sight before another one is chosen.</summary>
    public float targetPatience = 5f;
    /// <summary>A target this much farther than its sight, unseen, has run: another is chosen.</summary>
    public float targetRunFactor = 1.3f;
    /// <summary>Share of its sight range it likes to fight at in a team match.</summary>
    public float teamFightRangeShare = 0.35f;
    /// <summary>Seconds it waits at a cover place on its way before running to the next.</summary>
    public float coverPauseMin = 0.4f, coverPauseMax = 1.4f;

    private ICombatant? _heard;
    private double _blockedSince = -100;
    private bool _blocked;
    private double _heardAt = -100, _targetSeen = -100;
    private Vector3 _bound;
    private bool _bounding;
    private double _boundUntil = -100, _boundWaitUntil = -100;

    /// <summary>Shots whose shooter it heard within this many seconds may name its next target.</summary>
    private const double HeardFor = 6.0;

    /// <summary>
    /// The eye sees the enemy over a box the gun would hit: aim at the head instead, or fire from the
    /// eye's height; with neither clear it holds fire, and after a moment moves for a clear line.
    /// </summary>
    private bool ClearShot(ref Vector3 origin, ref Vector3 aim, double now)
    {
        if (Ballistics.LineOfSight(origin, aim)) { _blocked = false; return true; }
        var head = aim + new Vector3(0f, 0.4f, 0f);
        if (Ballistics.LineOfSight(origin, head)) { aim = head; _blocked = false; return true; }
        var eye = EyePoint;
        if (Ballistics.LineOfSight(eye, head)) { origin = eye; aim = head; _blocked = false; return true; }
        if (!_blocked) _blockedSince = now;
        _blocked = true;
        return false;
    }

    /// <summary>True while its shots have been held by a box in the way for a moment: it should move.</summary>
    private bool NeedsClearLine(double now) => teamFight && _blocked && now - _blockedSince > 0.8;

    /// <summary>A shot rang out and it knows who fired: that shooter is a candidate for its next target.</summary>
    public void HearGunfire(Vector3 position, ICombatant? shooter)
    {
        HearGunfire(position);
        if (isDead || shooter == null || shooter.team == team) return;
        if (Vector3.DistanceSquared(position, transform.position) > hearingRange * hearingRange) return;
        _heard = shooter;
        _heardAt = Clock.Now;
    }

    /// <summary>Once a look: drop a target that is gone, ran or stayed hidden, and take a better one.</summary>
    private void ReviewTarget(double now)
    {
        if (!teamFight) return;
        var t = _assigned;
        bool lost = !Fightable(t);
        if (!lost)
        {
            if (_enemyVisible && _enemy == t) _targetSeen = now;
            else if (_heard == t && now - _heardAt < 1.0) _targetSeen = Math.Max(_targetSeen, _heardAt - targetPatience * 0.5);
            bool hidden = now - _targetSeen > targetPatience;
            float far = viewDistance * targetRunFactor;
            bool ran = now - _targetSeen > 1.0 && Vector3.DistanceSquared(t!.transform.position, transform.position) > far * far;
            // Another hostile in sight while the target has been out of it a moment: fight the one in front.
            bool other = _enemyVisible && _enemy != t && Fightable(_enemy) && now - _targetSeen > 1.5;
            lost = hidden || ran || other;
        }
        if (lost) Adopt(ChooseTarget(now), now);
    }

    /// <summary>The one in sight, else whoever hurt it lately, else the last shooter it heard, else the nearest hostile.</summary>
    private ICombatant? ChooseTarget(double now)
    {
        if (_enemyVisible && Fightable(_enemy)) return _enemy;
        if (now < _awareUntil && Fightable(_attacker)) return _attacker;
        if (now - _heardAt < HeardFor && Fightable(_heard)) return _heard;
        return NearestHostile(_assigned);
    }

    private void Adopt(ICombatant? pick, double now)
    {
        _assigned = pick;
        _target = pick?.transform;
        _targetSeen = now;
        _bounding = false;
    }

    /// <summary>The nearest living hostile anywhere; the one just dropped only when nobody else is left.</summary>
    private ICombatant? NearestHostile(ICombatant? dropped)
    {
        ICombatant? best = null, fallback = null;
        float bestD = float.MaxValue;
        var pos = transform.position;
        var player = _system.Player;
        if (team == Team.B && Fightable(player))
        {
            if (player == dropped) fallback = player;
            else { best = player; bestD = Vector3.DistanceSquared(player!.transform.position, pos); }
        }
        var list = _system.Soldiers;
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (s.team == team || s.isDead || !s.isActiveAndEnabled) continue;
            if (s == dropped) { fallback = s; continue; }
            float d = Vector3.DistanceSquared(s.transform.position, pos);
            if (d < bestD) { best = s; bestD = d; }
        }
        return best ?? fallback;
    }

    private static bool Fightable(ICombatant? c) =>
        c != null && !c.isDead && c.transform.IsAlive() && c.transform.gameObject.activeInHierarchy;

    /// <summary>
    /// Hunting its target without sight of it: the next cover place on the way (nearer the target,
    /// within a short run), a pause there, then the next; straight at it when there is none.
    /// </summary>
    private Vector3 BoundTowards(Vector3 pos, Vector3 goal, double now)
    {
        if (!teamFight || isMelee) return _path.Steer(pos, goal, runSpeed, now);
        if (_bounding && now < _boundUntil)
        {
            var v = _path.Steer(pos, _bound, runSpeed, now, stopWithin: 0.5f);
            if (v != Vector3.Zero) return v;
            _bounding = false;
            _boundWaitUntil = now + Random.Range(coverPauseMin, coverPauseMax);
        }
        if (now < _boundWaitUntil)
        {
            _faceDir = (goal - pos).Flat();
            return Vector3.Zero;
        }
        if (NextCoverOnTheWay(pos, goal, out _bound))
        {
            _bounding = true;
            _boundUntil = now + stuckSeconds;
            return _path.Steer(pos, _bound, runSpeed, now, stopWithin: 0.5f);
        }
        _bounding = false;
        _boundWaitUntil = now + 2.0;
        return _path.Steer(pos, goal, runSpeed, now);
    }

    private bool NextCoverOnTheWay(Vector3 pos, Vector3 goal, out Vector3 point)
    {
        point = default;
        var cover = _system.Cover;
        float here = (goal - pos).Flat().Length();
        if (here < 8f) return false;
        const float MinHop = 4f, MaxHop = 14f;
        float best = float.MaxValue;
        for (int i = 0; i < cover.Count; i++)
        {
            var p = cover.PointAt(i);
            float hop2 = (p - pos).Flat().LengthSquared();
            if (hop2 < MinHop * MinHop || hop2 > MaxHop * MaxHop) continue;
            float left = (goal - p).Flat().Length();
            if (left > here - MinHop * 0.5f) continue;
            // A little chance in the choice, so a squad does not queue for the same box.
            float score = left + MathF.Sqrt(hop2) * 0.3f + Random.value * 3f;
            if (score < best) { best = score; point = p; }
        }
        return best < float.MaxValue;
    }
}
