namespace Ridgeline.Shooter;

public sealed partial class Soldier
{
    public float walkSpeed = 2f;
    public float runSpeed = 4f;
    public float strafeSpeed = 1.7f;
    /// <summary>Degrees per second it turns.</summary>
    public float turnSpeed = 300f;
    /// <summary>Distance it likes to fight at; closer it holds, much closer it backs off.</summary>
    public float preferredRange = 22f;
    /// <summary>Chance (0..1) that it sidesteps in a fighting beat rather than standing to aim.</summary>
    public float strafeChance = 1f;

    /// <summary>
    /// The range it fights at: its liking, but in a team match no farther than a share of its sight,
    /// so a keen-eyed tier holds back and a short-sighted one closes in where its aim tells.
    /// </summary>
    private float FightRange => teamFight ? MathF.Min(preferredRange, viewDistance * teamFightRangeShare) : preferredRange;

    private int _patrolIndex;
    private bool _patrolDone;
    private float _fall;
    private bool _strafing;
    private bool _settled;
    private float _strafeSign = 1f;
    private bool _standBeat;
    private double _strafeUntil;
    private float _moved;
    private Vector3 _faceDir;
    private readonly SoldierPath _path = new();

    /// <summary>Seconds of going nowhere while walking to a goal before it gives the goal up.</summary>
    public float stuckSeconds = 3f;
    /// <summary>Goals it gave up because it could not get there.</summary>
    public int goalsGivenUp { get; private set; }
    private Vector3 _progressFrom;
    private bool _progressKnown;
    private double _progressSince = -100, _detourUntil = -100;
    private Vector3 _detour;

    private void Act(float dt)
    {
        double now = Clock.Now;
        _strafing = false;
        if (_dropping)
        {
            // Hands on the risers: it looks for its enemy on the way down and fires once it lands.
            Descend(dt);
            if (state == SoldierState.Engage && _enemy != null) _faceDir = (_enemy.transform.position - transform.position).Flat();
            Turn(dt);
            return;
        }
        Vector3 velocity = Vector3.Zero;
        var pos = transform.position;
        switch (state)
        {
            case SoldierState.FallBack when _threat != null:
                {
                    var away = (pos - _threat.transform.position).Flat();
                    if (away.LengthSquared() < 1e-4f) away = -transform.forward;
                    velocity = Vector3.Normalize(away) * runSpeed * 1.2f;
                    _faceDir = away;
                    break;
                }
            case SoldierState.TakeCover:
                velocity = CoverMove(pos, now);
                break;
            case SoldierState.Engage when _enemy != null:
                velocity = isMelee ? RushMove(pos, now) : EngageMove(pos, now);
                _faceDir = (_enemy.transform.position - pos).Flat();
                break;
            case SoldierState.Hunt:
                velocity = now < _detourUntil ? _path.Steer(pos, _detour, runSpeed, now, stopWithin: 1f) : BoundTowards(pos, HuntGoal(), now);
                break;
            case SoldierState.Investigate:
                velocity = _path.Steer(pos, _alertPoint, walkSpeed * 1.5f, now, stopWithin: 2f);
                if (velocity == Vector3.Zero) _faceDir = (_alertPoint - pos).Flat();
                break;
            case SoldierState.Follow:
                {
                    // Keep to the player's side and a step behind, out of the line of fire; close by
                    // and out of the player's view, stay put rather than circling the player.
                    var player = _system.Player;
                    if (player == null) break;
                    var pt = player.transform;
                    var look = pt.forward.Flat().NormalizedOrZero();
                    var rel = (pos - pt.position).Flat();
                    float near = rel.Length();
                    bool inView = near > 0.1f && near < 12f && Vector3.Dot(rel / near, look) > 0.6f;
                    if (!_path.HasGoal && near < 6f && !inView)
                    {
                        _faceDir = look;
                        break;
                    }
                    float side = (memberId & 1) == 0 ? -1f : 1f;
                    var slot = pt.position + pt.right * (2.5f * side) - pt.forward * 1.5f;
                    float d = Vector3.Distance(slot, pos);
                    velocity = _path.Steer(pos, slot, d > 10f ? runSpeed : walkSpeed * 1.6f, now, stopWithin: 0.8f);
                    break;
                }
            case SoldierState.Patrol:
                velocity = Patrol(pos, now);
                break;
            default:
                _path.Clear();
                float sweep = MathF.Sin((float)now * 0.6f + _thinkPhase * 20f) * 50f;
                _faceDir = Vector3.Transform(Vector3.UnitZ, MathEx.Euler(0f, _homeYaw + sweep, 0f));
                break;
        }
        if (state is not SoldierState.Engage and not SoldierState.FallBack && velocity.LengthSquared() > 0.01f) _faceDir = velocity;
        if (state == SoldierState.TakeCover && _enemyVisible && _enemy != null && velocity.LengthSquared() < 0.01f)
            _faceDir = (_enemy.transform.position - pos).Flat();
        Turn(dt);
        Move(velocity, dt);
        WatchProgress(now, velocity);
        UpdateWeapon(now);
    }

    /// <summary>
    /// Walking to a goal and not getting a metre further for <see cref="stuckSeconds"/>: the goal is
    /// out of reach (a closed yard, a ledge, a crowd in a doorway), so it picks another.
    /// </summary>
    private void WatchProgress(double now, Vector3 velocity)
    {
        var pos = transform.position;
        bool walking = velocity.LengthSquared() > 0.01f && state is SoldierState.Hunt or SoldierState.Investigate or SoldierState.Patrol;
        if (!walking || !_progressKnown || (pos - _progressFrom).Flat().LengthSquared() > 1f)
        {
            _progressKnown = walking;
            _progressFrom = pos;
            _progressSince = now;
            return;
        }
        if (now - _progressSince < stuckSeconds) return;
        _progressFrom = pos;
        _progressSince = now;
        goalsGivenUp++;
        _path.Clear();
        switch (state)
        {
            case SoldierState.Patrol:
                _patrolIndex++;
                break;
            case SoldierState.Investigate:
                _alertUntil = now;
                break;
            default:
                // Somewhere else within reach for a while, then the hunt goes on from there.
                var aside = pos + new Vector3(Random.Range(-8f, 8f), 0f, Random.Range(-8f, 8f));
                _detour = NavMesh.SamplePosition(aside, out var hit, 8f, NavMesh.AllAreas) ? hit.position : _home;
                _detourUntil = now + stuckSeconds;
                break;
        }
    }

    private Vector3 HuntGoal()
    {
        if (_enemy != null && !_enemy.isDead) return _lastKnown;
        if (_assigned != null && !_assigned.isDead) return _assigned.transform.position;
        return _system.Player?.transform.position ?? _home;
    }

    /// <summary>Closes in without sight or when far, holds and sidesteps at fighting range, backs off when too close.</summary>
    private Vector3 EngageMove(Vector3 pos, double now)
    {
        var to = (_enemy!.transform.position - pos).Flat();
        float d = to.Length();
        if (d < 1e-3f) return Vector3.Zero;
        var fwd = to / d;
        if (d > FightRange * 1.4f || NeedsClearLine(now)) return _path.Steer(pos, _enemy.transform.position, runSpeed * 0.8f, now);
        _path.Clear();
        if (isReloading || now >= _fireAt)
        {
            if (now >= _strafeUntil)
            {
                _strafeSign = Random.value < 0.5f ? -1f : 1f;
                _strafeUntil = now + Random.Range(0.8f, 2.2f);
                _standBeat = strafeChance < 1f && Random.value >= strafeChance;
            }
            if (isCompanion) AvoidPlayersLine(pos, fwd);
            if (_standBeat && !isCompanion) return d < 5f ? -fwd * walkSpeed : Vector3.Zero;
            _strafing = true;
            var side = new Vector3(fwd.Z, 0f, -fwd.X) * _strafeSign;
            var v = side * strafeSpeed;
            if (d < 5f) v -= fwd * walkSpeed;
            if (isCompanion) v += GiveThePlayerRoom(pos);
            return v;
        }
        return Vector3.Zero;
    }

    /// <summary>A companion fighting at the player's elbow drifts away to leave the view clear.</summary>
    private Vector3 GiveThePlayerRoom(Vector3 pos)
    {
        var player = _system.Player;
        if (player == null) return Vector3.Zero;
        var away = (pos - player.transform.position).Flat();
        float d = away.Length();
        return d < 3f && d > 1e-3f ? away / d * walkSpeed : Vector3.Zero;
    }

    /// <summary>A companion standing in front of the player's gun steps out of the way.</summary>
    private void AvoidPlayersLine(Vector3 pos, Vector3 fwd)
    {
        var player = _system.Player;
        if (player == null) return;
        var eye = player.eye.position;
        var look = player.eye.forward.Flat().NormalizedOrZero();
        var rel = (pos - eye).Flat();
        float along = Vector3.Dot(rel, look);
        if (along <= 0f || along > 25f) return;
        var across = rel - look * along;
        if (across.Length() > 1.5f) return;
        var side = new Vector3(fwd.Z, 0f, -fwd.X);
        var away = across.LengthSquared() > 1e-4f ? across : new Vector3(look.Z, 0f, -look.X);
        _strafeSign = Vector3.Dot(side, away) >= 0f ? 1f : -1f;
    }

    private Vector3 Patrol(Vector3 pos, double now)
    {
        var pts = waypoints!.points;
        if (_patrolIndex >= pts.Count) _patrolIndex = 0;
        var goal = pts[_patrolIndex].IsAlive() ? pts[_patrolIndex].position : pos;
        if ((goal - pos).Flat().LengthSquared() < 0.6f * 0.6f)
        {
            _patrolIndex++;
            if (_patrolIndex >= pts.Count)
            {
                if (patrolOnce) { _patrolDone = true; _homeYaw = transform.eulerAngles.Y; _home = pos; return Vector3.Zero; }
                _patrolIndex = 0;
            }
            _path.Clear();
            return Vector3.Zero;
        }
        return _path.Steer(pos, goal, walkSpeed, now, stopWithin: 0.3f);
    }

    private void Turn(float dt)
    {
        var f = _faceDir.Flat();
        if (f.LengthSquared() < 1e-4f) return;
        var want = MathEx.LookRotation(f);
        var now = transform.rotation;
        // Writing the rotation moves every hit box; facing the same way, leave it be.
        if (MathF.Abs(Quaternion.Dot(now, want)) > 0.99999f) return;
        transform.rotation = MathEx.RotateTowards(now, want, turnSpeed * dt);
    }

    /// <summary>
    /// Walks on the navigation grid: a cell lookup keeps it off walls and ledges, sliding along
    /// them axis by axis, and soldiers shoulder each other apart. Off the grid (a roof, a ledge)
    /// the capsule motor does the work instead.
    /// </summary>
    private void Move(Vector3 velocity, float dt)
    {
        _moved = velocity.Flat().Length();
        var pos = transform.position;
        var grid = NavigationSystem.Current.Grid;
        if (motor == null || !motor.enabled || !Walkable(grid, pos, pos))
        {
            MoveWithMotor(velocity, dt);
            return;
        }
        var step = new Vector3(velocity.X, 0f, velocity.Z) + Separation(pos);
        if (step.LengthSquared() < 1e-6f) return;
        step *= dt;
        var next = pos + step;
        if (!Walkable(grid, pos, next))
        {
            var alongX = pos + new Vector3(step.X, 0f, 0f);
            var alongZ = pos + new Vector3(0f, 0f, step.Z);
            next = Walkable(grid, pos, alongX) ? alongX : Walkable(grid, pos, alongZ) ? alongZ : pos;
        }
        next.Y = grid.HeightAt(next);
        if (next != pos) transform.position = next;
    }

    private static bool Walkable(NavGrid grid, Vector3 from, Vector3 to) =>
        grid.IsWalkable(to, NavMesh.AllAreas) && MathF.Abs(grid.HeightAt(to) - from.Y) <= grid.MaxClimb + 0.05f;

    /// <summary>A push away from soldiers and the player standing closer than a shoulder's width.</summary>
    private Vector3 Separation(Vector3 pos)
    {
        const float Room = 0.8f;
        var push = Vector3.Zero;
        var list = _system.Soldiers;
        for (int i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (o == this) continue;
            var d = (pos - o.transform.position).Flat();
            float l2 = d.LengthSquared();
            if (l2 >= Room * Room) continue;
            float l = MathF.Sqrt(l2);
            push += l > 1e-4f ? d / l * ((Room - l) * 5f) : new Vector3(memberId % 2 == 0 ? 1f : -1f, 0f, 0f);
        }
        var player = _system.Player;
        if (player != null)
        {
            var d = (pos - player.transform.position).Flat();
            float l = d.Length();
            if (l < Room + 0.1f && l > 1e-4f) push += d / l * ((Room + 0.1f - l) * 5f);
        }
        return push;
    }

    private void MoveWithMotor(Vector3 velocity, float dt)
    {
        if (motor == null || !motor.enabled)
        {
            transform.position += velocity * dt;
            return;
        }
        // Standing on the ground: nothing to collide with, skip the motor's queries.
        if (_moved < 1e-3f && motor.isGrounded && _settled) return;
        _settled = _moved < 1e-3f && motor.isGrounded;
        _fall = motor.isGrounded ? -1f : _fall - 20f * dt;
        motor.Move(new Vector3(velocity.X * dt, _fall * dt, velocity.Z * dt));
    }

    private void StopMoving()
    {
        _path.Clear();
        _moved = 0f;
    }
}
