namespace Ridgeline.Shooter;

/// <summary>
/// The last sounds the player heard from the world, newest last, as the sound placement heard them:
/// a fixed ring, so a busy fight overwrites the oldest and nothing is allocated while playing.
/// </summary>
public sealed class HeardSounds
{
    public const int Capacity = 48;
    private readonly HeardSound[] _ring = new HeardSound[Capacity];
    private int _next, _count;

    public int Count => _count;

    /// <summary>The <paramref name="age"/>-th newest sound (0 is the newest).</summary>
    public HeardSound Newest(int age) => _ring[((_next - 1 - age) % Capacity + Capacity) % Capacity];

    public void Add(in HeardSound sound)
    {
        _ring[_next] = sound;
        _next = (_next + 1) % Capacity;
        if (_count < Capacity) _count++;
    }

    public void Clear()
    {
        _next = _count = 0;
    }
}
