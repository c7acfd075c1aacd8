namespace Ridgeline.Game;

/// <summary>Kinds of match. The numbers are stored and appear in content, so they never change.</summary>
public enum GameModes
{
    none = 0,
    Sniper = 1,
    Assault = 2,
    Galting = 3,
    TDM = 4,
    Companion = 5,
    TeamsUp = 6,
}
