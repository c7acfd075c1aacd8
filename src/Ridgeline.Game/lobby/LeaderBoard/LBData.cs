using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>One leaderboard entry.</summary>
public sealed class LBData
{
    public string name = "";
    /// <summary>1-based place in its tab.</summary>
    public int rank;
    public int points;
    public Sprite? flag;
    public Sprite? avatar;
}
