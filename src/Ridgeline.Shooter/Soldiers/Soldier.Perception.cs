namespace Ridgeline.Shooter;

public sealed partial class Soldier
{
    public const float ThinkInterval = 0.1f;
    /// <summary>How far it sees, metres.</summary>
    public float viewDistance = 45f;
    /// <summary>Full width of the view cone, degrees.</summary>
    public float viewAngle = 120f;
    /// <summary>Seconds it keeps chasing a last-known position after losing sight.</summary>
    public float memory = 6f;
    /// <summary>How far away a shot is heard, metres (the world's hearing radius caps it).</summary>
    public float hearingRange = 60f;
    /// <summary>
    /// Seconds a patroller of the player's enemies walks its round without seeing, hearing or
    /// feeling anyone before it goes looking for the player; 0 keeps it on its round.
    /// </summary>
    public float searchAfter = 30f;
    /// <summary>True once a quiet patrol has turned into a hunt for the player.</summary>
    public bool searching => _searching;
    private bool _searching;
    private double _quietSince;

    private float _thinkTimer, _thinkPhase;
    private ICombatant? _enemy;
    private bool _enemyVisible;
    private double _sightSince = -100, _lastSeen = -100;
    private Vector3 _lastKnown;
    private Transform? _target;
    private ICombatant? _assigned;
    private Vector3 _alertPoint;
    private double _alertUntil = -100, _awareUntil = -100;
    private ICombatant? _attacker;
    private Grenade? _threat;
    private Vector3 _home;
    private float _homeYaw;

    /// <summary>The target the game assigned (team matches), or null.</summary>
    public Transform? target => _target;
    /// <summary>Whom it is fighting now, or null.</summary>
    public ICombatant? enemy => _enemy;
    public bool enemyVisible => _enemyVisible;

    /// <summary>Gives it a target to engage; it knows where the target is and goes for it.</summary>
    public void SetTarget(Transform? t)
    {
        _target = t;
        _assigned = t?.GetComponent<ICombatant>();
        if (_assigned != null && _assigned.team == team) _assigned = null;
        _targetSeen = Clock.Now;
    }

    /// <summary>A shot rang out nearby: turn to it and go and look, unless busy with an enemy in sight.</summary>
    public void HearGunfire(Vector3 position)
    {
        if (isDead || _enemyVisible) return;
        if (Vector3.DistanceSquared(position, transform.position) > hearingRange * hearingRange) return;
        _alertPoint = position;
        _alertUntil = Clock.Now + 5.0;
    }

    private void OnHurt(in DamageInfo info)
    {
        _alertPoint = info.origin;
        _alertUntil = Clock.Now + 6.0;
        ICombatant? by = info.byPlayer ? _system.Player : info.soldier;
        if (by != null && by.team != team && !by.isDead)
        {
            _attacker = by;
            _awareUntil = Clock.Now + 3.0;
            if (!_enemyVisible) _enemy = by;
        }
        _flinch = 1f;
        _lastHurt = Clock.Now;
        _hitFrom = info.origin;
    }

    private void Think()
    {
        double now = Clock.Now;
        _threat = NearestThreat();
        ReviewTarget(now);
        var previous = _enemy;
        bool wasVisible = _enemyVisible;
        _enemyVisible = false;

        if (_enemy != null && (_enemy.isDead || !_enemy.transform.IsAlive())) _enemy = null;
        if (_enemy != null && CanSee(_enemy, requireCone: false)) _enemyVisible = true;
        else
        {
            var found = Scan();
            if (found != null) { _enemy = found; _enemyVisible = true; }
        }

        if (_enemyVisible)
        {
            if (!wasVisible || previous != _enemy)
            {
                _sightSince = now;
                // Telegraph: a beat between spotting and the first shot, so the player can react.
                _fireAt = Math.Max(_fireAt, now + Random.Range(reactionMin, reactionMax));
            }
            _lastSeen = now;
            _lastKnown = _enemy!.transform.position;
            if (_enemy == _assigned) _targetSeen = now;
        }
        state = ChooseState(now);
        WatchQuiet(now);
        MaybeThrowGrenade(now);
    }

    /// <summary>
    /// A patrol round can lie far from a player who keeps still and silent, and the next wave only
    /// comes once this one falls: after <see cref="searchAfter"/> quiet seconds the patroller hunts.
    /// </summary>
    private void WatchQuiet(double now)
    {
        if (state is not SoldierState.Patrol and not SoldierState.Watch) { _quietSince = now; return; }
        if (_searching || !walkOnPatrol || searchAfter <= 0f || team != Team.B) return;
        if (now - _quietSince < searchAfter) return;
        var player = _system.Player;
        if (player == null || player.isDead) return;
        _searching = true;
        state = ChooseState(now);
    }

    private SoldierState ChooseState(double now)
    {
        if (_threat != null) return SoldierState.FallBack;
        if (WantsCover(now)) return SoldierState.TakeCover;
        if (_enemyVisible) return SoldierState.Engage;
        if (_enemy != null && now - _lastSeen < memory) return SoldierState.Hunt;
        if (_assigned != null && !_assigned.isDead && _assigned.transform.IsAlive()) return SoldierState.Hunt;
        var player = _system.Player;
        if ((huntPlayer || _searching) && team == Team.B && player != null && !player.isDead) return SoldierState.Hunt;
        if (now < _alertUntil) return SoldierState.Investigate;
        if (isCompanion && player != null && !player.isDead) return SoldierState.Follow;
        if (walkOnPatrol && waypoints != null && waypoints.points.Count > 0 && !_patrolDone) return SoldierState.Patrol;
        return SoldierState.Watch;
    }

    private void ChooseRoutine()
    {
        _patrolIndex = 0;
        _patrolDone = false;
        _searching = false;
        _quietSince = Clock.Now;
        _thinkTimer = _thinkPhase;
        state = ChooseState(Clock.Now);
    }

    /// <summary>The nearest hostile it can see; at most a few sight rays per look.</summary>
    private ICombatant? Scan()
    {
        ICombatant? best = null;
        float bestD = float.MaxValue;
        int rays = 0;
        if (_assigned != null && !_assigned.isDead && CanSee(_assigned, requireCone: true)) return _assigned;
        if (_attacker != null && !_attacker.isDead && Clock.Now < _awareUntil && CanSee(_attacker, requireCone: false)) return _attacker;
        var player = _system.Player;
        if (team == Team.B && player != null && !player.isDead)
        {
            float d = Vector3.DistanceSquared(player.transform.position, transform.position);
            if (d < bestD && InCone(player) && rays++ < 4 && HasLine(player)) { best = player; bestD = d; }
        }
        var list = _system.Soldiers;
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (s.team == team || s.isDead) continue;
            float d = Vector3.DistanceSquared(s.transform.position, transform.position);
            if (d >= bestD || !InCone(s)) continue;
            if (rays++ >= 4) break;
            if (HasLine(s)) { best = s; bestD = d; }
        }
        return best;
    }

    private bool CanSee(ICombatant c, bool requireCone) => (!requireCone || InCone(c)) && WithinRange(c) && HasLine(c);

    private bool WithinRange(ICombatant c) =>
        Vector3.DistanceSquared(c.transform.position, transform.position) <= viewDistance * viewDistance;

    private bool InCone(ICombatant c)
    {
        var to = c.transform.position - transform.position;
        float d2 = to.LengthSquared();
        if (d2 > viewDistance * viewDistance) return false;
        if (d2 < 4f) return true; // right beside it: felt, not seen
        var flat = to.Flat();
        var fwd = transform.forward.Flat();
        float cos = Vector3.Dot(Vector3.Normalize(flat), Vector3.Normalize(fwd));
        return cos >= MathF.Cos(viewAngle * 0.5f * MathEx.Deg2Rad);
    }

    private bool HasLine(ICombatant c) => Ballistics.LineOfSight(EyePoint, c.AimPoint);

    private Grenade? NearestThreat()
    {
        var list = _system.LiveGrenades;
        Grenade? best = null;
        float bestD = float.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            var g = list[i];
            if (g.exploded || g.thrower.HasAttacker && g.thrower.attackerTeam == team) continue;
            float d = Vector3.Distance(g.transform.position, transform.position);
            if (d < g.radius + 1.5f && d < bestD) { best = g; bestD = d; }
        }
        return best;
    }
}
