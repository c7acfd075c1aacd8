namespace Ridgeline.Shooter;

/// <summary>
/// Places to take cover, found from the navigation grid and the world's boxes: a walkable cell
/// beside a blocked one, where a ray at chest height meets a solid box. Each point remembers which
/// way the box shields it. Built once per grid.
/// </summary>
public sealed class CoverMap
{
    /// <summary>Only cells this close to a blocked one are looked at (metres), so a box's own margin is crossed.</summary>
    public const float Reach = 0.9f;

    /// <summary>Boxes lower than this do not hide a crouching soldier.</summary>
    public const float ChestHeight = 1.0f;

    private readonly List<Vector3> _points = new();
    private readonly List<Vector3> _shields = new();

    public NavGrid Grid { get; }
    public int Count => _points.Count;
    public Vector3 PointAt(int i) => _points[i];
    /// <summary>Flat unit direction from the point towards the box that shields it.</summary>
    public Vector3 ShieldAt(int i) => _shields[i];

    private static readonly Vector3[] Directions = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ };

    public CoverMap(NavGrid grid)
    {
        Grid = grid;
        for (int z = 1; z < grid.Depth - 1; z++)
            for (int x = 1; x < grid.Width - 1; x++)
            {
                int i = grid.Index(x, z);
                if (!grid.IsWalkable(i, NavMesh.AllAreas)) continue;
                var centre = grid.CellCenter(i);
                foreach (var d in Directions)
                {
                    int reach = (int)MathF.Ceiling(Reach / grid.CellSize);
                    int nx = x + (int)d.X * reach, nz = z + (int)d.Z * reach;
                    if (!grid.InRange(nx, nz) || grid.IsWalkable(grid.Index(nx, nz), NavMesh.AllAreas)) continue;
                    if (!Physics.Raycast(centre + new Vector3(0f, ChestHeight, 0f), d, out _, 0.9f + grid.CellSize * 2f, ShooterLayers.SightMask)) continue;
                    _points.Add(centre);
                    _shields.Add(d);
                    break;
                }
            }
    }
}
