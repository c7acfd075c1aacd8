namespace Ridgeline.Game;

/// <summary>Outcome of one teams-up round. The numbers are stored and appear in content, so they never change.</summary>
public enum RoundStatus
{
    Lose = 0,
    Victory = 1,
    Draw = 2,
}
