namespace Ridgeline.Game;

/// <summary>
/// The walkable cells of a map, baked from its play area and its solid boxes grown by the agent
/// radius. Cells are labelled by connected region, so reachability between two places is one look-up.
/// Row-major: cell (x, z) is entry z * Width + x; cell (0, 0) touches the area's minimum corner.
/// </summary>
public sealed class WalkGrid
{
    private readonly bool[] _walkable;
    private readonly int[] _region;

    public int Width { get; }
    public int Depth { get; }
    public float CellSize { get; }
    /// <summary>World x and z of the grid's minimum corner.</summary>
    public Vector2 Origin { get; }
    public ReadOnlySpan<bool> Walkable => _walkable;

    private WalkGrid(int width, int depth, float cellSize, Vector2 origin)
    {
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        Origin = origin;
        _walkable = new bool[width * depth];
        _region = new int[width * depth];
    }

    public static WalkGrid Bake(MapLayout map)
    {
        float cell = map.Nav.CellSize, r = map.Nav.AgentRadius;
        int w = Math.Max(1, (int)MathF.Floor(map.Width / cell));
        int d = Math.Max(1, (int)MathF.Floor(map.Depth / cell));
        var grid = new WalkGrid(w, d, cell, new Vector2(-w * cell / 2f, -d * cell / 2f));
        Array.Fill(grid._walkable, true);
        // The edge cells touch the perimeter walls.
        for (int x = 0; x < w; x++) { grid._walkable[x] = false; grid._walkable[(d - 1) * w + x] = false; }
        for (int z = 0; z < d; z++) { grid._walkable[z * w] = false; grid._walkable[z * w + w - 1] = false; }
        foreach (var box in map.Boxes)
        {
            if (!box.IsSolid || box.Y >= map.Nav.AgentHeight) continue;
            var min = box.Min; var max = box.Max;
            int x0 = Math.Max(0, (int)MathF.Floor((min.X - r - grid.Origin.X) / cell));
            int x1 = Math.Min(w - 1, (int)MathF.Floor((max.X + r - grid.Origin.X) / cell));
            int z0 = Math.Max(0, (int)MathF.Floor((min.Z - r - grid.Origin.Y) / cell));
            int z1 = Math.Min(d - 1, (int)MathF.Floor((max.Z + r - grid.Origin.Y) / cell));
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    var c = grid.CellCenter(x, z);
                    if (c.X > min.X - r && c.X < max.X + r && c.Z > min.Z - r && c.Z < max.Z + r)
                        grid._walkable[z * w + x] = false;
                }
        }
        grid.LabelRegions();
        return grid;
    }

    public Vector3 CellCenter(int x, int z) =>
        new(Origin.X + (x + 0.5f) * CellSize, 0f, Origin.Y + (z + 0.5f) * CellSize);

    public bool TryCell(Vector3 p, out int x, out int z)
    {
        x = (int)MathF.Floor((p.X - Origin.X) / CellSize);
        z = (int)MathF.Floor((p.Z - Origin.Y) / CellSize);
        return x >= 0 && z >= 0 && x < Width && z < Depth;
    }

    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && _walkable[z * Width + x];

    public bool IsWalkable(Vector3 p) => TryCell(p, out int x, out int z) && _walkable[z * Width + x];

    /// <summary>True when both places are walkable and a walk leads from one to the other.</summary>
    public bool Connected(Vector3 a, Vector3 b) =>
        TryCell(a, out int ax, out int az) && TryCell(b, out int bx, out int bz)
        && _region[az * Width + ax] != 0 && _region[az * Width + ax] == _region[bz * Width + bx];

    public int WalkableCount
    {
        get
        {
            int n = 0;
            foreach (var b in _walkable) if (b) n++;
            return n;
        }
    }

    private void LabelRegions()
    {
        var queue = new Queue<int>();
        int next = 0;
        for (int start = 0; start < _walkable.Length; start++)
        {
            if (!_walkable[start] || _region[start] != 0) continue;
            _region[start] = ++next;
            queue.Enqueue(start);
            while (queue.Count > 0)
            {
                int i = queue.Dequeue();
                int x = i % Width, z = i / Width;
                Visit(x + 1, z); Visit(x - 1, z); Visit(x, z + 1); Visit(x, z - 1);
            }
        }

        void Visit(int x, int z)
        {
            if (!IsWalkable(x, z)) return;
            int j = z * Width + x;
            if (_region[j] != 0) return;
            _region[j] = next;
            queue.Enqueue(j);
        }
    }
}
