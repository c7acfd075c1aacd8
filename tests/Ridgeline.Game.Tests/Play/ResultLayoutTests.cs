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
        var wide = (panel.GetCanvasRect(), card.rectTransform.GetCanvasRect());
        Assert.True(wide.Item1.max.X <= wide.Item2.min.X, "the card is not beside the report");

        ScreenLayout.Resize(host, 720, 1280);
        var canvas = new Rect(Vector2.Zero, host.World.CanvasSize);
        var report = panel.GetCanvasRect();
        var under = card.rectTransform.GetCanvasRect();
        foreach (var r in new[] { report, under })
            Assert.True(r.min.X >= 0f && r.max.X <= canvas.max.X && r.min.Y >= 0f && r.max.Y <= canvas.max.Y, $"{r} leaves the window {canvas}");
        Assert.True(under.max.Y <= report.min.Y, $"the card {under} is not under the report {report}");
        Assert.True(report.width > 0.9f * canvas.width, $"the report {report} does not take the window's width");
        // Set out as a strip, the card keeps every part inside it.
        for (int i = 0; i < card.transform.childCount; i++)
        {
            var part = card.transform.GetChild(i).gameObject;
            var r = part.rectTransform.GetCanvasRect();
            Assert.True(r.min.X >= under.min.X - 0.5f && r.max.X <= under.max.X + 0.5f && r.min.Y >= under.min.Y - 0.5f && r.max.Y <= under.max.Y + 0.5f,
                $"{part.name} {r} leaves the card {under}");
        }

        ScreenLayout.Resize(host, 1280, 720);
        Assert.Equal(wide, (panel.GetCanvasRect(), card.rectTransform.GetCanvasRect()));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    [InlineData(720, 1000)]
    public void TheMissionReportAndItsCardKeepEveryWordReadable(int width, int height)
    {
        using var host = ScreenLayout.Start(0);
        var root = host.Get("Screens/MissionComplete");
        root.SetActive(true);
        root.GetComponent<MissionComplete>()!.InitStatsMissionComplete(3, 1, 40);
        root.transform.Find("CoachingCard")!.gameObject.SetActive(true);
        host.Step(2);
        ScreenLayout.Resize(host, width, height);
        ScreenLayout.AssertReadable(host, width, root);
    }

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
        host.Get<Text>("KillerView/Overlay/Killer").text = "KILLED BY AN ENEMY";
        ScreenLayout.Resize(host, width, height);
        host.Step(2);
        ScreenLayout.AssertReadable(host, width, overlay);
    }

    private static HeadlessHost TeamResult(int mode)
    {
        var host = ScreenLayout.Start(mode);
        var screen = host.Get<TDMCompleteScreen>("Screens/TDMComplete");
        screen.gameObject.SetActive(true);
        List<TDMMemberStats> Team(string prefix) =>
            Enumerable.Range(0, 5).Select(i => new TDMMemberStats { name = prefix + i, kills = 10 + i, deaths = i }).ToList();
        screen.InitScreen(Team("Alpha"), Team("Bravo"), "Match Drawn", 12, 12);
        host.Get("Screens/TDMComplete/CoachingCard").SetActive(true);
        host.RunFor(2f);
        return host;
    }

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
            float w = MathF.Min(r.width, text.preferredWidth * text.rectTransform.CanvasScale.X);
            return new Rect(new Vector2(r.center.X - w * 0.5f, r.min.Y), new Vector2(w, r.height));
        }
        var box = host.Get("Screens/TDMComplete/Panel").rectTransform.GetCanvasRect();
        var a = host.Get(panel + "TeamA/Rows").transform;
        var b = host.Get(panel + "TeamB/Rows").transform;
        Assert.Equal(5, a.childCount);
        Assert.Equal(5, b.childCount);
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
            for (int j = i + 1; j < parts.Length; j++)
                Assert.False(r.Overlaps(parts[j].rect), $"{name} {r} and {parts[j].name} {parts[j].rect} cover each other");
        }
        var (teamA, teamB) = (parts[4].rect, parts[5].rect);
        if (height > width || width < 1280 || height < 720)
            Assert.True(teamA.min.Y >= teamB.max.Y, $"team A {teamA} is not above team B {teamB}");
        else
            Assert.True(teamA.max.X <= teamB.min.X, $"team A {teamA} is not left of team B {teamB}");
        var card = host.Get("Screens/TDMComplete/CoachingCard").rectTransform.GetCanvasRect();
        var canvas = new Rect(Vector2.Zero, host.World.CanvasSize);
        foreach (var r in new[] { box, card })
            Assert.True(r.min.X >= 0f && r.max.X <= canvas.max.X && r.min.Y >= 0f && r.max.Y <= canvas.max.Y, $"{r} leaves the window {canvas}");
        Assert.False(box.Overlaps(card), $"the card {card} covers the tables {box}");
        // The tables' words and the coaching card's.
        ScreenLayout.AssertReadable(host, width, host.Get("Screens/TDMComplete"));
    }

    private static Rect Union(Rect a, Rect b)
    {
        var min = Vector2.Min(a.min, b.min);
        return new Rect(min, Vector2.Max(a.max, b.max) - min);
    }
}
