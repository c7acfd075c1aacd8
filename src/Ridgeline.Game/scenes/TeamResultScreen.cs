using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The team result screen: result text, both scores, a column of member rows per team and Next. The
/// columns stand side by side; in a tall or a small window team A's stands above team B's.
/// </summary>
public static class TeamResultScreen
{
    public const float RowWidth = 480f, RowHeight = 30f;
    // Narrow columns and close rows, so both tables and the coaching card keep 12 px words in a 640×480 window.
    private const float ColumnGap = 30f, Margin = 12f;
    public const float PanelWidth = 2f * RowWidth + ColumnGap + 4f * Margin, TallPanelWidth = RowWidth + 2f * Margin;
    private const float ColumnsTop = 96f, HeaderHeight = 36f, RowSpacing = 2f, TallColumnGap = 16f;
    private const float ColumnX = (RowWidth + ColumnGap) * 0.5f;
    private static readonly (string text, float x, float w)[] Columns =
    [
        // Ratio reads "Infinity" with no deaths and runs to eight digits otherwise: it shrinks to fit.
        ("NAME", 42f, 104f), ("COINS", 148f, 62f), ("KILLS", 212f, 56f), ("ASSIST", 270f, 66f), ("DEATHS", 338f, 72f), ("RATIO", 412f, 66f),
    ];

    public static TDMCompleteScreen Build(Transform parent, GamePlayController c)
    {
        var root = Ui.FullScreen(parent, "TDMComplete", new Color(0f, 0f, 0f, 0.78f));
        var panel = Ui.Panel(root.transform, "Panel", Ui.Center, Vector2.Zero, new Vector2(PanelWidth, 460f), Ui.PanelColor);
        // The rows slide in as the panel comes up: no interstitial over them meanwhile.
        panel.gameObject.AddComponent<InterstitialHold>(h => h.seconds = ContentCatalog.Shared.Tuning.Ads!.ResultReveal);
        var p = panel.transform;
        var result = Ui.Label(p, "Result", "", Ui.TopCenter, new Vector2(0f, -16f), new Vector2(600f, 64f), 52, color: Ui.Accent, style: FontStyle.Bold);
        // Between the scores of a stacked panel a long result ("Match Drawn") draws smaller.
        result.resizeTextForBestFit = true;
        result.resizeTextMaxSize = 52;
        result.resizeTextMinSize = 30;
        var a = Ui.Label(p, "AScore", "0", Ui.TopCenter, new Vector2(-ColumnX, -20f), new Vector2(200f, 60f), 52, color: new Color(0.6f, 0.8f, 1f), style: FontStyle.Bold);
        var b = Ui.Label(p, "BScore", "0", Ui.TopCenter, new Vector2(ColumnX, -20f), new Vector2(200f, 60f), 52, color: new Color(1f, 0.65f, 0.6f), style: FontStyle.Bold);
        var colA = Column(p, "TeamA", "TEAM A", new Vector2(-ColumnX, -ColumnsTop), TeamHud.TeamA);
        var colB = Column(p, "TeamB", "TEAM B", new Vector2(ColumnX, -ColumnsTop), TeamHud.TeamB);
        var next = Ui.Button(p, "Next", "NEXT", Ui.BottomCenter, new Vector2(0f, 16f), new Vector2(240f, 60f), () => { },
            new Color(0.2f, 0.55f, 0.3f, 1f), 28);
        // Stacked, the tables take the window's width and the card the height they leave; in a small
        // wide window the stacked tables stand beside the card.
        var card = CoachingCardView.Beside(root.transform, panel.rectTransform, PanelWidth, ArrangeTall, panelGrowth: 3f,
            arrangeSmall: ArrangeTall);
        card.gameObject.SetActive(false);
        panel.gameObject.SetActive(false);
        root.SetActive(false);
        var screen = root.AddComponent<TDMCompleteScreen>(s =>
        {
            s.item_MemberStats = RowTemplate(slide: true);
            s.txt_TeamAScore = a;
            s.txt_TeamBScore = b;
            s.txt_Result = result;
            s.pnlStatsTeamA = colA;
            s.pnlStatsTeamB = colB;
            s.pnl_Screen = panel.gameObject;
            s.btn_Next = next;
        });
        screen.Shown += _ => CoachingCardView.ShowFor(card, c);
        return screen;
    }

    /// <summary>
    /// The panel for a tall or a small window: as wide as one column, the scores either side of the result, team
    /// A's column over team B's, each as tall as the larger team needs.
    /// </summary>
    public static void ArrangeTall(RectTransform panel)
    {
        var tuning = TeamCatalog.Shared;
        int most = Math.Max(TeamCatalog.TeamsUpSize, Math.Max(tuning.DeathmatchTeamA, tuning.DeathmatchTeamB));
        float column = HeaderHeight + most * (RowHeight + RowSpacing);
        var next = Part(panel, "Next");
        float below = next.anchoredPosition.Y + next.sizeDelta.Y + 24f;
        panel.sizeDelta = new Vector2(TallPanelWidth, ColumnsTop + 2f * column + TallColumnGap + below);
        var result = Part(panel, "Result");
        const float scoreWidth = 100f;
        result.sizeDelta = new Vector2(TallPanelWidth - 2f * scoreWidth - 20f, result.sizeDelta.Y);
        float scoreX = (TallPanelWidth - scoreWidth) * 0.5f - 6f;
        foreach (var (name, x) in new[] { ("AScore", -scoreX), ("BScore", scoreX) })
        {
            var score = Part(panel, name);
            score.sizeDelta = new Vector2(scoreWidth, score.sizeDelta.Y);
            score.anchoredPosition = new Vector2(x, score.anchoredPosition.Y);
        }
        var a = Part(panel, "TeamA");
        var b = Part(panel, "TeamB");
        a.anchoredPosition = new Vector2(0f, -ColumnsTop);
        b.anchoredPosition = new Vector2(0f, -ColumnsTop - column - TallColumnGap);
        a.sizeDelta = b.sizeDelta = new Vector2(RowWidth, column);
    }

    private static RectTransform Part(RectTransform panel, string name) => panel.transform.Find(name)!.gameObject.rectTransform;

    /// <summary>A team's column: a coloured header with the column names, and the container the rows go in.</summary>
    public static Transform Column(Transform parent, string name, string title, Vector2 at, Color colour)
    {
        var col = Ui.Node(parent, name, Ui.TopCenter, at, new Vector2(RowWidth, 480f));
        col.rectTransform.pivot = new Vector2(0.5f, 1f);
        var header = Ui.Panel(col.transform, "Header", Ui.TopCenter, Vector2.Zero, new Vector2(RowWidth, HeaderHeight - RowSpacing), colour);
        header.rectTransform.pivot = new Vector2(0.5f, 1f);
        foreach (var (text, x, w) in Columns)
        {
            var label = Ui.Label(header.transform, text, text == "NAME" ? title : text, new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(w, 30f),
                16, text == "NAME" ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter, style: FontStyle.Bold);
            label.rectTransform.pivot = new Vector2(0f, 0.5f);
        }
        var rows = Ui.Node(col.transform, "Rows", Ui.TopCenter, new Vector2(0f, -HeaderHeight), new Vector2(RowWidth, 440f));
        rows.rectTransform.pivot = new Vector2(0.5f, 1f);
        TeamHud.Stack<VerticalLayoutGroup>(rows, RowSpacing, TextAnchor.UpperCenter);
        return rows.transform;
    }

    public static Template RowTemplate(bool slide) => new("MemberStats", () =>
    {
        var go = GameObject.CreateUI("MemberStats");
        go.rectTransform.sizeDelta = new Vector2(RowWidth, RowHeight);
        var item = Ui.Panel(go.transform, "Item", Ui.Center, Vector2.Zero, new Vector2(RowWidth, RowHeight), new Color(1f, 1f, 1f, 0.07f));
        var t = item.transform;
        var flag = HudWidgets.Picture("Flag", t, new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(30f, 20f), null, Color.white, new Vector2(0f, 0.5f));
        Text Cell(string name, int column, Color? colour = null)
        {
            var (_, x, w) = Columns[column];
            var label = Ui.Label(t, name, "", new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(w, RowHeight - 2f), 18,
                column == 0 ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter, colour);
            label.rectTransform.pivot = new Vector2(0f, 0.5f);
            if (column == Columns.Length - 1)
            {
                label.resizeTextForBestFit = true;
                label.resizeTextMaxSize = 18;
                label.resizeTextMinSize = 16;
            }
            return label;
        }
        var rowName = Cell("Name", 0);
        var gold = Cell("Gold", 1, Ui.Accent);
        var kills = Cell("Kills", 2);
        var assist = Cell("Assist", 3);
        var deaths = Cell("Deaths", 4);
        var ratio = Cell("Ratio", 5);
        RowSlideIn? slideIn = slide ? item.gameObject.AddComponent<RowSlideIn>() : null;
        item.gameObject.SetActive(false);
        go.AddComponent<UITDMMemberStats>(r =>
        {
            r.img_Flag = flag;
            r.txt_name = rowName;
            r.txt_Gold = gold;
            r.txt_Kills = kills;
            r.txt_Assist = assist;
            r.txt_Deaths = deaths;
            r.txt_Ratio = ratio;
            r.pnlItem = item.gameObject;
            r.uiController = slideIn;
        });
        return go;
    });
}
