using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>One team member of a roster; its id is its 0-based place in the roster.</summary>
[Serializable]
public sealed class TDMMemberStats
{
    /// <summary>Shown name; also part of the member's store keys.</summary>
    public string name = "";
    public Sprite? flag;
    public Sprite? avatar;
    public int kills;
    public int deaths;
    /// <summary>The counts as the last finished teams-up round left them: a replayed round starts again from these.</summary>
    public int roundKills, roundDeaths;
}
