using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>The one choice of the mode: the number stored under "gameMode" gives the rules of the match.</summary>
public static class MatchModes
{
    public static IMatchMode For(int stored, GamePlayController c) => stored switch
    {
        0 => new MissionMode(c, 0, GameModes.Assault, WeaponType.assault),
        1 => new DeathmatchMode(c),
        2 => new MissionMode(c, 2, GameModes.Galting, WeaponType.heavy, heavyEnemies: true),
        3 => new CompanionMission(c),
        4 => new TeamsUpMode(c),
        // A number no mode answers to leaves the scene a plain map.
        _ => NoMatch.Instance,
    };
}
