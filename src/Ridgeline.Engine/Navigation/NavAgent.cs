namespace Ridgeline.Engine;

/// <summary>
/// Walks its object along routes on the walkable grid: accelerates to <see cref="speed"/>, turns toward
/// where it goes at <see cref="angularSpeed"/>, brakes to stop at <see cref="stoppingDistance"/>.
/// Moves through a <see cref="CharacterMotor"/> on the same object when there is one.
/// Moves with scaled time, in <c>Update</c>.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>Destinations asked for again within this time reuse the route when they can.</summary>
    private const float RepathInterval = 0.25f;

    private readonly NavPath _path = new();
    private int _next;
    private bool _hasPath;
    private Vector3 _velocity;
    private float _pathTime = float.NegativeInfinity;
    private CharacterMotor? _motor;
    private float _fall;

    public float speed = 3.5f;
    /// <summary>Degrees per second.</summary>
    public float angularSpeed = 360f;
    public float acceleration = 8f;
    public float stoppingDistance;
    public bool autoBraking = true;
    public int areaMask = NavMesh.AllAreas;
    public bool updatePosition = true;
    public bool updateRotation = true;
    /// <summary>Height of the object's origin above the floor.</summary>
    public float baseOffset;

    public bool isStopped { get; set; }
    public bool hasPath => _hasPath;
    public Vector3 velocity => _velocity;
    public NavPath path => _path;
    public NavPathStatus pathStatus => _hasPath ? _path.status : NavPathStatus.PathInvalid;

    /// <summary>Distance left along the route; infinity without one.</summary>
    public float remainingDistance
    {
        get
        {
            if (!_hasPath) return float.PositiveInfinity;
            var pos = Foot();
            float d = 0f;
            var prev = pos;
            for (int i = _next; i < _path.cornerCount; i++)
            {
                var c = _path.GetCorner(i);
                d += (c - prev).Flat().Length();
                prev = c;
            }
            return d;
        }
    }

    protected override void Awake() => _motor = GetComponent<CharacterMotor>();

    /// <summary>Plans a route to <paramref name="target"/>; false when the agent is off the grid.</summary>
    public bool SetDestination(Vector3 target)
    {
        float now = (float)gameObject._world.Time._time;
        if (_hasPath && _path.status == NavPathStatus.PathComplete && _path.cornerCount >= 2 &&
            (_path.GetCorner(_path.cornerCount - 1) - target).Flat().LengthSquared() < 1e-4f)
            return true; // asked again for where it already goes
        if (_hasPath && _path.status == NavPathStatus.PathComplete && _path.cornerCount >= 2 && now - _pathTime < RepathInterval)
        {
            // A target that moved a little keeps the route if its last leg still reaches it straight.
            int last = _path.cornerCount - 1;
            var from = last - 1 >= _next ? _path.GetCorner(last - 1) : Foot();
            var grid = NavigationSystem.Of(gameObject._world).Grid;
            if (Vector3.DistanceSquared(_path.GetCorner(last), target) < 4f && grid.LineWalkable(from, target, areaMask) &&
                grid.SamplePosition(target, out var snapped, 1f, areaMask))
            {
                _path.SetCorner(last, snapped.position);
                return true;
            }
        }
        return Repath(target, now);
    }

    private bool Repath(Vector3 target, float now)
    {
        _pathTime = now;
        var nav = NavigationSystem.Of(gameObject._world);
        if (!nav.Finder.FindPath(Foot(), target, areaMask, _path))
        {
            _hasPath = false;
            return false;
        }
        _hasPath = true;
        _next = _path.cornerCount > 1 ? 1 : 0;
        return true;
    }

    public bool CalculatePath(Vector3 target, NavPath route) =>
        NavigationSystem.Of(gameObject._world).Finder.FindPath(Foot(), target, areaMask, route);

    public void ResetPath()
    {
        _hasPath = false;
        _path.ClearCorners();
        _pathTime = float.NegativeInfinity;
    }

    /// <summary>Places the agent on the nearest walkable point, dropping its route.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        _velocity = Vector3.Zero;
        var grid = NavigationSystem.Of(gameObject._world).Grid;
        bool on = grid.SamplePosition(position, out var hit, 2f, areaMask);
        var p = on ? hit.position : position;
        p.Y += baseOffset;
        if (_motor != null) _motor.Teleport(p);
        else transform.position = p;
        return on;
    }

    /// <summary>Moves by an offset, kept on the grid's floor height.</summary>
    public void Move(Vector3 offset)
    {
        var p = Foot() + offset;
        var grid = NavigationSystem.Of(gameObject._world).Grid;
        if (!grid.IsWalkable(p, areaMask)) return;
        p.Y = grid.HeightAt(p) + baseOffset;
        transform.position = p;
    }

    private Vector3 Foot()
    {
        var p = transform.position;
        p.Y -= baseOffset;
        return p;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        if (!_hasPath || isStopped)
        {
            _velocity = Vector3.Zero;
            return;
        }
        var pos = Foot();
        float remaining = remainingDistance;
        if (remaining <= stoppingDistance + 1e-3f)
        {
            _velocity = Vector3.Zero;
            return;
        }
        float wanted = speed;
        if (autoBraking && acceleration > 0f)
            wanted = MathF.Min(wanted, MathF.Sqrt(2f * acceleration * (remaining - stoppingDistance)) + 0.05f);
        float s = acceleration > 0f ? Mathf.MoveTowards(_velocity.Length(), wanted, acceleration * dt) : wanted;
        float step = MathF.Min(s * dt, remaining - stoppingDistance);
        var moved = Advance(pos, step);
        var delta = moved - pos;
        _velocity = delta.Flat() / dt;
        if (updatePosition)
        {
            Apply(moved, delta, dt);
            // A motor may be held back by a wall or another body; report what really happened.
            if (_motor != null) _velocity = _motor.velocity.Flat();
        }
        if (updateRotation && delta.Flat().LengthSquared() > 1e-10f)
        {
            var look = MathEx.LookRotation(delta.Flat(), Vector3.UnitY);
            transform.rotation = MathEx.RotateTowards(transform.rotation, look, angularSpeed * dt);
        }
    }

    /// <summary>Walks <paramref name="step"/> along the corners, turning them without overshooting.</summary>
    private Vector3 Advance(Vector3 pos, float step)
    {
        while (_next < _path.cornerCount)
        {
            var c = _path.GetCorner(_next);
            var to = (c - pos).Flat();
            float d = to.Length();
            if (d <= step || d < 1e-4f)
            {
                step -= d;
                pos = new Vector3(c.X, c.Y, c.Z);
                if (_next == _path.cornerCount - 1) break;
                _next++;
                continue;
            }
            pos += to / d * step;
            break;
        }
        return pos;
    }

    private void Apply(Vector3 moved, Vector3 delta, float dt)
    {
        var grid = NavigationSystem.Of(gameObject._world).Grid;
        if (_motor != null)
        {
            _fall = _motor.isGrounded ? -1f : _fall - 9.81f * dt;
            _motor.Move(new Vector3(delta.X, _fall * dt, delta.Z));
            return;
        }
        moved.Y = grid.HeightAt(moved) + baseOffset;
        transform.position = moved;
    }
}
