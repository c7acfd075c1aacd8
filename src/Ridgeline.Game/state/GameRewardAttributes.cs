using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>One possible drop of a killed enemy.</summary>
[Serializable]
public sealed class GameRewardAttributes
{
    public string name = "";
    public bool isWeapon;
    public RewardType type;
    /// <summary>The visual shown for this drop.</summary>
    public GameObject? obj_Reward;
    /// <summary>Amount added to the matching key; for a weapon drop, the index in the player body's weapon list.</summary>
    public int quantity;
}
