using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>A shot in the replay buffer: when, from where to where, by whom, and whether it struck the player.</summary>
public struct ShotRecord
{
    public double time;
    public Vector3 from, to;
    public Soldier? shooter;
    public bool byPlayer, hitPlayer;
}
