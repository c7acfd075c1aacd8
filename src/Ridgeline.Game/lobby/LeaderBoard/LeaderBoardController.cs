using System.Collections;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The leaderboard page: three tabs of fifty rivals generated here, the player's own row, and a
/// connectivity test before the board shows. The test is one GET of <see cref="test_Link"/> with a
/// timeout, run off the main thread; the spinner turns while it runs, and offline (or when it
/// times out) the offline message shows instead of the board.
/// </summary>
public sealed class LeaderBoardController : Component
{
    public Transform[] pnl_ItemShowCase = new Transform[LeaderboardRules.Tabs];
    public ScrollRect? scrlView;
    public Template? item_LeaderBoard;
    public UILeaderBoardItem? item_Player;
    public Sprite?[] spr_BG = new Sprite?[3];
    /// <summary>Colour a row takes with its medal background.</summary>
    public Color medalTint = Color.white;
    public GameObject? loading;
    public GameObject? internetMessage;
    /// <summary>Under the offline message: what the last try found, so a retry that fails again is seen to have run.</summary>
    public Text? txt_Tries;
    public string test_Link = "";
    /// <summary>The tab buttons' faces: the shown tab wears <see cref="tabOn"/>.</summary>
    public Image?[] img_Tabs = Array.Empty<Image?>();
    public Color tabOn = Color.white, tabOff = Color.gray;
    /// <summary>Seconds the connectivity test may take.</summary>
    public float testTimeout = Connectivity.DefaultTimeoutSeconds;
    public List<LBData> ref_TalentList = new(), ref_KillsList = new(), ref_HeadShotList = new();
    public bool isDataLoaded;

    /// <summary>The tab on show, or -1.</summary>
    public int shownTab { get; private set; } = -1;
    public bool isChecking { get; private set; }
    /// <summary>The test running or last run.</summary>
    public ConnectivityCheck? check { get; private set; }

    private int _checks, _failedTries;
    /// <summary>The spinner shows at least this long on a retry, so a check that fails at once still reads as a try.</summary>
    public float minimumSpin = 0.6f;

    protected override void Awake() => LeaderboardRules.DrawPlayerRanks();

    protected override void Start()
    {
        var lists = LeaderboardRules.Generate(BotProfiles.GetBotsName, BotProfiles.GetCountryFlag, BotProfiles.GetRandomAvatar);
        ref_TalentList = lists[0];
        ref_KillsList = lists[1];
        ref_HeadShotList = lists[2];
        BuildRows();
        InitScreen();
    }

    private List<LBData> ListOf(int k) => k switch { 0 => ref_TalentList, 1 => ref_KillsList, _ => ref_HeadShotList };

    private void BuildRows()
    {
        if (item_LeaderBoard == null) return;
        for (int k = 0; k < LeaderboardRules.Tabs; k++)
        {
            var parent = pnl_ItemShowCase[k];
            if (parent == null) continue;
            foreach (var entry in ListOf(k))
            {
                var row = Instantiate(item_LeaderBoard, parent).GetComponent<UILeaderBoardItem>();
                if (row == null) continue;
                row.InitItem(entry);
                if (entry.rank <= 3 && row.img_Background != null && spr_BG[entry.rank - 1] is { } bg)
                {
                    row.img_Background.sprite = bg;
                    row.img_Background.color = medalTint;
                }
            }
        }
    }

    /// <summary>Hides the board and tests the connection again; the rows stay as they are.</summary>
    public void Refresh()
    {
        foreach (var c in pnl_ItemShowCase) c?.gameObject.SetActive(false);
        item_Player?.gameObject.SetActive(false);
        shownTab = -1;
        InitScreen();
    }

    private void InitScreen()
    {
        internetMessage?.SetActive(false);
        loading?.SetActive(true);
        isChecking = true;
        int check = ++_checks;
        _startedAt = Time.unscaledTime;
        this.check = Connectivity.Check(test_Link, testTimeout, ok => CheckInternetConnection(check, ok));
    }

    private float _startedAt;

    private void CheckInternetConnection(int check, bool connected)
    {
        // A page torn down, or a newer Refresh, makes this answer stale.
        if (!this.IsAlive() || check != _checks) return;
        isChecking = false;
        if (!connected)
        {
            // What a failed test says holds: the board stays away until a test succeeds.
            isDataLoaded = false;
            _failedTries++;
            StartCoroutine(Offline(check));
            return;
        }
        _failedTries = 0;
        isDataLoaded = true;
        StartCoroutine(Reveal(check));
    }

    private IEnumerator Offline(int check)
    {
        while (Time.unscaledTime - _startedAt < minimumSpin) yield return null;
        if (check != _checks) yield break;
        loading?.SetActive(false);
        if (txt_Tries != null) txt_Tries.text = LeaderboardRules.TriesText(_failedTries);
        internetMessage?.SetActive(true);
    }

    private IEnumerator Reveal(int check)
    {
        loading?.SetActive(true);
        yield return new WaitForSeconds(Random.Range(4, 7));
        // A later test (a refresh) has the last word.
        if (check != _checks) yield break;
        loading?.SetActive(false);
        internetMessage?.SetActive(false);
        ShowLeaderBoard(0);
    }

    public void ShowLeaderBoard(int i)
    {
        if (!isDataLoaded)
        {
            loading?.SetActive(false);
            internetMessage?.SetActive(true);
            return;
        }
        InitPlayerStats(i);
        foreach (var c in pnl_ItemShowCase) c?.gameObject.SetActive(false);
        if ((uint)i < (uint)pnl_ItemShowCase.Length && pnl_ItemShowCase[i] is { } shown)
        {
            if (scrlView != null) { scrlView.content = shown.gameObject.rectTransform; scrlView.verticalNormalizedPosition = 1f; }
            shown.gameObject.SetActive(true);
        }
        shownTab = i;
        for (int t = 0; t < img_Tabs.Length; t++)
            if (img_Tabs[t] is { } face) face.color = t == i ? tabOn : tabOff;
        item_Player?.gameObject.SetActive(true);
    }

    private void InitPlayerStats(int i)
    {
        if (item_Player == null) return;
        item_Player.InitItem(LeaderboardRules.PlayerRow(i, BotProfiles.GetPlayerFlag(), BotProfiles.GetPlayerAvatar()));
    }
}
