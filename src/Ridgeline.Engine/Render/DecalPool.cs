namespace Ridgeline.Engine;

/// <summary>
/// The marks left on a world's surfaces, in a fixed array: when it is full a new mark takes the place of
/// the oldest, so a long fight never grows it. Cleared when a scene loads.
/// </summary>
public sealed class DecalPool
{
    public const int Capacity = 192;
    private readonly Decal[] _items = new Decal[Capacity];
    private int _count, _next, _added;

    public int Count => _count;
    /// <summary>Every mark, by slot: oldest first until the pool wraps, from <see cref="NextSlot"/> on after.</summary>
    public ReadOnlySpan<Decal> Live => new(_items, 0, _count);

    /// <summary>The mark <paramref name="age"/> places after the oldest (0 the oldest, <see cref="Count"/> - 1 the newest).</summary>
    public ref readonly Decal ByAge(int age) => ref _items[_count < Capacity ? age : (_next + age) % Capacity];

    /// <summary>Index in <see cref="Live"/> the next mark will take.</summary>
    public int NextSlot => _next;

    public void Add(Vector3 position, Vector3 normal, float size, Color color) =>
        // The golden angle spreads successive marks' turns evenly without a random draw.
        Put(position, normal, size, color, _added * 2.3999632f % MathF.Tau);

    /// <summary>A mark made before (a fight taken up again), newer than every mark here, turned as it was.</summary>
    public void Put(in Decal mark) => Put(mark.position, mark.normal, mark.size, mark.color, mark.spin);

    private void Put(Vector3 position, Vector3 normal, float size, Color color, float spin)
    {
        var n = normal.NormalizedOrZero();
        if (n == Vector3.Zero || size <= 0f) return;
        ref var d = ref _items[_next];
        d.position = position;
        d.normal = n;
        d.size = size;
        d.color = color;
        d.spin = spin;
        _added++;
        _next = (_next + 1) % Capacity;
        if (_count < Capacity) _count++;
    }

    public void Clear()
    {
        _count = 0;
        _next = 0;
    }
}
