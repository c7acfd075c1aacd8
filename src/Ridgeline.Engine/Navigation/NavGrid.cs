using System.Runtime.CompilerServices;

namespace Ridgeline.Engine;

/// <summary>
/// A walkable grid over a map: per cell the floor height and its area index (or blocked). Cells are
/// blocked where an obstacle comes within the agent radius, so a cell centre is a place an agent fits.
/// </summary>
public sealed class NavGrid
{
    public const byte Blocked = 255;

    internal readonly float[] Heights;
    internal readonly byte[] Areas;
    internal readonly int[] Regions;
    /// <summary>Per cell, a bit for each of the eight moves allowed by the floor alone (walkable, climbable, no corner cut).</summary>
    internal readonly byte[] Links;
    internal static readonly int[] MoveX = { 1, -1, 0, 0, 1, -1, 1, -1 };
    internal static readonly int[] MoveZ = { 0, 0, 1, -1, 1, 1, -1, -1 };

    public Vector3 Origin { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }
    public float MaxClimb { get; }
    public int WalkableCount { get; internal set; }

    internal NavGrid(Vector3 origin, float cellSize, int width, int depth, float maxClimb)
    {
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        MaxClimb = maxClimb;
        Heights = new float[width * depth];
        Areas = new byte[width * depth];
        Regions = new int[width * depth];
        Links = new byte[width * depth];
    }

    internal void BuildLinks()
    {
        for (int z = 0; z < Depth; z++)
            for (int x = 0; x < Width; x++)
            {
                int i = Index(x, z);
                byte links = 0;
                if (Areas[i] != Blocked)
                    for (int k = 0; k < 8; k++)
                    {
                        int nx = x + MoveX[k], nz = z + MoveZ[k];
                        if (!Open(nx, nz) || !Connected(i, Index(nx, nz))) continue;
                        if (k >= 4 && (!Open(nx, z) || !Open(x, nz))) continue;
                        links |= (byte)(1 << k);
                    }
                Links[i] = links;
            }
    }

    public bool InRange(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;
    public int Index(int x, int z) => z * Width + x;
    public int CellX(float wx) => (int)MathF.Floor((wx - Origin.X) / CellSize);
    public int CellZ(float wz) => (int)MathF.Floor((wz - Origin.Z) / CellSize);

    public Vector3 CellCenter(int index)
    {
        int x = index % Width, z = index / Width;
        return new Vector3(Origin.X + (x + 0.5f) * CellSize, Heights[index], Origin.Z + (z + 0.5f) * CellSize);
    }

    public bool IsWalkable(int index, int areaMask)
    {
        byte a = Areas[index];
        return a != Blocked && (areaMask & (1 << a)) != 0;
    }

    /// <summary>Whether the world point stands on a walkable cell of the mask.</summary>
    public bool IsWalkable(Vector3 point, int areaMask)
    {
        int x = CellX(point.X), z = CellZ(point.Z);
        return InRange(x, z) && IsWalkable(Index(x, z), areaMask);
    }

    /// <summary>The floor height under a point, or the point's own height off the grid.</summary>
    public float HeightAt(Vector3 point)
    {
        int x = CellX(point.X), z = CellZ(point.Z);
        if (!InRange(x, z)) return point.Y;
        int i = Index(x, z);
        return Areas[i] == Blocked ? point.Y : Heights[i];
    }

    internal bool Connected(int a, int b) => MathF.Abs(Heights[a] - Heights[b]) <= MaxClimb;

    /// <summary>The nearest walkable point of the mask within <paramref name="maxDistance"/>, measured in 3D.</summary>
    public bool SamplePosition(Vector3 point, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = default;
        int i = Nearest(point, maxDistance, areaMask, -1, out var p, out float d);
        if (i < 0) return false;
        hit = new NavMeshHit { position = p, normal = Vector3.UnitY, distance = d, mask = 1 << Areas[i], hit = true };
        return true;
    }

    /// <summary>The cell of the nearest walkable point (in <paramref name="region"/> unless it is -1), or -1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal int Nearest(Vector3 point, float maxDistance, int areaMask, int region, out Vector3 bestPoint, out float best)
    {
        bestPoint = default;
        best = maxDistance;
        if (Width == 0 || !(maxDistance >= 0f) || float.IsNaN(point.X + point.Y + point.Z)) return -1;
        int cx = CellX(point.X), cz = CellZ(point.Z);
        float bestSq = maxDistance * maxDistance;
        int bestIndex = -1;
        int maxRing = (int)MathF.Min(MathF.Ceiling(maxDistance / CellSize) + 1, Width + Depth + 2);
        int startRing = Math.Max(0, Math.Max(Math.Max(-cx - 1, -cz - 1), Math.Max(cx - Width, cz - Depth)));
        for (int ring = startRing; ring <= maxRing; ring++)
        {
            if (bestIndex >= 0 && (ring - 1) * CellSize > best) break;
            for (int z = cz - ring; z <= cz + ring; z++)
            {
                if ((uint)z >= (uint)Depth) continue;
                bool edgeRow = z == cz - ring || z == cz + ring;
                int step = edgeRow ? 1 : Math.Max(1, 2 * ring);
                for (int x = cx - ring; x <= cx + ring; x += step)
                {
                    if ((uint)x >= (uint)Width) continue;
                    int i = Index(x, z);
                    if (!IsWalkable(i, areaMask) || (region >= 0 && Regions[i] != region)) continue;
                    float minX = Origin.X + x * CellSize, minZ = Origin.Z + z * CellSize;
                    var p = new Vector3(Math.Clamp(point.X, minX, minX + CellSize), Heights[i], Math.Clamp(point.Z, minZ, minZ + CellSize));
                    float d = Vector3.DistanceSquared(p, point);
                    if (d < bestSq || (d == bestSq && bestIndex < 0))
                    {
                        bestSq = d; best = MathF.Sqrt(d); bestIndex = i; bestPoint = p;
                    }
                }
            }
        }
        if (bestIndex < 0) return -1;
        var inner = PullInside(bestIndex, bestPoint, point);
        float innerDist = Vector3.Distance(inner, point);
        if (innerDist <= maxDistance) { bestPoint = inner; best = innerDist; }
        return bestIndex;
    }

    /// <summary>
    /// A point taken from outside its cell is moved in to the cell's centre line on each side that
    /// borders a blocked cell, so it keeps the agent's clearance from the obstacle there.
    /// </summary>
    private Vector3 PullInside(int index, Vector3 clamped, Vector3 query)
    {
        int x = index % Width, z = index / Width;
        var c = CellCenter(index);
        var p = clamped;
        if (query.X < p.X - 1e-6f && !Open(x - 1, z)) p.X = MathF.Max(p.X, c.X);
        if (query.X > p.X + 1e-6f && !Open(x + 1, z)) p.X = MathF.Min(p.X, c.X);
        if (query.Z < p.Z - 1e-6f && !Open(x, z - 1)) p.Z = MathF.Max(p.Z, c.Z);
        if (query.Z > p.Z + 1e-6f && !Open(x, z + 1)) p.Z = MathF.Min(p.Z, c.Z);
        return p;
    }

    private bool Open(int x, int z) => InRange(x, z) && Areas[Index(x, z)] != Blocked;

    /// <summary>
    /// Whether an agent walks the straight line between two points over walkable, connected cells.
    /// Moves one axis at a time, so the line never squeezes diagonally between two blocked cells.
    /// </summary>
    public bool LineWalkable(Vector3 from, Vector3 to, int areaMask) => Trace(from, to, areaMask, out _) ;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal bool Trace(Vector3 from, Vector3 to, int areaMask, out int lastGood)
    {
        lastGood = -1;
        int x = CellX(from.X), z = CellZ(from.Z);
        int tx = CellX(to.X), tz = CellZ(to.Z);
        if (!InRange(x, z)) return false;
        int prev = Index(x, z);
        if (!IsWalkable(prev, areaMask)) return false;
        lastGood = prev;
        float dx = to.X - from.X, dz = to.Z - from.Z;
        int sx = dx > 0 ? 1 : -1, sz = dz > 0 ? 1 : -1;
        float ox = (from.X - Origin.X) / CellSize, oz = (from.Z - Origin.Z) / CellSize;
        float ddx = MathF.Abs(dx) > 1e-9f ? CellSize / MathF.Abs(dx) : float.PositiveInfinity;
        float ddz = MathF.Abs(dz) > 1e-9f ? CellSize / MathF.Abs(dz) : float.PositiveInfinity;
        float mx = MathF.Abs(dx) > 1e-9f ? (sx > 0 ? (x + 1 - ox) : (ox - x)) * ddx : float.PositiveInfinity;
        float mz = MathF.Abs(dz) > 1e-9f ? (sz > 0 ? (z + 1 - oz) : (oz - z)) * ddz : float.PositiveInfinity;
        int guard = Math.Abs(tx - x) + Math.Abs(tz - z) + 2;
        while ((x != tx || z != tz) && guard-- > 0)
        {
            if (mx < mz) { x += sx; mx += ddx; }
            else { z += sz; mz += ddz; }
            if (!InRange(x, z)) return false;
            int i = Index(x, z);
            if (!IsWalkable(i, areaMask) || !Connected(prev, i)) return false;
            prev = i;
            lastGood = i;
        }
        return x == tx && z == tz;
    }
}
