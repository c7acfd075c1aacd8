namespace Ridgeline.Game;

/// <summary>The coaching card's numbers of a kept mission, so they run on when it is resumed.</summary>
public sealed class KeptStats
{
    public int shots, hits, headHits, kills, deaths;
    public float firstKillTime = -1f, damageFront, damageSides, damageBack;
    public readonly List<Vector3> killSpots = new(MatchStats.MaxMarkers);
    public readonly List<Vector3> hitSpots = new(MatchStats.MaxMarkers);
    public readonly List<Vector3> deathSpots = new(MatchStats.MaxMarkers);
}
