/*
 * Finds routes with A*. FindPath moves both ends to walkable cells with Nearest, expands cells in
 * order of cost plus Heuristic from a binary heap, then follows _from back from the goal. All
 * searches share the same buffers, so one instance can run only one search at a time.
 */
namespace Ridgeline.Game;

/// <summary>
/// Shortest walkable routes over a map's walk grid (8 neighbours, no corner cutting). Buffers are
/// kept between searches, so a search allocates nothing once the first one has run.
/// </summary>
public sealed class GridPathfinder
{
    private readonly WalkGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _from;
    /// <summary>
    /// Number of the search that last wrote the cell; _cost and _from count only where it equals
    /// _search, so raising _search discards old results without clearing arrays.
    /// </summary>
    private readonly int[] _stamp;
    private readonly int[] _heap;
    private readonly float[] _heapKey;
    private int _heapCount, _search;

    public GridPathfinder(WalkGrid grid)
    {
        _grid = grid;
        int n = grid.Width * grid.Depth;
        _cost = new float[n];
        _from = new int[n];
        _stamp = new int[n];
        // A cell is pushed again whenever a cheaper way to it turns up, so the heap needs more
        // room than one entry per cell.
        _heap = new int[n * 8];
        _heapKey = new float[n * 8];
    }

    /// <summary>Fills <paramref name="corners"/> with cell centres from near <paramref name="start"/> to <paramref name="goal"/>.</summary>
    public bool FindPath(Vector3 start, Vector3 goal, List<Vector3> corners, int maxExpanded = 20000)
    {
        corners.Clear();
        if (!Nearest(start, out int s) || !Nearest(goal, out int g)) return false;
        int w = _grid.Width;
        _search++;
        _heapCount = 0;
        Visit(s, 0f, -1);
        Push(s, 0f);
        int expanded = 0;
        while (_heapCount > 0 && expanded++ < maxExpanded)
        {
            int cur = Pop();
            if (cur == g) break;
            int cx = cur % w, cz = cur / w;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = cx + dx, nz = cz + dz;
                    // Neighbours of border cells lie off the grid, so IsWalkable has to answer
                    // false for them before an index is computed.
                    if (!_grid.IsWalkable(nx, nz)) continue;
                    if (dx != 0 && dz != 0 && (!_grid.IsWalkable(cx + dx, cz) || !_grid.IsWalkable(cx, cz + dz))) continue;
                    int next = nz * w + nx;
                    float c = _cost[cur] + (dx != 0 && dz != 0 ? 1.4142f : 1f);
                    if (_stamp[next] == _search && _cost[next] <= c) continue;
                    Visit(next, c, cur);
                    Push(next, c + Heuristic(nx, nz, g % w, g / w));
                }
        }
        // Judged by the stamp: a search stopped by maxExpanded still returns a route if the goal
        // was already reached, though perhaps not the shortest.
        if (_stamp[g] != _search) return false;
        // The start's _from is -1, which ends the walk; when both ends share a cell, the route is
        // that single centre.
        for (int at = g; at >= 0; at = _from[at]) corners.Add(_grid.CellCenter(at % w, at / w));
        corners.Reverse();
        return true;
    }

    /// <summary>
    /// Searches square rings of radius 0 to 11 and takes the first walkable cell in scan order,
    /// which need not be the closest within its ring.
    /// </summary>
    private bool Nearest(Vector3 p, out int cell)
    {
        _grid.TryCell(p, out int x, out int z);
        for (int r = 0; r < 12; r++)
            for (int dz = -r; dz <= r; dz++)
                for (int dx = -r; dx <= r; dx++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != r || !_grid.IsWalkable(x + dx, z + dz)) continue;
                    cell = (z + dz) * _grid.Width + x + dx;
                    return true;
                }
        cell = -1;
        return false;
    }

    /// <summary>
    /// Cost on an open grid: 5 across and 2 down is two diagonals and three straight steps, 5 +
    /// 0.4142 × 2 = 5.8284. It must not exceed the real cost, or routes could stop being shortest.
    /// </summary>
    private static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        return Math.Max(dx, dz) + 0.4142f * Math.Min(dx, dz);
    }

    private void Visit(int cell, float cost, int from)
    {
        _stamp[cell] = _search;
        _cost[cell] = cost;
        _from[cell] = from;
    }

    private void Push(int cell, float key)
    {
        if (_heapCount == _heap.Length) return;
        int i = _heapCount++;
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (_heapKey[parent] <= key) break;
            _heap[i] = _heap[parent];
            _heapKey[i] = _heapKey[parent];
            i = parent;
        }
        _heap[i] = cell;
        _heapKey[i] = key;
    }

    /// <summary>
    /// Needs a non-empty heap. The last entry fills the gap at the root and sinks until no child
    /// has a smaller key.
    /// </summary>
    private int Pop()
    {
        int top = _heap[0];
        int last = _heap[--_heapCount];
        float key = _heapKey[_heapCount];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= _heapCount) break;
            if (child + 1 < _heapCount && _heapKey[child + 1] < _heapKey[child]) child++;
            if (_heapKey[child] >= key) break;
            _heap[i] = _heap[child];
            _heapKey[i] = _heapKey[child];
            i = child;
        }
        _heap[i] = last;
        _heapKey[i] = key;
        return top;
    }
}
