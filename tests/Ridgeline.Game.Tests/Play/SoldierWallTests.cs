/*
 * Fires soldiers' weapons at a player on each map and checks that no damaging bullet crossed the
 * map's geometry. The navigation grid supplies the positions: walkable cells beside a blocked one
 * for the soldier, the other walkable cells for the player. Each of the 150 trials teleports the
 * one player, spawns a soldier, lets it fight briefly and removes it, while the Damaged handler
 * adds to the counts judged at the end.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Play;

public class SoldierWallTests
{
    public static TheoryData<int> Maps()
    {
        var d = new TheoryData<int>();
        for (int i = 0; i < ContentCatalog.Shared.Maps.Count; i++) d.Add(i);
        return d;
    }

    /// <summary>
    /// Soldiers placed hard against the map's boxes (corners and walls) fire at the player from many
    /// places; every bullet that reaches the player had nothing of the map on its way.
    /// </summary>
    [Theory]
    [MemberData(nameof(Maps))]
    public void NoBulletReachesThePlayerThroughAWall(int episode)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 11 + episode });
        ShooterSystem.Current.Hooks = new RecordingShooterHooks { RecordBodyPartHits = false };
        ShooterEffects.Enabled = false;
        ShooterAudio.Enabled = false;
        var map = ContentCatalog.Shared.Maps[episode];
        GameplayMap.BuildGeometry(map);
        GameplayMap.BuildNavigation(map);
        host.Step();
        var grid = NavigationSystem.Current.Grid;
        var nearWalls = new List<Vector3>();
        var open = new List<Vector3>();
        // The outermost cells are skipped so that the neighbour lookups at x ± 1 and z ± 1 stay
        // inside the grid.
        for (int z = 1; z < grid.Depth - 1; z++)
            for (int x = 1; x < grid.Width - 1; x++)
            {
                if (!grid.IsWalkable(grid.Index(x, z), NavMesh.AllAreas)) continue;
                var c = grid.CellCenter(grid.Index(x, z));
                // A cell counts as an edge when at least one of its four straight neighbours is
                // blocked; a cell blocked only diagonally counts as open.
                bool edge = !grid.IsWalkable(grid.Index(x + 1, z), NavMesh.AllAreas) || !grid.IsWalkable(grid.Index(x - 1, z), NavMesh.AllAreas)
                            || !grid.IsWalkable(grid.Index(x, z + 1), NavMesh.AllAreas) || !grid.IsWalkable(grid.Index(x, z - 1), NavMesh.AllAreas);
                (edge ? nearWalls : open).Add(c);
            }
        Assert.NotEmpty(nearWalls);

        var player = PlayerFactory.Build(new[] { GameWeapons.pistol_M1911 }).GetComponent<PlayerBody>()!;
        player.inputEnabled = false;
        // Health this high lets the same player take the hits of all the trials without dying.
        player.maxHealth = 1e9f;
        player.health = 1e9f;
        int hits = 0, throughWalls = 0;
        player.Damaged += p =>
        {
            hits++;
            // Traced back from the body to the shooter: from the open side, any box on the way is met.
            if (!Ballistics.LineOfSight(p.lastDamagePoint, p.lastDamageOrigin)) throughWalls++;
        };
        var template = SoldierFactory.Template("Enemy", false);
        var rng = new Random(episode + 5);
        for (int trial = 0; trial < 150; trial++)
        {
            var at = nearWalls[rng.NextInt(0, nearWalls.Count)];
            Vector3 target;
            int guard = 0;
            // Draws until the target is 4 to 25 units away. After 51 draws the last one is taken
            // whatever its distance, so the loop always ends.
            do target = open[rng.NextInt(0, open.Count)];
            while (guard++ < 50 && (Vector3.Distance(target, at) < 4f || Vector3.Distance(target, at) > 25f));
            player.Teleport(target);
            var face = (target - at).Flat();
            // Yaw 0 looks along +Z, hence X before Z: a target straight along +X gives 90 degrees.
            // The random turn of up to 50 degrees either way varies how the body stands to the
            // wall.
            float yaw = MathF.Atan2(face.X, face.Z) * MathEx.Rad2Deg + rng.NextFloat(-50f, 50f);
            var s = EngineObject.Instantiate(template, at, MathEx.Euler(0f, yaw, 0f)).GetComponent<Soldier>()!;
            s.MakeReady(null, false, true, false, false, 1e9f, 1f, null, EnemyType.Simple);
            s.reactionMin = s.reactionMax = 0f;
            // With no speed the soldier stays at its cell by the wall instead of walking into the
            // open.
            s.walkSpeed = s.runSpeed = s.strafeSpeed = 0f;
            host.RunFor(1.2f);
            EngineObject.Destroy(s.gameObject);
            host.Step();
        }
        // Without this floor the test would pass when nobody is hit, as zero hits also means zero
        // through walls.
        Assert.True(hits > 20, $"only {hits} hits: the trials did not fight");
        Assert.Equal(0, throughWalls);
    }
}
