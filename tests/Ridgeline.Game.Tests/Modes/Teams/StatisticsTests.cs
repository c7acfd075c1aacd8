/*
 * Checks what a team match counts, shows and pays: result rows, the coins credited, counters on
 * replay, the dead mark on a badge, the target query and the slide of the rows. Tests of a single
 * widget build it inside a bare HeadlessHost. The others play a real match through
 * TeamMatchFixture, where soldiers see nobody, so only the kills a test deals are counted.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Modes.Teams;

public class StatisticsTests
{
    /// <summary>
    /// Gold is 25 a kill, so 5 kills give 125. The ratio has two decimals, as 5 / 2 gives 2.50, but
    /// with no deaths there is nothing to divide by and the kills are shown as a whole number.
    /// </summary>
    [Theory]
    [InlineData(4, 0, "100", "1", "4")]
    [InlineData(5, 2, "125", "1", "2.50")]
    [InlineData(1, 3, "25", "1", "0.33")]
    [InlineData(2, 3, "50", "1", "0.67")]
    [InlineData(12, 1, "300", "3", "12.00")]
    [InlineData(0, 0, "0", "0", "0")]
    [InlineData(0, 7, "0", "1", "0.00")]
    public void AResultRowShowsGoldAssistAndRatio(int kills, int deaths, string gold, string assist, string ratio)
    {
        using var host = new HeadlessHost();
        var row = EngineObject.Instantiate(TeamResultScreen.RowTemplate(slide: true)).GetComponent<UITDMMemberStats>()!;
        row.Init(new TDMMemberStats { name = "Sam", kills = kills, deaths = deaths }, 0.4f, 0);
        Assert.Equal(gold, row.txt_Gold!.text);
        Assert.Equal(assist, row.txt_Assist!.text);
        Assert.Equal(ratio, row.txt_Ratio!.text);
        Assert.Equal((kills.ToString(), deaths.ToString()), (row.txt_Kills!.text, row.txt_Deaths!.text));
        // The second argument of Init is the delay before the row's slide begins.
        Assert.Equal(0.4f, row.uiController!.startWait);
        Assert.True(row.pnlItem!.activeSelf);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.73f)]
    public void EveryTeamResultTextFitsItsCellAtTheScaleItIsDrawn(float panelScale)
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas("Result", 0);
        var panel = Ui.Panel(canvas.transform, "Panel", Ui.Center, Vector2.Zero, new Vector2(1260f, 660f), Ui.PanelColor);
        panel.rectTransform.localScale = new Vector3(panelScale, panelScale, 1f);
        var rows = TeamResultScreen.Column(panel.transform, "TeamA", "TEAM A", new Vector2(-315f, -96f), TeamHud.TeamA);
        // These rows stretch the cells: 40 kills without a death, a ratio below one, all zeros,
        // and 99 to 1 for the widest ratio.
        foreach (var (kills, deaths) in new[] { (40, 0), (1, 3), (0, 0), (99, 1) })
        {
            var row = EngineObject.Instantiate(TeamResultScreen.RowTemplate(slide: false), rows).GetComponent<UITDMMemberStats>()!;
            row.Init(new TDMMemberStats { name = "Ironside", kills = kills, deaths = deaths }, 0f, 0);
        }
        host.Step();

        var texts = panel.GetComponentsInChildren<Text>(true);
        // This and the next check make sure the filled rows and the headings are among the texts,
        // so the loop below cannot pass on an empty panel.
        Assert.Contains(texts, t => t.text == "99.00");
        Assert.Contains(texts, t => t.text == "DEATHS");
        foreach (var t in texts)
        {
            // Best fit may shrink a text down to its minimum size, so that size decides whether it
            // can fit at all.
            int size = t.resizeTextForBestFit ? t.resizeTextMinSize : t.fontSize;
            // The text is measured in its own units and the cell in canvas units, so the width is
            // scaled before the two are compared.
            float drawn = TextMetrics.Measure(t.text, size, t.fontStyle).X * t.CanvasScale;
            Assert.True(drawn <= t.rectTransform.GetCanvasRect().width + 0.5f, $"'{t.text}' is {drawn:0.#} wide in a {t.rectTransform.GetCanvasRect().width:0.#} cell");
        }
    }

    [Fact]
    public void CoinsArePaidOnceWhenTheScreenIsFilledAgainAndTheTabBoardNeverPays()
    {
        using var f = new TeamMatchFixture(1, matchTime: 12f);
        Assert.True(f.Host.RunUntil(() => f.C.ref_TeamB.All(t => t != null), 10f));
        f.PlayerKills(0);
        f.PlayerKills(1);
        // The balance is taken with two kills already made, so whatever is paid later shows as a
        // difference from here.
        int before = f.Store.GetInt("coin");
        f.Host.Press(KeyCode.Tab);
        f.Host.Step(3);
        Assert.True(f.C.teamScoreboard!.isShown);
        f.PlayerKills(2);
        f.Host.Step(3);
        f.Host.Release(KeyCode.Tab);
        f.Host.Step();
        Assert.False(f.C.teamScoreboard.isShown);
        Assert.Equal(before, f.Store.GetInt("coin"));

        Assert.True(f.Host.RunUntil(() => f.C.screen_TDMCompleted!.gameObject.activeSelf, 20f));
        // Three kills at 25 each make 75, paid when the result screen comes up.
        Assert.Equal(before + 75, f.Store.GetInt("coin"));
        var screen = f.C.screen_TDMCompleted!;
        screen.InitScreen(f.TeamA, f.TeamB, "Victory", 3, 0);
        screen.InitScreen(f.TeamA, f.TeamB, "Victory", 3, 0);
        Assert.Equal(before + 75, f.Store.GetInt("coin"));
        Assert.Equal(75, screen.creditedCoins);
        f.Host.Step();
        // Filling the screen again must replace the rows: five a side make 10, where added rows
        // would give more.
        Assert.Equal(10, screen.pnlStatsTeamA!.childCount + screen.pnlStatsTeamB!.childCount);
    }

    [Fact]
    public void ANewMatchStartsItsCountersAtZero()
    {
        var store = new KeyValueStore();
        using var f = new TeamMatchFixture(1, store: store);
        f.Host.Step(2);
        Assert.All(f.TeamA.Concat(f.TeamB), m => Assert.Equal((0, 0), (m.kills, m.deaths)));
        // The fixture hands these same record objects to each scene it builds, so counts left in
        // them would carry over into the replay.
        f.TeamA[0].kills = 7;
        f.TeamB[1].deaths = 7;
        // Replay loads the same scene again with the same roster records.
        f.C.OnReplay();
        Assert.True(f.Host.RunUntil(() => f.TeamA[0].kills == 0, 5f));
        Assert.Equal(0, f.TeamB[1].deaths);
    }

    [Fact]
    public void ABadgeWithoutADeadMarkerIsMarkedDeadWithoutFault()
    {
        using var host = new HeadlessHost();
        var avatar = GameObject.CreateUI("Avatar").AddComponent<Image>();
        // Only the avatar is set, so MemberDead has to cope with the missing marker and still
        // switch the avatar off.
        var badge = GameObject.CreateUI("Badge").AddComponent<MemberItem>(m => m.avatar = avatar);
        badge.Init(new TDMMemberStats { name = "Sam" });
        badge.MemberDead();
        Assert.False(badge.avatar!.enabled);
    }

    [Fact]
    public void TheTargetQueryAnswersNoneWhenTheOtherSideHasNoBody()
    {
        using var f = new TeamMatchFixture(1, matchTime: 30f);
        f.Host.Step(2);
        // Before team B is placed there is nobody to aim at, and the draw must not spin.
        Assert.Null(f.C.GetMyTarget("C"));
        Assert.Null(f.C.GetMyTarget("X"));
        Assert.True(f.Host.RunUntil(() => f.C.ref_TeamB.All(t => t != null), 10f));
        var target = f.C.GetMyTarget("C");
        // The same query that gave null above must now return one of team B's placed bodies.
        Assert.Contains(target, f.C.ref_TeamB);
    }

    [Fact]
    public void ResultRowsStayHiddenUntilTheirSlideAndTeamBComesInFromItsOwnSide()
    {
        using var f = new TeamMatchFixture(1, matchTime: 4f);
        Assert.True(f.Host.RunUntil(() => f.C.screen_TDMCompleted!.gameObject.activeSelf, 20f));
        var screen = f.C.screen_TDMCompleted!;
        UITDMMemberStats[] Rows(Transform t) => Enumerable.Range(0, t.childCount).Select(i => t.GetChild(i).GetComponent<UITDMMemberStats>()!).ToArray();
        var a = Rows(screen.pnlStatsTeamA!);
        var b = Rows(screen.pnlStatsTeamB!);
        Assert.Equal((5, 5), (a.Length, b.Length));
        var columnA = screen.pnlStatsTeamA!.gameObject.rectTransform.GetCanvasRect();
        var columnB = screen.pnlStatsTeamB!.gameObject.rectTransform.GetCanvasRect();
        static bool Visible(UITDMMemberStats r)
        {
            // A row can be active and still unseen, because the groups around it may fade it out,
            // so the combined alpha counts as well.
            CanvasGroup.Combine(r.pnlItem!.transform, out float alpha, out _, out _);
            return r.pnlItem.activeInHierarchy && alpha > 0f;
        }
        // Remembers which team B rows have shown, so that only the first visible frame of each is
        // checked for its side.
        var seenB = new bool[b.Length];
        for (int frame = 0; frame < 150; frame++)
        {
            f.Host.Step();
            foreach (var r in a.Concat(b))
            {
                // A row shows only once its slide has begun: before that it is at its start, off its place.
                var at = r.pnlItem!.rectTransform.GetCanvasRect();
                if (Visible(r)) continue;
                // A hidden row must still be waiting for its slide, so one that has started but
                // cannot be seen fails here.
                Assert.True(r.uiController!.startWait > 0f);
                Assert.NotEqual(at.min.X, r.gameObject.rectTransform.GetCanvasRect().min.X);
            }
            for (int i = 0; i < b.Length; i++)
            {
                if (seenB[i] || !Visible(b[i])) continue;
                seenB[i] = true;
                // The first frame a team B row shows, it is right of team A's column, on its way in from the right.
                var at = b[i].pnlItem!.rectTransform.GetCanvasRect();
                Assert.True(at.min.X > columnA.max.X, $"row {i} of team B first shows at {at.min.X}, team A ends at {columnA.max.X}");
            }
        }
        // Without this, a row that never showed would skip the position check unnoticed.
        Assert.All(seenB, Assert.True);
        // Every row ends in its place.
        foreach (var (rows, column) in new[] { (a, columnA), (b, columnB) })
            foreach (var r in rows)
                Assert.Equal(column.center.X, r.pnlItem!.rectTransform.GetCanvasRect().center.X, 1f);
    }
}
