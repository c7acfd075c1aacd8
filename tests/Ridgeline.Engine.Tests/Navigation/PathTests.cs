/*
 * Checks path finding on a baked navigation grid. Each test creates a host, places box colliders
 * through NavScene or its helpers and bakes them; only then can NavMesh answer queries, since it
 * works from the baked result. CalculatePath fills a NavPath supplied by the caller, whose status
 * tells a complete path from a partial or invalid one, and that object can be used again for later
 * queries.
 */
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Navigation;

/// <summary>
/// The allocation count in the last test needs quiet surroundings, and a collection applies to a
/// whole class, so the other tests here run alone as well.
/// </summary>
[Collection(Ridgeline.Engine.Tests.MeasuredAlone.Name)]
public class PathTests
{
    /// <summary>
    /// The two points face each other across the middle of the wall, so the straight line between
    /// them is blocked.
    /// </summary>
    private static readonly Vector3 South = new(0, 0, -5), North = new(0, 0, 5);

    [Fact]
    public void APathGoesAroundTheWallInFewStraightLegs()
    {
        using var host = new HeadlessHost();
        var grid = NavScene.BakeWithWall();
        var path = new NavPath();
        Assert.True(NavMesh.CalculatePath(South, North, NavMesh.AllAreas, path));
        Assert.Equal(NavPathStatus.PathComplete, path.status);
        Assert.Equal(South, path.GetCorner(0));
        Assert.Equal(North, path.GetCorner(path.cornerCount - 1));
        // Three corners are the least a detour can have: start, one bend and end. Many more would
        // mean that the grid's steps were not straightened out.
        Assert.InRange(path.cornerCount, 3, 5);
        for (int i = 1; i < path.cornerCount; i++)
            Assert.True(grid.LineWalkable(path.GetCorner(i - 1), path.GetCorner(i), NavMesh.AllAreas), $"leg {i}");
        // Around an end of the wall (|x| > 6 plus the margin), not through it.
        float widest = 0f;
        for (int i = 0; i < path.cornerCount; i++) widest = MathF.Max(widest, MathF.Abs(path.GetCorner(i).X));
        Assert.True(widest > 6.4f, $"widest corner {widest}");
        // The direct distance is 10. A bend at x = 6.4 beside the wall makes two legs of about
        // 8.1, or 16.2 in all.
        Assert.InRange(path.length, 10.5f, 18f);
    }

    [Fact]
    public void WithoutTheWallThePathIsOneStraightLeg()
    {
        using var host = new HeadlessHost();
        NavScene.Floor();
        NavMesh.Bake(new NavBakeSettings());
        var path = new NavPath();
        Assert.True(NavMesh.CalculatePath(South, North + new Vector3(3, 0, 0), NavMesh.AllAreas, path));
        Assert.Equal(2, path.cornerCount);
    }

    [Fact]
    public void AnEnclosedTargetGivesAPartialPathToTheNearestReachablePoint()
    {
        using var host = new HeadlessHost();
        NavScene.Floor();
        // A closed pen around (5, 5).
        NavScene.Box("N", new Vector3(5, 1, 7), new Vector3(4.4f, 2, 0.4f));
        NavScene.Box("S", new Vector3(5, 1, 3), new Vector3(4.4f, 2, 0.4f));
        NavScene.Box("E", new Vector3(7, 1, 5), new Vector3(0.4f, 2, 4.4f));
        NavScene.Box("W", new Vector3(3, 1, 5), new Vector3(0.4f, 2, 4.4f));
        // The inside of the pen is small and cut off from the rest, so these settings keep it from
        // being discarded as a minor region.
        NavMesh.Bake(new NavBakeSettings { minRegionArea = 0.1f, onlyLargestRegion = false });
        var path = new NavPath();
        // A partial path still returns true, so a caller who needs to arrive must look at the
        // status.
        Assert.True(NavMesh.CalculatePath(new Vector3(-5, 0, -5), new Vector3(5, 0, 5), NavMesh.AllAreas, path));
        Assert.Equal(NavPathStatus.PathPartial, path.status);
        var end = path.GetCorner(path.cornerCount - 1);
        // The pen's outer faces are 2.2 from its centre, and the walking margin adds a little to
        // that.
        Assert.InRange(Vector3.Distance(end, new Vector3(5, 0, 5)), 2f, 3.5f);
    }

    [Fact]
    public void ASourceOffTheGridHasNoPath()
    {
        using var host = new HeadlessHost();
        NavScene.BakeWithWall();
        var path = new NavPath();
        // The floor ends at 10, so a source at 50 is far from any walkable cell.
        Assert.False(NavMesh.CalculatePath(new Vector3(50, 0, 50), North, NavMesh.AllAreas, path));
        Assert.Equal(NavPathStatus.PathInvalid, path.status);
    }

    [Fact]
    public void NavRaycastStopsAtTheWall()
    {
        using var host = new HeadlessHost();
        NavScene.BakeWithWall();
        Assert.True(NavMesh.Raycast(South, North, out var hit, NavMesh.AllAreas));
        // The wall's near face is at z = -0.2; the ray stops earlier because the bake keeps a
        // margin around obstacles.
        Assert.InRange(hit.position.Z, -1.2f, -0.5f);
        // This line stays on the south side, and false means that nothing was hit.
        Assert.False(NavMesh.Raycast(South, new Vector3(4, 0, -2), out _, NavMesh.AllAreas));
    }

    [Fact]
    public void RepeatedPathsAllocateNothing()
    {
        using var host = new HeadlessHost();
        NavScene.BakeWithWall();
        var path = new NavPath();
        // Warm-up calls let buffers grow and one-time work finish, so that the measured loop sees
        // the steady state.
        for (int i = 0; i < 20; i++) NavMesh.CalculatePath(South, North, NavMesh.AllAreas, path);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            // Start and end vary from call to call, so an answer remembered from the previous
            // query cannot account for the zero.
            NavMesh.CalculatePath(South + new Vector3(i % 5, 0, 0), North - new Vector3(i % 3, 0, 0), NavMesh.AllAreas, path);
            NavMesh.SamplePosition(new Vector3(i % 7, 2, 0), out _, 4f, NavMesh.AllAreas);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
