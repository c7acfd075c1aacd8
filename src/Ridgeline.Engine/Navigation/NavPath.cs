namespace Ridgeline.Engine;

/// <summary>A walkable route as straight legs between corners; reusable, so repeated queries do not allocate.</summary>
public sealed class NavPath
{
    private Vector3[] _corners = new Vector3[16];
    private int _count;

    public NavPathStatus status { get; internal set; } = NavPathStatus.PathInvalid;
    public int cornerCount => _count;

    /// <summary>A copy of the corners (allocates; use <see cref="GetCornersNonAlloc"/> per frame).</summary>
    public Vector3[] corners
    {
        get
        {
            var a = new Vector3[_count];
            Array.Copy(_corners, a, _count);
            return a;
        }
    }

    public Vector3 GetCorner(int index) =>
        (uint)index < (uint)_count ? _corners[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public int GetCornersNonAlloc(Vector3[] results)
    {
        int n = Math.Min(results.Length, _count);
        Array.Copy(_corners, results, n);
        return n;
    }

    /// <summary>Length of the route from corner to corner.</summary>
    public float length
    {
        get
        {
            float l = 0f;
            for (int i = 1; i < _count; i++) l += Vector3.Distance(_corners[i - 1], _corners[i]);
            return l;
        }
    }

    public void ClearCorners()
    {
        _count = 0;
        status = NavPathStatus.PathInvalid;
    }

    internal void Add(Vector3 p)
    {
        if (_count == _corners.Length) Array.Resize(ref _corners, _count * 2);
        _corners[_count++] = p;
    }

    internal void SetCorner(int index, Vector3 p) => _corners[index] = p;
    internal void Reverse() => Array.Reverse(_corners, 0, _count);
}
