namespace Ridgeline.Shooter;

/// <summary>
/// A soldier's route to a goal: corners from the navigation grid, refreshed when the goal moves or
/// every so often, steered corner by corner. Buffers are reused, so following a path allocates nothing.
/// </summary>
internal sealed class SoldierPath
{
    private readonly List<Vector3> _corners = new(32);
    private int _next;
    private Vector3 _goal;
    private double _repathAt;
    private bool _has;

    public const float RepathInterval = 0.6f;

    public bool HasGoal => _has;

    public void Clear()
    {
        _has = false;
        _corners.Clear();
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
            _corners.Clear();
            _next = 0;
            if (!NavRoutes.FindPath(position, goal, _corners) || _corners.Count == 0) _corners.Add(goal);
        }
        while (_next < _corners.Count - 1 && (_corners[_next] - position).Flat().LengthSquared() < 0.35f * 0.35f) _next++;
        var to = (_corners[Math.Min(_next, _corners.Count - 1)] - position).Flat();
        float len = to.Length();
        if (len < 1e-3f) return Vector3.Zero;
        return to / len * speed;
    }
}
