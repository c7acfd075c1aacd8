/*
 * Checks the bounded pool of decals held by the current RenderWorld: what it keeps when it
 * overflows, the order it reports and when it is emptied. Mark stores its index as the decal's X
 * position, so a test can read from the surviving positions which marks were kept. A HeadlessHost
 * is opened before the pool is fetched.
 */
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Render;

public class DecalPoolTests
{
    private static void Mark(DecalPool pool, int i) => pool.Add(new Vector3(i, 0f, 0f), Vector3.UnitY, 0.1f, Color.black);

    [Theory]
    [InlineData(1)]
    [InlineData(DecalPool.Capacity)]
    [InlineData(DecalPool.Capacity + 1)]
    [InlineData(DecalPool.Capacity * 3 + 17)]
    public void ThePoolNeverGrowsAndKeepsTheNewestMarks(int added)
    {
        using var host = new HeadlessHost();
        var pool = RenderWorld.Current.Decals;
        for (int i = 0; i < added; i++) Mark(pool, i);
        Assert.Equal(Math.Min(added, DecalPool.Capacity), pool.Count);
        var kept = new HashSet<int>();
        foreach (var d in pool.Live) kept.Add((int)d.position.X);
        // With Capacity + 1 marks added this is 1: mark 0 was replaced, and marks 1 to Capacity
        // remain.
        int oldestKept = Math.Max(0, added - DecalPool.Capacity);
        Assert.Equal(Enumerable.Range(oldestKept, added - oldestKept).ToHashSet(), kept);
        // Live was compared as a set; ByAge must also give the sequence, oldest first.
        Assert.Equal(Enumerable.Range(oldestKept, added - oldestKept), Enumerable.Range(0, pool.Count).Select(i => (int)pool.ByAge(i).position.X));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(DecalPool.Capacity + 7)]
    public void MarksPutBackOldestFirstComeBackInTheirOrderAndTurn(int added)
    {
        using var host = new HeadlessHost();
        var pool = RenderWorld.Current.Decals;
        for (int i = 0; i < added; i++) Mark(pool, i);
        var kept = Enumerable.Range(0, pool.Count).Select(i => pool.ByAge(i)).ToArray();
        pool.Clear();
        // Put must follow the oldest-first order, since the order of insertion becomes the new age
        // order.
        foreach (var d in kept) pool.Put(d);
        Assert.Equal(kept, Enumerable.Range(0, pool.Count).Select(i => pool.ByAge(i)));
        // The next mark still takes the oldest place once the pool is full.
        Mark(pool, 1000);
        Assert.Equal(1000f, pool.ByAge(pool.Count - 1).position.X);
        // On a full pool the extra mark pushed out kept[0], so kept[1] is now the oldest. With 5
        // marks there was room and kept[0] stays.
        Assert.Equal(kept.Length == DecalPool.Capacity ? kept[1] : kept[0], pool.ByAge(0));
    }

    [Fact]
    public void ANewMarkOnAFullPoolTakesTheOldestPlace()
    {
        using var host = new HeadlessHost();
        var pool = RenderWorld.Current.Decals;
        for (int i = 0; i < DecalPool.Capacity; i++) Mark(pool, i);
        // On a full pool NextSlot names the place of the oldest mark, here mark 0. After the
        // overwrite it moves on to mark 1.
        int slot = pool.NextSlot;
        Assert.Equal(0f, pool.Live[slot].position.X);
        Mark(pool, 1000);
        Assert.Equal(1000f, pool.Live[slot].position.X);
        Assert.Equal(1f, pool.Live[pool.NextSlot].position.X);
    }

    [Fact]
    public void MarksWithoutASurfaceAreIgnoredAndASceneLoadClearsThem()
    {
        using var host = new HeadlessHost(new HostOptions { Scenes = [new SceneDefinition("A", () => { }), new SceneDefinition("B", () => { })] });
        var pool = RenderWorld.Current.Decals;
        // A zero normal stands for no surface, so nothing may be stored.
        pool.Add(Vector3.Zero, Vector3.Zero, 0.1f, Color.black);
        Assert.Equal(0, pool.Count);
        Mark(pool, 1);
        SceneManager.LoadScene("B");
        host.Step(2);
        Assert.Equal(0, RenderWorld.Current.Decals.Count);
    }
}
