using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The team matches' objects in the scene and their numbers, wired by the scene builder; the rules are in modes/.</summary>
public sealed partial class GamePlayController
{
    /// <summary>The team matches' numbers; the content's unless a test or showcase gives its own.</summary>
    public TeamTuning? teamTuning;
    public TeamTuning TeamNumbers => teamTuning ??= TeamCatalog.Shared;

    public TDMCompleteScreen? screen_TDMCompleted;
    /// <summary>Team A's bot templates in team matches; they take the place of <see cref="playerCompanions"/> there.</summary>
    public Template[] teamCompanions = Array.Empty<Template>();
    public TeamScoreboard? teamScoreboard;
    /// <summary>Name tags over the companions' heads, by member id (made as needed).</summary>
    public Template? itemNameTag;
    public Transform? pnl_NameTags;
    /// <summary>Shown only in team matches (scores, clocks, feed); the mission counter is hidden there.</summary>
    public GameObject? pnl_TeamHud;
    public GameObject[] missionOnlyHud = Array.Empty<GameObject>();
    public Template? itemKillInfo;
    public Transform? pnl_KillInfoShowcase;
    public Text? txt_TeamAScoreTDM, txt_TeamBScoreTDM;
    public Text? txt_TimerTDM;
    public Text? txt_TeamARoundScore, txt_TeamBRoundScore;
    public Transform[] teamsAPoints = Array.Empty<Transform>();
    public Transform[] teamsBpoints = Array.Empty<Transform>();
    public Template? itemTeamMember;
    public Transform? pnl_TeamAMembersShowcase, pnl_TeamBMembersShowcase;
    public Text? txt_TimerTeams;
    public Text? txt_StartTime;
    /// <summary>Off while the player must wait (the teams-up countdown).</summary>
    public PlayerControlGate? playerControls;
    /// <summary>True while the player may neither move nor fire (the teams-up countdown).</summary>
    public bool playerHeld;
}
