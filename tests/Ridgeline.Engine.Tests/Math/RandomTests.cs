/*
 * Checks the engine's seeded Random: the bounds of its ranges, repeatable sequences, and copying
 * State from one generator to another.
 */
using Ridgeline.Engine;

// Not ".Math": a namespace of that name would hide System.Math from every test of the assembly.
namespace Ridgeline.Engine.Tests.Maths;

public class RandomTests
{
    [Fact]
    public void RangesHonourTheirBoundsAndTheSeedRepeatsPlay()
    {
        var r = new Random(42);
        var seen = new HashSet<int>();
        for (int i = 0; i < 10_000; i++)
        {
            // The upper bound is exclusive, so 0 to 5 yields 0 to 4, and all five values must turn
            // up.
            int v = r.NextInt(0, 5);
            Assert.InRange(v, 0, 4);
            seen.Add(v);
            Assert.InRange(r.NextFloat(-2f, 3f), -2f, 3f);
            Assert.True(r.NextInsideUnitSphere().LengthSquared() <= 1f);
        }
        Assert.Equal(5, seen.Count);
        // An empty or reversed range returns the lower bound instead of failing.
        Assert.Equal(3, r.NextInt(3, 3));
        Assert.Equal(3, r.NextInt(3, 1));

        var a = new Random(9); var b = new Random(9);
        for (int i = 0; i < 100; i++) Assert.Equal(a.NextUInt(), b.NextUInt());
    }

    [Fact]
    public void AGeneratorGivenAnothersStateGoesOnWithTheSameSequence()
    {
        var a = new Random(7);
        for (int i = 0; i < 13; i++) a.NextUInt();
        // The initializer runs after the constructor, so the copied state replaces the one made
        // from seed 123.
        var b = new Random(123) { State = a.State };
        for (int i = 0; i < 50; i++) Assert.Equal(a.NextUInt(), b.NextUInt());
        // An all-zero state would repeat zeros for ever.
        var z = new Random(1) { State = (0u, 0u, 0u, 0u) };
        Assert.NotEqual(0u, z.NextUInt() | z.NextUInt() | z.NextUInt());
    }
}
