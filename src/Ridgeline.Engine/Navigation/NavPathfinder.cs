using System.Runtime.CompilerServices;

namespace Ridgeline.Engine;

/// <summary>
/// A* over a grid's cells with eight neighbours and no corner cutting, then string pulling so the
/// route runs in straight legs. Buffers live as long as the grid, so searches do not allocate.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;
    private const float HeuristicWeight = 1.2f;
    private readonly NavGrid _grid;
    private readonly float[] _g;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private int[] _heap = new int[256];
    private float[] _heapF = new float[256];
    private int _heapCount;
    private int _stamp;
    private readonly List<int> _cells;

    /// <summary>The most cells one search may expand before it settles for the best so far.</summary>
    public int MaxExpansions { get; set; } = 60_000;
    /// <summary>Cells the last search expanded.</summary>
    public int LastExpansions { get; private set; }

    public NavPathfinder(NavGrid grid)
    {
        _grid = grid;
        int n = grid.Width * grid.Depth;
        _g = new float[n];
        _parent = new int[n];
        _seen = new int[n];
        _closed = new int[n];
        // The open list made big enough for a search of the whole grid, so no search grows it in play.
        int open = Math.Clamp(n, 256, MaxExpansions * 8);
        _heap = new int[open];
        _heapF = new float[open];
        // Room for a route twice across the grid and back, so a search in play does not grow it.
        _cells = new List<int>(Math.Min(n, (grid.Width + grid.Depth) * 4));
    }

    public bool FindPath(Vector3 source, Vector3 target, int areaMask, NavPath path)
    {
        // Cleared first, so a source that does not snap leaves an empty path with status
        // PathInvalid.
        path.ClearCorners();
        var g = _grid;
        // With cell 0.25 and climb 0.4 this is 0.9, so both ends may lie up to 1.9 units from a
        // walkable point.
        float snap = g.CellSize * 2f + g.MaxClimb;
        if (!g.SamplePosition(source, out var from, snap + 1f, areaMask)) return false;
        bool targetOnGrid = g.SamplePosition(target, out var to, snap + 1f, areaMask);
        var goalPoint = targetOnGrid ? to.position : target;
        int start = g.Index(g.CellX(from.position.X), g.CellZ(from.position.Z));
        int goal = targetOnGrid ? g.Index(g.CellX(to.position.X), g.CellZ(to.position.Z)) : -1;
        // Equal region labels prove a connection without searching, but they ignore the area mask,
        // so the result of Search is checked again below.
        bool complete = goal >= 0 && g.Regions[start] == g.Regions[goal];
        if (!complete)
        {
            // Out of reach: head for the reachable point nearest to the target instead of searching everything.
            goal = g.Nearest(target, (g.Width + g.Depth) * g.CellSize + MathF.Abs(target.Y - from.position.Y), areaMask,
                g.Regions[start], out goalPoint, out _);
            if (goal < 0) goal = start;
        }
        int reached = Search(start, goal, goalPoint, areaMask);
        if (reached != goal) complete = false;
        _cells.Clear();
        // Parents lead from the end to the start, hence the reversal afterwards. The walk stops at
        // start itself.
        for (int c = reached; c >= 0; c = c == start ? -1 : _parent[c]) _cells.Add(c);
        _cells.Reverse();
        KeepTurns();

        path.Add(from.position);
        Smooth(path, from.position, areaMask, reached == goal ? goalPoint : g.CellCenter(reached));
        path.status = complete ? NavPathStatus.PathComplete : NavPathStatus.PathPartial;
        return true;
    }

    /// <summary>
    /// Costs are counted in cells, not world units. Returns the goal, or the expanded cell with the
    /// lowest heuristic when the heap runs dry or the expansion limit is passed.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Search(int start, int goal, Vector3 goalPoint, int areaMask)
    {
        var g = _grid;
        int w = g.Width;
        int stamp = ++_stamp;
        _heapCount = 0;
        _g[start] = 0f;
        _seen[start] = stamp;
        _parent[start] = -1;
        // The goal in fractional cell coordinates where whole numbers are cell centres: with
        // origin 0 and cell 0.5, X 1.25 becomes 2.
        float gx = (goalPoint.X - g.Origin.X) / g.CellSize - 0.5f, gz = (goalPoint.Z - g.Origin.Z) / g.CellSize - 0.5f;
        int best = start;
        float bestH = Heuristic(start, gx, gz);
        Push(start, bestH);
        int expansions = 0;
        bool anyArea = areaMask == -1;
        while (_heapCount > 0)
        {
            int i = Pop();
            // A cell is pushed again whenever its cost improves, and the older entries stay in the
            // heap; this skips them.
            if (_closed[i] == stamp) continue;
            _closed[i] = stamp;
            LastExpansions = expansions;
            if (i == goal) return goal;
            int z = i / w, x = i - z * w;
            float h = Heuristic(x, z, gx, gz);
            if (h < bestH) { bestH = h; best = i; }
            if (++expansions > MaxExpansions) break;
            int links = g.Links[i];
            for (int k = 0; k < 8; k++)
            {
                if ((links & (1 << k)) == 0) continue;
                int dx = NavGrid.MoveX[k], dz = NavGrid.MoveZ[k];
                int j = i + dz * w + dx;
                if (_closed[j] == stamp) continue;
                // Links are baked without regard to the mask, so it is applied here, for diagonals
                // (k from 4 up) also to the two cells beside the step.
                if (!anyArea && (!g.IsWalkable(j, areaMask) ||
                                 (k >= 4 && (!g.IsWalkable(i + dx, areaMask) || !g.IsWalkable(i + dz * w, areaMask))))) continue;
                float cost = _g[i] + (k >= 4 ? Diagonal : 1f);
                if (_seen[j] == stamp && cost >= _g[j]) continue;
                _seen[j] = stamp;
                _g[j] = cost;
                _parent[j] = i;
                Push(j, cost + Heuristic(x + dx, z + dz, gx, gz));
            }
        }
        return best;
    }

    private float Heuristic(int i, float gx, float gz) => Heuristic(i % _grid.Width, i / _grid.Width, gx, gz);

    private static float Heuristic(int x, int z, float gx, float gz)
    {
        // Diagonal steps cover the shorter axis and straight ones the rest: 3 by 1 cells gives
        // 3.414, weighted to about 4.1.
        float dx = MathF.Abs(x - gx), dz = MathF.Abs(z - gz);
        // Weighted above one: far fewer cells are expanded for a route a few per cent longer, which the
        // string pulling then straightens.
        return (dx > dz ? dx + (Diagonal - 1f) * dz : dz + (Diagonal - 1f) * dx)  * HeuristicWeight;
    }

    /// <summary>Drops the cells in the middle of straight runs; only turns can become corners.</summary>
    private void KeepTurns()
    {
        int n = _cells.Count;
        if (n < 3) return;
        int w = _grid.Width;
        // Thins in place: write never passes i, so the three cells read are still the old ones.
        // (0,0), (1,0), (2,0), (3,1) becomes (0,0), (2,0), (3,1).
        int write = 1;
        for (int i = 1; i < n - 1; i++)
        {
            int a = _cells[i - 1], b = _cells[i], c = _cells[i + 1];
            int d1x = b % w - a % w, d1z = b / w - a / w, d2x = c % w - b % w, d2z = c / w - b / w;
            if (d1x != d2x || d1z != d2z) _cells[write++] = b;
        }
        _cells[write++] = _cells[n - 1];
        _cells.RemoveRange(write, n - write);
    }

    /// <summary>Keeps only the cells where the straight line from the last corner stops being walkable.</summary>
    private void Smooth(NavPath path, Vector3 start, int areaMask, Vector3 end)
    {
        var g = _grid;
        var anchor = start;
        int n = _cells.Count;
        // Starts at 1 because the start point is already the path's first corner.
        int k = 1;
        while (k < n)
        {
            // Cell k is accepted without a line test, so each round moves forward at least one
            // cell and the loop ends.
            int far = k;
            while (far + 1 < n && g.LineWalkable(anchor, g.CellCenter(_cells[far + 1]), areaMask)) far++;
            // If the last cell is visible but the exact end is not, its centre becomes a corner
            // before the end is added.
            if (far == n - 1 && g.LineWalkable(anchor, end, areaMask)) break;
            anchor = g.CellCenter(_cells[far]);
            path.Add(anchor);
            k = far + 1;
        }
        // Skips an end within 0.0001 units of the last corner, which would add a leg of no length.
        // Needs the corner FindPath adds beforehand.
        if (Vector3.DistanceSquared(path.GetCorner(path.cornerCount - 1), end) > 1e-8f) path.Add(end);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Push(int node, float f)
    {
        if (_heapCount == _heap.Length)
        {
            Array.Resize(ref _heap, _heap.Length * 2);
            Array.Resize(ref _heapF, _heapF.Length * 2);
        }
        // Costlier parents shift down into the gap and the new entry is written once, where it
        // fits.
        int i = _heapCount++;
        while (i > 0)
        {
            int p = (i - 1) >> 1;
            if (_heapF[p] <= f) break;
            _heap[i] = _heap[p]; _heapF[i] = _heapF[p];
            i = p;
        }
        _heap[i] = node; _heapF[i] = f;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Pop()
    {
        // Needs a non-empty heap, which Search checks. The last entry fills the gap at the root
        // and sinks past cheaper children.
        int top = _heap[0];
        int last = --_heapCount;
        if (last > 0)
        {
            int node = _heap[last];
            float f = _heapF[last];
            int i = 0;
            while (true)
            {
                int c = 2 * i + 1;
                if (c >= last) break;
                // Takes the cheaper child, so the one moved up is not above a smaller sibling; the
                // bound covers a node with a single child.
                if (c + 1 < last && _heapF[c + 1] < _heapF[c]) c++;
                if (_heapF[c] >= f) break;
                _heap[i] = _heap[c]; _heapF[i] = _heapF[c];
                i = c;
            }
            _heap[i] = node; _heapF[i] = f;
        }
        return top;
    }
}
