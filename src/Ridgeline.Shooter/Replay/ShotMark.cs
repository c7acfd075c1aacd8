namespace Ridgeline.Shooter;

/// <summary>One recorded shot: when, from where to where, by which body slot, and whether it hit the player.</summary>
public struct ShotMark
{
    public double time;
    public Vector3 from, to;
    public int shooter;
    public bool hitPlayer;
}
