/*
 * Checks how layer numbers and layer names turn into bit masks and back. Bad input is tolerated in
 * both forms: it adds no bits, or answers -1 or an empty name.
 */
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Physics;

public class LayerMaskTests
{
    [Fact]
    public void MasksAreTheBitsOfTheirLayersAndOutOfRangeLayersAddNothing()
    {
        Assert.Equal(1 << 13, LayerMask.GetMask(13));
        Assert.Equal((1 << 0) | (1 << 13), LayerMask.GetMask(0, 13));
        Assert.Equal((1 << 2) | (1 << 9) | (1 << 31), LayerMask.GetMask(2, 9, 31));
        Assert.Equal((1 << 1) | (1 << 4) | (1 << 5) | (1 << 6), LayerMask.GetMask(1, 4, 5, 6));
        // C# takes an int shift count modulo 32, so a plain 1 << 32 would give layer 0 and 1 << -1
        // layer 31; the range must be checked explicitly.
        Assert.Equal(0, LayerMask.GetMask(-1, 32));
        LayerMask m = LayerMask.GetMask(13);
        Assert.True(m.Contains(13));
        Assert.False(m.Contains(12));
    }

    [Fact]
    public void NamedLayersResolveAndUnknownNamesAreMinusOne()
    {
        Assert.Equal(LayerMask.IgnoreRaycast, LayerMask.NameToLayer("Ignore Raycast"));
        Assert.Equal(-1, LayerMask.NameToLayer("No Such Layer"));
        Assert.Equal((1 << 0) | (1 << 5), LayerMask.GetMask("Default", "UI", "No Such Layer"));
        Assert.Equal("Water", LayerMask.LayerToName(4));
        Assert.Equal("", LayerMask.LayerToName(40));
    }
}
