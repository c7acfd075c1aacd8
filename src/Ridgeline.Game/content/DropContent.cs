namespace Ridgeline.Game;

/// <summary>One possible content of a pick-up (content/drops.json).</summary>
public sealed class DropContent
{
    public string Name { get; set; } = "";
    public bool IsWeapon { get; set; }
    public RewardType Type { get; set; }
    /// <summary>Amount added to the matching key; for a weapon, its index in the weapon catalog.</summary>
    public int Quantity { get; set; }
    /// <summary>Glow colour of the pick-up, "#RRGGBB".</summary>
    public string Color { get; set; } = "#FFD700";

    public GameRewardAttributes ToReward() => new() { name = Name, isWeapon = IsWeapon, type = Type, quantity = Quantity };

    /// <summary>True when touching the pick-up does something (and so counts on a reward level).</summary>
    public bool HasAction => Type is RewardType.Gold or RewardType.MediKit or RewardType.Grenade
                             || (Type == RewardType.Weapon && IsWeapon);
}
