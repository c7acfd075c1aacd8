using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The team result screen: result text, both scores, a column of member rows per team and Next.</summary>
public static class TeamResultScreen
{
    public const float RowWidth = 600f, RowHeight = 34f;
    private static readonly (string text, float x, float w)[] Columns =
    [
        // Ratio is wide: it reads "Infinity" with no deaths and runs to eight digits otherwise.
        ("NAME", 44f, 164f), ("COINS", 210f, 66f), ("KILLS", 278f, 60f), ("ASSIST", 340f, 70f), ("DEATHS", 412f, 74f), ("RATIO", 488f, 108f),
    ];

    public static TDMCompleteScreen Build(Transform parent, GamePlayController c)
    {
        var root = Ui.FullScreen(parent, "TDMComplete", new Color(0f, 0f, 0f, 0.78f));
        var panel = Ui.Panel(root.transform, "Panel", Ui.Center, Vector2.Zero, new Vector2(1260f, 660f), Ui.PanelColor);
        // The rows slide in as the panel comes up: no interstitial over them meanwhile.
        panel.gameObject.AddComponent<InterstitialHold>(h => h.seconds = ContentCatalog.Shared.Tuning.Ads!.ResultReveal);
        var p = panel.transform;
        var result = Ui.Label(p, "Result", "", Ui.TopCenter, new Vector2(0f, -16f), new Vector2(600f, 64f), 52, color: Ui.Accent, style: FontStyle.Bold);
        var a = Ui.Label(p, "AScore", "0", Ui.TopCenter, new Vector2(-315f, -20f), new Vector2(200f, 60f), 52, color: new Color(0.6f, 0.8f, 1f), style: FontStyle.Bold);
        var b = Ui.Label(p, "BScore", "0", Ui.TopCenter, new Vector2(315f, -20f), new Vector2(200f, 60f), 52, color: new Color(1f, 0.65f, 0.6f), style: FontStyle.Bold);
        var colA = Column(p, "TeamA", "TEAM A", new Vector2(-315f, -96f), TeamHud.TeamA);
        var colB = Column(p, "TeamB", "TEAM B", new Vector2(315f, -96f), TeamHud.TeamB);
        var next = Ui.Button(p, "Next", "NEXT", Ui.BottomCenter, new Vector2(0f, 28f), new Vector2(240f, 60f), () => { },
            new Color(0.2f, 0.55f, 0.3f, 1f), 28);
        var card = CoachingCardView.Beside(root.transform, panel.rectTransform, 1260f);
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

    /// <summary>A team's column: a coloured header with the column names, and the container the rows go in.</summary>
    public static Transform Column(Transform parent, string name, string title, Vector2 at, Color colour)
    {
        var col = Ui.Node(parent, name, Ui.TopCenter, at, new Vector2(RowWidth, 480f));
        col.rectTransform.pivot = new Vector2(0.5f, 1f);
        var header = Ui.Panel(col.transform, "Header", Ui.TopCenter, Vector2.Zero, new Vector2(RowWidth, 36f), colour);
        header.rectTransform.pivot = new Vector2(0.5f, 1f);
        foreach (var (text, x, w) in Columns)
        {
            var label = Ui.Label(header.transform, text, text == "NAME" ? title : text, new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(w, 30f),
                16, text == "NAME" ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter, style: FontStyle.Bold);
            label.rectTransform.pivot = new Vector2(0f, 0.5f);
        }
        var rows = Ui.Node(col.transform, "Rows", Ui.TopCenter, new Vector2(0f, -40f), new Vector2(RowWidth, 440f));
        rows.rectTransform.pivot = new Vector2(0.5f, 1f);
        TeamHud.Stack<VerticalLayoutGroup>(rows, 4f, TextAnchor.UpperCenter);
        return rows.transform;
    }

    public static Template RowTemplate(bool slide) => new("MemberStats", () =>
    {
        var go = GameObject.CreateUI("MemberStats");
        go.rectTransform.sizeDelta = new Vector2(RowWidth, RowHeight);
        var item = Ui.Panel(go.transform, "Item", Ui.Center, Vector2.Zero, new Vector2(RowWidth, RowHeight), new Color(1f, 1f, 1f, 0.07f));
        var t = item.transform;
        var flag = HudWidgets.Picture("Flag", t, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(30f, 20f), null, Color.white, new Vector2(0f, 0.5f));
        Text Cell(string name, int column, Color? colour = null)
        {
            var (_, x, w) = Columns[column];
            var label = Ui.Label(t, name, "", new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(w, 30f), 18,
                column == 0 ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter, colour);
            label.rectTransform.pivot = new Vector2(0f, 0.5f);
            if (column == Columns.Length - 1)
            {
                label.resizeTextForBestFit = true;
                label.resizeTextMaxSize = 18;
                label.resizeTextMinSize = 12;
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
