using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>The match's coaching numbers and the killer's view, wired by the scene builder.</summary>
public sealed partial class GamePlayController
{
    public MatchRecorder? matchRecorder;
    public KillReplay? killReplay;

    private bool KillerViewPlaying => killReplay != null && killReplay.isPlaying;

    /// <summary>A killer as the replay names it: its roster name in a team match.</summary>
    public string KillerNameOf(Soldier? s)
    {
        if (s == null) return "AN ENEMY";
        bool team = currentMode == GameModes.TDM || currentMode == GameModes.TeamsUp;
        var roster = s.isCompanion ? teamAData : teamBData;
        if (team && (uint)s.memberId < (uint)roster.Count && roster[s.memberId].name.Length > 0) return roster[s.memberId].name.ToUpperInvariant();
        return s.enemyType == EnemyType.Boss ? "THE BOSS" : "AN ENEMY";
    }
}
