/*
 * Measures the result screens' canvas rectangles at many window sizes to check that nothing leaves
 * its holder, covers a neighbour or becomes unreadable. Report and TeamResult start a host, fill a
 * screen with figures and show its card; the tests then resize the window through ScreenLayout and
 * compare rectangles. Y grows upwards, so one box is under another when its max Y is at most the
 * other's min Y. Most checks allow half a canvas unit for rounding. Resizing back is tested too,
 * since a layout must leave no trace of the previous one.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Play;

/// <summary>
/// The result screens stand their coaching card beside the report in a wide window and under it in a
/// tall one; the team result's two tables stand side by side, or one above the other.
/// </summary>
public class ResultLayoutTests
{
    [Theory]
    [InlineData(0, "Screens/MissionComplete")]
    [InlineData(1, "Screens/TDMComplete")]
    public void InATallWindowTheCardStandsUnderTheReportBothInsideAndAWideWindowGetsThemBack(int mode, string screen)
    {
        using var host = ScreenLayout.Start(mode);
        var root = host.Get(screen);
        root.SetActive(true);
        var panel = root.transform.Find("Panel")!.gameObject.rectTransform;
        var card = root.transform.Find("CoachingCard")!.gameObject;
        // As the screens bring them up once the figures are in.
        panel.gameObject.SetActive(true);
        card.SetActive(true);
        host.Step(2);
        // Kept as the reference for the end of the test, where the return to 1280×720 must give
        // exactly these two rectangles again.
        var wide = (panel.GetCanvasRect(), card.rectTransform.GetCanvasRect());
        Assert.True(wide.Item1.max.X <= wide.Item2.min.X, "the card is not beside the report");

        ScreenLayout.Resize(host, 720, 1280);
        var canvas = new Rect(Vector2.Zero, host.World.CanvasSize);
        var report = panel.GetCanvasRect();
        var under = card.rectTransform.GetCanvasRect();
        foreach (var r in new[] { report, under })
            Assert.True(r.min.X >= 0f && r.max.X <= canvas.max.X && r.min.Y >= 0f && r.max.Y <= canvas.max.Y, $"{r} leaves the window {canvas}");
        Assert.True(under.max.Y <= report.min.Y, $"the card {under} is not under the report {report}");
        // Standing one above the other is not enough: the report must also use more than nine
        // tenths of the width that the card has given up.
        Assert.True(report.width > 0.9f * canvas.width, $"the report {report} does not take the window's width");
        // Set out as a strip, the card keeps every part inside it.
        for (int i = 0; i < card.transform.childCount; i++)
        {
            var part = card.transform.GetChild(i).gameObject;
            var r = part.rectTransform.GetCanvasRect();
            // The card is rearranged for the tall window, so its direct children are measured
            // again, with half a unit allowed on each side.
            Assert.True(r.min.X >= under.min.X - 0.5f && r.max.X <= under.max.X + 0.5f && r.min.Y >= under.min.Y - 0.5f && r.max.Y <= under.max.Y + 0.5f,
                $"{part.name} {r} leaves the card {under}");
        }

        ScreenLayout.Resize(host, 1280, 720);
        Assert.Equal(wide, (panel.GetCanvasRect(), card.rectTransform.GetCanvasRect()));
    }

    /// <summary>
    /// Six landscape and three portrait sizes. With three outcomes each they make 27 cases.
    /// </summary>
    private static readonly (int width, int height)[] ReportSizes =
        [(640, 480), (800, 600), (1024, 768), (1280, 720), (1920, 1080), (2560, 1080), (600, 900), (720, 1280), (720, 1000)];

    /// <summary>Every window size with a won report, a lost one (more rows, three exits) and one whose kills are counted but not paid (the note).</summary>
    public static TheoryData<int, int, string> ReportCases()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (w, h) in ReportSizes)
            foreach (var outcome in new[] { "won", "lost", "unpaid" }) data.Add(w, h, outcome);
        return data;
    }

    /// <summary>The report filled as <paramref name="outcome"/> says, with every exit and the bank's BREAK up, and its card shown.</summary>
    private static (HeadlessHost host, GameObject root) Report(string outcome)
    {
        // The host is returned running, so the caller owns it and must dispose it.
        var host = ScreenLayout.Start(0);
        var root = host.Get("Screens/MissionComplete");
        root.SetActive(true);
        var screen = root.GetComponent<MissionComplete>()!;
        switch (outcome)
        {
            case "won": screen.InitStatsMissionComplete(3, 1, 40, new MissionTally(2, 1, 1)); break;
            case "lost": screen.InitStatsMissionFailed(3, 1, 40, new MissionTally(2, 1, 1)); break;
            // Stands for "unpaid": the first two figures are zero while the tally still holds
            // kills, which is what brings up the note.
            default: screen.InitStatsMissionComplete(0, 0, 40, new MissionTally(4, 0, 2)); break;
        }
        // No ad network and no full bank in a test: the buttons they bring up are shown by hand.
        if (outcome != "lost") screen.btn_DoubleReward!.SetActive(true);
        screen.treasureBank.btn_BreakTreasureBank!.gameObject.SetActive(true);
        root.transform.Find("CoachingCard")!.gameObject.SetActive(true);
        host.Step(2);
        return (host, root);
    }

    /// <summary>
    /// Checks the report at three levels: the panel and card in the window, the shown parts in the
    /// panel, and the children inside the holders that group several of them.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReportCases))]
    public void TheMissionReportAndItsCardKeepEveryWordReadableAndApart(int width, int height, string outcome)
    {
        var (host, root) = Report(outcome);
        // Declares a real variable named _, so the host built by Report is disposed when the test
        // ends.
        using var _ = host;
        ScreenLayout.Resize(host, width, height);
        ScreenLayout.AssertReadable(host, width, root);

        var panel = root.transform.Find("Panel")!;
        var box = panel.gameObject.rectTransform.GetCanvasRect();
        var card = root.transform.Find("CoachingCard")!.gameObject.rectTransform.GetCanvasRect();
        var canvas = new Rect(Vector2.Zero, host.World.CanvasSize);
        foreach (var r in new[] { box, card })
            Assert.True(r.min.X >= -0.5f && r.max.X <= canvas.max.X + 0.5f && r.min.Y >= -0.5f && r.max.Y <= canvas.max.Y + 0.5f, $"{r} leaves the window {canvas}");
        Assert.False(box.Overlaps(card), $"the card {card} covers the report {box}");
        // The report's shown parts, each inside the panel and none on another.
        var parts = new List<(string name, Rect rect)>();
        foreach (var name in new[] { "Title", "Note", "Profile", "TreasureBank", "Next", "MainMenu", "Restart", "DoubleReward" })
        {
            var part = panel.Find(name)!.gameObject;
            // Parts that are switched off may share a place with others, so only the active ones
            // are compared.
            if (part.activeSelf) parts.Add((name, part.rectTransform.GetCanvasRect()));
        }
        var rows = panel.Find("Rows")!;
        // Rows are added one by one and not as a single block, so a row that runs into another
        // row, or into a button, is found.
        for (int i = 0; i < rows.childCount; i++)
            if (rows.GetChild(i).gameObject is { activeSelf: true } row) parts.Add((row.name, row.rectTransform.GetCanvasRect()));
        // The note must be up in the unpaid case and in no other. This also shows that the three
        // outcomes really fill the report differently.
        Assert.Equal(outcome == "unpaid", parts.Any(p => p.name == "Note"));
        AssertInsideAndApart("the panel", box, parts);
        // Inside the profile and the bank, and between the restart buttons, nothing covers anything either.
        foreach (var name in new[] { "Profile", "TreasureBank", "Restart" })
        {
            var holder = panel.Find(name)!;
            var shown = Enumerable.Range(0, holder.childCount).Select(i => holder.GetChild(i).gameObject)
                .Where(g => g.activeSelf).Select(g => (g.name, g.rectTransform.GetCanvasRect())).ToList();
            AssertInsideAndApart(name, holder.gameObject.rectTransform.GetCanvasRect(), shown);
        }
    }

    /// <summary>
    /// One host goes through all the size pairs in turn, so anything left over from a small layout
    /// would show in the next large one.
    /// </summary>
    [Theory]
    [InlineData("won")]
    [InlineData("lost")]
    public void AfterSmallAndTallWindowsALargeOneShowsTheReportAsBuilt(string outcome)
    {
        var (host, root) = Report(outcome);
        using var _ = host;
        var panel = root.transform.Find("Panel")!;
        // Every part's place and every text's size, however deep.
        List<string> Shape() => panel.GetComponentsInChildren<RectTransform>().Select(r =>
            $"{r.gameObject.name} {r.GetCanvasRect()} {r.gameObject.GetComponent<Text>()?.fontSize}").ToList();
        // Taken at the size the host starts with, before any resize. Names, rectangles and font
        // sizes are compared as text, so a shift visible in the printed numbers fails.
        var built = Shape();
        // A 1920×1080 window draws the 1280×720 canvas larger: the same layout.
        foreach (var (small, large) in new[] { ((640, 480), (1280, 720)), ((600, 900), (1920, 1080)), ((800, 600), (1920, 1080)), ((720, 1280), (1280, 720)) })
        {
            ScreenLayout.Resize(host, small.Item1, small.Item2);
            // Makes sure that the small window did change the layout; otherwise the return to the
            // built shape would prove nothing.
            Assert.NotEqual(built, Shape());
            ScreenLayout.Resize(host, large.Item1, large.Item2);
            Assert.Equal(built, Shape());
        }
    }

    /// <summary>
    /// Fails if a part sticks out of the box by more than half a unit, or if two parts overlap by
    /// more than that in both directions. Parts spanning X 0 to 100 and 99.6 to 200 share 0.4 and
    /// pass; with the second starting at 99 they share 1 and fail if their heights overlap as well.
    /// </summary>
    private static void AssertInsideAndApart(string holder, Rect box, List<(string name, Rect rect)> parts)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            var (name, r) = parts[i];
            Assert.True(r.min.X >= box.min.X - 0.5f && r.max.X <= box.max.X + 0.5f && r.min.Y >= box.min.Y - 0.5f && r.max.Y <= box.max.Y + 0.5f,
                $"{name} {r} leaves {holder} {box}");
            // Starting after i compares each pair once and no part with itself: four parts give
            // six pairs.
            for (int j = i + 1; j < parts.Count; j++)
                Assert.False(Cover(r, parts[j].rect), $"{name} {r} and {parts[j].name} {parts[j].rect} cover each other in {holder}");
        }
    }

    // Boxes that only touch (a rounding over) do not cover each other.
    private static bool Cover(Rect a, Rect b) =>
        MathF.Min(a.max.X, b.max.X) - MathF.Max(a.min.X, b.min.X) > 0.5f && MathF.Min(a.max.Y, b.max.Y) - MathF.Max(a.min.Y, b.min.Y) > 0.5f;

    [Theory]
    [InlineData(640, 480)]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(600, 900)]
    public void TheKillersViewBannerKeepsEveryWordReadable(int width, int height)
    {
        using var host = ScreenLayout.Start(0);
        var overlay = host.Get("KillerView/Overlay");
        overlay.SetActive(true);
        // The text is set by hand, as no one is killed here, so that the readability check has a
        // full line to measure.
        host.Get<Text>("KillerView/Overlay/Killer").text = "KILLED BY AN ENEMY";
        ScreenLayout.Resize(host, width, height);
        host.Step(2);
        ScreenLayout.AssertReadable(host, width, overlay);
    }

    /// <summary>
    /// Brings up the team result with five members a side and a drawn score, shows the card and
    /// runs two seconds before anything is measured. The caller disposes the host.
    /// </summary>
    private static HeadlessHost TeamResult(int mode)
    {
        var host = ScreenLayout.Start(mode);
        var screen = host.Get<TDMCompleteScreen>("Screens/TDMComplete");
        screen.gameObject.SetActive(true);
        // Gives each member distinct figures: kills 10 to 14 and deaths 0 to 4.
        List<TDMMemberStats> Team(string prefix) =>
            Enumerable.Range(0, 5).Select(i => new TDMMemberStats { name = prefix + i, kills = 10 + i, deaths = i }).ToList();
        screen.InitScreen(Team("Alpha"), Team("Bravo"), "Match Drawn", 12, 12);
        host.Get("Screens/TDMComplete/CoachingCard").SetActive(true);
        host.RunFor(2f);
        return host;
    }

    /// <summary>
    /// Runs for game modes 1 and 4, which share the screen. The sizes fall on both sides of the
    /// limit at which the tables change from side by side to stacked.
    /// </summary>
    [Theory]
    [InlineData(1, 1280, 720)]
    [InlineData(1, 1024, 768)]
    [InlineData(1, 720, 1280)]
    [InlineData(1, 640, 480)]
    [InlineData(1, 2560, 1080)]
    [InlineData(1, 600, 900)]
    [InlineData(4, 1280, 720)]
    [InlineData(4, 720, 1280)]
    [InlineData(4, 640, 480)]
    [InlineData(4, 800, 600)]
    [InlineData(4, 1024, 768)]
    [InlineData(4, 1920, 1080)]
    [InlineData(4, 2560, 1080)]
    [InlineData(4, 600, 900)]
    [InlineData(4, 720, 1000)]
    public void TheTeamTablesStandSideBySideInALargeWindowAndOneAboveTheOtherInATallOrSmallOneEveryWordReadable(int mode, int width, int height)
    {
        using var host = TeamResult(mode);
        ScreenLayout.Resize(host, width, height);
        const string panel = "Screens/TDMComplete/Panel/";
        Rect R(string path) => host.Get(panel + path).rectTransform.GetCanvasRect();
        // The result and the scores by the words they draw, centred in boxes wider than them.
        Rect Words(string path)
        {
            var text = host.Get<Text>(panel + path);
            var r = R(path);
            // Preferred width is in the text's own units, so it is scaled to canvas units and
            // capped at the box. Words 120 wide in a 400-wide box centred on 640 give 580 to 700,
            // so empty margins do not count as covering a neighbour.
            float w = MathF.Min(r.width, text.preferredWidth * text.rectTransform.CanvasScale.X);
            return new Rect(new Vector2(r.center.X - w * 0.5f, r.min.Y), new Vector2(w, r.height));
        }
        var box = host.Get("Screens/TDMComplete/Panel").rectTransform.GetCanvasRect();
        var a = host.Get(panel + "TeamA/Rows").transform;
        var b = host.Get(panel + "TeamB/Rows").transform;
        Assert.Equal(5, a.childCount);
        Assert.Equal(5, b.childCount);
        // Index 4 is the last of the five rows counted above. Joined with the header, it gives the
        // extent of the whole table.
        var lastA = a.GetChild(4).gameObject.rectTransform.GetCanvasRect();
        var lastB = b.GetChild(4).gameObject.rectTransform.GetCanvasRect();
        var parts = new (string name, Rect rect)[]
        {
            ("Result", Words("Result")), ("AScore", Words("AScore")), ("BScore", Words("BScore")), ("Next", R("Next")),
            ("TeamA", Union(R("TeamA/Header"), lastA)), ("TeamB", Union(R("TeamB/Header"), lastB)),
        };
        for (int i = 0; i < parts.Length; i++)
        {
            var (name, r) = parts[i];
            Assert.True(r.min.X >= box.min.X - 0.5f && r.max.X <= box.max.X + 0.5f && r.min.Y >= box.min.Y - 0.5f && r.max.Y <= box.max.Y + 0.5f,
                $"{name} {r} leaves the panel {box}");
            // Uses Overlaps directly, without the half-unit allowance that Cover gives the mission
            // report.
            for (int j = i + 1; j < parts.Length; j++)
                Assert.False(r.Overlaps(parts[j].rect), $"{name} {r} and {parts[j].name} {parts[j].rect} cover each other");
        }
        // Depends on the order of the array above, where the tables are the fifth and sixth
        // entries.
        var (teamA, teamB) = (parts[4].rect, parts[5].rect);
        // Stacked when the window is taller than wide, or under 1280 wide, or under 720 high. So
        // 1024×768 stacks for its width and 720×1280 for its shape, while 1280×720 is just large
        // enough for side by side.
        if (height > width || width < 1280 || height < 720)
            Assert.True(teamA.min.Y >= teamB.max.Y, $"team A {teamA} is not above team B {teamB}");
        else
            Assert.True(teamA.max.X <= teamB.min.X, $"team A {teamA} is not left of team B {teamB}");
        var card = host.Get("Screens/TDMComplete/CoachingCard").rectTransform.GetCanvasRect();
        var canvas = new Rect(Vector2.Zero, host.World.CanvasSize);
        // The window's edge is checked without any allowance here.
        foreach (var r in new[] { box, card })
            Assert.True(r.min.X >= 0f && r.max.X <= canvas.max.X && r.min.Y >= 0f && r.max.Y <= canvas.max.Y, $"{r} leaves the window {canvas}");
        Assert.False(box.Overlaps(card), $"the card {card} covers the tables {box}");
        // The tables' words and the coaching card's.
        ScreenLayout.AssertReadable(host, width, host.Get("Screens/TDMComplete"));
    }

    /// <summary>
    /// The smallest rectangle that holds both. Rect takes a corner and a size, so the lower corner
    /// is subtracted from the upper one: (0,0)–(10,2) with (0,-8)–(10,-6) gives corner (0,-8) and
    /// size (10,10).
    /// </summary>
    private static Rect Union(Rect a, Rect b)
    {
        var min = Vector2.Min(a.min, b.min);
        return new Rect(min, Vector2.Max(a.max, b.max) - min);
    }
}
