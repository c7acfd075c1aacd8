/*
 * Steps a headless host through the menus' moving parts: a carousel panel, a spinning object and
 * the lobby's backdrop as pages change. The carousel tests share the Carousel helper, which hands
 * back the host for the test to dispose. The last test uses the full lobby fixture and goes from
 * the main page to Profile and back.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.UI;

public class MenuMotionTests
{
    /// <summary>
    /// Items are 300 wide and 300 apart, so bringing item i to the centre puts the panel at x =
    /// -300 * i. The caller owns the returned host and must dispose it.
    /// </summary>
    private static (HeadlessHost host, UIMoveablePanel panel) Carousel(int children)
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas("C", 0);
        var go = Ui.Node(canvas.transform, "Panel", Ui.Center, Vector2.Zero, new Vector2(300f, 100f));
        for (int i = 0; i < children; i++)
        {
            var item = Ui.Node(go.transform, "Item" + i, Ui.Center, new Vector2(300f * i, 0f), new Vector2(300f, 100f));
            item.AddComponent<LayoutElement>(e => e.preferredWidth = 300f);
        }
        var panel = go.AddComponent<UIMoveablePanel>(p => { p.axis = MovingAxis.x; p.speed = 0.2f; });
        return (host, panel);
    }

    [Fact]
    public void ACarouselOfThreeVisitsEachStopInTurnAndWraps()
    {
        var (host, panel) = Carousel(3);
        using var _ = host;
        var seen = new List<float>();
        var rect = panel.gameObject.rectTransform;
        for (int i = 0; i < 60 * 20; i++)
        {
            host.Step();
            float x = rect.anchoredPosition.X;
            // A position counts only while the panel stands still and differs from the last one
            // noted, so a long pause at one stop adds a single entry.
            if (!panel.startMoving && (seen.Count == 0 || seen[^1] != x)) seen.Add(x);
        }
        Assert.True(seen.Count >= 5, string.Join(",", seen));
        // Three items give stops at 0, -300 and -600; the fourth entry is the wrap back to 0.
        Assert.Equal(new[] { 0f, -300f, -600f, 0f, -300f }, seen.Take(5));
    }

    [Fact]
    public void ACarouselOfOneStaysPut()
    {
        var (host, panel) = Carousel(1);
        using var _ = host;
        // Twelve seconds leave time for a move to begin if a single item could start one.
        host.RunFor(12f);
        Assert.Equal(0f, panel.gameObject.rectTransform.anchoredPosition.X);
    }

    [Fact]
    public void RotateTurnsByAFixedAmountPerFrame()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Spinner");
        go.AddComponent<Rotate>(r => { r._axis = Rotate.axis.y; r.speed = 3f; });
        host.Step(10);
        // Speed is in degrees per frame here: 10 frames at 3 make 30.
        Assert.Equal(30f, go.transform.eulerAngles.Y, 2);
    }

    [Fact]
    public void TheMainPageShowsTheSceneryAndOtherPagesThePicture()
    {
        using var f = new Lobby.LobbyFixture();
        f.Host.RunFor(0.5f);
        var camera = f.Host.Get<Camera>("LobbyCamera");
        var picture = f.Host.Get<Image>("Background/Picture");
        Assert.True(f.Host.Get("Squad").activeSelf);
        Assert.False(picture.enabled);
        Assert.Equal(CameraClearFlags.Sky, camera.clearFlags);
        Assert.Equal(LobbyArt.BackdropVignette, camera.vignette);
        f.Navigator.GoToScreen(UIScreenType.Profile);
        // The old page fades out before the new one comes in, so the wait covers both fades.
        f.Host.RunFor(1.5f);
        Assert.False(f.Host.Get("Squad").activeSelf);
        Assert.True(picture.enabled);
        Assert.Same(LobbyBackdrops.Pages, picture.sprite);
        Assert.Equal(CameraClearFlags.DepthOnly, camera.clearFlags);
        // The painted pictures carry their own darkened edges.
        Assert.False(camera.vignette.isOn);
        f.Navigator.GoBack();
        f.Host.RunFor(1.5f);
        Assert.True(f.Host.Get("Squad").activeSelf);
        Assert.Equal(LobbyArt.BackdropVignette, camera.vignette);
        Assert.Equal(CursorLockMode.None, Cursor.lockState);
        Assert.True(Cursor.visible);
    }
}
