/*
 * Starts a mission or a team match at a given window size, brings up the texts under test and
 * works out how many window pixels high each drawn one is. Start prepares the host, and TooSmall
 * walks the frame's draw list and returns the offenders by path, so a failed Assert.Empty names
 * them. Because TooSmall sees only texts that are drawn and not empty, several tests first assert
 * that the text they care about is really there; without that they could pass on an empty screen.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Play.Hud;

/// <summary>No text of the play HUD is drawn under 12 window pixels, in any window from 640×480 up.</summary>
public class HudReadabilityTests
{
    /// <summary>
    /// The tests pass mode 0 for the mission and 1 for the team match. Button mode and window size
    /// are changed only after two steps, so the running HUD has to adapt to them, and the second of
    /// game time lets it settle before anything is measured.
    /// </summary>
    private static HeadlessHost Start(int mode, int width, int height, OnScreenButtonsMode buttons)
    {
        var store = new KeyValueStore();
        var host = ScreenLayout.Level1(store, mode);
        host.Step(2);
        store.SetInt(GameConfiguration.gameOnScreenButtonsKey, (int)buttons);
        RenderWorld.Of(host.World).SetScreenSize(width, height);
        host.World.CanvasSize = RectTransform.CanvasSizeFor(width, height);
        host.RunFor(1f);
        return host;
    }

    /// <summary>Window pixels per canvas unit.</summary>
    private static float Scale(int width, int height) => MathF.Min(width / 1280f, height / 720f);

    /// <summary>Every drawn text smaller than 12 pixels, named with its path and size; a best-fit text at the size its words fit.</summary>
    private static string[] TooSmall(HeadlessHost host, int width, int height)
    {
        float scale = Scale(width, height);
        var small = new List<string>();
        foreach (var item in HudDrawn.Items(host))
        {
            // Images and empty texts have no letters to read, so they are passed over.
            if (item.graphic is not Text t || string.IsNullOrEmpty(t.text)) continue;
            float size = t.fontSize;
            if (t.resizeTextForBestFit)
            {
                var box = t.rectTransform.rect.size;
                bool wraps = t.horizontalOverflow == HorizontalWrapMode.Wrap;
                // Tries sizes from the largest down and stops at the first that fits. If none
                // does, the loop ends at the minimum size, and that is what gets judged.
                for (size = Math.Max(t.resizeTextMinSize, t.resizeTextMaxSize); size > t.resizeTextMinSize; size--)
                {
                    var m = TextMetrics.Measure(t.text, (int)size, t.fontStyle);
                    // Estimates the wrapped lines from the width on one line: 250 units in a box
                    // 100 wide make 3 lines. At 18 units a line that needs 54, so a box 40 high
                    // rejects the size and the next smaller one is tried. The floor of 1 on the
                    // box width avoids a division by zero.
                    float lines = wraps ? MathF.Ceiling(m.X / MathF.Max(box.X, 1f)) : 1f;
                    if ((wraps || m.X <= box.X + 0.5f) && lines * m.Y <= box.Y + 0.5f) break;
                }
            }
            // Font size times the element's own canvas scale times the window scale: size 24 at
            // canvas scale 1 in a 640×480 window is 24 × 1 × 0.5 = 12 pixels, just enough. The
            // 0.05 below absorbs rounding in these products.
            float px = size * t.rectTransform.CanvasScale.Y * scale;
            if (px < ReadableSize.MinPixels - 0.05f) small.Add($"{Path(t.transform)} {px:0.0} px");
        }
        return small.ToArray();
    }

    /// <summary>
    /// Climbs to the root first and adds names on the way back, so the path reads from the root
    /// down.
    /// </summary>
    private static string Path(Transform t) => t.parent == null ? t.name : Path(t.parent) + "/" + t.name;

    public static IEnumerable<object[]> Windows()
    {
        int[][] sizes = [[640, 480], [800, 600], [1024, 768], [1280, 720], [720, 1280], [1920, 1080], [2560, 1080]];
        foreach (var s in sizes)
            foreach (var b in new[] { OnScreenButtonsMode.Legend, OnScreenButtonsMode.Shown, OnScreenButtonsMode.Compact })
                yield return new object[] { s[0], s[1], b };
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheMissionHudItsMessagesAndThePauseScreenReadAtTwelvePixelsOrMore(int width, int height, OnScreenButtonsMode buttons)
    {
        using var host = Start(0, width, height, buttons);
        var c = host.Get<GamePlayController>("GamePlayController");
        // Both messages are forced on, since neither needs to be up at this moment of the mission
        // and only drawn texts are checked.
        foreach (var m in new[] { c.pnl_Message!, c.headShot! }) m.SetActive(true);
        c.txt_LevelMessage!.text = "Scouts report a small patrol in the area.";
        host.Step(2);
        Assert.Empty(TooSmall(host, width, height));

        // The pause screen is measured in a second pass, after steps that let it be drawn.
        c.OnPause();
        host.Step(2);
        Assert.Empty(TooSmall(host, width, height));
    }

    public static TheoryData<int, int> FourWindows => new() { { 640, 480 }, { 1024, 768 }, { 1280, 720 }, { 720, 1280 } };

    [Theory]
    [MemberData(nameof(FourWindows))]
    public void AResumedFightsCountdownReadsAtTwelvePixelsOrMore(int width, int height)
    {
        using var host = Start(0, width, height, OnScreenButtonsMode.Legend);
        var countdown = host.Get<GamePlayController>("GamePlayController").resumeCountdown!;
        countdown.Run();
        host.Step(2);
        // These two checks prove that the countdown is up with words in it; otherwise the size
        // check could pass without having seen it.
        Assert.True(countdown.isRunning);
        Assert.NotEmpty(countdown.txt_Line!.text);
        Assert.Empty(TooSmall(host, width, height));
    }

    [Theory]
    [MemberData(nameof(FourWindows))]
    public void ATeamMatchsStripFeedTagsAndScoreboardReadAtTwelvePixelsOrMore(int width, int height)
    {
        using var host = Start(1, width, height, OnScreenButtonsMode.Legend);
        host.RunFor(4f); // both teams in, name tags over the companions
        var c = host.Get<GamePlayController>("GamePlayController");
        // Adds a kill line by hand, so the feed has text without waiting for a real kill. The
        // check after the steps confirms that at least one of its texts is filled.
        c.teamMatch!.InitNewKillEntryByTeamA(0, 0, headShot: true);
        host.Step(2);
        Assert.Contains(c.pnl_KillInfoShowcase!.gameObject.GetComponentsInChildren<Text>(), t => t.text.Length > 0);
        Assert.Empty(TooSmall(host, width, height));
        // Tab is pressed and not released, so the key is still held while the scoreboard is
        // measured.
        host.Press(KeyCode.Tab);
        host.Step(2);
        Assert.True(host.Get<TeamScoreboard>("Scoreboard").isShown);
        Assert.Empty(TooSmall(host, width, height));
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(1024, 768, false)]
    [InlineData(720, 1280, true)]
    [InlineData(640, 480, true)]
    public void TheScoreboardStandsTheTeamsSideBySideWhereTheyFitAndOneAboveTheOtherElse(int width, int height, bool stacked)
    {
        using var host = Start(1, width, height, OnScreenButtonsMode.Legend);
        host.RunFor(2f);
        host.Press(KeyCode.Tab);
        host.Step(2);
        var layout = host.Get<ScoreboardLayout>("Scoreboard/Board");
        Assert.Equal(stacked, layout.stacked);
        // The backs under the columns are as large as the rows they hold.
        var board = host.Get("Scoreboard/Board").transform;
        // Takes the direct children named "Back" in child order; the first is treated as the left
        // or upper column and the second as the other.
        var backs = Enumerable.Range(0, board.childCount).Select(board.GetChild).Where(t => t.name == "Back").ToArray();
        var a = backs[0].gameObject.rectTransform.GetCanvasRect();
        var b = backs[1].gameObject.rectTransform.GetCanvasRect();
        var size = host.World.CanvasSize;
        Assert.False(a.Overlaps(b), $"{a} and {b}");
        foreach (var r in new[] { a, b })
            Assert.True(r.min.X >= 0f && r.max.X <= size.X && r.max.Y <= size.Y, $"{r} leaves the window {size}");
        // Checks both arrangements at once: the second back must lie wholly below the first when
        // stacked, with one unit of slack, and must not when the teams stand side by side.
        Assert.Equal(stacked, b.max.Y <= a.min.Y + 1f);
    }
}
