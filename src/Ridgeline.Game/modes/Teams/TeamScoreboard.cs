using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The live scoreboard of a team match, up while the scoreboard key (Tab) is held: both rosters with gold, kills, assist,
/// deaths and ratio. Rows are made once and refilled only when a member's counts change; they never pay.
/// </summary>
public sealed class TeamScoreboard : Component
{
    public GameObject? pnl_Board;
    public Template? item_Row;
    public Transform? pnlTeamA, pnlTeamB;
    public Text? txt_TeamAScore, txt_TeamBScore;
    public GamePlayController? controller;
    /// <summary>Kept up without the key (development captures).</summary>
    public bool alwaysShown;

    private readonly List<UITDMMemberStats> _rowsA = new(), _rowsB = new();
    private int[] _seen = Array.Empty<int>();
    private readonly HudNumber _scoreA = new(), _scoreB = new();

    public bool isShown => pnl_Board != null && pnl_Board.activeSelf;

    protected override void Update()
    {
        var c = controller;
        bool team = c != null && c.teamMatch != null;
        bool show = team && (alwaysShown || Bindings.Controls.Held(PlayAction.Scoreboard)) && (c!.screen_TDMCompleted == null || !c.screen_TDMCompleted.gameObject.activeSelf);
        if (pnl_Board != null && pnl_Board.activeSelf != show) pnl_Board.SetActive(show);
        if (show) Refresh(c!);
    }

    /// <summary>Fills the board from the controller's rosters and scores.</summary>
    public void Refresh(GamePlayController c)
    {
        var a = c.teamAData;
        var b = c.teamBData;
        Ensure(_rowsA, pnlTeamA, a.Count);
        Ensure(_rowsB, pnlTeamB, b.Count);
        if (_seen.Length != 2 * (a.Count + b.Count))
        {
            _seen = new int[2 * (a.Count + b.Count)];
            Array.Fill(_seen, -1);
        }
        int k = 0;
        for (int i = 0; i < a.Count; i++) Fill(_rowsA[i], a[i], ref k);
        for (int i = 0; i < b.Count; i++) Fill(_rowsB[i], b[i], ref k);
        _scoreA.Set(txt_TeamAScore, c.teamAScore);
        _scoreB.Set(txt_TeamBScore, c.teamBScore);
    }

    private void Fill(UITDMMemberStats row, TDMMemberStats m, ref int k)
    {
        bool changed = _seen[k] != m.kills || _seen[k + 1] != m.deaths;
        _seen[k] = m.kills;
        _seen[k + 1] = m.deaths;
        k += 2;
        if (changed) row.Init(m, 0f, 1);
    }

    private void Ensure(List<UITDMMemberStats> rows, Transform? parent, int count)
    {
        if (item_Row == null || parent == null) return;
        while (rows.Count < count)
        {
            var row = Instantiate(item_Row, parent).GetComponent<UITDMMemberStats>();
            if (row == null) return;
            row.screen = null;
            rows.Add(row);
        }
    }
}
