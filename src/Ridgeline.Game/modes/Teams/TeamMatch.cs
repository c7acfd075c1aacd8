using System.Collections;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// What both team modes share: the rosters taken over from the lobby, each member's current body by
/// id, the deaths told apart by the victim's side, the target query, the name tags, the clocks and
/// the result text. A death nobody dealt (an explosion) still counts for the right side with killer −1.
/// </summary>
public abstract partial class TeamMatch : IMatchMode
{
    protected readonly GamePlayController c;

    protected TeamMatch(GamePlayController controller, int modeIndex, GameModes mode)
    {
        c = controller;
        ModeIndex = modeIndex;
        Mode = mode;
    }

    public GameModes Mode { get; }
    public int ModeIndex { get; }
    /// <summary>Both teams' bots fight at this tier: the episode's team tier moved by the player's Easier / Harder setting.</summary>
    public DifficultyTier? Tier { get; private set; }
    public DifficultyTier? ShownTier => Tier;

    public List<TDMMemberStats> teamAData = new();
    public List<TDMMemberStats> teamBData = new();
    public Transform?[] ref_TeamA = Array.Empty<Transform?>();
    public Transform?[] ref_TeamB = Array.Empty<Transform?>();
    public int teamAScore, teamBScore;
    public int countForDeathSounds;

    /// <summary>Team A's bot templates: the team's own when the scene has them, else the hired companions.</summary>
    protected Template[] Companions { get; private set; } = Array.Empty<Template>();

    protected TeamTuning Numbers => c.TeamNumbers;

    private readonly List<Transform> _targetScratch = new(16);
    private readonly SoldierSkill _skill = new();
    private NameTag?[] _nameTags = Array.Empty<NameTag?>();

    public abstract void SetUp();

    /// <summary>The rosters the lobby would have made, for a match entered without them.</summary>
    protected abstract (List<TDMMemberStats> a, List<TDMMemberStats> b) MakeRosters();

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
            var (a, b) = MakeRosters();
            GameConfiguration.teamAData = teamAData = a;
            GameConfiguration.teamBData = teamBData = b;
        }
        Companions = c.teamCompanions.Length > 0 ? c.teamCompanions : c.playerCompanions;
        Tier = TierOf(c.difficulty, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedEnvironment), DifficultyRules.StoredShift());
        ref_TeamA = new Transform?[teamAData.Count];
        ref_TeamB = new Transform?[teamBData.Count];
        _nameTags = new NameTag?[teamAData.Count];
        PrewarmNameTags();
        PrewarmFeed();
        c.pnl_TeamHud?.SetActive(true);
        foreach (var o in c.missionOnlyHud) o?.SetActive(false);
    }

    /// <summary>Sets every member's kills and deaths to zero: a new match counts from nothing.</summary>
    public static void ClearCounters(List<TDMMemberStats> roster)
    {
        foreach (var m in roster)
        {
            m.kills = m.roundKills = 0;
            m.deaths = m.roundDeaths = 0;
        }
    }

    /// <summary>The tier of a team match in <paramref name="episode"/> with the player's shift; none when there are no tiers.</summary>
    public static DifficultyTier? TierOf(DifficultyCatalog d, int episode, int shift) =>
        d.Tiers.Count == 0 ? null : d.Tiers[Math.Clamp(d.TeamTierIndex(episode) + Math.Clamp(shift, -1, 1), 0, d.Tiers.Count - 1)];

    public TDMMemberStats? GetBotStats(int i) => (uint)i < (uint)teamAData.Count ? teamAData[i] : null;

    public string GetTDMMatchStatusString() => MatchStatus(teamAScore, teamBScore);

    public static string MatchStatus(int a, int b) => a == b ? "Match Drawn" : a > b ? "Victory" : "Defeated";

    public void SoldierStarted(Soldier soldier)
    {
        OnSoldierStarted(soldier);
        if (soldier.isCompanion) ShowNameTag(soldier);
    }

    protected virtual void OnSoldierStarted(Soldier soldier) { }

    public void SoldierKilled(Soldier victim, KillerInfo killer, bool headShot)
    {
        int id = victim.memberId;
        if (!victim.isCompanion)
        {
            bool byPlayer = killer.kind == KillerKind.Player;
            int by = byPlayer ? 0 : killer.kind == KillerKind.Companion ? killer.memberId : -1;
            OpponentKilled(by, id, headShot);
            if (byPlayer)
            {
                c.PlayCoinBurst(victim.transform.position);
                GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameKillsKey, 1);
                c.SpawnRandomReward(victim.transform.position);
            }
        }
        else
        {
            HideNameTag(id);
            int by = killer.kind == KillerKind.Enemy ? killer.memberId : -1;
            TeammateKilled(by, id, headShot);
        }
    }

    /// <summary>Team A (killer 0 the player, −1 nobody known) killed team-B member <paramref name="killedID"/>.</summary>
    public abstract void OpponentKilled(int killerID, int killedID, bool headShot = false);

    /// <summary>Team B (killer −1 nobody known) killed companion <paramref name="killedID"/>.</summary>
    public abstract void TeammateKilled(int killerID, int killedID, bool headShot = false);

    public abstract void PlayerKilled();

    /// <summary>The team-B member whose blow killed the player; a random one only when no known member dealt it.</summary>
    protected int PlayerKillerId()
    {
        var k = c.fps != null ? c.fps.killer : default;
        if (k.kind == KillerKind.Enemy && (uint)k.memberId < (uint)teamBData.Count) return k.memberId;
        return teamBData.Count > 0 ? Random.Range(0, teamBData.Count) : -1;
    }

    public void HeadShot() { }

    public virtual void Leave(bool toLobby) { }

    // A won team match unlocks no level.
    public void Won() { }

    public string? RosterName(Soldier s)
    {
        var roster = s.isCompanion ? teamAData : teamBData;
        if ((uint)s.memberId >= (uint)roster.Count || roster[s.memberId].name.Length == 0) return null;
        var name = roster[s.memberId].name;
        if (!_shownNames.TryGetValue(name, out var shown)) _shownNames[name] = shown = name.ToUpperInvariant();
        return shown;
    }

    // Roster names as the killer's view shows them, made once per name.
    private readonly Dictionary<string, string> _shownNames = new();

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

    /// <summary>
    /// Places a body of the match, at the match's tier and choosing its own targets; a mode that reuses
    /// fallen bodies takes it from the spawner's pool.
    /// </summary>
    protected virtual GameObject Make(Template template, Vector3 at, Quaternion rotation)
    {
        var spawner = c.enemySpawner;
        var go = spawner == null ? EngineObject.Instantiate(template, at, rotation) : spawner.pool.Take(template, at, rotation);
        var soldier = go.GetComponent<Soldier>();
        if (soldier != null)
        {
            soldier.teamFight = true;
            if (Tier != null) _skill.Apply(soldier, Tier);
        }
        return go;
    }

    /// <summary>
    /// A team clock: shows the value, takes a second off and waits a second while it is 0 or more, then
    /// runs <paramref name="end"/>. A clock of T shows T .. 0 and ends about T + 1 seconds after it began.
    /// </summary>
    protected IEnumerator Clock(float seconds, Text? display, Action<float> store, Action end)
    {
        float value = seconds;
        while (value >= 0f)
        {
            if (display != null) display.text = TeamClock.Text((int)value);
            value -= 1f;
            store(value);
            yield return PlayWaits.One;
        }
        end();
    }

    // Each companion's tag is made asleep with the match and wakes when the companion comes on.
    private void PrewarmNameTags()
    {
        if (c.itemNameTag == null || c.pnl_NameTags == null) return;
        for (int id = 1; id < _nameTags.Length; id++)
        {
            var go = EngineObject.Instantiate(c.itemNameTag, c.pnl_NameTags);
            go.SetActive(false);
            _nameTags[id] = go.GetComponent<NameTag>();
        }
    }

    /// <summary>A companion's name tag: flag and name of its roster record over its head.</summary>
    public void ShowNameTag(Soldier s)
    {
        int id = s.memberId;
        if ((uint)id >= (uint)_nameTags.Length || c.itemNameTag == null || c.pnl_NameTags == null) return;
        var stats = GetBotStats(id);
        if (stats == null) return;
        var tag = _nameTags[id];
        if (!tag.IsAlive()) _nameTags[id] = tag = EngineObject.Instantiate(c.itemNameTag, c.pnl_NameTags).GetComponent<NameTag>();
        tag?.Init(s.transform, stats);
    }

    public void HideNameTag(int id)
    {
        if ((uint)id < (uint)_nameTags.Length) _nameTags[id]?.Hide();
    }

    /// <summary>The match is over: name tags and the Tab board give way to the banners and the result.</summary>
    protected void HideTeamOverlays()
    {
        if (c.pnl_NameTags != null) c.pnl_NameTags.gameObject.SetActive(false);
        var board = c.teamScoreboard;
        if (board != null) board.enabled = false;
        board?.pnl_Board?.SetActive(false);
    }

    /// <summary>The result screen comes up over the banners: a defeat's dark overlay stays on, its strip no longer shows through the panel.</summary>
    protected void ShowResultScreen()
    {
        if (c.scrnVictory != null) c.scrnVictory.SetActive(false);
        var strip = c.scrnGameOver != null ? c.scrnGameOver.transform.Find("Strip") : null;
        if (strip != null) strip.gameObject.SetActive(false);
        c.screen_TDMCompleted?.Show();
    }

    /// <summary>The banners of a team match carry the match's own result text.</summary>
    protected static void SetBanner(GameObject? banner, string title, string line)
    {
        if (banner == null) return;
        var t = banner.transform.Find("Strip/Title")?.GetComponent<Text>();
        if (t != null) t.text = title;
        var l = banner.transform.Find("Strip/Line")?.GetComponent<Text>();
        if (l != null) l.text = line;
    }

    protected string ScoreLine() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Team A {teamAScore}  :  {teamBScore} Team B");

    protected static Transform? RandomOf(Transform[] points) =>
        points.Length == 0 ? null : points[Random.Range(0, points.Length)];

    /// <summary>
    /// A spawn point for a fallen member's return, drawn among those farthest from the living
    /// <paramref name="hostiles"/> (at least half the best such distance), so nobody is born under
    /// the guns of an enemy camping the spawn.
    /// </summary>
    protected static Transform? SpawnPointAwayFrom(Transform[] points, Transform?[] hostiles)
    {
        if (points.Length == 0) return null;
        float best = 0f;
        for (int i = 0; i < points.Length; i++) best = MathF.Max(best, NearestHostile(points[i].position, hostiles));
        if (best <= 0f || best == float.MaxValue) return RandomOf(points);
        int fit = 0;
        for (int i = 0; i < points.Length; i++) if (NearestHostile(points[i].position, hostiles) >= best * 0.5f) fit++;
        int pick = Random.Range(0, fit);
        for (int i = 0; i < points.Length; i++)
            if (NearestHostile(points[i].position, hostiles) >= best * 0.5f && pick-- == 0) return points[i];
        return RandomOf(points);
    }

    private static float NearestHostile(Vector3 at, Transform?[] hostiles)
    {
        float d = float.MaxValue;
        foreach (var t in hostiles)
            if (IsLiving(t)) d = MathF.Min(d, Vector3.Distance(t!.position, at));
        return d;
    }
}
