namespace Ridgeline.Engine;

/// <summary>A quick running hash for change detection (not for security or tables).</summary>
internal struct LayoutHash
{
    private long _h;

    public readonly long Value => _h;

    public void Add(int v) => _h = (_h ^ v) * 0x100000001B3L + 0x9E3779B9L;
    public void Add(bool v) => Add(v ? 1 : 2);
    public void Add(float v) => Add(BitConverter.SingleToInt32Bits(v));
    public void Add(Vector2 v) { Add(v.X); Add(v.Y); }
}
