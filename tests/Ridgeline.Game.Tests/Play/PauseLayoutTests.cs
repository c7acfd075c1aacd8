/*
 * Opens the pause screen in windows of several shapes and compares the canvas rectangles of its
 * parts. Paused starts a mode, sizes the window and pauses, and the tests then read positions from
 * the host it returns. AssertInsideAndApart holds the rule shared by the menu and the whole
 * screen: parts stay within their room and do not overlap. The arrangement tests choose what to
 * expect from the window's shape, with a square one treated as wide.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Play;

/// <summary>
/// The pause screen at the window sizes a player has: the menu with its four buttons and the line on
/// what Home does, the options beside it, the tier's card over them and the weapons under them, all in
/// the window and clear of each other; side by side in a wide window, one under another in a tall one.
/// </summary>
public class PauseLayoutTests
{
    private static HeadlessHost Paused(int mode, int width, int height)
    {
        var host = ScreenLayout.Start(mode);
        ScreenLayout.Resize(host, width, height);
        // The window has its size before the pause opens, and two frames run before anything is
        // measured.
        host.Get<GamePlayController>("GamePlayController").OnPause();
        host.Step(2);
        return host;
    }

    private const string Root = "Screens/Paused/";
    private static readonly string[] MenuParts = ["Title", "Seed", "Resume", "Replay", "Controls", "Home", "KeepNote"];

    /// <summary>
    /// Four window sizes in two modes make eight cases. The mode decides which note is expected
    /// beside Home: KeptNote in mode 0 and NotKeptNote in mode 1.
    /// </summary>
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
        // The card is not shown in all cases, and a hidden one takes no room, so it joins the
        // comparison only while active.
        if (c.pauseDifficultyCard!.gameObject.activeInHierarchy)
            pieces.Add(("Card", c.pauseDifficultyCard.gameObject.rectTransform.GetCanvasRect()));
        AssertInsideAndApart(pieces, canvas, "the window");

        // This relies on the panel being first in the list; a piece put in before it would become
        // the room the menu parts are measured against.
        var panel = pieces[0].rect;
        AssertInsideAndApart(MenuParts.Select(n => (n, host.Get(Root + "Panel/" + n).rectTransform.GetCanvasRect())).ToList(), panel, "the menu");
        foreach (var button in new[] { "Resume", "Replay", "Controls", "Home" })
            Assert.True(host.IsReachable(host.Get(Root + "Panel/" + button)), button + " cannot be clicked");

        var line = host.Get<Text>(Root + "Panel/KeepNote");
        Assert.Equal(note, line.text);
        // On one line within its box.
        Assert.True(line.preferredWidth <= line.rectTransform.rect.size.X, $"\"{line.text}\" runs out of its box");
    }

    [Theory]
    [InlineData(0, 720, 1280)]
    [InlineData(1, 720, 1280)]
    [InlineData(0, 1280, 720)]
    [InlineData(1, 1024, 768)]
    [InlineData(0, 640, 480)]
    public void InATallWindowTheCardTheMenuAndTheOptionsStandOneUnderAnotherReadable(int mode, int width, int height)
    {
        using var host = Paused(mode, width, height);
        var card = host.Get<GamePlayController>("GamePlayController").pauseDifficultyCard!.gameObject;
        var panel = host.Get(Root + "Panel").rectTransform.GetCanvasRect();
        var options = host.Get(Root + "Options").rectTransform.GetCanvasRect();
        // A wide window needs only the side by side check and ends here, so the rest of the method
        // runs for 720 by 1280 alone.
        if (height <= width)
        {
            Assert.True(panel.max.X <= options.min.X, $"the menu {panel} is not left of the options {options}");
            return;
        }
        // Canvas Y grows upwards, so being above means that the lower edge of one part is at or
        // over the upper edge of the next.
        Assert.True(panel.min.Y >= options.max.Y, $"the menu {panel} is not above the options {options}");
        if (card.activeInHierarchy)
            Assert.True(card.rectTransform.GetCanvasRect().min.Y >= panel.max.Y, "the tier's card is not above the menu");
        ScreenLayout.AssertReadable(host, width, host.Get(Root + "Panel"), host.Get(Root + "Options"), card);

        // Back in a small wide window they stand as a pause opened there does.
        ScreenLayout.Resize(host, 640, 480);
        // A second game, paused at this size from the start, gives the expected places. The
        // rectangles must be equal, so anything left over from the tall arrangement would show.
        using var wide = Paused(mode, 640, 480);
        foreach (var part in new[] { "Panel", "Options" })
            Assert.Equal(wide.Get(Root + part).rectTransform.GetCanvasRect(), host.Get(Root + part).rectTransform.GetCanvasRect());
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void TheControlsOverThePauseStackInATallWindowReadable(int width, int height)
    {
        using var host = Paused(0, width, height);
        host.Get<GamePlayController>("GamePlayController").OnControls();
        host.Step(2);
        var body = "Screens/Controls/Area/Controls/";
        var list = host.Get(body + "Bindings");
        var options = host.Get(body + "Options");
        var crosshair = host.Get(body + "Crosshair");
        // The three rectangles are read once after the controls have had two frames to open; in a
        // wide window only the list and the options are compared.
        Rect l = list.rectTransform.GetCanvasRect(), o = options.rectTransform.GetCanvasRect(), x = crosshair.rectTransform.GetCanvasRect();
        if (height <= width)
        {
            Assert.True(l.max.X <= o.min.X, $"the list {l} is not left of the options {o}");
            return;
        }
        // Both comparisons together fix the order from top to bottom: list, options, crosshair.
        // Touching edges are accepted.
        Assert.True(l.min.Y >= o.max.Y && o.min.Y >= x.max.Y, $"list {l}, options {o} and crosshair {x} do not stand one under another");
        ScreenLayout.AssertReadable(host, width, list, options, crosshair);
    }

    private static void AssertInsideAndApart(IReadOnlyList<(string name, Rect rect)> pieces, Rect room, string what)
    {
        // Each pair is compared once, as j starts after i. Half a unit of overhang is forgiven at
        // the room's edges, so a left edge at -0.4 passes in a room starting at 0 and -0.6 fails,
        // but no such margin is given for overlaps.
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
