using System.Collections;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The mode's state as the rest of the game reads it: each member forwards to the mode that keeps it
/// and reads as nothing (zero, empty, false) while another mode is played.
/// </summary>
public sealed partial class GamePlayController
{
    /// <summary>The wave mission played, or null in a team match.</summary>
    public MissionMode? mission => mode as MissionMode;
    /// <summary>The team match played, or null in a mission.</summary>
    public TeamMatch? teamMatch => mode as TeamMatch;

    public GameModes currentMode => mode.Mode;
    public int currentModeIndex => mode.ModeIndex;

    // Missions.
    public Level? currentLevel => mission?.currentLevel;
    public int totalLevelEnemies => mission?.totalLevelEnemies ?? 0;
    public List<int> enemyWaves => mission?.enemyWaves ?? NoWaves;
    public int currentEnemyWaveIndex => mission?.currentEnemyWaveIndex ?? 0;
    public int totalEnemiesKilledCount => mission?.totalEnemiesKilledCount ?? 0;
    public int totalHeadShotsCount => mission?.totalHeadShotsCount ?? 0;
    public int playerKillsCount => mission?.playerKillsCount ?? 0;
    public void InitGenericLevel() => mission?.InitGenericLevel();
    public void SetEnemiesKilledCount(bool byPlayer = false) => mission?.SetEnemiesKilledCount(byPlayer);
    public void UnlockNextLevel() => mission?.UnlockNextLevel();
    public IEnumerator MissionComplete() => mission?.MissionComplete() ?? Nothing();
    public IEnumerator MissionFailed() => mission?.MissionFailed() ?? Nothing();

    // Team matches.
    public List<TDMMemberStats> teamAData => teamMatch?.teamAData ?? NoMembers;
    public List<TDMMemberStats> teamBData => teamMatch?.teamBData ?? NoMembers;
    public Transform?[] ref_TeamA => teamMatch?.ref_TeamA ?? Array.Empty<Transform?>();
    public Transform?[] ref_TeamB => teamMatch?.ref_TeamB ?? Array.Empty<Transform?>();
    public int teamAScore => teamMatch?.teamAScore ?? 0;
    public int teamBScore => teamMatch?.teamBScore ?? 0;
    public Transform? GetMyTarget(string side) => teamMatch?.GetMyTarget(side);
    public bool isMatchOver => (mode as DeathmatchMode)?.isMatchOver ?? false;
    public bool isRoundDecided => (mode as TeamsUpMode)?.isRoundDecided ?? false;
    public int roundsPlayed => (mode as TeamsUpMode)?.roundsPlayed ?? 0;
    public List<MemberItem> ref_TeamBMembers => (mode as TeamsUpMode)?.ref_TeamBMembers ?? NoBadges;

    /// <summary>A killer as the replay names it: its roster name in a team match.</summary>
    public string KillerNameOf(Soldier? s)
    {
        if (s == null) return "AN ENEMY";
        return mode.RosterName(s) ?? (s.enemyType == EnemyType.Boss ? "THE BOSS" : "AN ENEMY");
    }

    private readonly List<int> NoWaves = new();
    private readonly List<TDMMemberStats> NoMembers = new();
    private readonly List<MemberItem> NoBadges = new();

    private static IEnumerator Nothing()
    {
        yield break;
    }
}
