/*
 * Checks the layout of two lobby pages in canvas units, by measuring rectangles after the canvas
 * has been resized. Span does the measuring for the window test, which compares a landscape and a
 * portrait size; the card test reads the rectangles directly.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class LobbyPortraitLayoutTests
{
    [Theory]
    [InlineData(UIScreenType.ModeSelection, "Map", "Mode0", "Mode4", "Hint")]
    [InlineData(UIScreenType.EnvironmentSelection, "Episode0", "Episode2", "Next", "Hint")]
    public void APortraitWindowKeepsThePagePartsTogetherInTheMiddle(UIScreenType type, params string[] parts)
    {
        using var lobby = new ProgressionLobby(type);
        var (wide, _, _) = Span(lobby, type, parts, 1280, 720);
        var (tall, above, below) = Span(lobby, type, parts, 720, 1280);
        // The block of parts must keep its height to one decimal place, so a tall window may add
        // room around the parts but not stretch them apart.
        Assert.Equal(wide, tall, 1);
        Assert.True(above > 200f, $"only {above} above the parts in a portrait window");
        Assert.True(MathF.Abs(above - below) < 40f, $"{above} above the parts but {below} below");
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
                // Both side edges need 18 units of space. Best fit is required as well, so that
                // longer words shrink and don't run out of the card.
                Assert.True(r.min.X >= face.min.X + 18f && r.max.X <= face.max.X - 18f, $"{name} of mode {card.index} at {r} runs to the edges of {face}");
                Assert.True(text.resizeTextForBestFit, $"{name} of mode {card.index} does not shrink to fit");
            }
        }
    }

    private static (float height, float above, float below) Span(ProgressionLobby lobby, UIScreenType type, string[] parts, int width, int height)
    {
        lobby.Host.World.CanvasSize = RectTransform.CanvasSizeFor(width, height);
        // The new canvas size reaches the rectangles only when frames run, so measuring before
        // these steps would give the old layout.
        lobby.Host.Step(2);
        var page = lobby.Navigator.GetScreen(type)!.transform;
        var content = page.Find("Content")!.gameObject.rectTransform.GetCanvasRect();
        float top = float.MinValue, bottom = float.MaxValue;
        foreach (var part in parts)
        {
            // Some parts sit inside the centred group and others straight under the content, so
            // both places are tried.
            var t = page.Find("Content/Group/" + part) ?? page.Find("Content/" + part);
            Assert.NotNull(t);
            var r = t!.gameObject.rectTransform.GetCanvasRect();
            top = MathF.Max(top, r.max.Y);
            bottom = MathF.Min(bottom, r.min.Y);
        }
        // Y grows upwards. With content from 0 to 1000 and parts from 400 to 650, this gives a
        // height of 250, 350 above and 400 below; that difference of 50 would fail the limit of
        // 40.
        return (top - bottom, content.max.Y - top, bottom - content.min.Y);
    }
}
