namespace Ridgeline.Engine.Tests.Render;

public class VignetteTests
{
    private static readonly Vignette Lobby = new(0.55f, 0.65f, Color.black);

    [Theory]
    [InlineData(0.5f, 0.5f, 0f)]        // the middle is clear
    [InlineData(0.2f, 0.5f, 0f)]        // 0.3 of the width out: r 0.42, still inside the clear ring
    [InlineData(0f, 0.5f, 0.224f)]      // the left edge: r 0.705, a third of the way from the clear ring to a corner
    [InlineData(0f, 0f, 0.6457f)]       // a corner (r 0.997): nearly the full opacity
    [InlineData(1f, 1f, 0.6457f)]
    public void TheEdgesDarkenEvenlyFromTheClearRingToTheCorners(float x, float y, float opacity)
    {
        Assert.Equal(opacity, Lobby.OpacityAt(x, y), 2);
    }

    [Fact]
    public void NoVignetteIsTheDefaultAndDarkensNothing()
    {
        var none = default(Vignette);
        Assert.False(none.isOn);
        Assert.Equal(0f, none.OpacityAt(0f, 0f));
        Assert.False(new Camera().vignette.isOn);
    }
}
