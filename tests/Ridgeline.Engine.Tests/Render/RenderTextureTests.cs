/*
 * Checks that a camera with a target texture takes its pixel size and aspect from that texture,
 * while an ordinary camera follows the screen size.
 */
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Render;

public class RenderTextureTests
{
    [Fact]
    public void ACameraDrawingIntoATextureTakesItsShapeAndIsNeverTheMainCamera()
    {
        using var host = new HeadlessHost();
        RenderWorld.Current.SetScreenSize(1280, 720);
        var texture = new RenderTexture("View", 400, 400);
        var view = new GameObject("View").AddComponent<Camera>(c => { c.targetTexture = texture; c.depth = -5f; });
        Assert.Equal(1f, view.aspect, 4);
        Assert.Equal((400, 400), (view.pixelWidth, view.pixelHeight));
        // The texture camera is the only camera at this point, and it still does not count as
        // main.
        Assert.Null(Camera.main);

        var eye = new GameObject("Eye").AddComponent<Camera>();
        Assert.Same(eye, Camera.main);
        Assert.Equal(1280f / 720f, eye.aspect, 4);

        // The camera is not touched after the resize, so its aspect must follow the texture's
        // current size: 600 / 300 = 2.
        texture.Resize(600, 300);
        Assert.Equal(2f, view.aspect, 4);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    public void ARenderTextureNeedsASize(int width, int height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTexture("Bad", width, height));
}
