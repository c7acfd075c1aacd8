using System.Collections;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Team deathmatch: both teams placed one body every 0.5 s (the player first), every kill scoring and
/// the fallen coming back at once under the same id, until the match clock runs out. At the end the
/// match is over for good: spawning stops, later kills are ignored and the outcome is claimed.
/// </summary>
public sealed class DeathmatchMode : TeamMatch
{
    public DeathmatchMode(GamePlayController controller) : base(controller, 1, GameModes.TDM)
    {
        _recycleBody = RecycleBody;
        _playKillSound = PlayKillSound;
        _respawn = Respawn;
    }

    /// <summary>Seconds the match clock still shows; it starts at the content's match time.</summary>
    public float timeLeft { get; private set; }
    /// <summary>True once the match clock has run out.</summary>
    public bool isMatchOver { get; private set; }

    private Coroutine? _spawnA, _spawnB;
    private IEnumerator? _teamBComing;
    private readonly HudNumber _scoreA = new(), _scoreB = new();
    private readonly Dictionary<Soldier, Template> _bodyTemplates = new();
    // Made with the match, not at the first kill.
    private readonly Action<Soldier> _recycleBody;
    private readonly Action _playKillSound, _respawn;

    public override void SetUp()
    {
        c.InitPlayerWeapons(WeaponType.assault);
        InitTeamsData();
        ClearCounters(teamAData);
        ClearCounters(teamBData);
        ShowScores();
        PrewarmTeams();
        // The player's kills drop pick-ups for as long as the match lasts.
        c.PrewarmPickups(GamePlayController.PickupsKept);
        timeLeft = Numbers.MatchTime;
        TeamClock.Prepare(timeLeft);
        c.StartCoroutine(TDMTimer());
        // Team B's routine is made now, not when team A is all on, in the middle of play.
        _teamBComing = SpawnTeamB();
        _spawnA = c.StartCoroutine(SpawnTeamA());
        c.InitPlayerSuperPower(empty: true);
    }

    protected override (List<TDMMemberStats> a, List<TDMMemberStats> b) MakeRosters() => TeamRosters.Deathmatch(TeamCatalog.Shared);

    // Spare bodies per side are made at set-up, so replacements mid-fight cost no building.
    private void PrewarmTeams()
    {
        var spawner = c.enemySpawner;
        if (spawner == null) return;
        int spare = Numbers.DeathmatchSpareBodies;
        int b = teamBData.Count + spare, a = Math.Max(teamAData.Count - 1, 0) + spare / 2;
        // Every body the pools hold, and as many again should a busy moment take more.
        _bodyTemplates.EnsureCapacity(2 * (a + b + c.enemies.Length + Companions.Length));
        var enemies = c.enemies;
        foreach (var t in enemies) spawner.pool.Prewarm(t, enemies.Length > 0 ? (b + enemies.Length - 1) / enemies.Length : 0);
        foreach (var t in Companions)
            spawner.pool.Prewarm(t, Companions.Length > 0 ? (a + Companions.Length - 1) / Companions.Length : 0);
    }

    // A body taken from the pool may be one that fell earlier in the match: it comes back as new, and
    // goes back to the pool once it has lain its time.
    protected override GameObject Make(Template template, Vector3 at, Quaternion rotation)
    {
        var go = base.Make(template, at, rotation);
        var soldier = go.GetComponent<Soldier>();
        if (c.enemySpawner != null && soldier != null)
        {
            soldier.Revive();
            _bodyTemplates[soldier] = template;
            soldier.recycle = _recycleBody;
        }
        return go;
    }

    private void RecycleBody(Soldier soldier)
    {
        if (c.enemySpawner != null && _bodyTemplates.TryGetValue(soldier, out var template))
            c.enemySpawner.pool.Return(template, soldier.gameObject);
        else EngineObject.Destroy(soldier.gameObject);
    }

    public IEnumerator TDMTimer() => Clock(timeLeft, c.txt_TimerTDM, v => timeLeft = v, EndDeathmatch);

    public IEnumerator SpawnTeamA()
    {
        yield return PlayWaits.Half;
        for (int i = 0; i < teamAData.Count; i++)
        {
            if (i == 0)
            {
                var p = RandomOf(c.genericLevelStartPoints);
                var player = c.player;
                if (p != null && player != null)
                {
                    if (c.fps != null) c.fps.Teleport(p.position);
                    else player.transform.position = p.position;
                }
                if (player != null) ref_TeamA[0] = player.transform;
                c.ScheduleDelay(2f);
            }
            else PlaceCompanion(i);
            yield return PlayWaits.Half;
        }
        _spawnB = c.StartCoroutine(_teamBComing ?? SpawnTeamB());
        _teamBComing = null;
    }

    public IEnumerator SpawnTeamB()
    {
        yield return PlayWaits.Half;
        for (int i = 0; i < teamBData.Count; i++)
        {
            SpawnTDMEnemy(i);
            yield return PlayWaits.Half;
        }
        AssignCampanionTarget();
    }

    public void SpawnTDMEnemy(int id)
    {
        if (isMatchOver || (uint)id >= (uint)ref_TeamB.Length) return;
        var template = c.FightPick(c.enemies);
        var point = SpawnPointAwayFrom(c.genericEnemySpawnPoints, ref_TeamA);
        if (template == null) return;
        var go = Make(template, point?.position ?? Vector3.Zero, Quaternion.Identity);
        var soldier = go.GetComponent<Soldier>();
        soldier?.SetMemberId(id);
        soldier?.MakeReady(null, false, false, false, false, Numbers.OpponentHitPoints, Numbers.OpponentDamage, null, EnemyType.Simple);
        go.name = teamBData[id].name;
        ref_TeamB[id] = go.transform;
        soldier?.SetTarget(GetMyTarget("E"));
    }

    public void SpawnTDMCampanian(int id)
    {
        if (isMatchOver) return;
        var soldier = PlaceCompanion(id);
        soldier?.SetTarget(GetMyTarget("C"));
    }

    private Soldier? PlaceCompanion(int id)
    {
        var companions = Companions;
        if ((uint)id >= (uint)ref_TeamA.Length || id == 0 || companions.Length == 0) return null;
        var template = companions[Random.Range(0, companions.Length)];
        var point = SpawnPointAwayFrom(c.genericLevelStartPoints, ref_TeamB);
        var go = Make(template, point?.position ?? Vector3.Zero, Quaternion.Identity);
        var soldier = go.GetComponent<Soldier>();
        soldier?.SetMemberId(id);
        go.name = teamAData[id].name;
        ref_TeamA[id] = go.transform;
        // A fresh body shows its tag when it starts; a reused one has started already.
        if (soldier != null && soldier.started) ShowNameTag(soldier);
        return soldier;
    }

    public void AssignCampanionTarget()
    {
        foreach (var t in ref_TeamA)
        {
            var s = t.IsAlive() ? t!.GetComponent<Soldier>() : null;
            if (s != null && !s.isDead) s.SetTarget(GetMyTarget("C"));
        }
    }

    // Nobody leads or hunts the player in team deathmatch: targets come from the match.
    protected override void OnSoldierStarted(Soldier soldier)
    {
        soldier.huntPlayer = false;
        soldier.searchAfter = 0f;
    }

    public override void OpponentKilled(int killerID, int killedID, bool headShot = false)
    {
        if (isMatchOver || (uint)killedID >= (uint)teamBData.Count) return;
        if ((uint)killerID < (uint)teamAData.Count)
        {
            teamAScore += 1;
            countForDeathSounds += 1;
        }
        ShowScores();
        InitNewKillEntryByTeamA(killerID, killedID, headShot);
        SpawnTDMEnemy(killedID);
        if (countForDeathSounds > 2)
        {
            c.Invoke(_playKillSound, 0.5f);
            countForDeathSounds = 0;
        }
    }

    private void PlayKillSound() => c.PlayRandom(c.enemyDown);

    public override void TeammateKilled(int killerID, int killedID, bool headShot = false)
    {
        if (isMatchOver || (uint)killedID >= (uint)teamAData.Count) return;
        if ((uint)killerID < (uint)teamBData.Count) teamBScore += 1;
        ShowScores();
        InitNewKillEntryByTeamB(killerID, killedID, headShot);
        SpawnTDMCampanian(killedID);
    }

    /// <summary>The player fell: team B scores, the killer is credited, and the player comes back after the fade unless the match is over.</summary>
    public override void PlayerKilled()
    {
        PlayerKilledInTDM();
        FadeOutForRespawn();
    }

    private void PlayerKilledInTDM()
    {
        if (isMatchOver || teamAData.Count == 0) return;
        teamBScore += 1;
        ShowScores();
        InitNewKillEntryByTeamB(PlayerKillerId(), 0);
    }

    /// <summary>After the player's death: two seconds to black, then the player comes back.</summary>
    private void FadeOutForRespawn()
    {
        if (c.fps == null) return;
        c.fps.Fade(Color.black, 2f, fadeIn: false, _respawn);
    }

    // A death just before the clock ran out stays down under the end banner.
    private void Respawn()
    {
        if (!isMatchOver) c.ReSpawnPlayer();
    }

    private void ShowScores()
    {
        _scoreA.Set(c.txt_TeamAScoreTDM, teamAScore);
        _scoreB.Set(c.txt_TeamBScoreTDM, teamBScore);
    }

    // The clock ran out: from here nothing changes the result.
    private void EndDeathmatch()
    {
        if (isMatchOver) return;
        isMatchOver = true;
        c.StopCoroutine(_spawnA);
        c.StopCoroutine(_spawnB);
        if (c.ClaimOutcome(GetTDMMatchStatusString() == "Defeated" ? MissionState.failed : MissionState.completed))
            CountMatch(GameConfiguration.gameTotalTDMMatches, GameConfiguration.gameTotalTDMWins, GameConfiguration.gameTotalTDMLost, teamAScore, teamBScore);
        if (c.fps != null)
        {
            c.CancelDelay();
            c.fps.invulnerable = true;
        }
        HideTeamOverlays();
        c.StartCoroutine(TDMCompleted());
    }

    private bool _filled;

    // The result screen is filled once, paying the player's kills.
    private void FillResult()
    {
        if (_filled) return;
        _filled = true;
        c.screen_TDMCompleted?.InitScreen(teamAData, teamBData, GetTDMMatchStatusString(), teamAScore, teamBScore);
    }

    /// <summary>Leaving after the clock ran out still pays the match's kills, though the result was not up yet.</summary>
    public override void Leave(bool toLobby)
    {
        c.StopAllCoroutines();
        if (isMatchOver) FillResult();
    }

    public IEnumerator TDMCompleted()
    {
        foreach (var t in ref_TeamB)
            if (t.IsAlive()) t!.gameObject.SetActive(false);
        yield return PlayWaits.One;
        string result = GetTDMMatchStatusString();
        bool lost = result == "Defeated";
        SetBanner(lost ? c.scrnGameOver : c.scrnVictory, result, ScoreLine());
        c.InitUIAccordingToMissionState(lost ? MissionState.failed : MissionState.completed);
        yield return PlayWaits.Four;
        FillResult();
        yield return PlayWaits.One;
        ShowResultScreen();
    }
}
