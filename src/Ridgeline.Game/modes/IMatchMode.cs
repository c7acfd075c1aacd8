using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The rules of one match mode. The play controller owns the scene and its objects and hands every
/// event of the fight to the mode it chose; the mode keeps its own counts and decides the end.
/// Routines of a mode run on the controller, so pausing, a replay and leaving the scene stop them.
/// </summary>
public interface IMatchMode
{
    /// <summary>The mode as the content lists it.</summary>
    GameModes Mode { get; }

    /// <summary>The mode's entry in the controller's mode list (its HUD objects, levels and name).</summary>
    int ModeIndex { get; }

    /// <summary>Arms the player and starts the match, once, as the scene starts.</summary>
    void SetUp();

    /// <summary>A soldier woke up in the scene.</summary>
    void SoldierStarted(Soldier soldier);

    /// <summary>A soldier died; <paramref name="headShot"/>: the last hit on it was to the head.</summary>
    void SoldierKilled(Soldier victim, KillerInfo killer, bool headShot);

    /// <summary>A head shot of the player landed.</summary>
    void HeadShot();

    /// <summary>The player died (after the killer's view, when one plays).</summary>
    void PlayerKilled();

    /// <summary>The victory screen is up: a mission unlocks the next level.</summary>
    void Won();

    /// <summary>The skill tier the pause card shows, or null when the mode has none to show.</summary>
    DifficultyTier? ShownTier { get; }

    /// <summary>The name a killer goes by in this match, or null for the plain names.</summary>
    string? RosterName(Soldier soldier);

    /// <summary>The player leaves the scene (<paramref name="toLobby"/>: home, else a replay); the mode's routines must not outlive it.</summary>
    void Leave(bool toLobby) { }
}
