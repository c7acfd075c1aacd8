using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class LobbyPortraitLayoutTests
{
    public static IEnumerable<object[]> TallPages() =>
        new[]
        {
            UIScreenType.MainMenu, UIScreenType.Settings, UIScreenType.LevelSelection, UIScreenType.WeaponSelection, UIScreenType.CampanionSelection,
            UIScreenType.Store, UIScreenType.EnvironmentSelection, UIScreenType.Profile, UIScreenType.ModeSelection, UIScreenType.LeaderBoard,
            UIScreenType.TDMTeams,
        }.Select(t => new object[] { t });

    /// <summary>The middle size of the drawn words of <paramref name="parts"/>, in window pixels.</summary>
    private static float MedianText(ProgressionLobby lobby, RectTransform[] parts, float windowScale)
    {
        var sizes = EventSystem.For(lobby.Host.World).BuildDrawList().ToArray()
            .Where(i => i.graphic is Text { text.Length: > 0 } && parts.Any(p => Under(i.graphic.transform, p.transform)))
            .Select(i => ((Text)i.graphic).fontSize * i.graphic.rectTransform.CanvasScale.Y * windowScale).OrderBy(x => x).ToArray();
        Assert.NotEmpty(sizes);
        return sizes[sizes.Length / 2];
    }

    private static bool Under(Transform t, Transform root)
    {
        for (var x = t; x != null; x = x.parent) if (x == root) return true;
        return false;
    }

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
        var parts = layout.blocks.SelectMany(b => b.parts).ToArray();
        Window(lobby, 1280, 720);
        var wide = parts.Select(p => p.GetCanvasRect()).ToArray();
        float wideText = MedianText(lobby, parts, 1f);

        Window(lobby, 720, 1280);
        var canvas = lobby.Host.World.CanvasSize;
        Assert.True(layout.isTall);
        var blocks = layout.blocks.Select(b => Union(b.parts.Select(p => p.GetCanvasRect()))).ToArray();
        float used = 0f;
        for (int i = 0; i < blocks.Length; i++)
        {
            var r = blocks[i];
            Assert.True(r.min.X >= 0f && r.max.X <= canvas.X && r.min.Y >= 0f && r.max.Y <= canvas.Y - LobbyUi.TitleBarHeight + 1f,
                $"block {i} {r} leaves the page {canvas}");
            for (int j = i + 1; j < blocks.Length; j++) Assert.False(r.Overlaps(blocks[j]), $"blocks {i} and {j} cover each other");
            used += r.height;
        }
        // Shrunk to the width, the page's parts took a fifth of a tall window or less and its words came out about 8 pixels high.
        Assert.True(used > 0.25f * canvas.Y, $"the page's parts take {used} of {canvas.Y}");
        float tallText = MedianText(lobby, parts, 720f / canvas.X);
        Assert.True(tallText >= 1.25f * wideText * 720f / 1280f, $"the words are {tallText:0.0} px against {wideText * 720f / 1280f:0.0} shrunk");

        Window(lobby, 1280, 720);
        Assert.False(layout.isTall);
        Assert.Equal(wide, parts.Select(p => p.GetCanvasRect()).ToArray());
    }

    private static Rect Union(IEnumerable<Rect> rects)
    {
        var all = rects.ToArray();
        var min = all.Aggregate(all[0].min, (m, r) => Vector2.Min(m, r.min));
        var max = all.Aggregate(all[0].max, (m, r) => Vector2.Max(m, r.max));
        return new Rect(min, max - min);
    }

    [Fact]
    public void ModeCardWordsKeepClearOfTheCardEdges()
    {
        using var lobby = new ProgressionLobby(UIScreenType.ModeSelection);
        foreach (var card in lobby.Page<UIModeSelection>(UIScreenType.ModeSelection).gameModes)
        {
            var face = card.gameObject.rectTransform.GetCanvasRect();
            foreach (var name in new[] { "Name", "State" })
            {
                var text = card.transform.Find(name)!.GetComponent<Text>()!;
                var r = text.gameObject.rectTransform.GetCanvasRect();
                Assert.True(r.min.X >= face.min.X + 18f && r.max.X <= face.max.X - 18f, $"{name} of mode {card.index} at {r} runs to the edges of {face}");
                Assert.True(text.resizeTextForBestFit, $"{name} of mode {card.index} does not shrink to fit");
            }
        }
    }
}
