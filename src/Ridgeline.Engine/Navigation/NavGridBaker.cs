namespace Ridgeline.Engine;

/// <summary>
/// Bakes a <see cref="NavGrid"/>: a ray down each cell finds the floor, a capsule of the agent's size
/// standing on it (lifted by the climb height) finds obstacles, then islands too small to matter go.
/// </summary>
internal static class NavGridBaker
{
    public static NavGrid Bake(PhysicsWorld physics, NavBakeSettings s)
    {
        physics.Sync();
        var area = s.bounds ?? SolidBounds(physics, s.layerMask);
        float cs = MathF.Max(0.05f, s.cellSize);
        int w = Math.Max(0, (int)MathF.Ceiling(area.size.X / cs));
        int d = Math.Max(0, (int)MathF.Ceiling(area.size.Z / cs));
        if ((long)w * d > 16_000_000) throw new InvalidOperationException($"Navigation area {w}×{d} cells is too large.");
        var grid = new NavGrid(area.min, cs, w, d, s.maxClimb);
        if (w == 0 || d == 0) return grid;

        float top = area.max.Y + 1f;
        float depth = area.size.Y + 2f;
        float cosSlope = MathF.Cos(s.maxSlope * MathEx.Deg2Rad);
        float r = MathF.Max(0.01f, s.agentRadius);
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
                grid.Heights[i] = float.NaN;
                if (!Floor(physics, c, depth, s.layerMask, hits, out var floor)) continue;
                if (floor.normal.Y < cosSlope) continue;
                grid.Heights[i] = floor.point.Y;
                var navArea = floor.collider.GetComponent<NavArea>();
                int areaIndex = navArea?.area ?? NavArea.Walkable;
                if (areaIndex == NavArea.NotWalkable || (uint)areaIndex > 31) continue;
                float h = floor.point.Y;
                if (Obstructed(physics, new Vector3(c.X, h + lowest, c.Z), new Vector3(c.X, h + highest, c.Z), r, s.layerMask, touching))
                    continue;
                grid.Areas[i] = (byte)areaIndex;
                walkable++;
            }
        walkable -= ErodeLedges(grid, r);
        grid.WalkableCount = walkable - DropSmallRegions(grid, (int)MathF.Ceiling(s.minRegionArea / (cs * cs)));
        return grid;
    }

    private static bool Counts(Collider c) =>
        !c.isTrigger && c is not CharacterMotor && c.GetComponent<NavArea>() is not { ignore: true };

    private static Bounds SolidBounds(PhysicsWorld physics, int mask)
    {
        bool any = false;
        Vector3 min = default, max = default;
        foreach (var c in physics.AllColliders)
        {
            if (!c.IsLive || !Counts(c) || (mask & (1 << (c.gameObject.layer & 31))) == 0) continue;
            min = any ? Vector3.Min(min, c._min) : c._min;
            max = any ? Vector3.Max(max, c._max) : c._max;
            any = true;
        }
        return any ? Bounds.FromMinMax(min, max) : default;
    }

    private static bool Floor(PhysicsWorld physics, Vector3 from, float depth, int mask, RaycastHit[] hits, out RaycastHit floor)
    {
        int n = physics.RaycastNonAlloc(from, -Vector3.UnitY, hits, depth, mask, QueryTriggerInteraction.Ignore);
        for (int k = 0; k < n; k++)
            if (Counts(hits[k].collider)) { floor = hits[k]; Array.Clear(hits, 0, n); return true; }
        Array.Clear(hits, 0, n);
        floor = default;
        return false;
    }

    private static bool Obstructed(PhysicsWorld physics, Vector3 p0, Vector3 p1, float r, int mask, Collider[] touching)
    {
        int n = physics.OverlapCapsuleNonAlloc(p0, p1, r, touching, mask, QueryTriggerInteraction.Ignore);
        bool blocked = false;
        for (int k = 0; k < n; k++)
        {
            if (!blocked && Counts(touching[k])) blocked = true;
            touching[k] = null!;
        }
        return blocked;
    }

    /// <summary>
    /// Blocks walkable cells within the agent radius of a drop (no floor, or a step higher than the
    /// climb), so agents keep off edges; answers the cells blocked.
    /// </summary>
    private static int ErodeLedges(NavGrid g, float radius)
    {
        int w = g.Width, d = g.Depth, n = w * d;
        float cs = g.CellSize;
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
                for (int dz = -k; dz <= k && !erode[i]; dz++)
                    for (int dx = -k; dx <= k; dx++)
                    {
                        if ((dx * dx + dz * dz) * cs * cs > reach * reach) continue;
                        int nx = x + dx, nz = z + dz;
                        float nh = g.InRange(nx, nz) ? g.Heights[nz * w + nx] : float.NaN;
                        if (float.IsNaN(nh) || MathF.Abs(nh - h) > g.MaxClimb) { erode[i] = true; break; }
                    }
            }
        for (int i = 0; i < n; i++)
            if (erode[i]) { g.Areas[i] = NavGrid.Blocked; count++; }
        return count;
    }

    /// <summary>Labels connected regions and blocks those under the minimum size; answers the cells dropped.</summary>
    private static int DropSmallRegions(NavGrid g, int minCells)
    {
        int w = g.Width, d = g.Depth, n = w * d;
        var queue = new int[n];
        Array.Fill(g.Regions, -1);
        int region = 0, dropped = 0;
        for (int start = 0; start < n; start++)
        {
            if (g.Areas[start] == NavGrid.Blocked || g.Regions[start] >= 0) continue;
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
                        if (dx != 0 && dz != 0 && (g.Areas[z * w + nx] == NavGrid.Blocked || g.Areas[nz * w + x] == NavGrid.Blocked)) continue;
                        g.Regions[j] = region;
                        queue[tail++] = j;
                    }
            }
            if (tail < minCells)
            {
                for (int k = 0; k < tail; k++) { g.Areas[queue[k]] = NavGrid.Blocked; g.Regions[queue[k]] = -1; }
                dropped += tail;
            }
            else region++;
        }
        return dropped;
    }
}
