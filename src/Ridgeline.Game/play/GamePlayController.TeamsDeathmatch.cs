using System.Collections;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Team deathmatch: both teams placed one body every 0.5 s (the player first), every kill scoring and
/// the fallen coming back at once under the same id, until the match clock runs out. At the end the
/// match is over for good: spawning stops, later kills are ignored and the outcome is claimed.
/// </summary>
public sealed partial class GamePlayController
{
    public float tdm_MatchTime = 180f;
    public Text? txt_TeamAScoreTDM, txt_TeamBScoreTDM;
    public Text? txt_TimerTDM;
    /// <summary>Spare bodies made at set-up per side, so replacements mid-fight cost no building.</summary>
    public int tdmSpareBodies = 12;

    /// <summary>True once the match clock has run out.</summary>
    public bool isMatchOver { get; private set; }

    private Coroutine? _spawnA, _spawnB;
    private readonly HudNumber _tdmScoreA = new(), _tdmScoreB = new();

    partial void InitTeamDeathmatch()
    {
        InitPlayerWeapons(WeaponType.assault);
        InitTeamsData();
        ClearCounters(teamAData);
        ClearCounters(teamBData);
        ShowTdmScores();
        PrewarmTeams();
        // The player's kills drop pick-ups for as long as the match lasts.
        PrewarmPickups(PickupsKept);
        PrepareClockTexts(tdm_MatchTime);
        StartCoroutine(TDMTimer());
        _spawnA = StartCoroutine(SpawnTeamA());
        InitPlayerSuperPower();
    }

    private void PrewarmTeams()
    {
        if (enemySpawner == null) return;
        int b = teamBData.Count + tdmSpareBodies, a = Math.Max(teamAData.Count - 1, 0) + tdmSpareBodies / 2;
        foreach (var t in enemies) enemySpawner.pool.Prewarm(t, enemies.Length > 0 ? (b + enemies.Length - 1) / enemies.Length : 0);
        foreach (var t in playerCompanions)
            enemySpawner.pool.Prewarm(t, playerCompanions.Length > 0 ? (a + playerCompanions.Length - 1) / playerCompanions.Length : 0);
    }

    // In team deathmatch a body taken from the pool may be one that fell earlier in the match: it
    // comes back as new, and goes back to the pool once it has lain its time.
    private GameObject Make(Template template, Vector3 at, Quaternion rotation)
    {
        if (enemySpawner == null) return Instantiate(template, at, rotation);
        var go = enemySpawner.pool.Take(template, at, rotation);
        var soldier = go.GetComponent<Soldier>();
        if (soldier != null && currentMode == GameModes.TDM)
        {
            soldier.Revive();
            _bodyTemplates[soldier] = template;
            _recycleBody ??= RecycleBody;
            soldier.recycle = _recycleBody;
        }
        return go;
    }

    private readonly Dictionary<Soldier, Template> _bodyTemplates = new();
    private Action<Soldier>? _recycleBody;

    private void RecycleBody(Soldier soldier)
    {
        if (enemySpawner != null && _bodyTemplates.TryGetValue(soldier, out var template))
            enemySpawner.pool.Return(template, soldier.gameObject);
        else Destroy(soldier.gameObject);
    }

    public IEnumerator TDMTimer() => Clock(tdm_MatchTime, txt_TimerTDM, v => tdm_MatchTime = v, EndDeathmatch);

    public IEnumerator SpawnTeamA()
    {
        yield return HalfSecond;
        for (int i = 0; i < teamAData.Count; i++)
        {
            if (i == 0)
            {
                var p = RandomOf(genericLevelStartPoints);
                if (p != null && player != null)
                {
                    if (fps != null) fps.Teleport(p.position);
                    else player.transform.position = p.position;
                }
                if (player != null) ref_TeamA[0] = player.transform;
                ScheduleDelay(2f);
            }
            else PlaceCompanion(i);
            yield return HalfSecond;
        }
        _spawnB = StartCoroutine(SpawnTeamB());
    }

    public IEnumerator SpawnTeamB()
    {
        yield return HalfSecond;
        for (int i = 0; i < teamBData.Count; i++)
        {
            SpawnTDMEnemy(i);
            yield return HalfSecond;
        }
        AssignCampanionTarget();
    }

    public void SpawnTDMEnemy(int id)
    {
        if (isMatchOver || (uint)id >= (uint)ref_TeamB.Length) return;
        var template = GetRandomEnemy(EnemyType.Simple);
        var point = RandomOf(genericEnemySpawnPoints);
        if (template == null) return;
        var go = Make(template, point?.position ?? Vector3.Zero, Quaternion.Identity);
        var soldier = go.GetComponent<Soldier>();
        soldier?.SetMemberId(id);
        soldier?.MakeReady(null, false, false, false, false, TeamNumbers.OpponentHitPoints, TeamNumbers.OpponentDamage, null, EnemyType.Simple);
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
        if ((uint)id >= (uint)ref_TeamA.Length || id == 0 || playerCompanions.Length == 0) return null;
        var template = playerCompanions[Random.Range(0, playerCompanions.Length)];
        var point = RandomOf(genericLevelStartPoints);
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

    /// <summary>Team A killed team-B member <paramref name="killedID"/>; killer 0 is the player, −1 nobody known.</summary>
    public void TDMEnemyKilledByA(int killerID, int killedID, bool headShot = false)
    {
        if (isMatchOver || (uint)killedID >= (uint)teamBData.Count) return;
        if ((uint)killerID < (uint)teamAData.Count)
        {
            teamAScore += 1;
            countForDeathSounds += 1;
        }
        ShowTdmScores();
        InitNewKillEntryByTeamA(killerID, killedID, headShot);
        SpawnTDMEnemy(killedID);
        if (countForDeathSounds > 2)
        {
            _playSoundOnEnemyDeath ??= PlaySoundOnEnemyDeath;
            Invoke(_playSoundOnEnemyDeath, 0.5f);
            countForDeathSounds = 0;
        }
    }

    /// <summary>Team B killed companion <paramref name="killedID"/>; killer −1 is nobody known.</summary>
    public void TDMCampanionKilledByB(int killerID, int killedID, bool headShot = false)
    {
        if (isMatchOver || (uint)killedID >= (uint)teamAData.Count) return;
        if ((uint)killerID < (uint)teamBData.Count) teamBScore += 1;
        ShowTdmScores();
        InitNewKillEntryByTeamB(killerID, killedID, headShot);
        SpawnTDMCampanian(killedID);
    }

    /// <summary>The player fell: team B scores and a random member of it is credited.</summary>
    public void PlayerKilledInTDM()
    {
        if (isMatchOver || teamAData.Count == 0) return;
        teamBScore += 1;
        ShowTdmScores();
        InitNewKillEntryByTeamB(teamBData.Count > 0 ? Random.Range(0, teamBData.Count) : -1, 0);
    }

    private Action? _reSpawnPlayer;

    /// <summary>After the player's death: two seconds to black, then the player comes back.</summary>
    public void FadeOutForRespawn()
    {
        if (fps == null) return;
        _reSpawnPlayer ??= ReSpawnPlayer;
        fps.Fade(Color.black, 2f, fadeIn: false, _reSpawnPlayer);
    }

    private void ShowTdmScores()
    {
        _tdmScoreA.Set(txt_TeamAScoreTDM, teamAScore);
        _tdmScoreB.Set(txt_TeamBScoreTDM, teamBScore);
    }

    // The clock ran out: from here nothing changes the result.
    private void EndDeathmatch()
    {
        if (isMatchOver) return;
        isMatchOver = true;
        StopCoroutine(_spawnA);
        StopCoroutine(_spawnB);
        if (ClaimOutcome(GetTDMMatchStatusString() == "Defeated" ? MissionState.failed : MissionState.completed))
            CountMatch(GameModes.TDM, teamAScore, teamBScore);
        if (fps != null) fps.invulnerable = true;
        HideTeamOverlays();
        StartCoroutine(TDMCompleted());
    }

    public IEnumerator TDMCompleted()
    {
        foreach (var t in ref_TeamB)
            if (t.IsAlive()) t!.gameObject.SetActive(false);
        yield return OneSecond;
        string result = GetTDMMatchStatusString();
        bool lost = result == "Defeated";
        SetBanner(lost ? scrnGameOver : scrnVictory, result, ScoreLine());
        InitUIAccordingToMissionState(lost ? MissionState.failed : MissionState.completed);
        yield return FourSeconds;
        screen_TDMCompleted?.InitScreen(teamAData, teamBData, result, teamAScore, teamBScore);
        yield return OneSecond;
        if (scrnVictory != null) scrnVictory.SetActive(false);
        screen_TDMCompleted?.Show();
    }

    private static Transform? RandomOf(Transform[] points) =>
        points.Length == 0 ? null : points[Random.Range(0, points.Length)];
}
