/*
 * Answers "where is the nearest walkable cell" by searching a grid around the asked point. Install
 * stores the grid on the current world's single instance, which Of finds or creates on demand, and
 * NavMesh.SamplePosition passes its queries to Sample. Until a grid is installed, each query
 * fails.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The navigable ground of the loaded map, answering nearest-walkable-point queries.</summary>
public sealed class MissionNavigation : IWorldSystem
{
    public WalkGrid? grid;

    public static MissionNavigation Of(World world) => world.FindSystem<MissionNavigation>() ?? world.AddSystem(new MissionNavigation());

    public static void Install(WalkGrid grid) => Of(World.Current).grid = grid;

    /// <summary>The walkable cell centre nearest to <paramref name="source"/> within <paramref name="maxDistance"/>.</summary>
    public bool Sample(Vector3 source, float maxDistance, out Vector3 point)
    {
        point = default;
        var g = grid;
        if (g == null) return false;
        int reach = (int)MathF.Ceiling(maxDistance / g.CellSize);
        int cx = (int)MathF.Floor((source.X - g.Origin.X) / g.CellSize);
        int cz = (int)MathF.Floor((source.Z - g.Origin.Y) / g.CellSize);
        // The limit seeds the best squared distance, so a cell exactly at maxDistance still
        // counts.
        float best = maxDistance * maxDistance;
        bool found = false;
        for (int r = 0; r <= reach; r++)
        {
            for (int dz = -r; dz <= r; dz++)
                for (int dx = -r; dx <= r; dx++)
                {
                    // Only the rim of the square is visited, since smaller rings covered its
                    // inside.
                    if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != r) continue;
                    int x = cx + dx, z = cz + dz;
                    if (!g.IsWalkable(x, z)) continue;
                    var c = g.CellCenter(x, z);
                    // Ground lies at height 0, so the source's height counts towards the distance
                    // and uses up part of maxDistance.
                    float d = new Vector2(c.X - source.X, c.Z - source.Z).LengthSquared() + source.Y * source.Y;
                    if (d <= best) { best = d; point = new Vector3(c.X, 0f, c.Z); found = true; }
                }
            // Rings further out cannot be nearer than what was found.
            if (found && (r * g.CellSize) * (r * g.CellSize) > best) break;
        }
        return found;
    }
}
