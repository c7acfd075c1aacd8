/*
 * Checks NavMesh.SamplePosition, which looks for the nearest walkable point within a radius of a
 * given position. The tests vary the height above the floor, start inside an obstacle, filter by
 * area and sample on top of a crate. The last one samples without calling Bake, so the query
 * itself has to build the grid, and has to build it again after a scene load.
 */
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Navigation;

public class SamplePositionTests
{
    [Theory]
    [InlineData(3f, 1f, 1f, true)]   // one metre above the floor, radius one: found straight below
    [InlineData(3f, 1.5f, 1f, false)] // beyond the radius
    [InlineData(3f, 0.2f, 0.5f, true)]
    public void FindsTheFloorWithinTheRadiusOnly(float x, float y, float radius, bool found)
    {
        using var host = new HeadlessHost();
        NavScene.BakeWithWall();
        var p = new Vector3(x, y, -5f);
        Assert.Equal(found, NavMesh.SamplePosition(p, out var hit, radius, NavMesh.AllAreas));
        // A failed search has no position worth checking.
        if (!found) return;
        // The answer lies straight below with x and z unchanged, not moved to a cell centre, so
        // the distance equals the height y.
        Assert.Equal(new Vector3(x, 0f, -5f), hit.position);
        Assert.Equal(y, hit.distance, 3);
    }

    [Fact]
    public void APointInsideAnObstacleAnswersTheNearestClearPoint()
    {
        using var host = new HeadlessHost();
        var grid = NavScene.BakeWithWall();
        // The point is 0.1 from the wall's middle, and clear ground starts at 0.6. It is therefore
        // 0.5 away: within the radius of 2, but out of reach for the 0.3 used at the end.
        var inWall = new Vector3(2f, 0f, 0.1f);
        Assert.False(grid.IsWalkable(inWall, NavMesh.AllAreas));
        Assert.True(NavMesh.SamplePosition(inWall, out var hit, 2f, NavMesh.AllAreas));
        Assert.True(grid.IsWalkable(hit.position, NavMesh.AllAreas));
        // Out of the wall (0.2 m thick) and its agent-radius margin, on the near side.
        Assert.InRange(MathF.Abs(hit.position.Z), 0.6f - 1e-3f, 1.2f);
        Assert.Equal(2f, hit.position.X, 3);
        Assert.False(NavMesh.SamplePosition(inWall, out _, 0.3f, NavMesh.AllAreas));
    }

    [Fact]
    public void TheAreaMaskChoosesWhichFloorsCount()
    {
        using var host = new HeadlessHost();
        NavScene.Floor();
        // The top is at -0.45 + 0.5 = 0.05, just above the floor, so the mud and not the floor is
        // the surface here.
        var mud = NavScene.Box("Mud", new Vector3(5, -0.45f, 5), new Vector3(6, 1, 6));
        mud.gameObject.AddComponent<NavArea>(a => a.area = 3);
        NavMesh.Bake(new NavBakeSettings());
        var onMud = new Vector3(5, 0.05f, 5);
        Assert.True(NavMesh.SamplePosition(onMud, out var hit, 0.5f, 1 << 3));
        Assert.Equal(1 << 3, hit.mask);
        // The mud reaches 3 m from its centre to each side. Plain floor is thus beyond a radius of
        // 0.5 but within the radius of 4 tried next.
        Assert.False(NavMesh.SamplePosition(onMud, out _, 0.5f, 1 << NavArea.Walkable));
        Assert.True(NavMesh.SamplePosition(onMud, out hit, 4f, 1 << NavArea.Walkable));
        Assert.Equal(1, hit.mask);
    }

    [Fact]
    public void SmallIslandsSuchAsCrateTopsAreDropped()
    {
        using var host = new HeadlessHost();
        NavScene.Floor();
        NavScene.Box("Crate", new Vector3(4, 0.5f, 4), new Vector3(1.5f, 1f, 1.5f));
        var grid = NavMesh.Bake(new NavBakeSettings());
        Assert.False(grid.IsWalkable(new Vector3(4, 1, 4), NavMesh.AllAreas));
        // The nearest ground is about 1.15 m to the side, half the crate plus the margin, and 1 m
        // down. That is roughly 1.5 m away, inside the radius of 3.
        Assert.True(NavMesh.SamplePosition(new Vector3(4, 1, 4), out var hit, 3f, NavMesh.AllAreas));
        Assert.Equal(0f, hit.position.Y, 3);
    }

    [Fact]
    public void TheGridIsBakedOnFirstUseAndAgainAfterASceneLoad()
    {
        using var host = new HeadlessHost(new HostOptions
        {
            Scenes = new[]
            {
                new SceneDefinition("A", () => NavScene.Floor()),
                new SceneDefinition("B", () => NavScene.Box("Small", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4))),
            },
        });
        // No bake has been asked for, so this first query triggers it.
        Assert.True(NavMesh.SamplePosition(new Vector3(8, 0, 8), out _, 0.5f, NavMesh.AllAreas));
        SceneManager.LoadScene("B");
        host.Step();
        // B's floor ends at 2, so a hit here would come from A's grid; the point at (1, 1) lies on
        // the new floor.
        Assert.False(NavMesh.SamplePosition(new Vector3(8, 0, 8), out _, 0.5f, NavMesh.AllAreas));
        Assert.True(NavMesh.SamplePosition(new Vector3(1, 0, 1), out _, 0.5f, NavMesh.AllAreas));
    }
}
