/*
 * Formats counts from 0 to 999 and checks that this allocates nothing, and that a count over its
 * limit is cut to the limit with a plus.
 */
namespace Ridgeline.Game.Tests.Play.Hud;

[Collection(Ridgeline.Game.Tests.Play.MeasuredAlone.Name)]
public class HudNumberTests
{
    [Fact]
    public void AnyCountUnderAThousandShowsWithoutBuildingOnceAHudNumberIsMade()
    {
        // Made before the first reading, so that whatever its construction allocates stays out of
        // the measured difference.
        var ammo = new HudNumber(cached: 0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) _ = HudNumber.Format(i, "", 5000);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("999", ammo.TextOf(999));
        Assert.Same(ammo.TextOf(998), HudNumber.Format(998, "", 5000));
        Assert.Equal("99+", HudNumber.Format(120, "", 99));
    }
}
