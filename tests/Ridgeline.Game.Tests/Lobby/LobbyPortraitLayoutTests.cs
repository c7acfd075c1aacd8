/*
 * Measures the lobby's pages, popup and start panels in a 720 by 1280 window, and several of them
 * again in a wide one. A resize sets both the screen size and the canvas size and then steps the
 * host, so the layout has to be read after that. Boxes are compared in canvas units with Y growing
 * upwards, while words are converted to window pixels, because legibility depends on what reaches
 * the screen. Block checks go through AssertBlocksApart and word checks through the event system's
 * draw list, so they cover what is really drawn.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Modes.Missions.Suspend;

namespace Ridgeline.Game.Tests.Lobby;

public class LobbyPortraitLayoutTests
{
    /// <summary>
    /// The portrait test reads a TallLayout from each of these pages, so a page added here must
    /// have one.
    /// </summary>
    public static IEnumerable<object[]> TallPages() =>
        new[]
        {
            UIScreenType.MainMenu, UIScreenType.Settings, UIScreenType.LevelSelection, UIScreenType.WeaponSelection, UIScreenType.CampanionSelection,
            UIScreenType.Store, UIScreenType.EnvironmentSelection, UIScreenType.Profile, UIScreenType.ModeSelection, UIScreenType.LeaderBoard,
            UIScreenType.TDMTeams, UIScreenType.Controls,
        }.Select(t => new object[] { t });

    /// <summary>The middle size of the drawn words of <paramref name="parts"/>, in window pixels.</summary>
    private static float MedianText(ProgressionLobby lobby, RectTransform[] parts, float windowScale)
    {
        // Keeps the non-empty texts that lie under one of the parts. Font size times canvas scale
        // gives canvas units, and windowScale turns those into window pixels.
        var sizes = EventSystem.For(lobby.Host.World).BuildDrawList().ToArray()
            .Where(i => i.graphic is Text { text.Length: > 0 } && parts.Any(p => Under(i.graphic.transform, p.transform)))
            .Select(i => ((Text)i.graphic).fontSize * i.graphic.rectTransform.CanvasScale.Y * windowScale).OrderBy(x => x).ToArray();
        // Without a drawn word the index below would be out of range.
        Assert.NotEmpty(sizes);
        // For an even count this is the upper of the two middle values: with four sizes it is the
        // third.
        return sizes[sizes.Length / 2];
    }

    /// <summary>
    /// Walks up the parents, and a transform counts as being under itself, so a part that is itself
    /// a text is included.
    /// </summary>
    private static bool Under(Transform t, Transform root)
    {
        for (var x = t; x != null; x = x.parent) if (x == root) return true;
        return false;
    }

    /// <summary>
    /// The canvas size does not follow from the screen size here, so both are set. The two steps
    /// let the layout react before a caller measures it.
    /// </summary>
    private static void Window(ProgressionLobby lobby, int width, int height)
    {
        RenderWorld.Of(lobby.Host.World).SetScreenSize(width, height);
        lobby.Host.World.CanvasSize = RectTransform.CanvasSizeFor(width, height);
        lobby.Host.Step(2);
    }

    [Theory]
    [MemberData(nameof(TallPages))]
    public void APortraitWindowStandsThePagesPartsOneUnderAnotherFillingItsWidthAndAWideOneGetsThemBack(UIScreenType type)
    {
        using var lobby = new ProgressionLobby(type);
        var page = lobby.Navigator.GetScreen(type)!.transform;
        var layout = page.gameObject.GetComponent<TallLayout>()!;
        // Flattened once, so that the wide boxes taken before and after the portrait window line
        // up by index.
        var parts = layout.blocks.SelectMany(b => b.parts).ToArray();
        Window(lobby, 1280, 720);
        var wide = parts.Select(p => p.GetCanvasRect()).ToArray();
        float wideText = MedianText(lobby, parts, 1f);

        Window(lobby, 720, 1280);
        var canvas = lobby.Host.World.CanvasSize;
        Assert.True(layout.isTall);
        float used = AssertBlocksApart(layout, canvas);
        // Shrunk to the width, the page's parts took a fifth of a tall window or less and its words came out about 8 pixels high.
        Assert.True(used > 0.25f * canvas.Y, $"the page's parts take {used} of {canvas.Y}");
        // The window is 720 pixels across, so 720 divided by the canvas width is the number of
        // pixels in one canvas unit.
        float tallText = MedianText(lobby, parts, 720f / canvas.X);
        // A wide page merely shrunk to fit would draw its words at 720/1280, or 0.5625, of their
        // size. A 24 pixel word would come out at 13.5, and the tall layout must reach 1.25 times
        // that, about 16.9.
        Assert.True(tallText >= 1.25f * wideText * 720f / 1280f, $"the words are {tallText:0.0} px against {wideText * 720f / 1280f:0.0} shrunk");

        Window(lobby, 1280, 720);
        Assert.False(layout.isTall);
        // The boxes must be equal to the ones from before, so going tall and back leaves no shift
        // behind.
        Assert.Equal(wide, parts.Select(p => p.GetCanvasRect()).ToArray());
    }

    /// <summary>The blocks with a part shown lie inside the page under its title bar and clear of each other; the height they use.</summary>
    private static float AssertBlocksApart(TallLayout layout, Vector2 canvas)
    {
        // A hidden part does not widen its block, and a block with all its parts hidden is left
        // out. That also means Union always gets at least one box.
        var blocks = layout.blocks.Where(b => b.parts.Any(p => p.gameObject.activeSelf))
            .Select(b => Union(b.parts.Where(p => p.gameObject.activeSelf).Select(p => p.GetCanvasRect()))).ToArray();
        float used = 0f;
        for (int i = 0; i < blocks.Length; i++)
        {
            var r = blocks[i];
            // Y grows upwards, so the title bar is taken off the top edge; one unit of slack is
            // allowed there.
            Assert.True(r.min.X >= 0f && r.max.X <= canvas.X && r.min.Y >= 0f && r.max.Y <= canvas.Y - LobbyUi.TitleBarHeight + 1f,
                $"block {i} {r} leaves the page {canvas}");
            // Starting at i + 1 compares each pair once and never a block with itself.
            for (int j = i + 1; j < blocks.Length; j++) Assert.False(r.Overlaps(blocks[j]), $"blocks {i} and {j} cover each other");
            // Adds up the heights without the gaps, so the caller learns how much of the page is
            // really filled.
            used += r.height;
        }
        return used;
    }

    [Fact]
    public void AKeptMissionsCardStandsUnderTheTipsInATallWindowAndItsRoomClosesWhenItIsDropped()
    {
        // The kept mission has to be in place while the lobby is being built, hence the store and
        // the install step given to the fixture.
        using var f = new LobbyFixture(store: KeptMissions.Store(), install: w => KeptMissions.Shelve(w, KeptMissions.Bytes));
        f.Host.RunFor(0.3f);
        RenderWorld.Of(f.Host.World).SetScreenSize(720, 1280);
        f.Host.World.CanvasSize = RectTransform.CanvasSizeFor(720, 1280);
        f.Host.Step(2);
        var canvas = f.Host.World.CanvasSize;
        var layout = f.Host.Get<TallLayout>("UIRoot/MainMenu");
        const string card = "UIRoot/MainMenu/KeptMission";
        Assert.True(f.Host.Get(card).activeSelf);
        AssertBlocksApart(layout, canvas);
        var tips = f.Host.Get("UIRoot/MainMenu/Tips").rectTransform.GetCanvasRect();
        var shown = f.Host.Get(card).rectTransform.GetCanvasRect();
        // With Y growing upwards, the card is under the tips when its top is no higher than their
        // bottom edge. Its width must be over 645 units.
        Assert.True(shown.max.Y <= tips.min.Y && shown.width > 1.5f * 430f, $"the card {shown} is not a wide block under the tips {tips}");
        float words = f.Host.Get<Text>(card + "/Details").fontSize * f.Host.Get(card + "/Details").rectTransform.CanvasScale.Y * 720f / canvas.X;
        Assert.True(words >= ReadableSize.MinPixels, $"the card's details are {words:0.0} px");

        // Taken while the card is still up, to show at the end that dropping it leaves Play where
        // it was.
        var play = f.Host.Get("UIRoot/MainMenu/Play").rectTransform.GetCanvasRect();
        Assert.True(f.Host.Click(card + "/Drop"));
        f.Host.RunFor(0.3f);
        // Drop asks first; the mission goes when the popup's first button is pressed.
        Assert.True(f.Host.Click(f.Popup.button1!));
        f.Host.RunFor(0.3f);
        Assert.False(f.Host.Get(card).activeSelf);
        // The hidden card no longer counts as a block here, and the remaining ones must still be
        // apart and inside the page.
        AssertBlocksApart(layout, canvas);
        Assert.Equal(play, f.Host.Get("UIRoot/MainMenu/Play").rectTransform.GetCanvasRect());
    }

    /// <summary>The smallest drawn word under <paramref name="root"/>, in window pixels, and the root's box.</summary>
    private static float SmallestWord(HeadlessHost host, Transform root, float windowScale) =>
        EventSystem.For(host.World).BuildDrawList().ToArray()
            .Where(i => i.graphic is Text { text.Length: > 0 } && Under(i.graphic.transform, root))
            .Min(i => ((Text)i.graphic).fontSize * i.graphic.rectTransform.CanvasScale.Y * windowScale);

    /// <summary>
    /// Does for a bare host what Window does for a lobby; the two steps must run before boxes or
    /// words are read.
    /// </summary>
    private static void Resize(HeadlessHost host, int width, int height)
    {
        RenderWorld.Of(host.World).SetScreenSize(width, height);
        host.World.CanvasSize = RectTransform.CanvasSizeFor(width, height);
        host.Step(2);
    }

    [Fact]
    public void TheSharedPopupGrowsAcrossATallWindowAndIsAsBuiltInAWideOne()
    {
        using var f = new LobbyFixture(UIScreenType.Settings);
        f.Host.RunFor(0.5f);
        f.Navigator.ShowPopup(UIPopupType.TwoButtonPopup, "Confirmation", "Do you want to exit from game?", ("Yes", () => { }), ("No", () => { }));
        // Lets the popup finish opening, so that the scale of 1 below is its resting size and not
        // a moment of the animation.
        f.Host.RunFor(0.6f);
        var popup = f.Popup.transform;
        Assert.Equal(1f, popup.localScale.X, 3);

        Resize(f.Host, 720, 1280);
        var canvas = f.Host.World.CanvasSize;
        var window = f.Host.Get("UIRoot/Popup/Window").rectTransform.GetCanvasRect();
        Assert.True(window.min.X >= 0f && window.max.X <= canvas.X && window.width > 0.8f * canvas.X, $"the popup {window} in {canvas}");
        Assert.True(SmallestWord(f.Host, popup, 720f / canvas.X) >= ReadableSize.MinPixels);
        // Growing the window must leave its second button inside the reach of a click.
        Assert.True(f.Host.IsReachable(f.Popup.button2!.gameObject));

        Resize(f.Host, 1280, 720);
        // The wide window must bring the scale back to 1, so the growth is not kept from the tall
        // one.
        Assert.Equal(1f, popup.localScale.X, 3);
    }

    [Fact]
    public void InATallWindowTheConsentCoversTheCallSignAndBothReadAtTwelvePixels()
    {
        // The store is empty, as on a first start, so the consent and the call sign panel are both
        // up at once.
        using var host = new HeadlessHost(new HostOptions { Store = new KeyValueStore(), Scenes = GameScenes.All });
        host.Step(2);
        Resize(host, 720, 1280);
        float scale = 720f / host.World.CanvasSize.X;
        var consent = host.Get("AdsManager/ConsentPanel/Window");
        var name = host.Get("StartCanvas/NamePanel");
        Assert.True(consent.activeInHierarchy && name.activeInHierarchy);
        var over = consent.rectTransform.GetCanvasRect();
        var under = name.rectTransform.GetCanvasRect();
        // The consent's box must contain the call sign's box on all four sides, or a strip of the
        // lower panel would show round it.
        Assert.True(over.min.X <= under.min.X && over.min.Y <= under.min.Y && over.max.X >= under.max.X && over.max.Y >= under.max.Y,
            $"the call sign {under} shows round the consent {over}");
        Assert.True(SmallestWord(host, consent.transform, scale) >= ReadableSize.MinPixels);
        Assert.True(ReadableSize.SmallestFont(name.transform) * name.rectTransform.CanvasScale.Y * scale >= ReadableSize.MinPixels);
    }

    /// <summary>
    /// Takes the smallest and largest corners: boxes from (0,0) to (10,5) and from (4,3) to (12,9)
    /// give (0,0) to (12,9). Rect is built from a corner and a size, hence max - min. The list must
    /// not be empty, because the first box starts the search.
    /// </summary>
    private static Rect Union(IEnumerable<Rect> rects)
    {
        var all = rects.ToArray();
        var min = all.Aggregate(all[0].min, (m, r) => Vector2.Min(m, r.min));
        var max = all.Aggregate(all[0].max, (m, r) => Vector2.Max(m, r.max));
        return new Rect(min, max - min);
    }

    /// <summary>Every drawn word of the page in front (title bar and popups aside), smallest first, in window pixels.</summary>
    private static (string path, float px)[] DrawnWords(ProgressionLobby lobby, Transform page, float windowScale) =>
        EventSystem.For(lobby.Host.World).BuildDrawList().ToArray()
            .Where(i => i.graphic is Text { text.Length: > 0 } && Under(i.graphic.transform, page))
            .Select(i => (Path(i.graphic.transform, page), ((Text)i.graphic).fontSize * i.graphic.rectTransform.CanvasScale.Y * windowScale))
            .OrderBy(w => w.Item2).ToArray();

    /// <summary>
    /// Gives the names from just below the root down to the text, such as Row/Label, so a failure
    /// message points to the word that is too small.
    /// </summary>
    private static string Path(Transform t, Transform root)
    {
        var s = t.name;
        for (var x = t.parent; x != null && x != root; x = x.parent) s = x.name + "/" + s;
        return s;
    }

    [Theory]
    [MemberData(nameof(TallPages))]
    public void NoWordOfATallPageIsDrawnUnderTwelvePixels(UIScreenType type)
    {
        using var lobby = new ProgressionLobby(type);
        var page = lobby.Navigator.GetScreen(type)!.transform;
        Window(lobby, 720, 1280);
        var words = DrawnWords(lobby, page, 720f / lobby.Host.World.CanvasSize.X);
        // A page that draws no words would otherwise pass the size check without being tested.
        Assert.NotEmpty(words);
        // The 0.05 allows for rounding in the scale. The words that fall short are collected, so
        // one run names them together.
        var small = words.Where(w => w.px < ReadableSize.MinPixels - 0.05f).Select(w => $"{w.path} {w.px:0.0} px").ToArray();
        Assert.True(small.Length == 0, string.Join("; ", small));
    }

    [Fact]
    public void ModeCardWordsKeepClearOfTheCardEdges()
    {
        using var lobby = new ProgressionLobby(UIScreenType.ModeSelection);
        foreach (var card in lobby.Page<UIModeSelection>(UIScreenType.ModeSelection).gameModes)
        {
            // The card's own box is the measure; the name and the state must each stay 18 canvas
            // units inside its left and right edges.
            var face = card.gameObject.rectTransform.GetCanvasRect();
            foreach (var name in new[] { "Name", "State" })
            {
                var text = card.transform.Find(name)!.GetComponent<Text>()!;
                var r = text.gameObject.rectTransform.GetCanvasRect();
                Assert.True(r.min.X >= face.min.X + 18f && r.max.X <= face.max.X - 18f, $"{name} of mode {card.index} at {r} runs to the edges of {face}");
                // The box alone does not keep a long word inside it, so the text must also be set
                // to shrink to fit.
                Assert.True(text.resizeTextForBestFit, $"{name} of mode {card.index} does not shrink to fit");
            }
        }
    }
}
