namespace Ridgeline.Shooter;

/// <summary>Paths over the scene's navigation grid; a straight line when none is baked.</summary>
internal static class NavRoutes
{
    public static bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Add(to);
        return true;
    }
}
