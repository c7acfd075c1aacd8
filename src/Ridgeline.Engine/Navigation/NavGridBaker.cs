/*
 * Turns the colliders of a physics world into a NavGrid in stages whose order matters: sample each
 * cell, erode ledges, drop regions, then build links. Sampling fills Areas and Heights; the two
 * later stages only turn walkable cells to Blocked and return how many, which keeps WalkableCount
 * right. Heights stay set for blocked cells that have a floor, so ErodeLedges can tell a wall on
 * the ground from a drop. The region labels DropRegions leaves let NavPathfinder see at once
 * whether two cells connect.
 */
using System.Runtime.CompilerServices;

namespace Ridgeline.Engine;

/// <summary>
/// Bakes a <see cref="NavGrid"/>: a ray down each cell finds the floors, a capsule of the agent's size
/// standing on one (lifted by the climb height) finds obstacles, ledges are kept clear by the agent
/// radius, then islands too small to matter go.
/// </summary>
internal static class NavGridBaker
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static NavGrid Bake(PhysicsWorld physics, NavBakeSettings s)
    {
        physics.Sync();
        var area = s.bounds ?? SolidBounds(physics, s.layerMask);
        float cs = MathF.Max(0.05f, s.cellSize);
        // Rounds up, so a strip narrower than a cell at the far edge still gets one: 10.1 units at
        // 0.25 make 41 cells.
        int w = Math.Max(0, (int)MathF.Ceiling(area.size.X / cs));
        int d = Math.Max(0, (int)MathF.Ceiling(area.size.Z / cs));
        // The product is taken as long because 70,000 × 70,000 would overflow an int and could
        // slip under the limit.
        if ((long)w * d > 4_000_000) throw new InvalidOperationException($"Navigation area {w}×{d} cells is too large.");
        var grid = new NavGrid(area.min, cs, w, d, s.maxClimb);
        if (w == 0 || d == 0) return grid;

        // The ray starts one unit above the area and ends one below it, so surfaces lying exactly
        // on its top or bottom are still crossed. An area from 0 to 10 is cast from 11 down to -1.
        float top = area.max.Y + 1f;
        float depth = area.size.Y + 2f;
        float cosSlope = MathF.Cos(s.maxSlope * MathEx.Deg2Rad);
        float r = MathF.Max(0.01f, s.agentRadius);
        // Heights of the capsule's two sphere centres above the floor. With climb 0.4, radius 0.4
        // and height 1.8 they are 0.8 and 1.4, so the capsule spans 0.4 to 1.8 and ignores what an
        // agent can step over. For a short agent both coincide and the capsule is a sphere.
        float lowest = s.maxClimb + r;
        float highest = MathF.Max(lowest, s.agentHeight - r);
        var hits = new RaycastHit[16];
        var touching = new Collider[16];
        int walkable = 0;
        for (int z = 0; z < d; z++)
            for (int x = 0; x < w; x++)
            {
                int i = z * w + x;
                grid.Areas[i] = NavGrid.Blocked;
                var c = new Vector3(area.min.X + (x + 0.5f) * cs, top, area.min.Z + (z + 0.5f) * cs);
                int n = physics.RaycastNonAlloc(c, -Vector3.UnitY, hits, depth, s.layerMask, QueryTriggerInteraction.Ignore);
                // NaN means no usable floor at all, which ErodeLedges treats as a drop.
                float ground = float.NaN;
                // The lowest surface an agent stands on with room above it: the street under an awning,
                // not the awning; a roof only where nothing is below it.
                for (int k = n - 1; k >= 0; k--)
                {
                    var hk = hits[k];
                    // The Y of a unit normal is the cosine of the slope, so a smaller value means
                    // steeper: a 45° limit rejects anything under about 0.707.
                    if (!Counts(hk.collider) || hk.normal.Y < cosSlope) continue;
                    float h = hk.point.Y;
                    // Remembers the lowest floor even if every surface is then refused, so a cell
                    // blocked by an obstacle does not look like a hole to its neighbours.
                    if (float.IsNaN(ground)) ground = h;
                    int areaIndex = hk.collider.GetComponent<NavArea>()?.area ?? NavArea.Walkable;
                    // The cast turns negative indices into huge ones, so one comparison keeps 0 to
                    // 31, the range that fits an area bit in an int mask.
                    if (areaIndex == NavArea.NotWalkable || (uint)areaIndex > 31) continue;
                    // Covered by a surface less than a body's height above: a patch laid on the ground wins.
                    if (CoveredWithin(hits, k, h + s.agentHeight)) continue;
                    if (Obstructed(physics, new Vector3(c.X, h + lowest, c.Z), new Vector3(c.X, h + highest, c.Z), r, s.layerMask, touching))
                        continue;
                    ground = h;
                    grid.Areas[i] = (byte)areaIndex;
                    walkable++;
                    break;
                }
                grid.Heights[i] = ground;
                Array.Clear(hits, 0, n);
            }
        // Erosion comes before the region pass because it can cut a narrow bridge and split one
        // region into two.
        walkable -= ErodeLedges(grid, r);
        // The minimum area becomes a cell count, rounded up: 2 square units at cell size 0.25 are
        // 32 cells.
        grid.WalkableCount = walkable - DropRegions(grid, (int)MathF.Ceiling(s.minRegionArea / (cs * cs)), s.onlyLargestRegion);
        grid.BuildLinks();
        return grid;
    }

    /// <summary>
    /// One test for bounds, floors, cover and obstruction, so a collider left out of one is left
    /// out of them all.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Counts(Collider c) =>
        !c.isTrigger && c is not CharacterMotor && c.GetComponent<NavArea>() is not { ignore: true };

    private static Bounds SolidBounds(PhysicsWorld physics, int mask)
    {
        bool any = false;
        Vector3 min = default, max = default;
        foreach (var c in physics.AllColliders)
        {
            if (!c.IsLive || !Counts(c) || (mask & (1 << (c.gameObject.layer & 31))) == 0) continue;
            // The first collider sets both corners; merging it with the zero default would stretch
            // the area to the world origin.
            min = any ? Vector3.Min(min, c._min) : c._min;
            max = any ? Vector3.Max(max, c._max) : c._max;
            any = true;
        }
        return any ? Bounds.FromMinMax(min, max) : default;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool CoveredWithin(RaycastHit[] hits, int k, float height)
    {
        // Hits are taken as ordered from the top down, so the first counting hit before k is the
        // closest surface above it and alone decides.
        for (int j = k - 1; j >= 0; j--)
            if (Counts(hits[j].collider)) return hits[j].point.Y < height;
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Obstructed(PhysicsWorld physics, Vector3 p0, Vector3 p1, float r, int mask, Collider[] touching)
    {
        int n = physics.OverlapCapsuleNonAlloc(p0, p1, r, touching, mask, QueryTriggerInteraction.Ignore);
        bool blocked = false;
        for (int k = 0; k < n; k++)
        {
            if (!blocked && Counts(touching[k])) blocked = true;
            // Clears each filled slot even after an obstacle is found, so the shared buffer keeps
            // no collider from this cell.
            touching[k] = null!;
        }
        return blocked;
    }

    /// <summary>
    /// Blocks walkable cells within the agent radius of a drop (no floor, or a step higher than the
    /// climb), so agents keep off edges; answers the cells blocked.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int ErodeLedges(NavGrid g, float radius)
    {
        int w = g.Width, d = g.Depth, n = w * d;
        float cs = g.CellSize;
        // Distances run between cell centres, while a drop begins at its cell's edge, hence the
        // extra half cell. Radius 0.4 with cell 0.25 gives a reach of 0.525: a drop two cells away
        // (0.5) blocks, one three away (0.75) does not.
        float reach = radius + cs * 0.5f;
        int k = (int)MathF.Ceiling(reach / cs);
        var erode = new bool[n];
        int count = 0;
        for (int z = 0; z < d; z++)
            for (int x = 0; x < w; x++)
            {
                int i = z * w + x;
                if (g.Areas[i] == NavGrid.Blocked) continue;
                float h = g.Heights[i];
                // The break below leaves only the inner loop; the erode test here ends the outer
                // one.
                for (int dz = -k; dz <= k && !erode[i]; dz++)
                    for (int dx = -k; dx <= k; dx++)
                    {
                        if ((dx * dx + dz * dz) * cs * cs > reach * reach) continue;
                        int nx = x + dx, nz = z + dz;
                        // Beyond the grid counts as a drop, so cells along its border are blocked
                        // too.
                        float nh = g.InRange(nx, nz) ? g.Heights[nz * w + nx] : float.NaN;
                        // Compares heights, not areas: a blocked neighbour on level floor erodes
                        // nothing. The step is measured from the centre cell even to cells several
                        // steps away.
                        if (float.IsNaN(nh) || MathF.Abs(nh - h) > g.MaxClimb) { erode[i] = true; break; }
                    }
            }
        for (int i = 0; i < n; i++)
            if (erode[i]) { g.Areas[i] = NavGrid.Blocked; count++; }
        return count;
    }

    /// <summary>
    /// Labels connected regions and blocks those under the minimum size (and, if asked, all but the
    /// largest); answers the cells blocked.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int DropRegions(NavGrid g, int minCells, bool onlyLargest)
    {
        int w = g.Width, n = w * g.Depth;
        // A cell is labelled as it is queued and so enters only once; n slots are enough for the
        // whole flood fill.
        var queue = new int[n];
        var sizes = new List<int>();
        Array.Fill(g.Regions, -1);
        for (int start = 0; start < n; start++)
        {
            if (g.Areas[start] == NavGrid.Blocked || g.Regions[start] >= 0) continue;
            int region = sizes.Count;
            int head = 0, tail = 0;
            queue[tail++] = start;
            g.Regions[start] = region;
            while (head < tail)
            {
                int i = queue[head++];
                int x = i % w, z = i / w;
                for (int dz = -1; dz <= 1; dz++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        if (dx == 0 && dz == 0) continue;
                        int nx = x + dx, nz = z + dz;
                        if (!g.InRange(nx, nz)) continue;
                        int j = nz * w + nx;
                        if (g.Areas[j] == NavGrid.Blocked || g.Regions[j] >= 0 || !g.Connected(i, j)) continue;
                        // A diagonal step needs both cells beside it open. Joining regions across
                        // a blocked corner would make FindPath expect a route that a search
                        // without corner cutting cannot walk.
                        if (dx != 0 && dz != 0 && (g.Areas[z * w + nx] == NavGrid.Blocked || g.Areas[nz * w + x] == NavGrid.Blocked)) continue;
                        g.Regions[j] = region;
                        queue[tail++] = j;
                    }
            }
            // The queue is never compacted, so tail is the number of cells in the region.
            sizes.Add(tail);
        }
        int largest = -1;
        // On equal sizes the region labelled first wins.
        for (int r = 0; r < sizes.Count; r++)
            if (largest < 0 || sizes[r] > sizes[largest]) largest = r;
        int dropped = 0;
        for (int i = 0; i < n; i++)
        {
            int r = g.Regions[i];
            // Surviving labels are not renumbered, so they may have gaps; compare them only for
            // equality.
            if (r < 0 || (sizes[r] >= minCells && (!onlyLargest || r == largest))) continue;
            g.Areas[i] = NavGrid.Blocked;
            g.Regions[i] = -1;
            dropped++;
        }
        return dropped;
    }
}
