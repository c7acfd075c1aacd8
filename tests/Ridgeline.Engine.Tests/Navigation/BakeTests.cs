/*
 * Checks which surfaces NavMesh.Bake turns into walkable grid and when a baked grid is replaced.
 * BakeTests places boxes in a host's world, bakes, and then queries the returned NavGrid or
 * samples through NavMesh. BakeAcrossScenesTests has a NavSurface do the baking as its scene
 * wakes, then loads another scene and checks that the new grid is in use. Colliders and their
 * flags must be in place before the bake that should see them.
 */
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Navigation;

public class BakeTests
{
    [Theory]
    [InlineData(2.3f, true)]  // an awning above head height: the street under it stays walkable
    [InlineData(1.2f, false)] // a beam at chest height blocks
    public void FloatingBoxesBlockOnlyBelowBodyHeight(float underside, bool walkable)
    {
        using var host = new HeadlessHost();
        NavScene.Floor();
        // The box is 0.15 thick and placed by its centre, so half of that, 0.075, is added to put
        // its lower face at the given height.
        NavScene.Box("Awning", new Vector3(0, underside + 0.075f, 0), new Vector3(2, 0.15f, 3));
        var grid = NavMesh.Bake(new NavBakeSettings());
        Assert.Equal(walkable, grid.IsWalkable(new Vector3(0.1f, 0, 0.1f), NavMesh.AllAreas));
        // The height is that of the floor, not of the awning's top at the same x and z.
        if (walkable) Assert.Equal(0f, grid.HeightAt(new Vector3(0.1f, 0, 0.1f)), 3);
    }

    [Fact]
    public void RoofsAndTowerTopsAreLeftOutAndSamplingFindsTheGround()
    {
        using var host = new HeadlessHost();
        NavScene.Floor();
        // The roof lies at 2.5 + 5 / 2 = 5, which is the height queried below. The tower's cap
        // reaches 9.2 + 0.2 = 9.4.
        NavScene.Box("House", new Vector3(-4, 2.5f, 0), new Vector3(8, 5, 7));
        NavScene.Box("Tower", new Vector3(6, 4.5f, 6), new Vector3(2.5f, 9, 2.5f));
        NavScene.Box("TowerRoof", new Vector3(6, 9.2f, 6), new Vector3(3.6f, 0.4f, 3.6f));
        var grid = NavMesh.Bake(new NavBakeSettings());
        Assert.False(grid.IsWalkable(new Vector3(-4, 5, 0), NavMesh.AllAreas));
        Assert.False(grid.IsWalkable(new Vector3(6, 9.4f, 6), NavMesh.AllAreas));
        // Starts one metre above the roof, yet the answer is on the ground because the roof is not
        // part of the grid.
        Assert.True(NavMesh.SamplePosition(new Vector3(-4, 6, 0), out var hit, 10f, NavMesh.AllAreas));
        Assert.Equal(0f, hit.position.Y, 3);

        // The roof is walkable in itself but not joined to the floor. Keeping separate regions
        // brings it back, so it was the region filter that removed it.
        var kept = NavMesh.Bake(new NavBakeSettings { onlyLargestRegion = false });
        Assert.True(kept.IsWalkable(new Vector3(-4, 5, 0), NavMesh.AllAreas));
        Assert.Equal(5f, kept.HeightAt(new Vector3(-4, 5, 0)), 3);
    }

    [Fact]
    public void AgentsKeepTheirRadiusFromWallsAndFromTheFloorsEdge()
    {
        using var host = new HeadlessHost();
        var grid = NavScene.BakeWithWall();
        // The wall is 0.4 thick at z = 0: centres within 0.2 + 0.4 of its middle are blocked.
        Assert.False(grid.IsWalkable(new Vector3(0, 0, 0.45f), NavMesh.AllAreas));
        Assert.True(grid.IsWalkable(new Vector3(0, 0, 0.8f), NavMesh.AllAreas));
        // The floor ends at x = 10.
        Assert.False(grid.IsWalkable(new Vector3(9.8f, 0, 5), NavMesh.AllAreas));
        // With a margin of 0.4 the walkable floor stops at about x = 9.6, between the two points
        // tested.
        Assert.True(grid.IsWalkable(new Vector3(9.1f, 0, 5), NavMesh.AllAreas));
    }

    [Fact]
    public void TriggersMotorsAndIgnoredPropsDoNotBlock()
    {
        using var host = new HeadlessHost();
        NavScene.Floor();
        var zone = NavScene.Box("Zone", new Vector3(-5, 1, 0), new Vector3(2, 2, 2));
        // Three kinds of object stand apart on the floor: a trigger, a box marked as ignored and a
        // character with a motor. The centre of each must stay walkable.
        zone.isTrigger = true;
        var jeep = NavScene.Box("Jeep", new Vector3(0, 1, 0), new Vector3(2, 2, 4));
        jeep.gameObject.AddComponent<NavArea>(a => a.ignore = true);
        var player = new GameObject("player");
        player.transform.position = new Vector3(5, 0, 0);
        player.AddComponent<CharacterMotor>();
        var grid = NavMesh.Bake(new NavBakeSettings());
        Assert.True(grid.IsWalkable(new Vector3(-5, 0, 0), NavMesh.AllAreas));
        Assert.True(grid.IsWalkable(new Vector3(0, 0, 0), NavMesh.AllAreas));
        Assert.True(grid.IsWalkable(new Vector3(5, 0, 0), NavMesh.AllAreas));
    }
}

public class BakeAcrossScenesTests
{
    /// <summary>
    /// Builds a floor with one 2 × 2 m block at wallX. The surface bakes on waking, which happens
    /// after the builder returns, so floor and block are both there to be seen.
    /// </summary>
    private static SceneDefinition Map(string name, float wallX) => new(name, () =>
    {
        NavScene.Floor();
        NavScene.Box("Wall", new Vector3(wallX, 1.5f, 0), new Vector3(2, 3, 2));
        new GameObject("Navigation").AddComponent<NavSurface>(s => s.bakeOnAwake = true);
    });

    [Fact]
    public void AGridBakedAsTheSceneWakesIsKeptAndTheLastScenesGridIsNot()
    {
        using var host = new HeadlessHost(new HostOptions { Scenes = new[] { Map("A", -5f), Map("B", 5f) } });
        var nav = NavigationSystem.Current;
        var gridA = nav.Grid;
        Assert.True(nav.IsBaked);
        // The block reaches 1 m from its centre, so a radius of 0.2 finds no clear ground.
        Assert.False(NavMesh.SamplePosition(new Vector3(-5, 0, 0), out _, 0.2f, NavMesh.AllAreas));

        SceneManager.LoadScene("B");
        host.Step();
        Assert.True(nav.IsBaked); // baked by B's surface while B was built, not dropped afterwards
        Assert.NotSame(gridA, nav.Grid);
        // The blocked and open sides have changed places, so the answers come from B's layout and
        // not from A's grid.
        Assert.True(NavMesh.SamplePosition(new Vector3(-5, 0, 0), out _, 0.2f, NavMesh.AllAreas));
        Assert.False(NavMesh.SamplePosition(new Vector3(5, 0, 0), out _, 0.2f, NavMesh.AllAreas));
    }
}
