using System.Collections;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// What both team modes share: the rosters taken over from the lobby, each member's current body by
/// id, the clocks, the target query and the result text.
/// </summary>
public sealed partial class GamePlayController
{
    public TDMCompleteScreen? screen_TDMCompleted;
    /// <summary>Team A's bot templates in team matches; they take the place of <see cref="playerCompanions"/> there.</summary>
    public Template[] teamCompanions = Array.Empty<Template>();
    public TeamScoreboard? teamScoreboard;
    public List<TDMMemberStats> teamAData = new();
    public List<TDMMemberStats> teamBData = new();
    public Transform?[] ref_TeamA = Array.Empty<Transform?>();
    public Transform?[] ref_TeamB = Array.Empty<Transform?>();
    public int teamAScore, teamBScore;
    /// <summary>Name tags over the companions' heads, by member id (made as needed).</summary>
    public Template? itemNameTag;
    public Transform? pnl_NameTags;
    /// <summary>Shown only in team matches (scores, clocks, feed); the mission counter is hidden there.</summary>
    public GameObject? pnl_TeamHud;
    public GameObject[] missionOnlyHud = Array.Empty<GameObject>();
    /// <summary>True while the player may neither move nor fire (the teams-up countdown).</summary>
    public bool playerHeld;
    /// <summary>The team matches' numbers; the content's unless a test gives its own.</summary>
    public TeamTuning? teamTuning;

    private TeamTuning TeamNumbers => teamTuning ??= TeamCatalog.Shared;

    private readonly List<Transform> _targetScratch = new(16);
    private NameTag?[] _nameTags = Array.Empty<NameTag?>();

    /// <summary>Takes over the lobby's rosters and sizes the body tables to them.</summary>
    public void InitTeamsData()
    {
        teamAData = GameConfiguration.teamAData;
        teamBData = GameConfiguration.teamBData;
        if (teamAData.Count == 0)
        {
            // Entered without the lobby's hand-over (a restart straight into the scene): field the
            // teams the lobby would have, rather than a match with nobody in it.
            Log.Warn("No team rosters were handed over; making them as the lobby does.");
            var (a, b) = currentMode == GameModes.TeamsUp ? TeamRosters.GetTeams() : TeamRosters.Deathmatch(TeamCatalog.Shared);
            GameConfiguration.teamAData = teamAData = a;
            GameConfiguration.teamBData = teamBData = b;
        }
        if (teamCompanions.Length > 0) playerCompanions = teamCompanions;
        ref_TeamA = new Transform?[teamAData.Count];
        ref_TeamB = new Transform?[teamBData.Count];
        _nameTags = new NameTag?[teamAData.Count];
        pnl_TeamHud?.SetActive(true);
        foreach (var o in missionOnlyHud) o?.SetActive(false);
    }

    /// <summary>Sets every member's kills and deaths to zero: a new match counts from nothing.</summary>
    public static void ClearCounters(List<TDMMemberStats> roster)
    {
        foreach (var m in roster)
        {
            m.kills = 0;
            m.deaths = 0;
        }
    }

    public TDMMemberStats? GetBotStats(int i) => (uint)i < (uint)teamAData.Count ? teamAData[i] : null;

    public string GetTDMMatchStatusString() => MatchStatus(teamAScore, teamBScore);

    public static string MatchStatus(int a, int b) => a == b ? "Match Drawn" : a > b ? "Victory" : "Defeated";

    /// <summary>Counts a finished match in the profile's service record: played, and won or lost by the final score (a draw is neither).</summary>
    public static void CountMatch(GameModes mode, int a, int b)
    {
        bool tdm = mode == GameModes.TDM;
        GameConfiguration.SetVariableIntegerGameValue(tdm ? GameConfiguration.gameTotalTDMMatches : GameConfiguration.gameTotalVsMatches, 1);
        if (a > b) GameConfiguration.SetVariableIntegerGameValue(tdm ? GameConfiguration.gameTotalTDMWins : GameConfiguration.gameTotalVsWins, 1);
        else if (a < b) GameConfiguration.SetVariableIntegerGameValue(tdm ? GameConfiguration.gameTotalTDMLost : GameConfiguration.gameTotalVsLost, 1);
    }

    /// <summary>
    /// "E" (asked by a team-B soldier): a random living team-A body; "C" (asked by a companion): a random
    /// living team-B body; none when that side has no living body or for any other text.
    /// </summary>
    public Transform? GetMyTarget(string side)
    {
        var table = side switch { "E" => ref_TeamA, "C" => ref_TeamB, _ => null };
        if (table == null) return null;
        _targetScratch.Clear();
        foreach (var t in table)
            if (IsLiving(t)) _targetScratch.Add(t!);
        return _targetScratch.Count == 0 ? null : _targetScratch[Random.Range(0, _targetScratch.Count)];
    }

    private static bool IsLiving(Transform? t)
    {
        if (!t.IsAlive() || !t!.gameObject.activeInHierarchy) return false;
        var s = t.GetComponent<Soldier>();
        if (s != null) return !s.isDead;
        var p = t.GetComponent<PlayerBody>();
        return p == null || !p.isDead;
    }

    /// <summary>Minutes and seconds of a whole-second count, "{0:D2}:{1:D2}" (125 shows 02:05).</summary>
    public static string ClockText(int seconds)
    {
        if (seconds < 0) seconds = 0;
        if (seconds < ClockTexts.Length) return ClockTexts[seconds] ??= Format(seconds);
        return Format(seconds);
    }

    private static readonly string?[] ClockTexts = new string?[3600];

    /// <summary>Makes the texts a clock of <paramref name="seconds"/> shows before it runs, so its ticks build none.</summary>
    public static void PrepareClockTexts(float seconds)
    {
        int last = Math.Min((int)Math.Max(seconds, 0f), ClockTexts.Length - 1);
        for (int i = 0; i <= last; i++) ClockText(i);
    }

    private static string Format(int seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Minutes, span.Seconds);
    }

    /// <summary>
    /// A team clock: shows the value, takes a second off and waits a second while it is 0 or more, then
    /// runs <paramref name="end"/>. A clock of T shows T .. 0 and ends about T + 1 seconds after it began.
    /// </summary>
    private IEnumerator Clock(float seconds, Text? display, Action<float> store, Action end)
    {
        float value = seconds;
        while (value >= 0f)
        {
            if (display != null) display.text = ClockText((int)value);
            value -= 1f;
            store(value);
            yield return OneSecond;
        }
        end();
    }

    /// <summary>A companion's name tag: flag and name of its roster record over its head.</summary>
    public void ShowNameTag(Soldier s)
    {
        int id = s.memberId;
        if ((uint)id >= (uint)_nameTags.Length || itemNameTag == null || pnl_NameTags == null) return;
        var stats = GetBotStats(id);
        if (stats == null) return;
        var tag = _nameTags[id];
        if (!tag.IsAlive()) _nameTags[id] = tag = Instantiate(itemNameTag, pnl_NameTags).GetComponent<NameTag>();
        tag?.Init(s.transform, stats);
    }

    public void HideNameTag(int id)
    {
        if ((uint)id < (uint)_nameTags.Length) _nameTags[id]?.Hide();
    }

    /// <summary>The match is over: name tags and the Tab board give way to the banners and the result.</summary>
    private void HideTeamOverlays()
    {
        if (pnl_NameTags != null) pnl_NameTags.gameObject.SetActive(false);
        if (teamScoreboard != null) teamScoreboard.enabled = false;
        teamScoreboard?.pnl_Board?.SetActive(false);
    }

    /// <summary>The banners of a team match carry the match's own result text.</summary>
    private static void SetBanner(GameObject? banner, string title, string line)
    {
        if (banner == null) return;
        var t = banner.transform.Find("Strip/Title")?.GetComponent<Text>();
        if (t != null) t.text = title;
        var l = banner.transform.Find("Strip/Line")?.GetComponent<Text>();
        if (l != null) l.text = line;
    }

    private string ScoreLine() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Team A {teamAScore}  :  {teamBScore} Team B");
}
