using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Play;

/// <summary>
/// The pause screen at the window sizes a player has: the menu with its four buttons and the line on
/// what Home does, the options beside it, the tier's card over them and the weapons under them, all in
/// the window and clear of each other.
/// </summary>
public class PauseLayoutTests
{
    private static HeadlessHost Paused(int mode, int width, int height)
    {
        var host = new HeadlessHost(new HostOptions
        {
            Store = new KeyValueStore(),
            Seed = 3,
            Scenes = GameScenes.All,
            Install = w => DevStart.Install(w, new DevStartOptions(new DevStartRequest(mode, 1, 0), AdNetworkMode.Off)),
        });
        host.RunFor(1f);
        RenderWorld.Of(host.World).SetScreenSize(width, height);
        host.World.CanvasSize = RectTransform.CanvasSizeFor(width, height);
        host.Step(2);
        host.Get<GamePlayController>("GamePlayController").OnPause();
        host.Step(2);
        return host;
    }

    private const string Root = "Screens/Paused/";
    private static readonly string[] MenuParts = ["Title", "Seed", "Resume", "Replay", "Controls", "Home", "KeepNote"];

    public static TheoryData<int, int, int, string> Cases()
    {
        var data = new TheoryData<int, int, int, string>();
        foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (720, 1280), (640, 480) })
        {
            data.Add(0, w, h, GamePlayController.KeptNote);
            data.Add(1, w, h, GamePlayController.NotKeptNote);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheMenuItsOptionsTheCardAndTheWeaponsFitTheWindowApart(int mode, int width, int height, string note)
    {
        using var host = Paused(mode, width, height);
        var c = host.Get<GamePlayController>("GamePlayController");
        var canvas = new Rect(Vector2.Zero, host.World.CanvasSize);
        var pieces = new List<(string name, Rect rect)>
        {
            ("Panel", host.Get(Root + "Panel").rectTransform.GetCanvasRect()),
            ("Options", host.Get(Root + "Options").rectTransform.GetCanvasRect()),
            ("WeaponTray", host.Get(Root + "WeaponTray").rectTransform.GetCanvasRect()),
        };
        if (c.pauseDifficultyCard!.gameObject.activeInHierarchy)
            pieces.Add(("Card", c.pauseDifficultyCard.gameObject.rectTransform.GetCanvasRect()));
        AssertInsideAndApart(pieces, canvas, "the window");

        var panel = pieces[0].rect;
        AssertInsideAndApart(MenuParts.Select(n => (n, host.Get(Root + "Panel/" + n).rectTransform.GetCanvasRect())).ToList(), panel, "the menu");
        foreach (var button in new[] { "Resume", "Replay", "Controls", "Home" })
            Assert.True(host.IsReachable(host.Get(Root + "Panel/" + button)), button + " cannot be clicked");

        var line = host.Get<Text>(Root + "Panel/KeepNote");
        Assert.Equal(note, line.text);
        // On one line within its box.
        Assert.True(line.preferredWidth <= line.rectTransform.rect.size.X, $"\"{line.text}\" runs out of its box");
    }

    private static void AssertInsideAndApart(IReadOnlyList<(string name, Rect rect)> pieces, Rect room, string what)
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            var (name, r) = pieces[i];
            Assert.True(r.min.X >= room.min.X - 0.5f && r.min.Y >= room.min.Y - 0.5f && r.max.X <= room.max.X + 0.5f && r.max.Y <= room.max.Y + 0.5f,
                $"{name} {r} leaves {what} {room}");
            for (int j = i + 1; j < pieces.Count; j++)
                Assert.False(r.Overlaps(pieces[j].rect), $"{name} {r} and {pieces[j].name} {pieces[j].rect} cover each other");
        }
    }
}
