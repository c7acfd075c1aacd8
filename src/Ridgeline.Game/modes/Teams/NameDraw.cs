namespace Ridgeline.Game;

/// <summary>
/// Draws names from a pool without repeating a place, picking among the free places only so the draw
/// never spins; once every place is taken it answers a random name of the pool (or "Bot" for an empty pool).
/// </summary>
public sealed class NameDraw
{
    private readonly string[] _pool;
    public readonly int[] Marks;

    public NameDraw(string[] pool)
    {
        _pool = pool;
        Marks = new int[pool.Length];
    }

    public int Free
    {
        get
        {
            int n = 0;
            foreach (int m in Marks) if (m == 0) n++;
            return n;
        }
    }

    public void Reset() => Array.Clear(Marks);

    public string Next()
    {
        if (_pool.Length == 0) return "Bot";
        int free = Free;
        if (free == 0) return _pool[Ridgeline.Engine.Random.Range(0, _pool.Length)];
        int pick = Ridgeline.Engine.Random.Range(0, free);
        for (int i = 0; i < Marks.Length; i++)
        {
            if (Marks[i] != 0) continue;
            if (pick-- == 0)
            {
                Marks[i] = 1;
                return _pool[i];
            }
        }
        return _pool[0];
    }
}
