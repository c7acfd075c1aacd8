namespace Ridgeline.Engine;

/// <summary>
/// Broad phase: a hashed uniform grid over the ground plane (X and Z). Colliders covering many cells
/// (floors, terrain) sit in a separate list that every query visits.
/// </summary>
internal sealed class SpatialGrid
{
    private const int BucketCount = 4096;
    private const int LargeCells = 64;
    private readonly List<Collider>?[] _buckets = new List<Collider>?[BucketCount];
    public readonly List<Collider> Large = new();
    public readonly float CellSize;
    public readonly float InvCell;
    public Vector3 Min = new(float.MaxValue), Max = new(float.MinValue);
    public bool HasAny;

    public SpatialGrid(float cellSize)
    {
        CellSize = cellSize;
        InvCell = 1f / cellSize;
    }

    public int Cell(float v) => (int)MathF.Floor(Math.Clamp(v * InvCell, -1e8f, 1e8f));

    public static int Hash(int x, int z) => ((x * 73856093) ^ (z * 19349663)) & (BucketCount - 1);

    public List<Collider>? Bucket(int x, int z) => _buckets[Hash(x, z)];

    public void Update(Collider c)
    {
        if (!PhysicsWorld.Finite(c._min) || !PhysicsWorld.Finite(c._max))
        {
            // A collider sent to infinity or NaN leaves the grid rather than spoiling its bounds.
            Remove(c);
            return;
        }
        int x0 = Cell(c._min.X), x1 = Cell(c._max.X), z0 = Cell(c._min.Z), z1 = Cell(c._max.Z);
        long cells = (long)(x1 - x0 + 1) * (z1 - z0 + 1);
        bool large = cells > LargeCells;
        if (c._inGrid)
        {
            if (!large && !c._large && x0 == c._cx0 && x1 == c._cx1 && z0 == c._cz0 && z1 == c._cz1)
            {
                Grow(c);
                return;
            }
            Remove(c);
        }
        c._inGrid = true;
        c._large = large;
        c._cx0 = x0; c._cx1 = x1; c._cz0 = z0; c._cz1 = z1;
        if (large) { Large.Add(c); return; }
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                int h = Hash(x, z);
                (_buckets[h] ??= new List<Collider>(8)).Add(c);
            }
        Grow(c);
    }

    /// <summary>Room left in each reserved bucket beyond what lies there: a team of bodies of several hit boxes crowding one cell (a spawn point).</summary>
    public const int MovingRoom = 64;

    /// <summary>
    /// Makes the buckets of every cell over an area now, with room beyond the colliders already there,
    /// so colliders moving about it later neither make a bucket nor grow one.
    /// </summary>
    public void Reserve(Vector3 min, Vector3 max)
    {
        int x0 = Cell(min.X), x1 = Cell(max.X), z0 = Cell(min.Z), z1 = Cell(max.Z);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > BucketCount * 4L) return; // larger than the table: every bucket is made anyway
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                var b = _buckets[Hash(x, z)] ??= new List<Collider>(MovingRoom);
                b.EnsureCapacity(b.Count + MovingRoom);
            }
    }

    private void Grow(Collider c)
    {
        Min = Vector3.Min(Min, c._min);
        Max = Vector3.Max(Max, c._max);
        HasAny = true;
    }

    public void Remove(Collider c)
    {
        if (!c._inGrid) return;
        c._inGrid = false;
        if (c._large) { Large.Remove(c); return; }
        for (int x = c._cx0; x <= c._cx1; x++)
            for (int z = c._cz0; z <= c._cz1; z++)
                _buckets[Hash(x, z)]?.Remove(c);
    }
}
