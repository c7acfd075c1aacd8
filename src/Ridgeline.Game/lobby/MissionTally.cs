namespace Ridgeline.Game;

/// <summary>
/// What the result screen shows beside the coins: the player's own kills, the kills made by anyone
/// else (a companion, reinforcements, a blast nobody set off) and the player's head shots.
/// </summary>
public readonly record struct MissionTally(int playerKills, int otherKills, int headShots);
