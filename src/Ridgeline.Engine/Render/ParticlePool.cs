namespace Ridgeline.Engine;

/// <summary>
/// The live particles of a world in one reusable array, moved each frame in scaled time.
/// When full, new particles replace the oldest slots rather than growing without bound.
/// </summary>
public sealed class ParticlePool
{
    public const int MaxParticles = 16384;
    private Particle[] _items = new Particle[512];
    private int _count, _overwrite;
    private readonly Random _random;

    internal ParticlePool(int seed) => _random = new Random(seed ^ 0x5EED);

    private float _emitScale = 1f;

    public int Count => _count;

    /// <summary>Share of each burst that is emitted, 0.05..1 (a lower render quality thins bursts out).</summary>
    public float emitScale
    {
        get => _emitScale;
        set => _emitScale = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.05f, 1f);
    }
    public ReadOnlySpan<Particle> Live => new(_items, 0, _count);

    /// <summary>Emits <paramref name="count"/> particles in a cone of <paramref name="spread"/> degrees around <paramref name="direction"/> (180 is every way).</summary>
    public void Emit(Vector3 position, Vector3 direction, int count, Color color, float speed, float spread,
        float lifetime, float size, float gravity, float endScale = 0.3f)
    {
        if (count <= 0 || lifetime <= 0f) return;
        if (_emitScale < 1f) count = Math.Max(1, (int)MathF.Ceiling(count * _emitScale));
        var dir = direction.NormalizedOrZero();
        if (dir == Vector3.Zero) dir = Vector3.UnitY;
        var rot = MathEx.LookRotation(dir, MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        float cosMax = MathF.Cos(Math.Clamp(spread, 0f, 180f) * MathEx.Deg2Rad);
        for (int i = 0; i < count; i++)
        {
            // Uniform over the spherical cap: cos(theta) uniform in [cosMax, 1].
            float cos = 1f - _random.NextValue() * (1f - cosMax);
            float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
            float phi = _random.NextValue() * MathF.Tau;
            var local = new Vector3(sin * MathF.Cos(phi), sin * MathF.Sin(phi), cos);
            float s = speed * (0.6f + 0.4f * _random.NextValue());
            ref var p = ref NextSlot();
            p.position = position;
            p.velocity = Vector3.Transform(local, rot) * s;
            p.color = color;
            p.size = size;
            p.age = 0f;
            p.lifetime = lifetime * (0.75f + 0.25f * _random.NextValue());
            p.gravity = gravity;
            p.endScale = endScale;
        }
    }

    private ref Particle NextSlot()
    {
        if (_count == _items.Length && _items.Length < MaxParticles)
            Array.Resize(ref _items, Math.Min(_items.Length * 2, MaxParticles));
        if (_count < _items.Length) return ref _items[_count++];
        _overwrite = (_overwrite + 1) % _items.Length;
        return ref _items[_overwrite];
    }

    public void Clear() => _count = 0;

    /// <summary>Grows the array to at least <paramref name="capacity"/> now (a scene's start) rather than in the middle of play.</summary>
    public void Reserve(int capacity)
    {
        capacity = Math.Min(capacity, MaxParticles);
        if (capacity > _items.Length) Array.Resize(ref _items, capacity);
    }

    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        var items = _items;
        int i = 0;
        while (i < _count)
        {
            ref var p = ref items[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                items[i] = items[--_count];
                continue;
            }
            p.velocity.Y -= p.gravity * dt;
            p.position += p.velocity * dt;
            i++;
        }
    }
}
