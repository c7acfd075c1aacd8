using System.Numerics;
using Ridgeline.Desktop.Input;

namespace Ridgeline.Desktop.Tests.Input;

public class LookDeltaFilterTests
{
    [Fact]
    public void TheWarpAfterCapturingThePointerDoesNotTurnTheView()
    {
        var f = new LookDeltaFilter();
        var jump = new Vector2(0, 360); // pointer warped from the bottom edge to the centre
        Assert.Equal(Vector2.Zero, f.Filter(new Vector2(5, 5), locked: false)); // menus never turn the view
        f.LockChanged();
        Assert.Equal(Vector2.Zero, f.Filter(jump, locked: true));
        Assert.Equal(Vector2.Zero, f.Filter(jump, locked: true));
        Assert.Equal(new Vector2(3, -2), f.Filter(new Vector2(3, -2), locked: true));
    }
}
