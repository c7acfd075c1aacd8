using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>No match: the scene before it starts, or a stored mode that names none. Nothing is counted.</summary>
public sealed class NoMatch : IMatchMode
{
    public static readonly NoMatch Instance = new();

    private NoMatch() { }

    public GameModes Mode => GameModes.none;
    public int ModeIndex => 0;
    public DifficultyTier? ShownTier => null;

    public void SetUp() { }
    public void SoldierStarted(Soldier soldier) { }
    public void SoldierKilled(Soldier victim, KillerInfo killer, bool headShot) { }
    public void HeadShot() { }
    public void PlayerKilled() { }
    public void Won() { }
    public string? RosterName(Soldier soldier) => null;
}
