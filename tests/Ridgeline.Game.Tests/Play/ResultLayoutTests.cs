using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Play;

/// <summary>The result screens stand their coaching card beside the report in a wide window and under it in a tall one.</summary>
public class ResultLayoutTests
{
    [Theory]
    [InlineData(0, "Screens/MissionComplete")]
    [InlineData(1, "Screens/TDMComplete")]
    public void InATallWindowTheCardStandsUnderTheReportBothInsideAndAWideWindowGetsThemBack(int mode, string screen)
    {
        using var host = new HeadlessHost(new HostOptions
        {
            Store = new KeyValueStore(),
            Seed = 3,
            Scenes = GameScenes.All,
            Install = w => DevStart.Install(w, new DevStartOptions(new DevStartRequest(mode, 1, 0), AdNetworkMode.Off)),
        });
        host.RunFor(1f);
        var root = host.Get(screen);
        root.SetActive(true);
        var panel = root.transform.Find("Panel")!.gameObject.rectTransform;
        var card = root.transform.Find("CoachingCard")!.gameObject;
        // As the screens bring them up once the figures are in.
        panel.gameObject.SetActive(true);
        card.SetActive(true);
        host.Step(2);
        var wide = (panel.GetCanvasRect(), card.rectTransform.GetCanvasRect());
        Assert.True(wide.Item1.max.X <= wide.Item2.min.X, "the card is not beside the report");

        Resize(host, 720, 1280);
        var canvas = new Rect(Vector2.Zero, host.World.CanvasSize);
        var report = panel.GetCanvasRect();
        var under = card.rectTransform.GetCanvasRect();
        foreach (var r in new[] { report, under })
            Assert.True(r.min.X >= 0f && r.max.X <= canvas.max.X && r.min.Y >= 0f && r.max.Y <= canvas.max.Y, $"{r} leaves the window {canvas}");
        Assert.True(under.max.Y <= report.min.Y, $"the card {under} is not under the report {report}");
        Assert.True(report.width > 0.9f * canvas.width, $"the report {report} does not take the window's width");

        Resize(host, 1280, 720);
        Assert.Equal(wide, (panel.GetCanvasRect(), card.rectTransform.GetCanvasRect()));
    }

    private static void Resize(HeadlessHost host, int width, int height)
    {
        RenderWorld.Of(host.World).SetScreenSize(width, height);
        host.World.CanvasSize = RectTransform.CanvasSizeFor(width, height);
        host.Step(2);
    }
}
