namespace Ridgeline.Engine;

/// <summary>Navigation queries on the walkable grid of the current world.</summary>
public static class NavMesh
{
    public const int AllAreas = -1;

    private static NavigationSystem N => NavigationSystem.Current;

    /// <summary>The nearest walkable point of the area mask within <paramref name="maxDistance"/> of a point.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
        => N.Grid.SamplePosition(sourcePosition, out hit, maxDistance, areaMask);

    /// <summary>
    /// A route from near <paramref name="sourcePosition"/> to <paramref name="targetPosition"/>; false when the
    /// source is off the grid. An unreachable target gives a partial route to the nearest reachable point.
    /// </summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavPath path)
        => N.Finder.FindPath(sourcePosition, targetPosition, areaMask, path);

    /// <summary>
    /// Walks the grid in a straight line; true when something blocks it, with the last walkable point in
    /// <paramref name="hit"/> (the target when nothing blocks).
    /// </summary>
    public static bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit, int areaMask)
    {
        var g = N.Grid;
        bool clear = g.Trace(sourcePosition, targetPosition, areaMask, out int last);
        hit = default;
        if (clear)
        {
            hit = new NavMeshHit { position = targetPosition, normal = Vector3.UnitY, distance = Vector3.Distance(sourcePosition, targetPosition), hit = false };
            return false;
        }
        var p = last >= 0 ? g.CellCenter(last) : sourcePosition;
        hit = new NavMeshHit { position = p, normal = Vector3.UnitY, distance = Vector3.Distance(sourcePosition, p), hit = true, mask = last >= 0 ? 1 << g.Areas[last] : 0 };
        return true;
    }

    /// <summary>Bakes the grid of the current world now, from the given settings or the ones in use.</summary>
    public static NavGrid Bake(NavBakeSettings? settings = null) => N.Bake(settings);

    public static NavGrid grid => N.Grid;
}
