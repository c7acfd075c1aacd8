using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// The world's seeded random source (xoshiro128**): the same seed gives the same play.
/// The static members read the current world's source.
/// </summary>
public sealed class Random
{
    private uint _s0, _s1, _s2, _s3;

    public Random(int seed) => InitState(seed);

    public void InitState(int seed)
    {
        ulong x = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        _s0 = (uint)SplitMix(ref x); _s1 = (uint)SplitMix(ref x);
        _s2 = (uint)SplitMix(ref x); _s3 = (uint)SplitMix(ref x);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
    }

    /// <summary>The generator's whole state, to carry a sequence on in another run.</summary>
    public (uint, uint, uint, uint) State
    {
        get => (_s0, _s1, _s2, _s3);
        set
        {
            (_s0, _s1, _s2, _s3) = value;
            if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
        }
    }

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0; _s3 ^= _s1; _s1 ^= _s2; _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public int NextInt(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)((NextUInt() * span) >> 32));
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public float NextFloat(float min, float max) => min + (max - min) * NextValue();

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float NextValue() => (float)(NextUInt() / (double)uint.MaxValue);

    public Vector3 NextInsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(NextFloat(-1, 1), NextFloat(-1, 1), NextFloat(-1, 1));
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    public Vector2 NextInsideUnitCircle()
    {
        while (true)
        {
            var v = new Vector2(NextFloat(-1, 1), NextFloat(-1, 1));
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    private static Random Current => World.Current.Random;

    /// <summary>Integer in [min, max), upper bound excluded.</summary>
    public static int Range(int min, int max) => Current.NextInt(min, max);
    /// <summary>Float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => Current.NextFloat(min, max);
    public static float value => Current.NextValue();
    public static Vector3 insideUnitSphere => Current.NextInsideUnitSphere();
    public static Vector2 insideUnitCircle => Current.NextInsideUnitCircle();
    public static void Seed(int seed) => Current.InitState(seed);
}
