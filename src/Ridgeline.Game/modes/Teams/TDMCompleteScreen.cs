using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The team result screen of both team modes: the two scores, the result text and a row per member,
/// sliding in 0.2 s apart, team A first. Next goes back to the lobby. The player's row is paid once
/// per screen, however often the rows are filled. The rows come on the screen's own clock, so a
/// stopped or held game does not keep the tables empty.
/// </summary>
public sealed class TDMCompleteScreen : Component
{
    public const float RowStep = 0.08f;

    public Template? item_MemberStats;
    public Text? txt_TeamAScore;
    public Text? txt_TeamBScore;
    public Text? txt_Result;
    public Transform? pnlStatsTeamA;
    public Transform? pnlStatsTeamB;
    public GameObject? pnl_Screen;
    public Button? btn_Next;
    public List<TDMMemberStats> stats_TeamA = new();
    public List<TDMMemberStats> stats_TeamB = new();
    public Color playerRowColor = new(0.95f, 0.68f, 0.18f, 0.22f);

    /// <summary>Coins the player's row credited (0 until then).</summary>
    public int creditedCoins { get; private set; }
    public bool isCredited { get; private set; }
    /// <summary>The result text shown.</summary>
    public string result { get; private set; } = "";

    /// <summary>Raised when the match flow brings the filled screen up.</summary>
    public event Action<TDMCompleteScreen>? Shown;

    private readonly List<GameObject> _rows = new();
    private (int a, int b) _scores;
    private bool _bound;

    protected override void Start() => BindNext();

    private void BindNext()
    {
        if (_bound || btn_Next == null) return;
        _bound = true;
        btn_Next.onClick.AddListener(OnNext);
    }

    // As after a mission, Next leads back to where the match was chosen: the mode page.
    private void OnNext()
    {
        GameConfiguration.SetintegerGameValue(GameConfiguration.fromGameplayKey, GameConfiguration.fromTeamMatch);
        GamePlayController.Current?.OnHome();
    }

    public void InitScreen(List<TDMMemberStats> a, List<TDMMemberStats> b, string result, int aScore, int bScore)
    {
        _scores = (aScore, bScore);
        if (txt_TeamAScore != null) txt_TeamAScore.text = aScore.ToString(CultureInfo.InvariantCulture);
        if (txt_TeamBScore != null) txt_TeamBScore.text = bScore.ToString(CultureInfo.InvariantCulture);
        stats_TeamA = a;
        stats_TeamB = b;
        this.result = result;
        if (txt_Result != null) txt_Result.text = result;
        PopulateStatsData();
    }

    public void PopulateStatsData()
    {
        // Filled again, the screen shows the new rows in place of the old ones.
        foreach (var r in _rows) Destroy(r);
        _rows.Clear();
        float d = 0f;
        for (int i = 0; i < stats_TeamA.Count; i++)
        {
            d += RowStep;
            var row = Row(pnlStatsTeamA);
            row?.Init(stats_TeamA[i], d, i);
            // The player's own row stands out.
            if (i == 0 && row?.pnlItem?.GetComponent<Image>() is { } back) back.color = playerRowColor;
        }
        int n = stats_TeamA.Count;
        for (int i = 0; i < stats_TeamB.Count; i++)
        {
            d += RowStep;
            var row = Row(pnlStatsTeamB);
            if (row == null) continue;
            // Team B rows take place n: never the player's place, so they never pay.
            row.screen = null;
            // They come in from their own side, never across team A's rows.
            if (row.uiController != null) row.uiController.offset = new Vector2(MathF.Abs(row.uiController.offset.X), row.uiController.offset.Y);
            row.Init(stats_TeamB[i], d, n);
        }
        pnl_Screen?.SetActive(true);
    }

    private UITDMMemberStats? Row(Transform? parent)
    {
        if (item_MemberStats == null || parent == null) return null;
        var go = Instantiate(item_MemberStats, parent);
        _rows.Add(go);
        var row = go.GetComponent<UITDMMemberStats>();
        if (row != null) row.screen = this;
        return row;
    }

    /// <summary>Credits the player's gold the first time only.</summary>
    public void CreditOnce(int gold)
    {
        if (isCredited) return;
        isCredited = true;
        creditedCoins = gold;
        CoinLedger.Add(gold, "team match reward");
    }

    /// <summary>Brings the screen up and tells whoever waits for the result.</summary>
    public void Show()
    {
        gameObject.SetActive(true);
        BindNext();
        RecordResult();
        Shown?.Invoke(this);
    }

    // The log keeps every team match's result beside the missions', whatever started the run.
    private void RecordResult()
    {
        int mode = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameModeKey);
        int coin = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey);
        Log.Record(string.Create(CultureInfo.InvariantCulture,
            $"match mode={mode} score_a={_scores.a} score_b={_scores.b} result=\"{result}\" reward={creditedCoins} coin={coin}"));
    }
}
