/*
 * Keeps live labels packed in slots 0 to _count - 1, in no lasting order, because removal moves
 * the last label into the gap. Show appends, RenderWorld calls Simulate after late update to age
 * and expire labels, and Clear when a scene loads.
 */
namespace Ridgeline.Engine;

/// <summary>The live floating labels of a world in one reusable array; when full the oldest is replaced.</summary>
public sealed class FloatingTextPool
{
    public const int MaxTexts = 512;
    private FloatingTextItem[] _items = new FloatingTextItem[32];
    private int _count;

    public int Count => _count;
    /// <summary>
    /// Take this afresh after Show, Reserve or Simulate, which may swap the array or move labels.
    /// </summary>
    public ReadOnlySpan<FloatingTextItem> Live => new(_items, 0, _count);

    public void Show(string text, Vector3 position, Color color, float size, float lifetime, float rise)
    {
        if (string.IsNullOrEmpty(text) || lifetime <= 0f) return;
        // Doubles from 32 up to 512; after that one label goes for each one added.
        if (_count == _items.Length)
        {
            if (_items.Length < MaxTexts) Array.Resize(ref _items, Math.Min(_items.Length * 2, MaxTexts));
            else RemoveOldest();
        }
        _items[_count++] = new FloatingTextItem
        {
            text = text, origin = position, color = color, size = size, lifetime = lifetime, rise = rise,
        };
    }

    /// <summary>Grows the array to at least <paramref name="capacity"/> now rather than in the middle of play.</summary>
    public void Reserve(int capacity)
    {
        capacity = Math.Min(capacity, MaxTexts);
        if (capacity > _items.Length) Array.Resize(ref _items, capacity);
    }

    /// <summary>
    /// Picks by greatest age, not least time left; Show refills the freed last slot at once.
    /// </summary>
    private void RemoveOldest()
    {
        int oldest = 0;
        for (int i = 1; i < _count; i++)
            if (_items[i].age > _items[oldest].age) oldest = i;
        _items[oldest] = _items[--_count];
    }

    public void Clear()
    {
        Array.Clear(_items, 0, _count);
        _count = 0;
    }

    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        int i = 0;
        while (i < _count)
        {
            ref var t = ref _items[i];
            t.age += dt;
            if (t.age >= t.lifetime)
            {
                // The label moved here has not aged this step, so i stays put to visit it next.
                _items[i] = _items[--_count];
                _items[_count] = default;
                continue;
            }
            i++;
        }
    }
}
