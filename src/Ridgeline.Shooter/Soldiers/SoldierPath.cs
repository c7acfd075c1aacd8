namespace Ridgeline.Shooter;

/// <summary>
/// A soldier's route to a goal: corners from the navigation grid, refreshed when the goal moves or
/// every so often, steered corner by corner. The route is reused, so following it allocates nothing.
/// </summary>
internal sealed class SoldierPath
{
    private readonly NavPath _route = new();
    private bool _straight;
    private int _next;
    private Vector3 _goal;
    private double _repathAt;
    private bool _has;

    public const float RepathInterval = 0.6f;

    public bool HasGoal => _has;

    public void Clear()
    {
        _has = false;
        _next = 0;
    }

    /// <summary>The velocity towards the goal along the path, zero once within <paramref name="stopWithin"/>.</summary>
    public Vector3 Steer(Vector3 position, Vector3 goal, float speed, double now, float stopWithin = 0.5f)
    {
        if ((goal - position).Flat().LengthSquared() <= stopWithin * stopWithin) { Clear(); return Vector3.Zero; }
        if (!_has || now >= _repathAt || (goal - _goal).Flat().LengthSquared() > 1.5f * 1.5f)
        {
            _goal = goal;
            _has = true;
            _repathAt = now + RepathInterval;
            _next = 1;
            _straight = !FindPath(position, goal, _route) || _route.cornerCount < 2;
        }
        Vector3 corner;
        if (_straight) corner = goal;
        else
        {
            int last = _route.cornerCount - 1;
            while (_next < last && (_route.GetCorner(_next) - position).Flat().LengthSquared() < 0.4f * 0.4f) _next++;
            corner = _route.GetCorner(Math.Min(_next, last));
        }
        var to = (corner - position).Flat();
        float len = to.Length();
        if (len < 1e-3f) return Vector3.Zero;
        return to / len * speed;
    }

    private static bool FindPath(Vector3 from, Vector3 to, NavPath route)
    {
        var nav = NavigationSystem.Current;
        if (!nav.IsBaked) nav.Settings.layerMask &= ShooterLayers.NavBakeMask;
        return NavMesh.CalculatePath(from, to, NavMesh.AllAreas, route) && route.status != NavPathStatus.PathInvalid;
    }
}
