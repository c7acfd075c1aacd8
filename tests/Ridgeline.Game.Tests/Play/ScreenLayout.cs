using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Play;

/// <summary>What the layout tests of the play screens share: a level-1 start of a mode, a window resize and the readable-words check.</summary>
internal static class ScreenLayout
{
    /// <summary>Level 1 of a mode in the first episode with seed 3 and no ads, not yet stepped.</summary>
    public static HeadlessHost Level1(KeyValueStore store, int mode) => new(new HostOptions
    {
        Store = store,
        Seed = 3,
        Scenes = GameScenes.All,
        Install = w => DevStart.Install(w, new DevStartOptions(new DevStartRequest(mode, 1, 0), AdNetworkMode.Off)),
    });

    public static HeadlessHost Start(int mode)
    {
        var host = Level1(new KeyValueStore(), mode);
        host.RunFor(1f);
        return host;
    }

    public static void Resize(HeadlessHost host, int width, int height)
    {
        RenderWorld.Of(host.World).SetScreenSize(width, height);
        host.World.CanvasSize = RectTransform.CanvasSizeFor(width, height);
        host.Step(2);
    }

    /// <summary>Every shown word under <paramref name="parts"/> is drawn at least 12 px high in a window <paramref name="width"/> wide.</summary>
    public static void AssertReadable(HeadlessHost host, int width, params GameObject[] parts)
    {
        float windowScale = width / host.World.CanvasSize.X;
        var small = parts.SelectMany(g => g.GetComponentsInChildren<Text>())
            .Where(t => t.text.Length > 0)
            .Select(t => (t.name, px: ReadableSize.SmallestFont(t.transform) * t.rectTransform.CanvasScale.Y * windowScale))
            // A piece grown to exactly 12 px may come out a rounding under it.
            .Where(t => t.px < ReadableSize.MinPixels - 0.01f).ToList();
        Assert.True(small.Count == 0, "drawn under 12 px: " + string.Join(", ", small.Select(t => $"{t.name} {t.px:0.0}")));
    }
}
